using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>A level button's caption: "Tap to Play" on a playable level, which then gently animates, "Locked" otherwise.</summary>
public sealed class TaptoPlayORLocked : Component
{
    private const string Playable = "Tap to Play";
    private const string NotPlayable = "Locked";

    public MyUGUIEnhanceItemHorizontal? mybutton;
    public int buttonid;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (mybutton is not null)
        {
            buttonid = mybutton.buttonId;
        }
    }

    /// <summary>Right from the first frame the caption is in view: the level may have been unlocked while it was hidden.</summary>
    protected override void OnEnable() => Refresh();

    /// <inheritdoc />
    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (mybutton is null || ChosenEnvironment.Levels is not { } levels)
        {
            return;
        }

        var playable = ChosenEnvironment.IsUnlocked(levels, mybutton.buttonId);
        var text = playable ? Playable : NotPlayable;
        if (GetComponent<Label>() is { } label && !string.Equals(label.Text, text, StringComparison.Ordinal))
        {
            label.Text = text;
        }

        if (GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = playable;
        }
    }
}
