/*
 * Lays out two columns of option rows, each row placed by a column's left edge and a row index.
 * Most rows go through Choice, which ties a row to an option key, while text size supplies its own
 * conversion between percentage and caption index. The preset buttons write the same stored
 * options through AccessPresets, then refresh the rows, so both routes share the engine's settings
 * as their only state.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Builds the settings' Accessibility page: motion and held actions at the left, markers, sound cues and
/// text size at the right, and the "Accessible" and "Default" buttons that set them all at once.
/// </summary>
internal static class AccessibilityPageBuilder
{
    /// <summary>
    /// The left column ends at 50 + 770 = 820, which leaves 40 before the right one starts at 860.
    /// </summary>
    private const float LeftX = 50f;
    private const float RightX = 860f;
    private const float Width = 770f;
    private const float Caption = 450f;
    private const float Step = 80f;
    /// <summary>
    /// Captions follow the values the presets store: 0 for off or hold, 1 for on or toggle.
    /// </summary>
    private static readonly string[] OnOff = ["Off", "On"];
    private static readonly string[] HoldToggle = ["Hold", "Toggle"];
    private static readonly string[] TextSizes = ["100%", "115%", "130%"];

    /// <summary>Fills <paramref name="page"/>.</summary>
    public static void Build(Transform page)
    {
        var engine = page.SceneObject.Engine;
        Choice(page, LeftX, 0, "Reduced weapon sway", OptionKeys.ReducedSway, OnOff);
        Choice(page, LeftX, 1, "Reduced camera shake", OptionKeys.ReducedShake, OnOff);
        Choice(page, LeftX, 2, "Aim", OptionKeys.AimMode, HoldToggle);
        Choice(page, LeftX, 3, "Run", OptionKeys.RunMode, HoldToggle);
        Choice(page, LeftX, 4, "Repeating fire", OptionKeys.FireMode, HoldToggle);
        Choice(page, RightX, 0, "Colour-safe markers", OptionKeys.SafeColours, OnOff);
        Choice(page, RightX, 1, "Sound cues", OptionKeys.SoundCues, OnOff);
        // Text size is stored as a percentage, not an index, so it converts both ways: 115 reads
        // as (115 - 100) / 15 = 1, and choosing index 2 stores 130. The captions must stay in
        // steps of 15 from 100 to match.
        SettingsRows.Choice(
            Row(page, RightX, 2, OptionKeys.TextScale + "Row", "Text size"),
            OptionKeys.TextScale + "Button",
            Caption,
            TextSizes,
            () => (StoredOptions.Read(engine.Settings, OptionKeys.TextScale) - 100) / 15,
            i =>
            {
                engine.Settings.SetInt(OptionKeys.TextScale, 100 + (15 * i));
                // Storing the number alone leaves the interface at its old scale; this copies it
                // into the engine.
                AccessOptions.ApplyTextScale(engine);
            });

        var note = UiKit.Placed(page, "CrouchNote", Vector2.Zero, new Vector2(RightX, (3 * Step) + 8f), new Vector2(Width, 60f));
        UiKit.Write(note, "Crouch always toggles with each press.", UiStyle.SmallSize, TextAlign.Left, color: UiStyle.Text.WithAlpha(0.8f));

        Preset(page, "AccessiblePresetButton", "Accessible", AccessPreset.Accessible, RightX, primary: true);
        // The second button spans 1260 to 1630, ending level with the right column.
        Preset(page, "DefaultPresetButton", "Default", AccessPreset.Default, RightX + 400f, primary: false);
        var about = UiKit.Placed(page, "PresetNote", Vector2.Zero, new Vector2(RightX, (5 * Step) - 4f), new Vector2(Width, 80f));
        UiKit.Write(about, "Accessible: less motion, toggled aim and run, colour-safe markers, sound cues and larger text. Default puts every option here back.", UiStyle.SmallSize, TextAlign.Left, color: UiStyle.Text.WithAlpha(0.8f)).WrapWidth = Width;
    }

    /// <summary>A button that applies <paramref name="preset"/> and shows every choice on the page anew.</summary>
    private static void Preset(Transform page, string name, string caption, AccessPreset preset, float x, bool primary)
    {
        var o = UiKit.Placed(page, name, Vector2.Zero, new Vector2(x, 4f * Step), new Vector2(370f, 64f));
        var engine = page.SceneObject.Engine;
        UiKit.Button(o, caption, () =>
        {
            // The preset must be stored before the rows are refreshed, since it writes the
            // settings directly without going through them.
            AccessPresets.Apply(engine, preset);
            var choices = new List<OptionChoice>();
            // Searched at each press, so the refresh covers the choices then under the page.
            page.SceneObject.GetComponentsInChildren(choices);
            foreach (var choice in choices)
            {
                choice.Show();
            }
        }, primary, SettingsRows.TextSize);
    }

    private static Transform Row(Transform page, float x, int index, string name, string caption) =>
        SettingsRows.Row(page, name, caption, x, index * Step, Width, Caption);

    private static void Choice(Transform page, float x, int index, string caption, string key, string[] captions) =>
        SettingsRows.StoredChoice(Row(page, x, index, key + "AccessRow", caption), key + "AccessButton", Caption, key, captions);
}
