using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>The "Debrief" button in a result panel's top corner, opening this hunt's debrief.</summary>
internal static class DebriefButton
{
    /// <summary>Adds the button to <paramref name="card"/>, with the debrief panel it opens under the card's root.</summary>
    public static void Add(Transform card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var panel = DebriefPanel.Build(card.Root);
        var o = UiKit.Placed(card, "DebriefButton", new Vector2(1f, 0f), new Vector2(-28f, 28f), new Vector2(190f, 64f));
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
