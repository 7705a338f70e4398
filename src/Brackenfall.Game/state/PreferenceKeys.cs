using System.Globalization;

/// <summary>
/// Every key the game keeps in the engine's stored settings (never in <see cref="PreferenceFile"/>).
/// All are integers that read 0 when absent, except <see cref="Restart"/>, a text that reads empty.
/// </summary>
public static class PreferenceKeys
{
    /// <summary>Time of day chosen on the day/night screen: 1 = day, anything else = night. (The key's spelling is the stored one.)</summary>
    public const string Envoirnment = "Envoirnment";

    /// <summary>Species chosen on the species screen, 0 to 3.</summary>
    public const string Index = "index";

    /// <summary>Day level chosen, 1 to 24.</summary>
    public const string LevelD = "LevelD";

    /// <summary>Night level chosen, 1 to 24.</summary>
    public const string LevelN = "LevelN";

    /// <summary>Combined level number of the six-level night screen: 7 to 12 for its night levels 1 to 6.</summary>
    public const string Level = "Level";

    /// <summary>Text: name of the scene the old result screen's restart button reloads; nothing writes it.</summary>
    public const string Restart = "Restart";

    /// <summary>1 = music muted, anything else = music plays.</summary>
    public const string Music = "Music";

    /// <summary>1 = sound switched off, anything else = on.</summary>
    public const string Sound = "Sound";

    /// <summary>Rifle shown in the rifle shop, 0 to 3.</summary>
    public const string GunWindowInt = "GunWindowInt";

    /// <summary>Rifle taken into the hunt, 0 to 3.</summary>
    public const string CurrentWeapon = "CurrentWeapon";

    /// <summary>1 once the player has signed in to the game services; written as 0 when found absent.</summary>
    public const string GPGLoggedIn = "GPGLoggedIn";

    /// <summary>Raised by 500 at the first successful sign-in to the game services.</summary>
    public const string Earn = "earn";

    /// <summary>Text: the numbers of the achievements earned while signed out, comma-separated, sent at the next sign-in.</summary>
    public const string GPGPending = "GPGPending";

    /// <summary>"Animal{species}DayL{level}": 1 = day level <paramref name="level"/> (from 1) of species <paramref name="species"/> (0 to 3) is cleared.</summary>
    public static string AnimalDayLevel(int species, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"Animal{species}DayL{level}");

    /// <summary>"Animal{species}NightL{level}": 1 = night level <paramref name="level"/> (from 1) of species <paramref name="species"/> (0 to 3) is cleared.</summary>
    public static string AnimalNightLevel(int species, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"Animal{species}NightL{level}");

    /// <summary>"GunPurchased{rifle}": 1 = rifle <paramref name="rifle"/> (1 to 4) has been bought; rifle 1 is owned while it reads 0.</summary>
    public static string GunPurchased(int rifle) =>
        string.Create(CultureInfo.InvariantCulture, $"GunPurchased{rifle}");

    /// <summary>"Gun{rifle}Bullet": magazine upgrade level, 0 to 5, of rifle <paramref name="rifle"/> (1 to 4).</summary>
    public static string GunBullet(int rifle) =>
        string.Create(CultureInfo.InvariantCulture, $"Gun{rifle}Bullet");

    /// <summary>"Gun{rifle}Damage": damage upgrade level, 0 to 5, of rifle <paramref name="rifle"/> (1 to 4).</summary>
    public static string GunDamage(int rifle) =>
        string.Create(CultureInfo.InvariantCulture, $"Gun{rifle}Damage");
}
