using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>The "Debrief" button just below a result panel's card, opening this hunt's debrief.</summary>
internal static class DebriefButton
{
    /// <summary>How far from the card's middle a button sharing a row sits, each side.</summary>
    public const float RowOffset = 190f;

    /// <summary>The width of a button sharing a row.</summary>
    public const float RowButtonWidth = 360f;

    /// <summary>
    /// Adds the button to <paramref name="card"/>, with the debrief panel it opens under the card's root: just below
    /// the card, or, on a card with a row for it, at the right of that row <paramref name="rowFromBottom"/> above its bottom edge.
    /// </summary>
    public static void Add(Transform card, float? rowFromBottom = null)
    {
        ArgumentNullException.ThrowIfNull(card);
        var panel = DebriefPanel.Build(card.Root);
        var o = rowFromBottom is { } row
            ? UiKit.Centred(card, "DebriefButton", new Vector2(0.5f, 1f), new Vector2(RowOffset, -row), new Vector2(RowButtonWidth, 64f))
            // Below the card, clear of the panel's own title and buttons.
            : UiKit.Placed(card, "DebriefButton", new Vector2(0.5f, 1f), new Vector2(0f, 76f), new Vector2(240f, 64f));
        UiKit.Button(o, "Debrief", () => Open(panel), textSize: 28f);
    }

    private static void Open(DebriefPanel panel)
    {
        var record = panel.Engine.FindFirst<HuntRecorder>()?.Last;
        if (record is null)
        {
            panel.Engine.Log.Warning("The debrief was asked for before the hunt was decided, or without a recorder; it shows no map.");
        }

        panel.Show(record);
    }
}
