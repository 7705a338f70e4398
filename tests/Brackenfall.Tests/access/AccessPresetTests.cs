/*
 * Presses the two preset buttons on the Accessibility page and checks the result in three places:
 * the stored options, the live text scale and the captions on the page. A first run works in a
 * scratch folder, saves and is disposed; a second run then opens the same folder and must read the
 * same values. Both runs compare against one table of expected options, read back through the same
 * helper.
 */
using Brackenfall.Tests.Menus;

namespace Brackenfall.Tests.Access;

/// <summary>The Accessibility page's preset buttons: each option they set, and the page showing them at once.</summary>
[Collection("GameState")]
public sealed class AccessPresetTests : IDisposable
{
    private readonly SettingsFolder folder = new();

    /// <summary>
    /// The test reads the first entry of a row as ReducedSway when it checks that option's caption,
    /// so keep that key at the front.
    /// </summary>
    public static TheoryData<string, (string Key, int Value)[], string> Presets => new()
    {
        // button, the stored options after it, the text size the page then reads
        {
            "AccessiblePresetButton",
            [
                (OptionKeys.ReducedSway, 1), (OptionKeys.ReducedShake, 1), (OptionKeys.AimMode, 1), (OptionKeys.RunMode, 1),
                (OptionKeys.FireMode, 0), (OptionKeys.SafeColours, 1), (OptionKeys.SoundCues, 1), (OptionKeys.TextScale, 130),
            ],
            "130%"
        },
        {
            "DefaultPresetButton",
            [
                (OptionKeys.ReducedSway, 0), (OptionKeys.ReducedShake, 0), (OptionKeys.AimMode, 0), (OptionKeys.RunMode, 0),
                (OptionKeys.FireMode, 0), (OptionKeys.SafeColours, 0), (OptionKeys.SoundCues, 0), (OptionKeys.TextScale, 100),
            ],
            "100%"
        },
    };

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Presets))]
    public void A_preset_sets_every_option_shows_them_on_the_page_and_keeps_them_for_the_next_start(string button, (string Key, int Value)[] expected, string textSize)
    {
        using (var run = new SettingsRun(folder.Path))
        {
            // Start from the opposite of what the button sets, so every option has to change.
            foreach (var (key, value) in expected)
            {
                // Switches flip between 0 and 1, and the text scale swaps its two preset values:
                // 230 - 130 = 100 and 230 - 100 = 130.
                run.Engine.Settings.SetInt(key, key == OptionKeys.TextScale ? 230 - value : 1 - value);
            }

            run.Engine.Settings.SetInt(OptionKeys.FireMode, 1);
            run.OpenSettings(0);
            Assert.True(run.Engine.Ui.Click("AccessibilityTab"));
            run.World.RunFrames(1);
            Assert.True(run.Engine.Ui.Click(button));
            run.World.RunFrames(1);

            Assert.Equal(expected, Stored(run, expected));
            // The option is stored in percent and the interface uses a factor, so 130 must read
            // back as 1.3.
            Assert.Equal(expected.Single(e => e.Key == OptionKeys.TextScale).Value / 100f, run.Engine.Ui.TextScale, 3);
            Assert.Equal(textSize, Caption(run, OptionKeys.TextScale + "Button"));
            Assert.Equal(expected[0].Value == 1 ? "On" : "Off", Caption(run, OptionKeys.ReducedSway + "AccessButton"));
            run.Engine.Settings.Save();
        }

        // The first run is disposed at the end of its block, so these values can only come from
        // what was saved in the folder.
        using var again = new SettingsRun(folder.Path);
        Assert.Equal(expected, Stored(again, expected));
        Assert.Equal(expected.Single(e => e.Key == OptionKeys.TextScale).Value / 100f, again.Engine.Ui.TextScale, 3);
    }

    /// <summary>
    /// Reads the keys in the order of the expected array, because the comparison of the two arrays
    /// depends on order.
    /// </summary>
    private static (string Key, int Value)[] Stored(SettingsRun run, (string Key, int Value)[] expected) =>
        [.. expected.Select(e => (e.Key, StoredOptions.Read(run.Engine.Settings, e.Key)))];

    private static string Caption(SettingsRun run, string name) =>
        run.Engine.FindObject(name)!.GetComponentInChildren<Brackenfall.Runtime.UI.Label>(includeInactive: true)!.Text;
}
