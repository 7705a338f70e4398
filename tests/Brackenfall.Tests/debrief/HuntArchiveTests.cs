/*
 * Checks that hunts survive the trip through the archive's file in the data folder. Tests add
 * through one HuntArchive and read through another opened on the same folder, so the figures
 * compared come from disk and not from memory. Sample builds the record that goes in, and
 * AssertSame matches it with what comes out; HuntRecorderTests also relies on AssertSame. The
 * damaged-file cases plant their text before the archive is opened, because opening is when it is
 * read.
 */
using System.Numerics;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Storage;

namespace Brackenfall.Tests.Debrief;

public sealed class HuntArchiveTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A record with a little of everything: a hit and a miss, an animal that fled and fell, one that never moved.</summary>
    internal static HuntRecord Sample(DateTime when, bool won = true) => new(
        when,
        "Frozen Pines",
        7,
        won,
        new Vector4(-240.5f, -199.25f, 240.5f, 310.125f),
        [new(0.1f, -3.7f), new(12.345678f, 8.9f), new(-100.03f, 250.5f)],
        [new ShotLine(new(0.1f, -3.7f), new(40.2f, 60.01f), true, 72.33f), new ShotLine(new(12.3f, 8.9f), new(-5f, 300f), false, 150f)],
        [new AnimalTrack(new(40f, 61f), true, [new(40f, 61f), new(45.5f, 70.25f)]), new AnimalTrack(new(-80f, 90f), false, [])]);

    /// <summary>
    /// Compares part by part, so the collections are matched by their elements. There is no
    /// tolerance: a figure such as 12.345678 that lost digits on its way to the file would fail
    /// here.
    /// </summary>
    internal static void AssertSame(HuntRecord expected, HuntRecord actual)
    {
        Assert.Equal((expected.When, expected.Ground, expected.Level, expected.Won, expected.Area), (actual.When, actual.Ground, actual.Level, actual.Won, actual.Area));
        Assert.Equal(expected.Path, actual.Path);
        Assert.Equal(expected.Shots, actual.Shots);
        Assert.Equal(expected.Animals.Length, actual.Animals.Length);
        for (var i = 0; i < expected.Animals.Length; i++)
        {
            Assert.Equal((expected.Animals[i].Start, expected.Animals[i].Down), (actual.Animals[i].Start, actual.Animals[i].Down));
            Assert.Equal(expected.Animals[i].Flight, actual.Animals[i].Flight);
        }
    }

    [Fact]
    public void A_kept_hunt_loads_back_equal_in_every_figure()
    {
        var record = Sample(new DateTime(2026, 12, 25, 2, 40, 13));
        Open().Add(record);

        var loaded = Assert.Single(Open().Hunts);

        AssertSame(record, loaded);
        // Sample holds one hit and one miss, so 1 / 2.
        Assert.Equal(0.5f, loaded.Accuracy);
    }

    [Fact]
    public void Only_the_last_ten_hunts_are_kept_newest_first_and_a_hunt_decided_again_replaces_itself()
    {
        var start = new DateTime(2026, 12, 1, 9, 0, 0);
        var archive = Open();
        // Two hunts more than the archive holds. With Kept at 10, hours 0 to 11 go in, and hours
        // 11 down to 2 must remain.
        for (var i = 0; i < HuntArchive.Kept + 2; i++)
        {
            archive.Add(Sample(start.AddHours(i), won: false));
        }

        // The newest hunt, lost at time-up, won in its extra time.
        archive.Add(Sample(start.AddHours(HuntArchive.Kept + 1), won: true));

        var kept = Open().Hunts;
        // Had the hunt decided again been added as a new entry, hour 11 would stand twice and hour
        // 2 would be pushed out.
        Assert.Equal(HuntArchive.Kept, kept.Count);
        Assert.Equal(Enumerable.Range(2, HuntArchive.Kept).Reverse().Select(h => start.AddHours(h)), kept.Select(h => h.When));
        Assert.Equal([true, false], kept.Take(2).Select(h => h.Won));
    }

    /// <summary>
    /// The cases are text cut off in the middle, a hunt lacking most of its fields, a path of three
    /// numbers that cannot pair up into points, and a list where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("{ \"hunts\": [ { \"when\": \"2026-12-25T")]
    [InlineData("{ \"hunts\": [ { \"when\": \"2026-12-25T02:00:00\", \"ground\": \"x\" } ] }")]
    [InlineData("{ \"hunts\": [ { \"when\": \"2026-12-25T02:00:00\", \"ground\": \"x\", \"level\": 1, \"won\": true, \"area\": [0, 0, 1, 1], \"path\": [1, 2, 3], \"shots\": [], \"animals\": [] } ] }")]
    [InlineData("[1, 2, 3]")]
    public void An_unreadable_file_is_kept_aside_logged_and_the_list_starts_again(string text)
    {
        Directory.CreateDirectory(world.DataFolder);
        var path = Path.Combine(world.DataFolder, HuntArchive.FileName);
        File.WriteAllText(path, text);

        var archive = Open();

        Assert.Empty(archive.Hunts);
        Assert.Equal(text, File.ReadAllText(path + StoredSettings.UnreadableSuffix));
        Assert.True(world.Log.Contains("The last hunts could not be read in full", LogLevel.Warning));

        var record = Sample(new DateTime(2026, 12, 25));
        // Adding after the failure must write a file that loads again, and must leave the copy set
        // aside as it was.
        archive.Add(record);
        AssertSame(record, Assert.Single(Open().Hunts));
        Assert.Equal(text, File.ReadAllText(path + StoredSettings.UnreadableSuffix));
    }

    private HuntArchive Open() => new(world.DataFolder, world.Engine.Log);
}
