/*
 * Follows a quarry from its hits to its death. Damage only lowers the health; the death is dealt
 * with in the animal's own update, so each test calls Damage first and then runs a frame. That
 * frame removes the animal, raises DataCentre.BirdHunted, writes the preference file and spawns
 * the dead body and the feathers. The counter is static, so the constructor binds the file to the
 * test's folder and resets the counter before each case.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Weapons;

/// <summary>The quarry's health: hits add up, and a kill is counted, saved and leaves a dead body behind.</summary>
[Collection("GameState")]
public sealed class QuarryHealthTests : IDisposable
{
    private readonly TestWorld world = new();

    public QuarryHealthTests()
    {
        PreferenceFile.Bind(world.DataFolder, world.Engine.Log);
        DataCentre.ResetToLaunchDefaults();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The animals start with 100 health: 30 three times makes 90 and leaves the animal alive,
    /// while 50 twice reaches exactly 100 and kills it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50f }, false)]
    [InlineData(new[] { 50f, 50f }, true)]
    [InlineData(new[] { 100f }, true)]
    [InlineData(new[] { 30f, 30f, 30f }, false)]
    public void An_animal_dies_once_its_hits_add_up_to_its_health(float[] hits, bool dies)
    {
        var deer = Deer("Deer", new Vector3(4f, 0f, 9f));
        world.RunFrames(1);

        foreach (var hit in hits)
        {
            deer.SceneObject.SendMessageUpwards("Damage", hit);
        }

        world.RunFrames(1);

        Assert.Equal(dies ? 0 : 1, world.Engine.CountWithTag("Animal"));
        Assert.Equal(dies ? 1 : 0, DataCentre.BirdHunted);
        var body = world.Engine.FindObject("Dead Deer");
        Assert.Equal(dies, body is not null);
        Assert.Equal(dies, world.Engine.FindObject("Feathers Deer") is not null);
        if (body is not null)
        {
            Assert.Equal(new Vector3(4f, 0f, 9f), body.Transform.Position);
            // The dot product of two unit quaternions nears 1 when they describe the same turn, so
            // the body must keep the deer's heading.
            Assert.True(Quaternion.Dot(deer.Transform.Rotation, body.Transform.Rotation) > 0.9999f);
            // A body tagged Animal would still be counted as living quarry.
            Assert.NotEqual("Animal", body.Tag);
            Assert.Contains("BirdHunted : 1 : System.Int32", SavedFile(), StringComparison.Ordinal);
        }

        // Further frames must not count the same kill again.
        world.RunFrames(3);
        Assert.Equal(dies ? 1 : 0, DataCentre.BirdHunted);
    }

    [Fact]
    public void Two_kills_in_one_frame_count_two_and_each_is_saved_as_it_happens()
    {
        var first = Deer("Doe", Vector3.Zero);
        var savedBetween = "";
        // The probe is created between the two deer so that its update falls between theirs. It
        // then sees the file after the Doe's kill and before the Stag's, and must read 1; were
        // kills counted inside Damage, it would already read 2.
        var probe = world.Spawn<Probe>("Probe");
        probe.EachFrame = () => savedBetween = SavedFile();
        var second = Deer("Stag", new Vector3(3f, 0f, 0f));
        world.RunFrames(1);

        first.Damage(100f);
        second.Damage(100f);
        world.RunFrames(1);

        Assert.Equal(2, DataCentre.BirdHunted);
        Assert.Contains("BirdHunted : 1 : System.Int32", savedBetween, StringComparison.Ordinal);
        Assert.Contains("BirdHunted : 2 : System.Int32", SavedFile(), StringComparison.Ordinal);
        Assert.Equal(0, world.Engine.CountWithTag("Animal"));
        Assert.NotNull(world.Engine.FindObject("Dead Doe"));
        Assert.NotNull(world.Engine.FindObject("Dead Stag"));
    }

    private string SavedFile()
    {
        var path = Path.Combine(world.DataFolder, PreferenceFile.FileName);
        // Nothing is written until something saves, and the probe reads in the very first frame,
        // so a missing file counts as empty text.
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    private DamageManager Deer(string name, Vector3 position)
    {
        var deer = world.Engine.CreateObject(name);
        deer.Tag = "Animal";
        deer.Transform.Position = position;
        // A turn of 37 degrees keeps the rotation check from passing on a body left at the default
        // rotation.
        deer.Transform.Rotation = GameMath.FromEulerDegrees(0f, 37f, 0f);
        var health = deer.AddComponent<DamageManager>();
        health.spawnobject = new Template("Dead " + name, e => e.CreateObject("Dead " + name));
        health.explosion = new Template("Feathers " + name, e => e.CreateObject("Feathers " + name));
        return health;
    }

    /// <summary>Runs a step of the test's own in its place in the frame.</summary>
    private sealed class Probe : Component
    {
        public Action? EachFrame { get; set; }

        protected internal override void OnUpdate() => EachFrame?.Invoke();
    }
}
