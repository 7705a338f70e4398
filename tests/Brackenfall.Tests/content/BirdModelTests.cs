/*
 * Checks the bird prefabs, their quarry cards and their calls against the tables they are built
 * from. The model tests instantiate a live or dead bird in a private world, run some frames and
 * read its parts, physics, clips and log. Size checks go through Bounds and Triangles, which
 * gather meshes with Below, and compare with the span in BirdBuilds. The roster and sound tests
 * read the tables and the sound bank without making a bird.
 */
using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Tests.Content;

public sealed class BirdModelTests : IDisposable
{
    /// <summary>
    /// The order counts, since the names are compared with a bird's clips as a sequence. A clip
    /// added to the birds must be added here in the same place.
    /// </summary>
    private static readonly string[] ClipNames = ["idle3", "walk", "fly", "glide", "deathGoToFall", "inAirDeathGoToFall"];

    /// <summary>
    /// xUnit builds a new instance for each case, so no bird or log line carries over from one
    /// species to the next.
    /// </summary>
    private readonly TestWorld world = new();

    public static TheoryData<BirdSpecies> AllBirds => [.. Enum.GetValues<BirdSpecies>()];

    public static TheoryData<EnvironmentKind> Grounds => [.. Enum.GetValues<EnvironmentKind>()];

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(AllBirds))]
    public void A_live_bird_is_counted_hittable_and_plays_every_clip_on_its_own_parts(BirdSpecies species)
    {
        var bird = world.Engine.Instantiate(Birds.Live(species));
        var animation = bird.GetComponent<LegacyAnimation>()!;

        Assert.Equal("Animal", bird.Tag);
        Assert.Equal(Birds.Name(species), bird.Name);
        Assert.Equal(ClipNames, Birds.Clips(species).Select(c => c.Name));
        foreach (var clip in Birds.Clips(species))
        {
            Assert.NotNull(animation[clip.Name]);
            // A clip finds its parts by path, so renaming a part of the model breaks the clips
            // that key it; the message names the species, clip and path.
            Assert.All(clip.Paths, path => Assert.True(bird.Transform.Find(path) is not null, $"{species}: '{clip.Name}' keys '{path}', which is not a part."));
        }

        // One generous box, tagged as flesh: a flyer's on its root with a weightless body, a walker's riding on its body.
        var colliders = new List<Collider>();
        bird.GetComponentsInChildren(colliders);
        var box = Assert.IsType<BoxCollider>(Assert.Single(colliders));
        Assert.Equal("flesh", box.SceneObject.Tag);
        Assert.True(box.Size.X >= 0.4f && box.Size.Y >= 0.4f && box.Size.Z >= 0.4f, $"{species}'s hit box {box.Size} is small.");
        var flies = Birds.Flies(species);
        Assert.Equal(flies ? bird.Transform : bird.Transform.Find("Body"), box.Transform.Parent);
        // The pattern is false both for a missing body and for one with gravity, so a walker may
        // have either, while a flyer must have a body without gravity.
        Assert.Equal(flies, bird.GetComponent<RigidBody>() is { UseGravity: false });

        world.RunFrames(1);
        // One frame has to pass before the bird's opening clip is looked for: flying for flyers,
        // idling for walkers.
        Assert.True(animation.IsPlaying(flies ? "fly" : "idle3"));
        foreach (var name in ClipNames)
        {
            animation.Play(name);
            world.RunFrames(3);
        }

        // Playing the clips above gives the animation its chance to complain; a single warning or
        // error in the log fails the species.
        Assert.DoesNotContain(world.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [MemberData(nameof(AllBirds))]
    public void A_bird_spreads_its_wings_to_its_span_and_stands_on_its_feet(BirdSpecies species)
    {
        var bird = world.Engine.Instantiate(Birds.Live(species));
        var (low, high) = Bounds(bird);
        var span = high.X - low.X;
        var expected = Span(species);

        // The span may fall 15% short or run 10% over: a bird listed at 2 m passes from 1.7 m to
        // 2.2 m.
        Assert.InRange(span, expected * 0.85f, expected * 1.1f);
        // Bounds measures from the root, so a lowest vertex within 2 cm of zero means the feet are
        // level with the bird's origin.
        Assert.InRange(low.Y, -0.02f, 0.02f);
        Assert.InRange(Triangles(bird), 60, 900);
    }

    [Theory]
    [MemberData(nameof(AllBirds))]
    public void A_dead_bird_is_not_counted_and_falls_with_its_wings_folded(BirdSpecies species)
    {
        var dead = world.Engine.Instantiate(Birds.Dead(species), new Vector3(0f, 30f, 0f), Quaternion.Identity);
        var (low, high) = Bounds(dead);

        Assert.NotEqual("Animal", dead.Tag);
        // Folded wings must measure under 60% of the listed span, well below the 85% asked of a
        // live bird.
        Assert.True(high.X - low.X < Span(species) * 0.6f, $"{species}'s dead wings span {high.X - low.X} m.");
        Assert.IsType<SphereCollider>(Assert.Single(Below<Collider>(dead)));
        // Under 9.81 m/s² half a second of free fall covers about 1.2 m, enough to bring the body
        // from 30 m to below 29 m.
        world.RunSeconds(0.5);
        Assert.True(dead.Transform.Position.Y < 29f);
        Assert.True(dead.GetComponent<LegacyAnimation>()!.IsPlaying("inAirDeathGoToFall"));
    }

    [Theory]
    [MemberData(nameof(AllBirds))]
    public void A_falling_dead_bird_spins_end_over_end_and_leaves_a_trail_of_its_feathers_above_it(BirdSpecies species)
    {
        // The callback adds the script that spins the body and sheds feathers to the prefab's
        // root; the test above drops the body without it.
        var dead = world.Engine.Instantiate(Birds.Dead(species, r => r.AddComponent<BirdDeadScript>()), new Vector3(0f, 30f, 0f), Quaternion.Identity);
        world.RunSeconds(0.8);

        Assert.InRange(dead.GetComponent<RigidBody>()!.AngularVelocity.Length(), BirdDeadScript.Spin * 0.5f, BirdDeadScript.Spin * 1.5f);
        var trail = Below<ParticleSystem>(dead).Single();
        Assert.True(trail.AliveCount >= 6, $"{species} shed only {trail.AliveCount} feathers in 0.8 s.");
        var above = 0;
        for (var i = 0; i < trail.AliveCount; i++)
        {
            trail.GetParticle(i, out var at, out _, out var colour);
            var plumage = BirdBuilds.For(species).Back;
            // The three channel differences are summed, so a feather may stray from the back's
            // colour by less than 0.1 in total.
            Assert.True(MathF.Abs(colour.R - plumage.R) + MathF.Abs(colour.G - plumage.G) + MathF.Abs(colour.B - plumage.B) < 0.1f, $"{species} sheds {colour}, not its plumage {plumage}.");
            above += at.Y > dead.Transform.Position.Y + 0.5f ? 1 : 0;
        }

        // Integer division rounds down: of 7 live feathers, 3 must be more than half a metre above
        // the body.
        Assert.True(above >= trail.AliveCount / 2, $"Only {above} of {trail.AliveCount} feathers trail above the falling {species}.");
    }

    [Theory]
    [MemberData(nameof(Grounds))]
    public void Each_ground_has_seven_distinct_quarry_cards_its_big_game_then_three_walking_and_three_flying_birds(EnvironmentKind ground)
    {
        var birds = QuarryRoster.BirdsOf(ground);
        // The ground's enum value is one more than its place in the list, so the ground numbered 1
        // has its cards at index 0.
        var cards = MenuGrounds.All[(int)ground - 1].Quarry;

        Assert.Equal(QuarryRoster.PerGround, cards.Count);
        // Card 0 is the big game, so the roster gives no bird for it; nor does it for the index
        // just past the last card, checked below.
        Assert.Null(QuarryRoster.Bird(ground, 0));
        Assert.Equal([false, false, false, true, true, true], birds.Select(Birds.Flies));
        for (var card = 1; card < QuarryRoster.PerGround; card++)
        {
            Assert.Equal(Birds.Name(QuarryRoster.Bird(ground, card)!.Value), cards[card].Name);
        }

        Assert.Equal(cards.Count, cards.Select(c => c.Name).Distinct().Count());
        Assert.Null(QuarryRoster.Bird(ground, QuarryRoster.PerGround));

        // Every bird lives on exactly one ground.
        Assert.All(Enum.GetValues<BirdSpecies>(), s => Assert.Single(Enum.GetValues<EnvironmentKind>(), g => QuarryRoster.BirdsOf(g).Contains(s)));
    }

    [Fact]
    public void Every_bird_has_a_call_of_its_own_that_is_short_and_heard()
    {
        var bank = SoundBank.Of(world.Engine);
        var calls = Enum.GetValues<BirdSpecies>().Select(bank.Call).ToArray();

        Assert.All(calls, c => Assert.InRange(c.Length, 0.1f, 2f));
        Assert.All(calls, c => Assert.InRange(Peak(c.Samples.Span), 0.4f, 0.9f));
        // Every 97th sample is joined into a string that serves as the call's fingerprint; as many
        // distinct strings as calls means no two birds share a sound.
        Assert.Equal(calls.Length, calls.Select(c => string.Join(',', c.Samples.ToArray().Where((_, i) => i % 97 == 0))).Distinct().Count());
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var x in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(x));
        }

        return peak;
    }

    private static float Span(BirdSpecies species) => BirdBuilds.For(species).Span;

    private static List<T> Below<T>(Brackenfall.Runtime.Core.SceneObject root)
        where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found);
        return found;
    }

    /// <summary>
    /// Transforms each vertex to world space and subtracts the root's position, so a bird dropped
    /// from 30 m measures as one at the origin. The root's rotation is not taken out. Without a
    /// mesh the result would stay inverted, low above high.
    /// </summary>
    private static (Vector3 Low, Vector3 High) Bounds(Brackenfall.Runtime.Core.SceneObject root)
    {
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var r in Below<MeshRenderer>(root))
        {
            foreach (var p in r.Mesh!.Positions)
            {
                var w = Vector3.Transform(p, r.Transform.WorldMatrix) - root.Transform.Position;
                (low, high) = (Vector3.Min(low, w), Vector3.Max(high, w));
            }
        }

        return (low, high);
    }

    private static int Triangles(Brackenfall.Runtime.Core.SceneObject root) =>
        Below<MeshRenderer>(root).Sum(r => r.Mesh!.TriangleCount);
}
