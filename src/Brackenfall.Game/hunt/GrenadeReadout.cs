using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The HUD's grenade count with the key that throws one, rewritten only when the count changes.</summary>
public sealed class GrenadeReadout : Component
{
    public Label? label;

    private string key = "G";
    private int shown = -1;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // The binding is read once a hunt, not every frame; a change in the settings shows at the next hunt.
        if (KeyBindings.Find("Grenade") is { } action)
        {
            key = KeyBindings.ShortCaption(KeyBindings.Current(Engine.Settings, action));
        }

        shown = -1;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var count = DataCentre.totalGrenades;
        if (label is null || count == shown)
        {
            return;
        }

        shown = count;
        label.Text = count > 0
            ? string.Create(CultureInfo.InvariantCulture, $"Grenades {count}  ·  {key}")
            : "No grenades  ·  Loadout";
    }
}
