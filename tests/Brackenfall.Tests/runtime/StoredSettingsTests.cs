/*
 * Checks a key-value settings store against real files in a temporary folder. Most tests change a
 * store, let Save or Tick write it, and then open a second store on the same path to see what
 * reached the disk. Others plant damaged, unreadable or leftover files first and check what
 * opening does with them. Log output of all stores opened in a test gathers in one sink, which
 * Problems filters, so tests also check how often a fault is reported.
 */
using System.Text;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Storage;

namespace Brackenfall.Tests.Runtime;

public sealed class StoredSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so neither the folder nor the
    /// log is shared between cases.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brackenfall-settings-").FullName;
    private readonly MemoryLogSink sink = new();

    private string FilePath => Path.Combine(folder, "settings.json");

    /// <summary>
    /// The query is evaluated anew at each use, so it includes lines logged since the last
    /// assertion. Info lines are left out because ordinary housekeeping, such as removing temporary
    /// files, is logged at that level.
    /// </summary>
    private IEnumerable<string> Problems => sink.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message);

    public void Dispose() => TestFolders.Delete(folder);

    [Fact]
    public void Values_survive_a_save_and_a_new_instance()
    {
        // The values cover both int limits, and text with quotes, control characters, backslashes
        // and a surrogate pair, in a key as well as in values. These break if escaping and
        // unescaping do not match.
        var settings = Open();
        settings.SetInt("Music", 1);
        settings.SetInt("Animal2DayL17", -7);
        settings.SetInt("min", int.MinValue);
        settings.SetInt("max", int.MaxValue);
        settings.SetString("Restart", "Level \"3\"\n\tback\\slash é 🦌");
        settings.SetString("empty", "");
        settings.SetString("key: with ; odd \" chars\n", "v");
        settings.Save();

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("Music"));
        Assert.Equal(-7, reopened.GetInt("Animal2DayL17"));
        Assert.Equal(int.MinValue, reopened.GetInt("min"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal("Level \"3\"\n\tback\\slash é 🦌", reopened.GetString("Restart"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty"));
        Assert.Equal("v", reopened.GetString("key: with ; odd \" chars\n"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_broken_character_is_replaced_so_the_file_can_still_be_written()
    {
        var settings = Open();
        settings.SetString("Restart", "Hunt\uD800Scene");
        settings.SetInt("Music", 1);
        settings.Save();

        var reopened = Open();
        Assert.Equal("Hunt\uFFFDScene", reopened.GetString("Restart"));
        Assert.Equal(1, reopened.GetInt("Music"));
        Assert.Single(Problems);
    }

    [Fact]
    public void Absent_keys_read_zero_and_empty_and_reading_does_not_create_them()
    {
        var settings = Open();

        Assert.Equal(0, settings.GetInt("GPGLoggedIn"));
        Assert.Equal("", settings.GetString("Restart"));
        Assert.False(settings.HasKey("GPGLoggedIn"));
        Assert.False(settings.HasKey("Restart"));

        // Storing 0 under an absent key must count as a change even though GetInt already returned
        // 0. Otherwise the key would not exist and Save would have nothing to write.
        settings.SetInt("GPGLoggedIn", 0);
        Assert.True(settings.HasKey("GPGLoggedIn"));
        settings.Save();
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void A_key_read_with_the_other_kind_reads_as_absent()
    {
        var settings = Open();
        settings.SetString("Level", "7");
        settings.SetInt("Restart", 3);

        // The text "7" is not parsed into a number; a kind mismatch gives the default, while
        // HasKey ignores the kind.
        Assert.Equal(0, settings.GetInt("Level"));
        Assert.Equal("", settings.GetString("Restart"));
        Assert.True(settings.HasKey("Level"));
    }

    [Fact]
    public void Tick_writes_only_what_changed_and_at_most_every_three_seconds()
    {
        // The argument is the current time in seconds. A change is written on the first Tick that
        // is at least three seconds after the previous write, and the first write of all need not
        // wait. WrittenAndCleared deletes the file, so each check sees only writes made since the
        // one before.
        var settings = Open();
        settings.Tick(0.0);
        Assert.False(File.Exists(FilePath));

        settings.SetInt("a", 1);
        settings.Tick(0.5);
        Assert.True(WrittenAndCleared());

        settings.Tick(10.0);
        Assert.False(WrittenAndCleared());

        settings.SetInt("a", 2);
        settings.Tick(10.1);
        Assert.True(WrittenAndCleared());

        // The last write was at 10.1, so this change is held back at 10.2 and 13.09 and goes out
        // at 13.1.
        settings.SetInt("a", 3);
        settings.Tick(10.2);
        settings.Tick(13.09);
        Assert.False(WrittenAndCleared());
        settings.Tick(13.1);
        Assert.True(WrittenAndCleared());

        // Storing the value already held is no change.
        settings.SetInt("a", 3);
        settings.Tick(30.0);
        Assert.False(WrittenAndCleared());

        settings.SetInt("a", 4);
        settings.Tick(30.0);
        Assert.Equal(4, Open().GetInt("a"));
    }

    [Fact]
    public void Save_writes_at_once_when_changed_and_not_otherwise()
    {
        var settings = Open();
        settings.SetInt("a", 1);
        settings.Tick(0.0);
        Assert.True(WrittenAndCleared());

        // The Tick above has just written, so this shows that Save does not wait for the three
        // seconds to pass.
        settings.SetInt("a", 2);
        settings.Save();
        Assert.Equal(2, Open().GetInt("a"));
        File.Delete(FilePath);

        // With nothing changed, Save does not recreate the deleted file. The empty folder also
        // shows that earlier writes left no temporary files behind.
        settings.Save();
        Assert.False(File.Exists(FilePath));
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    /// <summary>
    /// The text cases are a line that is not JSON, an object cut off after a comma, a root that is
    /// an array, and an empty file.
    /// </summary>
    public static TheoryData<byte[]> Corrupt => new()
    {
        Encoding.UTF8.GetBytes("Music=1"),
        Encoding.UTF8.GetBytes("{\"Music\": 1,"),
        Encoding.UTF8.GetBytes("[1, 2]"),
        Encoding.UTF8.GetBytes(""),
        new byte[] { 0x7B, 0x22, 0xFF, 0xFE, 0x22, 0x3A, 0x31, 0x7D },
        new byte[] { 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Corrupt))]
    public void A_corrupt_file_is_copied_aside_and_the_store_starts_empty(byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        var settings = Open();

        Assert.False(settings.HasKey("Music"));
        Assert.Contains(Problems, m => m.Contains("could not be read", StringComparison.Ordinal));
        // The copy must match byte for byte, so whatever was in the damaged file can still be
        // recovered after the store writes a new one.
        Assert.Equal(content, File.ReadAllBytes(FilePath + ".unreadable"));

        settings.SetInt("Music", 1);
        settings.Save();
        Assert.Equal(1, Open().GetInt("Music"));
    }

    [Fact]
    public void Entries_of_an_unknown_kind_are_skipped_and_the_rest_is_kept()
    {
        // Two of the seven entries are kept. The five skipped are a fraction, a number above
        // int.MaxValue (2147483647), a boolean, a value holding half a surrogate pair and a key
        // holding the other half. The doubled backslashes put JSON escapes into the file, not the
        // broken characters themselves.
        const string content = "{\"Music\": 1, \"Volume\": 0.5, \"Big\": 5000000000, \"Flag\": true, \"Restart\": \"Hunt\", "
            + "\"Half\": \"a\\ud800\", \"k\\udc00\": 2}";
        File.WriteAllText(FilePath, content);

        var settings = Open();

        Assert.Equal(1, settings.GetInt("Music"));
        Assert.Equal("Hunt", settings.GetString("Restart"));
        Assert.False(settings.HasKey("Volume") || settings.HasKey("Big") || settings.HasKey("Flag") || settings.HasKey("Half"));
        Assert.Contains(Problems, m => m.Contains("5 setting(s)", StringComparison.Ordinal));
        // Skipped entries would vanish at the next save, so the whole file is copied aside even
        // though it was partly usable.
        Assert.Equal(content, File.ReadAllText(FilePath + ".unreadable"));
    }

    [Fact]
    public void An_unwritable_folder_is_logged_once_and_the_store_goes_on_in_memory()
    {
        // A plain file stands where a folder is needed, so the path below it cannot be created,
        // whatever rights the user has.
        File.WriteAllText(Path.Combine(folder, "plain"), "");
        var settings = new StoredSettings(Path.Combine(folder, "plain", "data", "settings.json"), new EngineLog(sink));

        for (int i = 1; i <= 5; i++)
        {
            settings.SetInt("a", i);
            // Times run from 10 to 50, far enough apart that the three-second limit holds no
            // attempt back. Failures therefore repeat, yet only one problem may be logged.
            settings.Tick(i * 10.0);
            settings.Save();
        }

        Assert.Single(Problems);
        Assert.Equal(5, settings.GetInt("a"));
    }

    [UnixUserFact]
    public void A_file_without_read_permission_is_moved_aside_and_never_written_over()
    {
        // Unix file modes are not supported on Windows, so the calls below must not be reached
        // there.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        File.WriteAllText(FilePath, "{\"Gun2Bullet\": 5}");
        File.SetUnixFileMode(FilePath, UnixFileMode.None);

        var kept = AssertMovedAsideAndNotWrittenOver();

        // Moving the file kept its mode of no access, so read permission has to be given before
        // its content can be compared.
        File.SetUnixFileMode(kept, UnixFileMode.UserRead);
        Assert.Equal("{\"Gun2Bullet\": 5}", File.ReadAllText(kept));
    }

    [LinuxFact]
    public void A_file_whose_reads_fail_is_moved_aside_and_never_written_over()
    {
        // Reading a process's memory at offset 0 fails for every user, root included.
        File.CreateSymbolicLink(FilePath, "/proc/self/mem");

        var kept = AssertMovedAsideAndNotWrittenOver();

        // The link itself was moved, not what it points to, so its target is unchanged.
        Assert.Equal("/proc/self/mem", new FileInfo(kept).LinkTarget);
    }

    [Fact]
    public void A_corrupt_file_is_not_written_over_until_a_copy_of_it_is_kept()
    {
        File.WriteAllText(FilePath, "{\"Gun2Bullet\": 5,");
        // Directories occupy every name a copy could take: the plain suffix for the first, then
        // .2, .3 and so on up to MaxKept. With no free name, no copy can be made.
        var blockers = Enumerable.Range(1, FileKeeper.MaxKept)
            .Select(n => Directory.CreateDirectory(n == 1 ? FilePath + ".unreadable" : $"{FilePath}.unreadable.{n}").FullName)
            .ToArray();

        var settings = Open();
        settings.SetInt("Gun2Bullet", 0);
        settings.Save();
        settings.SetInt("Gun2Bullet", 1);
        settings.Save();

        // Two saves were refused, so the damaged file is intact, and the refusal is logged once
        // rather than per attempt.
        Assert.Equal("{\"Gun2Bullet\": 5,", File.ReadAllText(FilePath));
        Assert.Single(Problems, m => m.StartsWith("Not saving over", StringComparison.Ordinal));

        Directory.Delete(blockers[^1]);
        // No setting changes before this call: the refused value 1 is still pending. Freeing the
        // last name lets the copy be made first and the new file be written after it.
        settings.Save();
        Assert.Equal("{\"Gun2Bullet\": 5,", File.ReadAllText(blockers[^1]));
        Assert.Equal(1, Open().GetInt("Gun2Bullet"));
    }

    [Fact]
    public void Temporary_files_of_interrupted_writes_are_removed_when_the_store_opens()
    {
        string[] leftovers = [".settings.json.tmp", ".settings.json.311.tmp"];
        // These names resemble the store's temporary files but must stay: one belongs to another
        // file, one has letters where a number may stand, and one lacks the leading dot.
        string[] others = [".a.bin.tmp", ".settings.json.old.tmp", "settings.json.tmp"];
        foreach (var name in leftovers.Concat(others))
        {
            File.WriteAllText(Path.Combine(folder, name), "{");
        }

        var settings = Open();
        settings.SetInt("Music", 1);
        settings.Save();

        // Both sides are sorted ordinally because the order in which a folder is listed is not
        // guaranteed.
        Assert.Equal(others.Append("settings.json").Order(StringComparer.Ordinal), Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.True(sink.Contains("Removed 2 temporary file(s)", LogLevel.Info));
    }

    // The file found at opening cannot be read; returns where it was kept.
    private string AssertMovedAsideAndNotWrittenOver()
    {
        var settings = Open();
        Assert.False(settings.HasKey("Gun2Bullet"));
        var kept = FilePath + StoredSettings.UnreadableSuffix;
        Assert.Single(Problems, m => m.Contains("moved to " + kept, StringComparison.Ordinal));

        settings.SetInt("Gun2Bullet", 1);
        settings.Save();
        Assert.Equal(1, Open().GetInt("Gun2Bullet"));
        Assert.Equal([FilePath, kept], Directory.GetFileSystemEntries(folder).Order());
        return kept;
    }

    private StoredSettings Open() => new(FilePath, new EngineLog(sink));

    // Whether the file was (re)written since the last call; deleting it makes the next write visible.
    private bool WrittenAndCleared()
    {
        if (!File.Exists(FilePath))
        {
            return false;
        }

        File.Delete(FilePath);
        return true;
    }
}
