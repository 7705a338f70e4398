/*
 * Checks which of DataCentre's static fields and arrays survive a restart, and in what form they
 * reach the preference file. Launch simulates starting the game by binding the file again and
 * resetting the fields; a following Load brings in the saved values. The constructor launches
 * once, so a test begins with defaults, and a further Launch separates what was on disk from what
 * was only in memory. WrittenRecords gives the file's actual content, to be compared with the
 * expected keys from PersistedKeys.
 */
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Tests.State;

[Collection("GameState")]
public sealed class DataCentreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own folder and begins without a
    /// preference file.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brackenfall-state-").FullName;
    /// <summary>
    /// Stays the same across launches within a test, so a check of Problems at the end covers them
    /// all.
    /// </summary>
    private readonly MemoryLogSink sink = new();

    public DataCentreTests() => Launch();

    private string FilePath => Path.Combine(folder, "a.bin");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_first_launch_has_every_default_and_the_first_save_writes_every_persisted_key()
    {
        // With no file to read, Load must leave each field at its default.
        DataCentre.Load();

        Assert.Equal(1000, DataCentre.Coins);
        Assert.Equal(0, DataCentre.BirdHunted);
        Assert.False(DataCentre.noAds);
        Assert.Equal(1f, DataCentre.MUSIC);
        Assert.Equal(1f, DataCentre.SOUND);
        Assert.True(DataCentre.AUTOFIRING);
        Assert.True(DataCentre.FirstTimeReward);
        Assert.Equal((1, 1), (DataCentre.OneTimePopupCoins, DataCentre.OneTimeTotalCoins));
        Assert.Equal("", DataCentre.LastDateAd1);
        Assert.Equal([true, false, false], DataCentre.UnlockEnvironment);
        foreach (var levels in new[] { DataCentre.UnlockCrowBird_Environment01, DataCentre.UnlockCrowBird_Environment02, DataCentre.UnlockCrowBird_Environment03 })
        {
            Assert.Equal([true, false, false, false, false, false, false, false, false, false], levels);
        }

        foreach (var species in new[] { DataCentre.UnlockBirdEnvironment1, DataCentre.UnlockBirdEnvironment2, DataCentre.UnlockBirdEnvironment3 })
        {
            Assert.Equal([true, false, false, false, false, false, false], species);
        }

        Assert.Equal([1, 0], DataCentre.UnlockedSecondaryWeapon);
        Assert.Equal([1, 0], DataCentre.SecondaryEquiped);
        Assert.Equal([0, 0, 0, 0], DataCentre.UnlockPrimaryWeapon);
        Assert.Equal(19, DataCentre.DailyRewardArray.Length);
        Assert.Equal((200, 2000), (DataCentre.DailyRewardArray[0], DataCentre.DailyRewardArray[18]));

        DataCentre.Save();

        var records = WrittenRecords();
        // Both sides are sorted, so the order of records in the file does not matter, but a
        // missing or an extra key fails.
        Assert.Equal(PersistedKeys().Order(StringComparer.Ordinal), records.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("1000 : System.Int32", records["Coins"]);
        // The float 1 is written without a decimal point, so only the kind at the end of the
        // record tells it from an integer.
        Assert.Equal("1 : System.Single", records["MUSIC"]);
        Assert.Equal(" : System.String", records["LastDateAd1"]);
        Assert.Equal("True : System.Boolean", records["UnlockEnvironment0"]);
        Assert.Equal("False : System.Boolean", records["UnlockEnvironment2"]);
        // The index is appended directly to the array's name: UnlockCrowBird_Environment01 gives a
        // key ending in 010 for element 0 and in 019 for element 9.
        Assert.Equal("True : System.Boolean", records["UnlockCrowBird_Environment010"]);
        Assert.Equal("False : System.Boolean", records["UnlockCrowBird_Environment019"]);
        Assert.Equal("1 : System.Int32", records["SecondaryEquiped0"]);
        Assert.Empty(Problems());
    }

    [Fact]
    public void Load_reads_nothing_to_disk_and_a_first_save_without_load_writes_the_same_keys()
    {
        DataCentre.Load();
        // Loading alone must not create the file; only a save does.
        Assert.False(File.Exists(FilePath));

        // Starts over so that the save below really runs without a Load before it, and must still
        // write the full set of keys.
        Launch();
        DataCentre.Save();
        Assert.Equal(PersistedKeys().Order(StringComparer.Ordinal), WrittenRecords().Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void What_was_saved_is_loaded_at_the_next_launch_with_the_grenades_and_unpersisted_fields_start_afresh()
    {
        // The values differ from the launch defaults, so a field that is not restored shows up
        // after the relaunch.
        DataCentre.Coins = 4321;
        DataCentre.BirdHunted = 17;
        DataCentre.noAds = true;
        DataCentre.MUSIC = 0.25f;
        DataCentre.SOUND = 0f;
        DataCentre.AUTOFIRING = false;
        DataCentre.CutSceneShown = true;
        DataCentre.FirstTimeReward = false;
        DataCentre.OneTimePopupCoins = 0;
        DataCentre.CurrentLevel = 9;
        // The text contains " ; ", the same characters that part two records, so it must come back
        // whole instead of ending its record early.
        DataCentre.LastDateAd1 = "06/11/2024 10:15:00 ; x";
        // The last element is set here and in several of the tables below, which would expose a
        // loop that stops one short.
        DataCentre.UnlockEnvironment[2] = true;
        DataCentre.UnlockCrowBird_Environment03[9] = true;
        DataCentre.UnlockBirdEnvironment2[6] = true;
        DataCentre.UnlockPrimaryWeapon[3] = 1;
        DataCentre.PrimaryEquiped[3] = 1;
        DataCentre.SecondaryEquiped[0] = 0;
        DataCentre.AdsIncrement15000 = 3;
        DataCentre.EnvID = 2;
        DataCentre.totalGrenades = 5;
        DataCentre.Save();

        Launch();
        DataCentre.Load();

        Assert.Equal(4321, DataCentre.Coins);
        Assert.Equal(17, DataCentre.BirdHunted);
        Assert.True(DataCentre.noAds);
        Assert.Equal((0.25f, 0f), (DataCentre.MUSIC, DataCentre.SOUND));
        Assert.Equal((false, true, false), (DataCentre.AUTOFIRING, DataCentre.CutSceneShown, DataCentre.FirstTimeReward));
        Assert.Equal((0, 9), (DataCentre.OneTimePopupCoins, DataCentre.CurrentLevel));
        Assert.Equal("06/11/2024 10:15:00 ; x", DataCentre.LastDateAd1);
        Assert.Equal([true, false, true], DataCentre.UnlockEnvironment);
        Assert.True(DataCentre.UnlockCrowBird_Environment03[9]);
        Assert.True(DataCentre.UnlockBirdEnvironment2[6]);
        Assert.Equal([0, 0, 0, 1], DataCentre.UnlockPrimaryWeapon);
        Assert.Equal([0, 0, 0, 1], DataCentre.PrimaryEquiped);
        Assert.Equal([0, 0], DataCentre.SecondaryEquiped);
        Assert.Equal(3, DataCentre.AdsIncrement15000);
        // EnvID was 2 but has no key in the file, so it returns to 0, while the grenades are
        // persisted and stay at 5.
        Assert.Equal((0, 5), (DataCentre.EnvID, DataCentre.totalGrenades));
        Assert.Empty(Problems());
    }

    [Fact]
    public void Load_restores_the_saved_balance_and_leaves_unpersisted_fields_alone()
    {
        DataCentre.Coins = 500;
        DataCentre.Save();
        // Changed in memory only, after the save: Load must put 500 back over it. The two fields
        // set next have no key, so Load must not touch them.
        DataCentre.Coins = 9999;
        DataCentre.EnvID = 3;
        DataCentre.backButtonDisable = true;

        DataCentre.Load();

        Assert.Equal(500, DataCentre.Coins);
        Assert.Equal(3, DataCentre.EnvID);
        Assert.True(DataCentre.backButtonDisable);
    }

    [Fact]
    public void A_short_array_in_the_file_leaves_the_other_elements_alone()
    {
        // The constructor has already bound the folder, yet this text is still picked up, because
        // the file is read at first use and not when it is bound.
        File.WriteAllText(FilePath, "UnlockEnvironment0 : False : System.Boolean ; UnlockPrimaryWeapon1 : 1 : System.Int32\n");
        DataCentre.UnlockEnvironment[1] = true;
        DataCentre.UnlockPrimaryWeapon[3] = 1;

        DataCentre.Load();

        // Only element 0 is in the file and turns false; element 1 keeps the true set above, and
        // element 2 its default.
        Assert.Equal([false, true, false], DataCentre.UnlockEnvironment);
        Assert.Equal([0, 1, 0, 1], DataCentre.UnlockPrimaryWeapon);
    }

    [Fact]
    public void Coins_stored_as_text_keep_the_field_and_the_next_save_writes_an_integer()
    {
        File.WriteAllText(FilePath, "Coins : lots : System.String ; BirdHunted : 3 : System.Int32\n");
        DataCentre.Coins = 250;

        DataCentre.Load();

        // The record's kind is text, so it cannot fill the integer field. The field keeps its 250,
        // a warning names the key, and the record after it is still read.
        Assert.Equal(250, DataCentre.Coins);
        Assert.Equal(3, DataCentre.BirdHunted);
        Assert.Contains(Problems(), m => m.Contains("\"Coins\"", StringComparison.Ordinal));

        // Saving replaces the mismatched record with the field's own kind, so the next launch
        // loads it normally.
        DataCentre.Save();
        Assert.Equal("250 : System.Int32", WrittenRecords()["Coins"]);

        Launch();
        DataCentre.Load();
        Assert.Equal(250, DataCentre.Coins);
    }

    [Fact]
    public void Float_and_text_arrays_round_trip_and_an_empty_array_reads_nothing()
    {
        float[] savedVolumes = [0.5f, -2f];
        string[] savedNames = ["a:b", ""];
        DataCentre.SaveArray(savedVolumes, "Volumes");
        DataCentre.SaveArray(savedNames, "Names");
        // SaveArray is followed by a flush so that the arrays are on disk before Launch has the
        // file read afresh.
        PreferenceFile.Flush();
        Launch();

        // Both targets are one element longer than what was saved; the third elements have no
        // record and must keep the values given here.
        var volumes = new float[3];
        var names = new[] { "x", "y", "kept" };
        DataCentre.LoadArray(volumes, "Volumes");
        DataCentre.LoadArray(names, "Names");
        // With no elements there is no key to ask for, and the flush that follows must not write
        // any record for this name.
        DataCentre.LoadArray(Array.Empty<int>(), "Nothing");
        PreferenceFile.Flush();

        Assert.Equal([0.5f, -2f, 0f], volumes);
        Assert.Equal(["a:b", "", "kept"], names);
        Assert.DoesNotContain(WrittenRecords().Keys, k => k.StartsWith("Nothing", StringComparison.Ordinal));
    }

    [Fact]
    public void Resetting_to_launch_defaults_replaces_changed_tables_and_fields()
    {
        DataCentre.Coins = 1;
        // Changes an element inside the array, so resetting has to restore the contents of tables
        // as well as the plain fields.
        DataCentre.LevelCompleteCash[0] = -1;
        DataCentre.UnlockEnvironment[1] = true;
        DataCentre.EnvID = 3;

        DataCentre.ResetToLaunchDefaults();

        Assert.Equal(1000, DataCentre.Coins);
        Assert.Equal([100, 120, 120, 250, 150, 200, 220, 300, 200, 250], DataCentre.LevelCompleteCash);
        Assert.Equal([true, false, false], DataCentre.UnlockEnvironment);
        Assert.Equal(0, DataCentre.EnvID);
    }

    // A fresh start of the game: the file is read again from disk and every field has its default.
    private void Launch()
    {
        PreferenceFile.Bind(folder, new EngineLog(sink));
        DataCentre.ResetToLaunchDefaults();
    }

    /// <summary>
    /// The query runs anew each time it is enumerated, so it reflects the sink at that moment.
    /// </summary>
    private IEnumerable<string> Problems() => sink.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message);

    // Key to "value : kind", one entry per record of the file's single line.
    private Dictionary<string, string> WrittenRecords()
    {
        // Splits plainly at " ; ", so use it only when no saved text contains that. The limit of
        // two keeps value and kind together: "Coins : 1000 : System.Int32" gives "1000 :
        // System.Int32" under "Coins". A key written twice makes ToDictionary throw.
        var line = File.ReadAllText(FilePath).TrimEnd('\n');
        return line.Split(" ; ").Select(r => r.Split(" : ", 2)).ToDictionary(f => f[0], f => f[1], StringComparer.Ordinal);
    }

    /// <summary>
    /// Lists 17 single keys and 66 array elements, 83 in all. A newly persisted field or a longer
    /// array must be entered here too, or the exact comparisons of keys fail.
    /// </summary>
    private static IEnumerable<string> PersistedKeys()
    {
        string[] single =
        [
            "Coins", "BirdHunted", "noAds", "MUSIC", "SOUND", "AUTOFIRING", "OneTimePopupCoins", "OneTimeTotalCoins",
            "CutSceneShown", "FirstTimeReward", "CurrentLevel", "LastDateAd1",
            "AdsIncrement2000", "AdsIncrement5000", "AdsIncrement15000", "AdsIncrement50000", "totalGrenades",
        ];
        (string Name, int Length)[] arrays =
        [
            ("UnlockBirdEnvironment1", 7), ("UnlockBirdEnvironment2", 7), ("UnlockBirdEnvironment3", 7),
            ("UnlockCrowBird_Environment01", 10), ("UnlockCrowBird_Environment02", 10), ("UnlockCrowBird_Environment03", 10),
            ("UnlockEnvironment", 3), ("UnlockedSecondaryWeapon", 2), ("UnlockPrimaryWeapon", 4),
            ("PrimaryEquiped", 4), ("SecondaryEquiped", 2),
        ];
        return single.Concat(arrays.SelectMany(a => Enumerable.Range(0, a.Length).Select(i => a.Name + i)));
    }
}
