using System.Diagnostics.CodeAnalysis;
using System.Globalization;

/// <summary>
/// The player's progress and settings, shared by every screen, and the constant tables they share.
/// <see cref="Save"/> and <see cref="Load"/> move the persisted fields to and from <see cref="PreferenceFile"/>.
/// </summary>
/// <remarks>
/// The launch defaults live in <see cref="ResetToLaunchDefaults"/> only, which the static constructor runs;
/// arrays never change length afterwards, and <see cref="Load"/> fills them in place.
/// </remarks>
[SuppressMessage("Usage", "CA2211:Non-constant fields should not be visible", Justification = "Every screen reads and writes these fields directly by these names.")]
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The level tables keep the names the game was designed with.")]
public static class DataCentre
{
    /// <summary>The preference key of <see cref="totalGrenades"/>: a key of its own, so older files read as none bought.</summary>
    public const string GrenadesKey = "totalGrenades";

    /// <summary>Zero-based level being played within the chosen environment (0 to 9).</summary>
    public static int CurrentLevel;

    /// <summary>Kept in the file only.</summary>
    public static int OneTimeTotalCoins;

    /// <summary>Kept in the file only.</summary>
    public static int OneTimePopupCoins;

    /// <summary>True suppresses every ad.</summary>
    public static bool noAds;

    /// <summary>The player's coin balance.</summary>
    public static int Coins;

    /// <summary>Animals killed over all hunts; the score is ten times this.</summary>
    public static int BirdHunted;

    /// <summary>Grenades owned; kept under "totalGrenades", so packs bought with saved coins outlive the run.</summary>
    public static int totalGrenades;

    /// <summary>Unlocked species buttons of environment 1.</summary>
    public static bool[] UnlockBirdEnvironment1;

    /// <summary>Unlocked species buttons of environment 2.</summary>
    public static bool[] UnlockBirdEnvironment2;

    /// <summary>Unlocked species buttons of environment 3.</summary>
    public static bool[] UnlockBirdEnvironment3;

    /// <summary>Unlocked levels (zero-based) of environment 1.</summary>
    public static bool[] UnlockCrowBird_Environment01;

    /// <summary>Unlocked levels (zero-based) of environment 2.</summary>
    public static bool[] UnlockCrowBird_Environment02;

    /// <summary>Unlocked levels (zero-based) of environment 3.</summary>
    public static bool[] UnlockCrowBird_Environment03;

    /// <summary>Coins paid for completing each level; constant.</summary>
    public static int[] LevelCompleteCash;

    /// <summary>Bonus coins added to each level's payout; constant.</summary>
    public static int[] LevelCompleteBonus;

    /// <summary>Element e true: environment e + 1 is unlocked.</summary>
    public static bool[] UnlockEnvironment;

    /// <summary>Music volume, 0 to 1.</summary>
    public static float MUSIC;

    /// <summary>Sound-effect volume, 0 to 1.</summary>
    public static float SOUND;

    /// <summary>Kept in the file only.</summary>
    public static bool AUTOFIRING;

    /// <summary>Kept in the file only.</summary>
    public static bool CutSceneShown;

    /// <summary>True until the first daily reward has been handled.</summary>
    public static bool FirstTimeReward;

    /// <summary>Chosen environment, 1 to 3 (0 = none yet); not persisted.</summary>
    public static int EnvID;

    /// <summary>Date of the last daily reward.</summary>
    public static string LastDateAd1;

    /// <summary>True greys out the back button of the species and level screens; not persisted.</summary>
    public static bool backButtonDisable;

    /// <summary>Element w = 1: primary weapon w has been bought.</summary>
    public static int[] UnlockPrimaryWeapon;

    /// <summary>Element w = 1: secondary weapon w is owned.</summary>
    public static int[] UnlockedSecondaryWeapon;

    /// <summary>Coin price of each primary weapon; constant.</summary>
    public static int[] PrimaryWeaponPrice;

    /// <summary>Coin price of each secondary weapon; constant.</summary>
    public static int[] SecondaryWeaponPrice;

    /// <summary>Coin price of each grenade pack; constant.</summary>
    public static int[] GrenadeWeaponPrice;

    /// <summary>Coins of each daily reward; constant.</summary>
    public static int[] DailyRewardArray;

    /// <summary>Primary weapon highlighted on the loadout screen; not persisted.</summary>
    public static int PrimarySelectionState;

    /// <summary>Secondary weapon highlighted on the loadout screen; not persisted.</summary>
    public static int SecondarySelectionState;

    /// <summary>Grenade pack highlighted on the loadout screen; not persisted.</summary>
    public static int GrenadeSelectionState;

    /// <summary>Element w = 1: primary weapon w is equipped.</summary>
    public static int[] PrimaryEquiped;

    /// <summary>Element w = 1: secondary weapon w is equipped.</summary>
    public static int[] SecondaryEquiped;

    /// <summary>Videos credited so far towards the 2000-coin offer.</summary>
    public static int AdsIncrement2000;

    /// <summary>Videos credited so far towards the 5000-coin offer.</summary>
    public static int AdsIncrement5000;

    /// <summary>Videos credited so far towards the 15000-coin offer.</summary>
    public static int AdsIncrement15000;

    /// <summary>Videos credited so far towards the 50000-coin offer.</summary>
    public static int AdsIncrement50000;

    static DataCentre() => ResetToLaunchDefaults();

    /// <summary>Writes every persisted field into the preference file's table, then writes the file.</summary>
    public static void Save()
    {
        PreferenceFile.SetInt("Coins", Coins);
        PreferenceFile.SetInt("BirdHunted", BirdHunted);
        PreferenceFile.SetBool("noAds", noAds);
        PreferenceFile.SetFloat("MUSIC", MUSIC);
        PreferenceFile.SetFloat("SOUND", SOUND);
        PreferenceFile.SetBool("AUTOFIRING", AUTOFIRING);
        PreferenceFile.SetInt("OneTimePopupCoins", OneTimePopupCoins);
        PreferenceFile.SetInt("OneTimeTotalCoins", OneTimeTotalCoins);
        PreferenceFile.SetBool("CutSceneShown", CutSceneShown);
        PreferenceFile.SetBool("FirstTimeReward", FirstTimeReward);
        PreferenceFile.SetInt("CurrentLevel", CurrentLevel);
        PreferenceFile.SetString("LastDateAd1", LastDateAd1);

        SaveArray(UnlockBirdEnvironment1, "UnlockBirdEnvironment1");
        SaveArray(UnlockBirdEnvironment2, "UnlockBirdEnvironment2");
        SaveArray(UnlockBirdEnvironment3, "UnlockBirdEnvironment3");
        SaveArray(UnlockCrowBird_Environment01, "UnlockCrowBird_Environment01");
        SaveArray(UnlockCrowBird_Environment02, "UnlockCrowBird_Environment02");
        SaveArray(UnlockCrowBird_Environment03, "UnlockCrowBird_Environment03");
        SaveArray(UnlockEnvironment, "UnlockEnvironment");

        SaveArray(UnlockedSecondaryWeapon, "UnlockedSecondaryWeapon");
        SaveArray(UnlockPrimaryWeapon, "UnlockPrimaryWeapon");
        SaveArray(PrimaryEquiped, "PrimaryEquiped");
        SaveArray(SecondaryEquiped, "SecondaryEquiped");

        PreferenceFile.SetInt("AdsIncrement2000", AdsIncrement2000);
        PreferenceFile.SetInt("AdsIncrement5000", AdsIncrement5000);
        PreferenceFile.SetInt("AdsIncrement15000", AdsIncrement15000);
        PreferenceFile.SetInt("AdsIncrement50000", AdsIncrement50000);
        PreferenceFile.SetInt(GrenadesKey, totalGrenades);

        PreferenceFile.Flush();
    }

    /// <summary>Copies every persisted value from the preference file's table into its field; a missing key keeps the field.</summary>
    public static void Load()
    {
        Coins = PreferenceFile.GetInt("Coins", Coins);
        BirdHunted = PreferenceFile.GetInt("BirdHunted", BirdHunted);
        noAds = PreferenceFile.GetBool("noAds", noAds);
        MUSIC = PreferenceFile.GetFloat("MUSIC", MUSIC);
        SOUND = PreferenceFile.GetFloat("SOUND", SOUND);
        AUTOFIRING = PreferenceFile.GetBool("AUTOFIRING", AUTOFIRING);
        OneTimePopupCoins = PreferenceFile.GetInt("OneTimePopupCoins", OneTimePopupCoins);
        OneTimeTotalCoins = PreferenceFile.GetInt("OneTimeTotalCoins", OneTimeTotalCoins);
        CutSceneShown = PreferenceFile.GetBool("CutSceneShown", CutSceneShown);
        FirstTimeReward = PreferenceFile.GetBool("FirstTimeReward", FirstTimeReward);
        CurrentLevel = PreferenceFile.GetInt("CurrentLevel", CurrentLevel);
        LastDateAd1 = PreferenceFile.GetString("LastDateAd1", LastDateAd1);
        AdsIncrement2000 = PreferenceFile.GetInt("AdsIncrement2000", AdsIncrement2000);
        AdsIncrement5000 = PreferenceFile.GetInt("AdsIncrement5000", AdsIncrement5000);
        AdsIncrement15000 = PreferenceFile.GetInt("AdsIncrement15000", AdsIncrement15000);
        AdsIncrement50000 = PreferenceFile.GetInt("AdsIncrement50000", AdsIncrement50000);
        totalGrenades = Math.Max(0, PreferenceFile.GetInt(GrenadesKey, totalGrenades));

        LoadArray(UnlockBirdEnvironment1, "UnlockBirdEnvironment1");
        LoadArray(UnlockBirdEnvironment2, "UnlockBirdEnvironment2");
        LoadArray(UnlockBirdEnvironment3, "UnlockBirdEnvironment3");
        LoadArray(UnlockCrowBird_Environment01, "UnlockCrowBird_Environment01");
        LoadArray(UnlockCrowBird_Environment02, "UnlockCrowBird_Environment02");
        LoadArray(UnlockCrowBird_Environment03, "UnlockCrowBird_Environment03");
        LoadArray(UnlockEnvironment, "UnlockEnvironment");

        LoadArray(UnlockedSecondaryWeapon, "UnlockedSecondaryWeapon");
        LoadArray(UnlockPrimaryWeapon, "UnlockPrimaryWeapon");
        LoadArray(PrimaryEquiped, "PrimaryEquiped");
        LoadArray(SecondaryEquiped, "SecondaryEquiped");
    }

    /// <summary>Stores each element under <paramref name="name"/> followed by its index.</summary>
    public static void SaveArray(bool[] array, string name)
    {
        for (int i = 0; i < array.Length; i++)
        {
            PreferenceFile.SetBool(ElementKey(name, i), array[i]);
        }
    }

    /// <summary>Stores each element under <paramref name="name"/> followed by its index.</summary>
    public static void SaveArray(int[] array, string name)
    {
        for (int i = 0; i < array.Length; i++)
        {
            PreferenceFile.SetInt(ElementKey(name, i), array[i]);
        }
    }

    /// <summary>Stores each element under <paramref name="name"/> followed by its index.</summary>
    public static void SaveArray(float[] array, string name)
    {
        for (int i = 0; i < array.Length; i++)
        {
            PreferenceFile.SetFloat(ElementKey(name, i), array[i]);
        }
    }

    /// <summary>Stores each element under <paramref name="name"/> followed by its index.</summary>
    public static void SaveArray(string[] array, string name)
    {
        for (int i = 0; i < array.Length; i++)
        {
            PreferenceFile.SetString(ElementKey(name, i), array[i]);
        }
    }

    /// <summary>Fills each element from <paramref name="name"/> followed by its index; a missing key keeps the element.</summary>
    public static void LoadArray(bool[] array, string name)
    {
        for (int i = 0; i < array.Length; i++)
        {
            array[i] = PreferenceFile.GetBool(ElementKey(name, i), array[i]);
        }
    }

    /// <summary>Fills each element from <paramref name="name"/> followed by its index; a missing key keeps the element.</summary>
    public static void LoadArray(int[] array, string name)
    {
        for (int i = 0; i < array.Length; i++)
        {
            array[i] = PreferenceFile.GetInt(ElementKey(name, i), array[i]);
        }
    }

    /// <summary>Fills each element from <paramref name="name"/> followed by its index; a missing key keeps the element.</summary>
    public static void LoadArray(float[] array, string name)
    {
        for (int i = 0; i < array.Length; i++)
        {
            array[i] = PreferenceFile.GetFloat(ElementKey(name, i), array[i]);
        }
    }

    /// <summary>Fills each element from <paramref name="name"/> followed by its index; a missing key keeps the element.</summary>
    public static void LoadArray(string[] array, string name)
    {
        for (int i = 0; i < array.Length; i++)
        {
            array[i] = PreferenceFile.GetString(ElementKey(name, i), array[i]);
        }
    }

    /// <summary>Puts every field back to its launch default, as at a fresh start of the game.</summary>
    [MemberNotNull(
        nameof(UnlockBirdEnvironment1), nameof(UnlockBirdEnvironment2), nameof(UnlockBirdEnvironment3),
        nameof(UnlockCrowBird_Environment01), nameof(UnlockCrowBird_Environment02), nameof(UnlockCrowBird_Environment03),
        nameof(LevelCompleteCash), nameof(LevelCompleteBonus), nameof(UnlockEnvironment), nameof(LastDateAd1),
        nameof(UnlockPrimaryWeapon), nameof(UnlockedSecondaryWeapon), nameof(PrimaryWeaponPrice), nameof(SecondaryWeaponPrice),
        nameof(GrenadeWeaponPrice), nameof(DailyRewardArray), nameof(PrimaryEquiped), nameof(SecondaryEquiped))]
    internal static void ResetToLaunchDefaults()
    {
        CurrentLevel = 0;
        OneTimeTotalCoins = 1;
        OneTimePopupCoins = 1;
        noAds = false;
        Coins = 1000;
        BirdHunted = 0;
        totalGrenades = 0;
        UnlockBirdEnvironment1 = FirstOnly(7);
        UnlockBirdEnvironment2 = FirstOnly(7);
        UnlockBirdEnvironment3 = FirstOnly(7);
        UnlockCrowBird_Environment01 = FirstOnly(10);
        UnlockCrowBird_Environment02 = FirstOnly(10);
        UnlockCrowBird_Environment03 = FirstOnly(10);
        LevelCompleteCash = [100, 120, 120, 250, 150, 200, 220, 300, 200, 250];
        LevelCompleteBonus = [30, 40, 50, 70, 60, 70, 70, 80, 70, 80];
        UnlockEnvironment = FirstOnly(3);
        MUSIC = 1f;
        SOUND = 1f;
        AUTOFIRING = true;
        CutSceneShown = false;
        FirstTimeReward = true;
        EnvID = 0;
        LastDateAd1 = string.Empty;
        backButtonDisable = false;
        UnlockPrimaryWeapon = [0, 0, 0, 0];
        UnlockedSecondaryWeapon = [1, 0];
        PrimaryWeaponPrice = [2000, 10000, 25000, 50000];
        SecondaryWeaponPrice = [0, 30000];
        GrenadeWeaponPrice = [5000, 10000];
        DailyRewardArray = [.. Enumerable.Range(0, 19).Select(day => 200 + (100 * day))];
        PrimarySelectionState = 0;
        SecondarySelectionState = 0;
        GrenadeSelectionState = 0;
        PrimaryEquiped = [0, 0, 0, 0];
        SecondaryEquiped = [1, 0];
        AdsIncrement2000 = 0;
        AdsIncrement5000 = 0;
        AdsIncrement15000 = 0;
        AdsIncrement50000 = 0;
    }

    private static bool[] FirstOnly(int length)
    {
        var unlocked = new bool[length];
        unlocked[0] = true;
        return unlocked;
    }

    private static string ElementKey(string name, int index) => name + index.ToString(CultureInfo.InvariantCulture);
}
