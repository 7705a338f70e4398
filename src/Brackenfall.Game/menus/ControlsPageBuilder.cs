/*
 * Lays out the Controls page and connects its rows to the stored options and to one shared
 * BindingCapture. Build places the option rows at the left, then gives each action a button that
 * hands its wait to that capture. Prompt adds the screen-wide layer separately, and needs the
 * capture that Build put on the page. Until Prompt has run, a wait still works but shows no
 * dimming or prompt text.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>Builds the settings' Controls page: look speeds and aiming at the left, a key-binding button for every action at the right.</summary>
internal static class ControlsPageBuilder
{
    private const float LeftX = 50f;
    private const float LeftWidth = 750f;
    private const float BindingsX = 840f;
    private const float BindingWidth = 380f;
    private const float BindingCaption = 205f;
    private const int BindingsPerColumn = 7;

    // Rows sit close enough that seven and the reset row fit the page above its buttons.
    private const float BindingStep = 68f;

    /// <summary>Fills <paramref name="page"/>; the page carries the <see cref="BindingCapture"/> the binding buttons use.</summary>
    public static void Build(Transform page)
    {
        var engine = page.SceneObject.Engine;
        void Apply() => InputOptions.Apply(engine);
        Sensitivity(page, 0, "Mouse sensitivity", OptionKeys.MouseSensitivity, Apply);
        Sensitivity(page, 1, "Aimed sensitivity", OptionKeys.AimedSensitivity, null);
        Sensitivity(page, 2, "Gamepad sensitivity", OptionKeys.GamepadSensitivity, Apply);
        Choice(page, 3, "Invert look up/down", OptionKeys.InvertY, ["Off", "On"]);
        Choice(page, 4, "Aim", OptionKeys.AimMode, ["Hold", "Toggle"]);
        Choice(page, 5, "Herd markers", OptionKeys.HerdMarkers, ["Auto", "Always", "Never"]);

        // Made before the rows because each binding button is given it. Its array needs every slot
        // filled, as the capture refreshes all the buttons after a wait or a reset.
        var capture = page.SceneObject.AddComponent<BindingCapture>();
        var actions = KeyBindings.Actions;
        capture.buttons = new KeyBindingButton[actions.Length];
        for (var i = 0; i < actions.Length; i++)
        {
            // Whole-number division picks the column and the remainder picks the row: action 9
            // lands in column 1, row 2, at x = 840 + 400 = 1240 and y = 2 * 68 = 136.
            var x = BindingsX + ((i / BindingsPerColumn) * (BindingWidth + 20f));
            var row = SettingsRows.Row(page, actions[i].Name + "Row", actions[i].Caption, x, (i % BindingsPerColumn) * BindingStep, BindingWidth, BindingCaption);
            capture.buttons[i] = SettingsRows.Binding(row, BindingCaption, actions[i], capture);
        }

        // Sits just under a full column, at y = 7 * 68 + 4 = 480. It ends at x = 1200, which
        // leaves 20 before the status line at 1220.
        var reset = UiKit.Placed(page, "ResetBindingsButton", Vector2.Zero, new Vector2(BindingsX, (BindingsPerColumn * BindingStep) + 4f), new Vector2(360f, 64f));
        UiKit.Button(reset, "Reset keys", capture.ResetAll, textSize: SettingsRows.TextSize);
        var status = UiKit.Placed(page, "BindingStatus", Vector2.Zero, new Vector2(BindingsX + 380f, (BindingsPerColumn * BindingStep) + 4f), new Vector2(400f, 64f));
        capture.status = UiKit.Write(status, string.Empty, UiStyle.SmallSize, TextAlign.Left, color: Color.FromHex("#F6D27A"));
    }

    /// <summary>The dimming layer and prompt over the whole screen that show while a binding waits.</summary>
    public static void Prompt(Transform screen, BindingCapture capture)
    {
        var blocker = UiKit.Filling(screen, "BindingPrompt");
        // The layer takes the pointer, so a click meant as the new binding does not also press a
        // button beneath it.
        UiKit.Paint(blocker, Color.Black.WithAlpha(0.6f), blocks: true);
        var panel = UiKit.Centred(blocker.Transform, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(1300f, 200f));
        UiKit.Panel(panel, 0.95f).CornerRadius = 22f;
        capture.prompt = UiKit.Text(panel.Transform, "Prompt", string.Empty, UiStyle.ButtonTextSize, TextAlign.Center, bold: true);
        capture.blocker = blocker;
        // Starts hidden; the capture shows it when a wait begins and hides it when the wait ends.
        blocker.SetActive(false);
    }

    private static void Sensitivity(Transform page, int index, string caption, string key, Action? applied)
    {
        // The index counts down the left column in steps of 80 and is shared with Choice, so a
        // number used by both would put two rows on top of each other.
        var row = SettingsRows.Row(page, key + "Row", caption, LeftX, index * 80f, LeftWidth, 330f);
        SettingsRows.OptionBar(row, key + "Bar", 330f, key, StoredOptions.MinSensitivity, StoredOptions.MaxSensitivity, 10, "%", applied);
    }

    private static void Choice(Transform page, int index, string caption, string key, string[] captions) =>
        SettingsRows.StoredChoice(SettingsRows.Row(page, key + "Row", caption, LeftX, index * 80f, LeftWidth, 330f), key + "Button", 330f, key, captions);
}
