using Brackenfall.Runtime.Core;

/// <summary>Shows the main menu's daily reward button only while a claim is due, checking the device clock once a second.</summary>
public sealed class DailyRewardDue : Component
{
    /// <summary>The button's object.</summary>
    public SceneObject? button;

    private float untilCheck;

    /// <inheritdoc />
    protected override void OnEnable() => Check();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        untilCheck -= Engine.Time.UnscaledDeltaTime;
        if (untilCheck <= 0f)
        {
            Check();
        }
    }

    private void Check()
    {
        untilCheck = 1f;
        var due = DailyRewardScript.IsDue(Engine);
        if (button is not null && button.ActiveSelf != due)
        {
            button.SetActive(due);
        }
    }
}
