using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The line of a level card that says how many of what the level holds ("4 deer", "4 pheasants"):
/// written each time the card comes into view, from the quarry chosen for the current ground.
/// </summary>
public sealed class LevelQuarryLine : Component
{
    /// <summary>How many the level spawns.</summary>
    public int count;

    private Label? label;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        label ??= GetComponent<Label>();
        if (label is null || DataCentre.EnvID is < 1 or > 3)
        {
            return;
        }

        var ground = (EnvironmentKind)DataCentre.EnvID;
        var word = QuarryRoster.Bird(ground, QuarryChoice.CardFor(Engine, DataCentre.EnvID)) is { } bird
            ? Birds.Herd(bird)
            : MenuGrounds.All[DataCentre.EnvID - 1].Herd;
        label.Text = string.Create(CultureInfo.InvariantCulture, $"{count} {word}");
    }
}
