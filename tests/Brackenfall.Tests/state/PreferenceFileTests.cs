/*
 * Checks how PreferenceFile turns typed key/value pairs into the single line of a.bin and back,
 * and what it does with damaged input and failed writes. A test starts with an empty temporary
 * folder and its own log sink, puts a file there or stores values, then looks at the file, the
 * values read and the log. The file is read at the first access after Bind, not during Bind, so a
 * test may write it after the constructor has run. Rebind drops the table in memory, which makes
 * the next read come from disk. The sink outlives a rebind, so Problems covers the whole test.
 */
using System.Globalization;
using System.Text;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Storage;

namespace Brackenfall.Tests.State;

/// <summary>
/// PreferenceFile and DataCentre are used through static members, so two tests running at once
/// would overwrite each other's binding and values. xUnit runs the classes of one collection one
/// after another, and PreferenceRoundTripTests carries the same collection name.
/// </summary>
[Collection("GameState")]
public sealed class PreferenceFileTests : IDisposable
{
    /// <summary>
    /// Three records joined by " ; ", each made of key, value and kind joined by " : ". The last
    /// value is the empty text, which leaves two spaces in a row between its colons.
    /// </summary>
    private const string Example =
        "Coins : 1000 : System.Int32 ; noAds : False : System.Boolean ; LastDateAd1 :  : System.String";

    private readonly string folder = Directory.CreateTempSubdirectory("brackenfall-prefs-").FullName;
    private readonly MemoryLogSink sink = new();

    public PreferenceFileTests()
    {
        // xUnit builds a new instance for each test case, so this runs before each one and
        // replaces the static state that the previous case left behind.
        Rebind();
        DataCentre.ResetToLaunchDefaults();
    }

    /// <summary>
    /// The name has to match the file that PreferenceFile uses inside the bound folder.
    /// </summary>
    private string FilePath => Path.Combine(folder, "a.bin");

    /// <summary>
    /// The query is lazy: each use filters the sink as it stands at that moment, including lines
    /// logged before a rebind.
    /// </summary>
    private IEnumerable<string> Problems => sink.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message);

    public void Dispose() => TestFolders.Delete(folder);

    /// <summary>
    /// Pairs the exact text of a record with the value behind it. A colon or semicolon gets a
    /// backslash in front, while a backslash itself stays as it is: the value \: becomes \\: in the
    /// file. Line ends, NUL and a byte-order mark at the start of the key become a code such as
    /// ;u000A. Backslashes right before such a code are coded too, since \;u0000 would read as an
    /// escaped semicolon followed by plain text; the last record relies on that reading.
    /// </summary>
    public static TheoryData<string, string, object> Records => new()
    {
        { "Coins : 1000 : System.Int32", "Coins", 1000 },
        { "Debt : -25 : System.Int32", "Debt", -25 },
        { "noAds : False : System.Boolean", "noAds", false },
        { "AUTOFIRING : True : System.Boolean", "AUTOFIRING", true },
        { "LastDateAd1 :  : System.String", "LastDateAd1", "" },
        { "a\\:b : c\\;d : System.String", "a:b", "c;d" },
        { "back\\slash : \\\\: : System.String", "back\\slash", "\\:" },
        { "with spaces  :  two  : System.String", "with spaces ", " two " },
        { "MUSIC : 1 : System.Single", "MUSIC", 1f },
        { "SOUND : 0.5 : System.Single", "SOUND", 0.5f },
        { "Zero : 0 : System.Single", "Zero", 0f },
        { "Third : 0.33333334 : System.Single", "Third", 1f / 3f },
        { "line;u000Abreak : a;u000D;u000Ab : System.String", "line\nbreak", "a\r\nb" },
        { ";uFEFFCoins : 5 : System.Int32", "\uFEFFCoins", 5 },
        { "run : ;u005C;u005C;u0000 : System.String", "run", "\\\\\0" },
        { "deer : 🦌 : System.String", "deer", "🦌" },
        { "text : \\;u000A : System.String", "text", ";u000A" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_value_is_written_as_its_record_and_read_back(string record, string key, object value)
    {
        PreferenceValues.Store(key, value);
        PreferenceFile.Flush();
        // The whole text is compared, so one stored value must give one record followed by a
        // single line end.
        Assert.Equal(record + "\n", File.ReadAllText(FilePath));

        Rebind();
        // The fallback differs from the stored value, so a key that failed to load cannot pass for
        // one that was read.
        PreferenceValues.AssertSameValue(value, PreferenceValues.Read(key, PreferenceValues.OtherThan(value)));
        Assert.Empty(Problems);
    }

    [Fact]
    public void The_example_line_reads_as_three_records_and_is_written_back_the_same()
    {
        File.WriteAllText(FilePath, Example + "\n");

        Assert.Equal(1000, PreferenceFile.GetInt("Coins", 0));
        Assert.False(PreferenceFile.GetBool("noAds", true));
        Assert.Equal("", PreferenceFile.GetString("LastDateAd1", "fallback"));
        // The line that was read is logged once, and at the Info level, since Problems has to stay
        // empty.
        Assert.Equal(1, sink.Count(Example));

        PreferenceFile.SetInt("Coins", 1000);
        PreferenceFile.Flush();
        // Both sides are sorted, so the test does not depend on the order of the records in the
        // file.
        Assert.Equal(Example.Split(" ; ").Order(), WrittenRecords().Order());
        Assert.Empty(Problems);
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("false", false)]
    [InlineData("tRuE", true)]
    public void Booleans_read_in_any_letter_case(string text, bool expected)
    {
        File.WriteAllText(FilePath, $"Flag : {text} : System.Boolean\n");
        // The fallback is the opposite of the expected value, so a text that was not understood
        // would fail the test.
        Assert.Equal(expected, PreferenceFile.GetBool("Flag", !expected));
    }

    [Fact]
    public void Setting_a_boolean_over_an_integer_changes_the_kind_written()
    {
        PreferenceFile.SetInt("Key", 1);
        // The second set must replace the record, not add one: two records with the same key and
        // different contents are dropped at the next read.
        PreferenceFile.SetBool("Key", true);
        PreferenceFile.Flush();
        Assert.Equal(["Key : True : System.Boolean"], WrittenRecords());
    }

    [Fact]
    public void A_missing_key_returns_the_fallback_and_the_next_flush_writes_it()
    {
        // Reading a missing key puts its fallback into the table and counts as a change, so the
        // flush below writes a file although nothing was set.
        Assert.Equal(5, PreferenceFile.GetInt("Coins", 5));
        Assert.Equal("x:y", PreferenceFile.GetString("LastDateAd1", "x:y"));
        PreferenceFile.Flush();

        Assert.Equal(["Coins : 5 : System.Int32", "LastDateAd1 : x\\:y : System.String"], WrittenRecords().Order());
    }

    /// <summary>
    /// The runtime type of the second item stands for the kind asked for: the first row stores
    /// Coins as text, reads it as an integer and expects 1000 back. The records themselves are
    /// sound.
    /// </summary>
    public static TheoryData<string, object> KindMismatches => new()
    {
        { "Coins : lots : System.String", 1000 },
        { "MUSIC : 1 : System.Int32", 0.5f },
        { "noAds : 1 : System.Int32", true },
        { "LastDateAd1 : True : System.Boolean", "fallback" },
    };

    [Theory]
    [MemberData(nameof(KindMismatches))]
    public void Reading_a_key_with_another_kind_warns_and_returns_the_fallback(string record, object fallback)
    {
        File.WriteAllText(FilePath, record + "\n");
        // The key ends at the first space, which holds as long as no key in KindMismatches
        // contains one.
        var key = record[..record.IndexOf(' ', StringComparison.Ordinal)];

        PreferenceValues.AssertSameValue(fallback, PreferenceValues.Read(key, fallback));
        Assert.Contains(Problems, m => m.Contains($"\"{key}\"", StringComparison.Ordinal));

        // Only a set replaces the stored value, so a mere read leaves the file as it was.
        PreferenceFile.Flush();
        Assert.Equal(record + "\n", File.ReadAllText(FilePath));
    }

    // Each line follows a sound record; "Bad" is read as an integer with 42 as the fallback.
    [Theory]
    [InlineData("Bad : 5", 42, "with 2 field(s)", LogLevel.Warning)]
    [InlineData("", 42, "with 1 field(s)", LogLevel.Warning)]
    [InlineData("Bad : 5 : System.Int32 : extra", 5, "has 4 fields", LogLevel.Warning)]
    [InlineData("Bad : 1 : System.Int32 ; Bad : 2 : System.Int32", 42, "\"Bad\" occurs more than once", LogLevel.Warning)]
    [InlineData("Bad : 1 : System.Int32 ; Bad : x : System.String", 42, "\"Bad\" occurs more than once", LogLevel.Warning)]
    [InlineData("Bad : abc : System.Int32", 42, "not a System.Int32", LogLevel.Warning)]
    [InlineData("Bad : 12345678901 : System.Int32", 42, "not a System.Int32", LogLevel.Warning)]
    [InlineData("Bad : 1.5 : System.Int32", 42, "not a System.Int32", LogLevel.Warning)]
    [InlineData("Bad : yes : System.Boolean", 42, "not a System.Boolean", LogLevel.Warning)]
    [InlineData("Bad : one : System.Single", 42, "not a System.Single", LogLevel.Warning)]
    [InlineData("Bad : 5 : System.Int64", 42, "Unsupported type: System.Int64", LogLevel.Error)]
    public void A_malformed_record_is_logged_and_the_rest_of_the_line_is_kept(
        string malformed, int expected, string logged, LogLevel level)
    {
        File.WriteAllText(FilePath, "Good : 7 : System.Int32 ; " + malformed + "\n");

        Assert.Equal(7, PreferenceFile.GetInt("Good", 0));
        // The result is 42 wherever the record is dropped. With four fields the first three still
        // count, which gives 5. Of two differing records with one key neither is kept, and
        // 12345678901 fails because it exceeds the largest Int32, 2147483647.
        Assert.Equal(expected, PreferenceFile.GetInt("Bad", 42));
        Assert.Contains(sink.Lines, l => l.Level == level && l.Message.Contains(logged, StringComparison.Ordinal));

        // The table holds exactly one sound "Bad", so the rewritten file is sound again.
        PreferenceFile.SetInt("Touched", 1);
        PreferenceFile.Flush();
        var records = WrittenRecords();
        Assert.Contains("Good : 7 : System.Int32", records);
        // Where the record was dropped, the read above has stored its fallback, so the file now
        // holds Bad : 42 : System.Int32. This differs from a sound record of another kind, which a
        // read leaves in place.
        Assert.Equal([$"Bad : {expected} : System.Int32"], records.Where(r => r.StartsWith("Bad ", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_unknown_kind_logs_exactly_the_unsupported_type_error()
    {
        File.WriteAllText(FilePath, "Bad : 5 : System.Double\n");
        // No getter runs here, so the flush itself has to read the file for the error to be
        // logged.
        PreferenceFile.Flush();
        Assert.Equal(1, sink.Count("Unsupported type: System.Double"));
    }

    /// <summary>
    /// A file of zero bytes gives one warning, while a lone line end is a line without records and
    /// passes silently. Both leave the table empty, so the fallback comes back.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("\n", false)]
    public void An_empty_file_gives_an_empty_table(string content, bool warns)
    {
        File.WriteAllText(FilePath, content);

        Assert.Equal(5, PreferenceFile.GetInt("Coins", 5));
        Assert.Equal(warns, Problems.Any(m => m.Contains("empty", StringComparison.Ordinal)));
        Assert.Equal(warns ? 1 : 0, Problems.Count());
    }

    /// <summary>
    /// The second line would give 6 or hold a NUL, and neither may have an effect. A carriage
    /// return before the line end is not part of the last kind, and a file without any line end is
    /// still read.
    /// </summary>
    [Theory]
    [InlineData("Coins : 5 : System.Int32\nCoins : 6 : System.Int32\0\n")]
    [InlineData("Coins : 5 : System.Int32\r\nCoins : 6 : System.Int32")]
    [InlineData("Coins : 5 : System.Int32")]
    public void Only_the_first_line_is_read_and_it_is_logged(string content)
    {
        File.WriteAllText(FilePath, content);

        Assert.Equal(5, PreferenceFile.GetInt("Coins", 0));
        Assert.Equal(1, sink.Count("Coins : 5 : System.Int32"));
        Assert.Empty(Problems);
    }

    /// <summary>
    /// The first content is valid UTF-8 but has a NUL within its first line; the others hold bytes
    /// that do not form UTF-8. The last one leaves out the tail, so the file stops right after the
    /// broken bytes.
    /// </summary>
    public static TheoryData<byte[]> NotText
    {
        get
        {
            // The broken bytes sit behind a sound Coins record, so a reader that kept the good
            // part of the line would return 5 and fail the test.
            var head = Encoding.ASCII.GetBytes("Coins : 5 : System.Int32 ; x : ");
            var tail = Encoding.ASCII.GetBytes(" : System.String\n");
            byte[] Around(params byte[] middle) => [.. head, .. middle, .. tail];
            return new()
            {
                Encoding.UTF8.GetBytes("Coins : 5 : System.Int32\0 ; noAds : True : System.Boolean\n"),
                Around(0xFF, 0xFE),
                Around(0xC0, 0x80),
                Around(0xED, 0xA0, 0x80),
                head.Concat(new byte[] { 0xE2, 0x82 }).ToArray(),
            };
        }
    }

    [Theory]
    [MemberData(nameof(NotText))]
    public void A_file_that_is_not_text_is_copied_aside_and_ignored(byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        Assert.Equal(1, PreferenceFile.GetInt("Coins", 1));
        Assert.Contains(Problems, m => m.Contains("not text", StringComparison.Ordinal));
        // The copy has to exist as soon as the file was read, because the flush below replaces the
        // original.
        Assert.Equal(content, File.ReadAllBytes(FilePath + ".unreadable"));

        // The missing Coins was stored with its fallback 1, so this writes a sound file. After the
        // rebind 1 is read from it instead of the new fallback 2, and the copy stays as it was.
        PreferenceFile.Flush();
        Rebind();
        Assert.Equal(1, PreferenceFile.GetInt("Coins", 2));
        Assert.Equal(content, File.ReadAllBytes(FilePath + ".unreadable"));
    }

    [Fact]
    public void An_over_long_line_is_cut_at_the_limit_and_read_as_far_as_it_goes()
    {
        var head = "Good : 7 : System.Int32 ; Long : ";

        // An odd number of bytes before the two-byte filler puts the cut inside a character.
        if ((PreferenceFile.MaxLineBytes - head.Length) % 2 == 0)
        {
            head += "x";
        }

        // Each é takes two bytes in UTF-8, so the filler alone is twice the limit, and the cut
        // falls inside it after an odd number of bytes.
        File.WriteAllText(FilePath, head + new string('é', PreferenceFile.MaxLineBytes) + " : System.String ; After : 1 : System.Int32\n");

        Assert.Equal(7, PreferenceFile.GetInt("Good", 0));
        // The cut takes away the value's end and its kind, so Long is no full record, and After
        // lies beyond the limit. The half character at the cut must not make the file count as
        // "not text".
        Assert.Equal("fallback", PreferenceFile.GetString("Long", "fallback"));
        Assert.Equal(0, PreferenceFile.GetInt("After", 0));
        Assert.Contains(Problems, m => m.Contains("longer than", StringComparison.Ordinal));
        Assert.DoesNotContain(Problems, m => m.Contains("not text", StringComparison.Ordinal));
        Assert.False(File.Exists(FilePath + ".unreadable"));
    }

    [Fact]
    public void A_line_of_exactly_the_limit_is_read_whole()
    {
        var head = "Long : ";
        var tail = " : System.String";
        // All characters are ASCII, so lengths equal bytes: 7 for the head, 16 for the tail and
        // the rest as filler. The line end is not counted towards the limit.
        var filler = new string('x', PreferenceFile.MaxLineBytes - head.Length - tail.Length);
        File.WriteAllText(FilePath, head + filler + tail + "\n");

        Assert.Equal(filler, PreferenceFile.GetString("Long", "fallback"));
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Under de-DE a plain ToString would write 0.5 as 0,5, so the file must not depend on the
    /// current culture. The finally block puts the culture back for whatever runs next on this
    /// thread.
    /// </summary>
    [Fact]
    public void Floats_are_written_invariant_and_read_back_under_a_decimal_comma_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            PreferenceFile.SetFloat("One", 1f);
            PreferenceFile.SetFloat("Half", 0.5f);
            PreferenceFile.Flush();
            Assert.Equal(["Half : 0.5 : System.Single", "One : 1 : System.Single"], WrittenRecords().Order());

            // A file from an older build, written with the device's decimal comma, still reads.
            File.WriteAllText(FilePath, File.ReadAllText(FilePath).TrimEnd('\n') + " ; Old : 0,25 : System.Single\n");
            Rebind();
            Assert.Equal(1f, PreferenceFile.GetFloat("One", 0f));
            Assert.Equal(0.5f, PreferenceFile.GetFloat("Half", 0f));
            // Both notations are accepted within one line: 0,25 has to give 0.25, not the
            // fallback.
            Assert.Equal(0.25f, PreferenceFile.GetFloat("Old", 0f));
            Assert.Empty(Problems);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Random_keys_and_values_of_every_kind_survive_a_write_and_a_fresh_read()
    {
        // The fixed seed gives the same keys and values on each run, so a failure can be repeated.
        var random = new Random(20240611);
        // Mostly characters that the format uses itself. The space occurs twice, so it is drawn
        // twice as often, and lengths start at 0, so an empty key or text can come up as well.
        const string alphabet = "ab :;\\ é";
        string RandomText(int maxLength) =>
            new([.. Enumerable.Range(0, random.Next(maxLength + 1)).Select(_ => alphabet[random.Next(alphabet.Length)])]);

        var expected = new Dictionary<string, object>();
        while (expected.Count < 400)
        {
            var key = RandomText(8);
            if (expected.ContainsKey(key))
            {
                continue;
            }

            expected[key] = random.Next(4) switch
            {
                0 => random.Next(int.MinValue, int.MaxValue),
                1 => PreferenceValues.RandomFiniteFloat(random),
                2 => random.Next(2) == 1,
                _ => RandomText(12),
            };
            PreferenceValues.Store(key, expected[key]);
        }

        PreferenceFile.Flush();
        Rebind();

        foreach (var (key, value) in expected)
        {
            PreferenceValues.AssertSameValue(value, PreferenceValues.Read(key, PreferenceValues.OtherThan(value)));
        }

        Assert.Empty(Problems);
    }

    [Fact]
    public void Flush_twice_writes_the_same_file_and_leaves_no_temporary_file()
    {
        PreferenceFile.SetInt("Coins", 1000);
        PreferenceFile.SetString("LastDateAd1", "a:b;c");
        PreferenceFile.Flush();
        var first = File.ReadAllBytes(FilePath);

        // Nothing is set between the two flushes, yet the second must replace this text: once a
        // value was stored, a flush writes the whole table from memory.
        File.WriteAllText(FilePath, "overwritten\n");
        PreferenceFile.Flush();

        Assert.Equal(first, File.ReadAllBytes(FilePath));
        // The only entry left may be a.bin, so the temporary file must be gone after a successful
        // write.
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void Flush_writes_nothing_until_a_value_is_stored()
    {
        PreferenceFile.Flush();
        Assert.False(File.Exists(FilePath));

        File.WriteAllText(FilePath, "Coins : 5 : System.Int32\n");
        Rebind();
        Assert.Equal(5, PreferenceFile.GetInt("Coins", 0));
        // The table was only read, and the key was present, so no fallback was stored. The flush
        // must therefore leave this foreign text alone.
        File.WriteAllText(FilePath, "untouched\n");
        PreferenceFile.Flush();

        Assert.Equal("untouched\n", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_values_in_memory()
    {
        File.WriteAllText(FilePath, "Coins : 5 : System.Int32\n");

        // The place of the temporary file is taken, so the write fails before the old file is touched.
        Directory.CreateDirectory(AtomicFile.TemporaryPath(FilePath));
        PreferenceFile.SetInt("Coins", 6);
        PreferenceFile.Flush();

        Assert.Equal("Coins : 5 : System.Int32\n", File.ReadAllText(FilePath));
        // The failed flush must not undo the set: memory holds 6 while the file still says 5.
        Assert.Equal(6, PreferenceFile.GetInt("Coins", 0));
        Assert.Contains(Problems, m => m.EndsWith(": " + FilePath, StringComparison.Ordinal));
    }

    [UnixUserFact]
    public void A_read_only_folder_keeps_the_old_file()
    {
        // SetUnixFileMode is not supported on Windows, so the test ends here on that platform.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        File.WriteAllText(FilePath, "Coins : 5 : System.Int32\n");
        // Read and execute still allow opening files in the folder but not creating one, so no
        // temporary file can be written. The mode is not put back here, and Dispose meets the
        // folder in this state.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        PreferenceFile.SetInt("Coins", 6);
        PreferenceFile.Flush();

        Assert.Equal("Coins : 5 : System.Int32\n", File.ReadAllText(FilePath));
        Assert.Single(Problems);
    }

    [Fact]
    public void An_unwritable_folder_is_logged_once_and_the_game_goes_on_in_memory()
    {
        // A folder below a plain file can never be created, whoever runs the test.
        File.WriteAllText(Path.Combine(folder, "plain"), "");
        var unwritable = Path.Combine(folder, "plain", "data");
        // Binding replaces the folder set up by the constructor but keeps the same sink, so
        // Problems still sees what is logged.
        PreferenceFile.Bind(unwritable, new EngineLog(sink));

        for (int i = 0; i < 5; i++)
        {
            PreferenceFile.SetInt("Coins", i);
            PreferenceFile.Flush();
        }

        // Five flushes fail, but only one warning may appear, naming the path. The last value set,
        // 4, is still served from memory.
        var warning = Assert.Single(Problems);
        Assert.Contains("for writing failed", warning, StringComparison.Ordinal);
        Assert.EndsWith(Path.Combine(unwritable, "a.bin"), warning, StringComparison.Ordinal);
        Assert.Equal(4, PreferenceFile.GetInt("Coins", 0));
    }

    /// <summary>
    /// Stands in for a restart of the game: values that were not flushed are lost, and the next
    /// access reads the file again.
    /// </summary>
    private void Rebind() => PreferenceFile.Bind(folder, new EngineLog(sink));

    /// <summary>
    /// Also checks that the file is one line with a single line end. Splitting on " ; " is sound
    /// because a semicolon inside a text is written with a backslash before it.
    /// </summary>
    private string[] WrittenRecords()
    {
        var text = File.ReadAllText(FilePath);
        Assert.EndsWith("\n", text, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', text[..^1]);
        return text[..^1].Split(" ; ");
    }
}
