using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The result panel's "Replay the shot" button: plays the level's killing shot again, then comes back to the panel.</summary>
public static class ReplayButton
{
    /// <summary>The caption of the button.</summary>
    public const string Caption = "Replay the shot";

    /// <summary>Puts the button on <paramref name="card"/>, at the left of the row <paramref name="fromBottom"/> pixels above its bottom edge (the debrief takes the right).</summary>
    public static Button Add(Transform card, float fromBottom)
    {
        var engine = card.SceneObject.Engine;
        var o = UiKit.Centred(card, "ReplayShotButton", new Vector2(0.5f, 1f), new Vector2(-DebriefButton.RowOffset, -fromBottom), new Vector2(DebriefButton.RowButtonWidth, 64f));
        return UiKit.Button(o, Caption, () => engine.FindFirst<ShotReplay>()?.Play(), textSize: UiStyle.LabelSize);
    }
}
