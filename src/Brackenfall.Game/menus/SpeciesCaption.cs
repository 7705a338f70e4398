using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Names the species the species screen shows, with a line about it, as the choice changes.</summary>
public sealed class SpeciesCaption : Component
{
    private static readonly string[] Lines =
    [
        "Sharp-eyed and quick to bolt: keep the wind in your face.",
        "Small, low and clever: a hard mark in the bracken.",
        "Heavy and unhurried, but it takes a well-placed shot.",
        "Lean and wary, and never far from the pack.",
    ];

    public SelectAnimal? chooser;
    public Label? nameText;
    public Label? lineText;

    private int shown = -1;

    /// <summary>The line about species <paramref name="index"/> (0 to 3).</summary>
    public static string LineOf(int index) => Lines[Math.Clamp(index, 0, Lines.Length - 1)];

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (chooser is null || chooser.index_ == shown)
        {
            return;
        }

        shown = chooser.index_;
        nameText?.Text = SpeciesNames.Of(HuntedSpecies.Of(shown));
        lineText?.Text = LineOf(shown);
    }
}
