/*
 * Stacks the display options as rows at a fixed pitch, each bound to a stored setting, with a note
 * under the last one. Picking a value stores it, and the full-screen, window-size and vsync rows
 * then run the shared Apply callback, while the other rows pass none. SizeIndex turns the stored
 * window size back into a list position, so the size row can show a choice.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Storage;
using Brackenfall.Runtime.UI;

/// <summary>Builds the settings' Display page: full screen, window size, vsync, field of view, on-screen buttons and edge smoothing.</summary>
internal static class DisplayPageBuilder
{
    private const float Width = 1100f;
    private const float Caption = 420f;
    private const float Step = 76f;
    /// <summary>
    /// Positions match the captions "Off", "2×" and "4×" in Build, so a change to one list needs
    /// the same change in the other.
    /// </summary>
    private static readonly int[] Smoothing = [0, 2, 4];

    /// <summary>Fills <paramref name="page"/>; window changes reach the window at once.</summary>
    public static void Build(Transform page)
    {
        var engine = page.SceneObject.Engine;
        var settings = engine.Settings;
        void Apply() => DisplayOptions.Apply(engine);
        OnOff(page, 0, "Full screen", OptionKeys.Fullscreen, ["Off", "On"], Apply);

        var sizes = DisplayOptions.WindowSizes;
        SettingsRows.Choice(
            Row(page, 1, "WindowSizeRow", "Window size"),
            "WindowSizeButton",
            Caption,
            [.. sizes.Select(s => $"{s.Width} × {s.Height}")],
            () => SizeIndex(settings),
            i =>
            {
                // Width and height are stored as a pair before Apply runs, so it never runs
                // between the two writes.
                settings.SetInt(OptionKeys.WindowWidth, sizes[i].Width);
                settings.SetInt(OptionKeys.WindowHeight, sizes[i].Height);
                Apply();
            });
        OnOff(page, 2, "Vsync", OptionKeys.VSync, ["Off", "On"], Apply);
        SettingsRows.OptionBar(Row(page, 3, "FieldOfViewRow", "Field of view"), "FieldOfViewBar", Caption, OptionKeys.FieldOfView, StoredOptions.MinFieldOfView, StoredOptions.MaxFieldOfView, 1, "°");
        OnOff(page, 4, "On-screen buttons", OptionKeys.OnScreenButtons, ["Hidden", "Shown"], null);
        // The row works in positions, not sample counts: picking position 2 stores 4, and a stored
        // 4 reads back as position 2. A value missing from Smoothing gives -1.
        SettingsRows.Choice(
            Row(page, 5, "AntiAliasingRow", "Anti-aliasing"),
            "AntiAliasingButton",
            Caption,
            ["Off", "2×", "4×"],
            () => Array.IndexOf(Smoothing, DisplayOptions.AntiAliasing(settings)),
            i => settings.SetInt(OptionKeys.AntiAliasing, Smoothing[i]));
        var note = UiKit.Placed(page, "AntiAliasingNote", Vector2.Zero, new Vector2(((SettingsMenuBuilder.CardSize.X - Width) * 0.5f) + Caption, (6 * Step) - 8f), new Vector2(Width - Caption, 36f));
        UiKit.Write(note, "Anti-aliasing applies at the next start.", UiStyle.SmallSize, TextAlign.Left, color: UiStyle.Text.WithAlpha(0.8f));
    }

    /// <summary>The listed size the stored window size is, else the one nearest it in width.</summary>
    private static int SizeIndex(StoredSettings settings)
    {
        // Distance is the width difference plus the height difference: a stored 1300 × 700 would
        // be 20 + 20 = 40 from a listed 1280 × 720. The strict comparison keeps the earlier entry
        // on a tie.
        var (width, height) = StoredOptions.WindowSize(settings, DisplayOptions.DefaultWindow.Width, DisplayOptions.DefaultWindow.Height);
        var sizes = DisplayOptions.WindowSizes;
        var best = 0;
        for (var i = 0; i < sizes.Count; i++)
        {
            if (Math.Abs(sizes[i].Width - width) + Math.Abs(sizes[i].Height - height) < Math.Abs(sizes[best].Width - width) + Math.Abs(sizes[best].Height - height))
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>
    /// Centres the row's 1100 units across the card; index 3 starts 3 × 76 = 228 down.
    /// </summary>
    private static Transform Row(Transform page, int index, string name, string caption) =>
        SettingsRows.Row(page, name, caption, (SettingsMenuBuilder.CardSize.X - Width) * 0.5f, index * Step, Width, Caption);

    private static void OnOff(Transform page, int index, string caption, string key, string[] captions, Action? applied) =>
        SettingsRows.StoredChoice(Row(page, index, key + "Row", caption), key + "Button", Caption, key, captions, applied);
}
