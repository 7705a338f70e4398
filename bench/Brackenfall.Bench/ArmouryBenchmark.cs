namespace Brackenfall.Bench;

/// <summary>
/// The armoury open over the main menu's clearing, headless, beside the main menu alone: each one's
/// frames' cost and what they allocate once warm.
/// </summary>
internal static class ArmouryBenchmark
{
    public static void Run()
    {
        SteadyFrames.Report("armoury", "main menu alone", static e => GameSetup.OpenMenu(e, "MainMenu"));
        SteadyFrames.Report("armoury", "armoury over the main menu", static e => GameSetup.OpenMenu(e, "WeaponSelection"));
    }
}
