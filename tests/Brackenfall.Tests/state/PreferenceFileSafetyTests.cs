/*
 * Gives PreferenceFile unreadable, damaged, oversized and half-written files, and checks what is
 * left on disk. Rebind simulates a start of the game, but the file is read only at the first use
 * after it, so a test may still write the file once the constructor has bound the folder. Set
 * changes the table in memory, Flush writes it out, and another Rebind followed by a Get shows
 * what the next start would find. The log sink outlives each Rebind, so Problems covers the whole
 * test unless the sink is cleared.
 */
using System.Text;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Storage;

namespace Brackenfall.Tests.State;

/// <summary>Nothing the player earned is saved over without a copy, and interrupted saves leave no litter.</summary>
[Collection("GameState")]
public sealed class PreferenceFileSafetyTests : IDisposable
{
    private const string Progress = "Coins : 5000 : System.Int32 ; BirdHunted : 12 : System.Int32\n";

    private readonly string folder = Directory.CreateTempSubdirectory("brackenfall-safety-").FullName;
    private readonly MemoryLogSink sink = new();

    public PreferenceFileSafetyTests() => Rebind();

    private string FilePath => Path.Combine(folder, "a.bin");

    private IEnumerable<string> Problems => sink.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message);

    public void Dispose() => TestFolders.Delete(folder);

    [UnixUserFact]
    public void A_file_without_read_permission_is_moved_aside_and_never_saved_over()
    {
        // Besides leaving early, this check tells the platform analyser that the Unix-only calls
        // below are not reached on Windows.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        File.WriteAllText(FilePath, Progress);
        File.SetUnixFileMode(FilePath, UnixFileMode.None);

        var kept = AssertMovedAsideAndNotSavedOver();

        // Moving a file keeps its mode, so the kept one is still unreadable until its owner is
        // given read permission.
        File.SetUnixFileMode(kept, UnixFileMode.UserRead);
        Assert.Equal(Progress, File.ReadAllText(kept));
    }

    [LinuxFact]
    public void A_file_whose_reads_fail_is_moved_aside_and_never_saved_over()
    {
        // Reading a process's memory at offset 0 fails for every user, root included.
        File.CreateSymbolicLink(FilePath, "/proc/self/mem");

        var kept = AssertMovedAsideAndNotSavedOver();

        // The link itself must have been moved, not replaced by a copy of what it points to.
        Assert.Equal("/proc/self/mem", new FileInfo(kept).LinkTarget);
    }

    /// <summary>
    /// The first content holds a NUL character and counts as unreadable. The others are text but
    /// damaged: one key with both 5000 and 50, and a record that lacks its kind.
    /// </summary>
    public static TheoryData<string, byte[], string> NotReadInFull => new()
    {
        { "not text", Encoding.UTF8.GetBytes("Coins : 5000 : System.Int32\0\n"), PreferenceFile.UnreadableSuffix },
        { "two values for one key", Encoding.UTF8.GetBytes("Coins : 5000 : System.Int32 ; Coins : 50 : System.Int32\n"), PreferenceFile.DamagedSuffix },
        { "a record cut short", Encoding.UTF8.GetBytes("Coins : 5000 : System.Int32 ; BirdHunted : 12\n"), PreferenceFile.DamagedSuffix },
    };

    [Theory]
    [MemberData(nameof(NotReadInFull))]
    public void A_file_not_read_in_full_is_not_saved_over_until_a_copy_of_it_is_kept(string what, byte[] content, string suffix)
    {
        File.WriteAllBytes(FilePath, content);
        // Folders take up each name that a kept copy could have, from the bare suffix for 1
        // through ".2" up to MaxKept, so no copy can be made at first.
        var blockers = Enumerable.Range(1, FileKeeper.MaxKept)
            .Select(n => n == 1 ? FilePath + suffix : $"{FilePath}{suffix}.{n}")
            .Select(name => Directory.CreateDirectory(name).FullName)
            .ToArray();

        PreferenceFile.GetInt("Coins", 1000);
        // Each flush must refuse to write, since no copy exists yet, but the three refusals
        // together log one warning.
        for (int i = 0; i < 3; i++)
        {
            PreferenceFile.SetInt("Coins", 1000 + i);
            PreferenceFile.Flush();
        }

        Assert.True(content.AsSpan().SequenceEqual(File.ReadAllBytes(FilePath)), what);
        Assert.Single(Problems, m => m.StartsWith("Not saving over", StringComparison.Ordinal));

        // Frees a single name. The next flush can then keep the copy there and go on to save.
        Directory.Delete(blockers[^1]);
        PreferenceFile.Flush();

        Assert.Equal(content, File.ReadAllBytes(blockers[^1]));
        Rebind();
        // Nothing was set after the refused flushes, so the last value, 1000 + 2, must have stayed
        // pending in memory until saving became possible.
        Assert.Equal(1002, PreferenceFile.GetInt("Coins", 0));
    }

    [Fact]
    public void A_damaged_file_read_at_every_start_is_kept_once_and_another_one_beside_it()
    {
        // Longer than one piece of the comparison, and told apart from the next only by its last byte.
        var filler = new string('f', 200_000);
        var first = Encoding.UTF8.GetBytes($"Coins : 5000 : System.Int32 ; Coins : 50 : System.Int32 ; Note : {filler}1 : System.String\n");
        var second = Encoding.UTF8.GetBytes($"Coins : 5000 : System.Int32 ; Coins : 50 : System.Int32 ; Note : {filler}2 : System.String\n");

        // Five starts with two different contents must give two kept copies: the repeats are
        // recognised by comparing bytes. Nothing is flushed, so the damaged file stays in place as
        // well.
        foreach (var content in new[] { first, first, first, second, second })
        {
            File.WriteAllBytes(FilePath, content);
            Rebind();
            PreferenceFile.GetInt("Coins", 1000);
        }

        var kept = FilePath + PreferenceFile.DamagedSuffix;
        Assert.Equal([FilePath, kept, kept + ".2"], Directory.GetFiles(folder).Order());
        Assert.Equal(first, File.ReadAllBytes(kept));
        Assert.Equal(second, File.ReadAllBytes(kept + ".2"));
    }

    /// <summary>
    /// Repeats are compared by kind and parsed value, not by spelling: 0.5, 0.50 and .5 agree, and
    /// so do 0 and -0. The same digits with another kind disagree, and a third record that matches
    /// the first does not settle a conflict. In the warned rows the expected value is the fallback,
    /// 1.
    /// </summary>
    public static TheoryData<string, object, object, bool> Repeats => new()
    {
        { "Coins : 5 : System.Int32 ; Coins : 5 : System.Int32", 5, 1, false },
        { "MUSIC : 0.5 : System.Single ; MUSIC : 0.50 : System.Single ; MUSIC : .5 : System.Single", 0.5f, 1f, false },
        { "noAds : True : System.Boolean ; noAds : true : System.Boolean", true, false, false },
        { "Coins : 5 : System.Int32 ; Coins : 6 : System.Int32", 1, 1, true },
        { "Coins : 5 : System.Int32 ; Coins : 5 : System.String", 1, 1, true },
        { "Coins : 5 : System.Int32 ; Coins : 6 : System.Int32 ; Coins : 5 : System.Int32", 1, 1, true },
        { "MUSIC : 0 : System.Single ; MUSIC : -0 : System.Single", 0f, 1f, false },
    };

    [Theory]
    [MemberData(nameof(Repeats))]
    public void Repeats_of_one_record_are_one_record_and_only_differing_ones_are_warned(
        string line, object expected, object fallback, bool warned)
    {
        File.WriteAllText(FilePath, line + "\n");
        var key = line[..line.IndexOf(' ', StringComparison.Ordinal)];

        PreferenceValues.AssertSameValue(expected, PreferenceValues.Read(key, fallback));
        Assert.Equal(warned, Problems.Any(m => m.Contains("more than once", StringComparison.Ordinal)));
        Assert.Equal(warned, File.Exists(FilePath + PreferenceFile.DamagedSuffix));

        // Changes an unrelated key so that the flush has something to write and the file is
        // rewritten without the repeats.
        PreferenceFile.SetInt("touched", 1);
        PreferenceFile.Flush();
        sink.Clear();
        Rebind();
        // The fallback now differs from the expected value, so a missing key cannot pass. In the
        // warned rows this also shows that the first fallback was stored and saved.
        PreferenceValues.AssertSameValue(expected, PreferenceValues.Read(key, PreferenceValues.OtherThan(expected)));
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_table_too_big_for_one_line_saves_without_its_biggest_record_and_says_so_once()
    {
        // The text alone fills the whole limit, so with its key and kind the record cannot fit on
        // the line.
        PreferenceFile.SetString("Huge", new string('h', PreferenceFile.MaxLineBytes));
        PreferenceFile.SetInt("Coins", 5000);
        PreferenceFile.Flush();
        PreferenceFile.Flush();

        Assert.Single(Problems, m => m.Contains("\"Huge\"", StringComparison.Ordinal));
        // The record is left out of the file only; in memory it stays whole until the next start.
        Assert.Equal(PreferenceFile.MaxLineBytes, PreferenceFile.GetString("Huge", "").Length);
        // The extra byte is the newline that ends the line.
        Assert.True(new FileInfo(FilePath).Length <= PreferenceFile.MaxLineBytes + 1);

        sink.Clear();
        Rebind();
        Assert.Equal(5000, PreferenceFile.GetInt("Coins", 0));
        Assert.Equal("gone", PreferenceFile.GetString("Huge", "gone"));
        Assert.Empty(Problems);
    }

    [Fact]
    public void Temporary_files_of_interrupted_saves_are_removed_at_the_next_start_and_nothing_else()
    {
        // Leftovers are the file's name with a leading dot, an optional number made only of
        // digits, and ".tmp". The others each miss that pattern in some way, such as "x", an empty
        // number, "12a", no leading dot or another file's name.
        string[] leftovers = [".a.bin.tmp", ".a.bin.4242.tmp", ".a.bin.1.tmp"];
        string[] others = [".a.bin.x.tmp", ".a.bin..tmp", ".a.bin.12a.tmp", "a.bin.tmp", ".a.bin.tmp.old", ".settings.json.tmp", "notes.tmp"];
        foreach (var name in leftovers.Concat(others))
        {
            File.WriteAllText(Path.Combine(folder, name), "half a save");
        }

        // Clearing away happens at this first use, not at binding, since the files were created
        // after the constructor had bound the folder.
        PreferenceFile.GetInt("Coins", 1000);

        Assert.Equal(others.Order(StringComparer.Ordinal), Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(1, sink.Count($"Removed 3 temporary file(s) left by an interrupted write of {FilePath}"));
    }

    [Fact]
    public void A_save_that_fails_after_writing_its_temporary_file_leaves_none()
    {
        // A folder in the file's place lets the temporary file be written but not moved over it.
        Directory.CreateDirectory(FilePath);
        for (int i = 0; i < 3; i++)
        {
            PreferenceFile.SetInt("Coins", i);
            PreferenceFile.Flush();
        }

        // GetFiles leaves out folders, so the one standing at FilePath does not count.
        Assert.Empty(Directory.GetFiles(folder));
        Assert.Single(Problems, m => m.Contains("for writing failed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_while_another_copy_of_the_game_writes_the_file_leaves_that_write_alone()
    {
        File.WriteAllText(FilePath, Progress);
        var temporary = AtomicFile.TemporaryPath(FilePath);
        // Holds the temporary name open without sharing, as another running copy would in the
        // middle of its save, so this save cannot open it.
        using (var theirs = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            theirs.Write("their save"u8);
            theirs.Flush();

            Rebind();
            PreferenceFile.SetInt("Coins", 1);
            PreferenceFile.Flush();

            // The failed save must leave both alone: the old progress in the file and the other
            // writer's bytes in the temporary file.
            Assert.Equal(Progress, File.ReadAllText(FilePath));
            Assert.Equal("their save".Length, new FileInfo(temporary).Length);
            Assert.Single(Problems, m => m.Contains("for writing failed", StringComparison.Ordinal));
        }

        // The other writer has let go by now, and the value set earlier is still pending, so this
        // flush succeeds without another SetInt.
        PreferenceFile.Flush();
        Rebind();
        Assert.Equal(1, PreferenceFile.GetInt("Coins", 0));
        Assert.False(File.Exists(temporary));
    }

    // The file read at this start cannot be read; returns where it was kept.
    private string AssertMovedAsideAndNotSavedOver()
    {
        // Has the file that the caller just prepared read as if at a new start.
        Rebind();
        Assert.Equal(1000, PreferenceFile.GetInt("Coins", 1000));
        var kept = FilePath + PreferenceFile.UnreadableSuffix;
        Assert.Single(Problems, m => m.Contains("moved to " + kept, StringComparison.Ordinal));

        // Saving works at once, because moving the unreadable file aside has freed its name.
        PreferenceFile.SetInt("Coins", 1010);
        PreferenceFile.Flush();
        Rebind();
        Assert.Equal(1010, PreferenceFile.GetInt("Coins", 0));
        // Exactly two entries may remain, the new file and the kept one. Listing all entries
        // rather than files also catches stray folders.
        Assert.Equal([FilePath, kept], Directory.GetFileSystemEntries(folder).Order());
        return kept;
    }

    /// <summary>
    /// Afterwards values come from disk again, so anything set but not flushed does not count as
    /// saved.
    /// </summary>
    private void Rebind() => PreferenceFile.Bind(folder, new EngineLog(sink));
}
