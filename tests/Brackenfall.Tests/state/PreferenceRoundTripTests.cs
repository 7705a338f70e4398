/*
 * Checks the round trip of PreferenceFile with generated input: tables full of awkward texts, and
 * damaged files whose surviving content must be stable once saved. Both generators use fixed
 * seeds, so a failing round comes back on the next run. A last test goes through DataCentre and
 * checks that progress from known kinds of damage survives a save and a new start. Rebind forces a
 * read from disk, while the sink keeps its lines until Clear is called, so a test clears it where
 * warnings from a first read are acceptable.
 */
using System.Text;
using Brackenfall.Runtime.Diagnostics;

namespace Brackenfall.Tests.State;

/// <summary>Whatever the table holds, and whatever file it was read from, what is saved reads back the same.</summary>
[Collection("GameState")]
public sealed class PreferenceRoundTripTests : IDisposable
{
    // Pieces that have broken the line before, or could: separators, escapes, codes, marks, line ends, halves of characters.
    private static readonly string[] Hazards =
    [
        ":", ";", " : ", " ; ", "\\", "\\\\", "\\:", "\\;", ";u000A", ";u", "u0041", "\"", "'", "\uFEFF", "\uFEFF\uFEFF",
        "\n", "\r", "\r\n", "\0", "\t", " ", "  ", "\uD800", "\uDC00", "\U0001F98C", "é", "ß", "日本", "True", "System.Int32", "",
        "a", "Coins", "0", "F",
    ];

    private readonly string folder = Directory.CreateTempSubdirectory("brackenfall-roundtrip-").FullName;
    private readonly MemoryLogSink sink = new();

    public PreferenceRoundTripTests()
    {
        Rebind();
        DataCentre.ResetToLaunchDefaults();
    }

    private string FilePath => Path.Combine(folder, "a.bin");

    private IEnumerable<string> Problems => sink.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Generated_tables_save_as_one_line_and_read_back_equal_without_a_warning()
    {
        var random = new Random(7351);
        for (int round = 0; round < 200; round++)
        {
            // Without the file and with a new binding the round starts from an empty table, so
            // nothing from the round before is written again.
            File.Delete(FilePath);
            Rebind();
            var expected = new Dictionary<string, object>(StringComparer.Ordinal);
            int size = random.Next(1, 12);
            while (expected.Count < size)
            {
                // TryAdd ignores a key that was already drawn, and the loop goes on until size
                // keys differ. The huge value comes up in rounds 0, 50, 100 and 150 only, as the
                // first entry.
                expected.TryAdd(Text(random, 6), Value(random, huge: round % 50 == 0 && expected.Count == 0));
            }

            foreach (var (key, value) in expected)
            {
                PreferenceValues.Store(key, value);
            }

            PreferenceFile.Flush();
            var written = File.ReadAllBytes(FilePath);
            Assert.Equal((byte)'\n', written[^1]);
            // Checking bytes is enough, since UTF-8 uses these three values for nothing but the
            // characters themselves.
            Assert.DoesNotContain(written[..^1], b => b is (byte)'\n' or (byte)'\r' or 0);

            Rebind();
            foreach (var (key, value) in expected)
            {
                // Half characters among the hazards must come back too, although plain UTF-8
                // encoding would replace them.
                PreferenceValues.AssertSameValue(value, PreferenceValues.Read(key, PreferenceValues.OtherThan(value)));
            }

            Assert.Empty(Problems);
        }
    }

    [Fact]
    public void Whatever_a_mangled_file_gave_is_saved_so_that_it_reads_back_the_same_without_a_warning()
    {
        var random = new Random(90210);
        for (int round = 0; round < 200; round++)
        {
            File.WriteAllBytes(FilePath, MangledFile(random));
            Rebind();
            // A flush writes only after a value was stored, so this set forces the file to be
            // rewritten even if all its records were sound.
            PreferenceFile.SetInt("touched", round);
            PreferenceFile.Flush();
            var first = WrittenRecords();

            // The first read may warn about the damage. From here on the file is one that
            // PreferenceFile wrote itself, so the second read must be silent.
            sink.Clear();
            Rebind();
            PreferenceFile.SetInt("touched", round);
            PreferenceFile.Flush();

            Assert.Equal(first, WrittenRecords());
            Assert.Empty(Problems);
            // Removes whatever else lies in the folder, so the next round starts with a.bin alone.
            foreach (var kept in Directory.GetFiles(folder).Where(f => f != FilePath))
            {
                File.Delete(kept);
            }
        }
    }

    /// <summary>
    /// In each case 5000 coins and 12 birds must be found. The repeated Coins record is kept
    /// because both copies agree, unlike differing ones. In the line over the limit the counters
    /// stand before Note, so the cut only hits the text.
    /// </summary>
    public static TheoryData<string, byte[]> MangledProgress => new()
    {
        { "two byte-order marks", [0xEF, 0xBB, 0xBF, .. Bytes("\uFEFFCoins : 5000 : System.Int32 ; BirdHunted : 12 : System.Int32\n")] },
        { "a mark before every record", Bytes("\uFEFFCoins : 5000 : System.Int32 ; \uFEFFBirdHunted : 12 : System.Int32\n") },
        { "the same record twice", Bytes("Coins : 5000 : System.Int32 ; BirdHunted : 12 : System.Int32 ; Coins : 5000 : System.Int32\n") },
        { "a text over a megabyte", Bytes($"Coins : 5000 : System.Int32 ; Note : {new string('n', 1_200_000)} : System.String ; BirdHunted : 12 : System.Int32\n") },
        { "a line over the limit", Bytes($"Coins : 5000 : System.Int32 ; BirdHunted : 12 : System.Int32 ; Note : {new string('n', PreferenceFile.MaxLineBytes)} : System.String\n") },
        { "escapes of an older build", Bytes("Coins : 5000 : System.Int32 ; LastDateAd1 : 24\\:12\\;x\\y : System.String ; BirdHunted : 12 : System.Int32\n") },
    };

    /// <summary>
    /// The contents run to more than a million characters, so enumerating them is left to the run
    /// instead of test discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(MangledProgress), DisableDiscoveryEnumeration = true)]
    public void Progress_read_from_a_mangled_file_survives_the_next_save_and_start(string what, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);
        DataCentre.Load();
        // The name of the case serves as the message, since the content would be too long to show.
        Assert.True(DataCentre.Coins == 5000, what);
        DataCentre.Coins += 250;
        DataCentre.BirdHunted++;
        DataCentre.LastDateAd1 = "24/12/2026\n10:00";
        DataCentre.Save();

        // Drops the warnings of the damaged read, so the final check covers only the file that
        // Save wrote.
        sink.Clear();
        Rebind();
        // Resets the values in memory before loading, so 5250 and 13 can only come from the file.
        DataCentre.ResetToLaunchDefaults();
        DataCentre.Load();

        Assert.Equal((5250, 13, "24/12/2026\n10:00"), (DataCentre.Coins, DataCentre.BirdHunted, DataCentre.LastDateAd1));
        Assert.Empty(Problems);
    }

    /// <summary>
    /// Joins 0 to pieces hazards, so the result may be empty, and neighbours may form new
    /// sequences, such as a backslash before a code.
    /// </summary>
    private static string Text(Random random, int pieces)
    {
        var text = new StringBuilder();
        for (int i = random.Next(pieces + 1); i > 0; i--)
        {
            text.Append(Hazards[random.Next(Hazards.Length)]);
        }

        return text.ToString();
    }

    /// <summary>
    /// The huge arm stands first and overrides the number drawn. Among floats one in eight is NaN
    /// or negative infinity, which have to survive as well.
    /// </summary>
    private static object Value(Random random, bool huge) => random.Next(4) switch
    {
        _ when huge => new string('\n', 3) + new string('x', 1_100_000) + "\uFEFF : ;",
        0 => random.Next(int.MinValue, int.MaxValue),
        1 => random.Next(8) == 0 ? (random.Next(2) == 0 ? float.NaN : float.NegativeInfinity) : PreferenceValues.RandomFiniteFloat(random),
        2 => random.Next(2) == 1,
        _ => Text(random, 10),
    };

    // Lines a player's file might hold after an editor, a copy tool or a crash of an older build had their way with it.
    private static byte[] MangledFile(Random random)
    {
        // The last three kinds are not supported, and kinds and values are paired at random, so a
        // file mixes sound records, values that do not parse and unknown kinds.
        string[] kinds = ["System.Int32", "System.Single", "System.Boolean", "System.String", "System.Int64", "", "System.Str"];
        string[] values = ["5", "-1", "0.5", "1,5", "True", "false", "NaN", "x", "", "\\:", "a\\;b", ";u000A", "\uFEFF"];
        var line = new StringBuilder();
        for (int marks = random.Next(3); marks > 0; marks--)
        {
            line.Append('\uFEFF');
        }

        for (int records = random.Next(1, 8); records > 0; records--)
        {
            // A kind never ends in a mark, so this is false only before the first record, which
            // must follow the marks directly.
            if (line.Length > 0 && line[^1] != '\uFEFF')
            {
                // One separator in six is replaced by up to two hazards, possibly by nothing, so
                // that records run into each other.
                line.Append(random.Next(6) == 0 ? Text(random, 2) : " ; ");
            }

            // Two keys in three come from k0 to k3, so with up to seven records repeated keys are
            // common.
            var key = random.Next(3) == 0 ? Text(random, 3) : "k" + random.Next(4);
            var value = random.Next(3) == 0 ? Text(random, 3) : values[random.Next(values.Length)];
            line.Append(key).Append(" : ").Append(value).Append(" : ").Append(kinds[random.Next(kinds.Length)]);
        }

        // What a stray line end or a NUL leaves is another case: only the first line is read, or the file is not text.
        return Bytes(line.ToString().Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal)
            .Replace("\0", "", StringComparison.Ordinal) + "\n");
    }

    /// <summary>
    /// Encoding.UTF8 replaces a lone half character instead of failing and adds no mark of its own,
    /// so a generated file is valid UTF-8.
    /// </summary>
    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private void Rebind() => PreferenceFile.Bind(folder, new EngineLog(sink));

    private string[] WrittenRecords()
    {
        var text = File.ReadAllText(FilePath);
        // Sorted by ordinal value, so two saves compare equal even if their records are in a
        // different order.
        return [.. text.TrimEnd('\n').Split(" ; ").Order(StringComparer.Ordinal)];
    }
}
