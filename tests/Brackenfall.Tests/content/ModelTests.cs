/*
 * Checks the animals, the rifle, spent cases, impact effects and the shape builder by making them
 * in a private world and running it for a set time. Clips are first checked as data, for length,
 * ending and part paths, and then played, with the pose read from the transforms. Extent,
 * Triangles, Swing, Particles and Collect reduce a model to the numbers or lists that are
 * compared. Most thresholds depend on how long the world has run, so changing a clip's length or
 * an effect's lifetime means changing the waits too.
 */
using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;
using Color = Brackenfall.Runtime.Core.Color;

namespace Brackenfall.Tests.Content;

public sealed class ModelTests : IDisposable
{
    /// <summary>
    /// Each test case gets its own instance of the class, and so an empty world; the tag counts and
    /// log checks rely on that.
    /// </summary>
    private readonly TestWorld world = new();

    public static TheoryData<Species> AllSpecies => [.. Enum.GetValues<Species>()];

    /// <summary>
    /// Name, length in seconds and ending. The table feeds the clip test and also lists the clips
    /// that the live animal test plays.
    /// </summary>
    public static TheoryData<string, float, WrapMode> QuarryClipTable => new()
    {
        { Quarry.WalkClip, 1f, WrapMode.Loop },
        { Quarry.RunClip, 0.5f, WrapMode.Loop },
        { Quarry.GetHitClip, 0.3f, WrapMode.Once },
        { Quarry.DeathClip, 1.2f, WrapMode.ClampForever },
        { Quarry.GrazeClip, 3f, WrapMode.Loop },
    };

    public static TheoryData<string, float> RifleClipTable => new()
    {
        { Rifle.FireClip, 0.25f },
        { Rifle.BoltClip, 0.7f },
        { Rifle.ReloadClip, 2.2f },
        { Rifle.ReadyClip, 0.5f },
        { Rifle.HideClip, 0.3f },
    };

    /// <summary>
    /// Taken from the effects' own list, so a surface added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Surfaces => [.. ImpactEffects.Surfaces];

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(AllSpecies))]
    public void A_live_animal_is_tagged_has_flesh_colliders_on_its_moving_parts_and_every_clip_finds_its_parts(Species species)
    {
        var animal = world.Engine.Instantiate(Quarry.Live(species));
        var animation = animal.GetComponent<LegacyAnimation>()!;

        Assert.Equal(Quarry.AnimalTag, animal.Tag);
        foreach (var clip in Quarry.Clips(species))
        {
            Assert.NotNull(animation[clip.Name]);
            foreach (var path in clip.Paths)
            {
                // An empty path means the animal's root, which has no name to look up; other paths
                // must lead to a part.
                Assert.True(path.Length == 0 || animal.Transform.Find(path) is not null, $"{species}: clip '{clip.Name}' keys '{path}', which is not a part.");
            }
        }

        var colliders = new List<Collider>();
        animal.GetComponentsInChildren(colliders);
        Assert.All(colliders, c => Assert.Equal(Quarry.FleshTag, c.SceneObject.Tag));
        // The colliders sit on children of the body, neck and head, so they follow when a clip
        // moves those parts. A collider left on the root would stay behind.
        foreach (var part in (string[])["Body", "Body/Neck", "Body/Neck/Head"])
        {
            Assert.Contains(colliders, c => c.Transform.Parent == animal.Transform.Find(part));
        }

        // Played for real, no clip reports a part it cannot find.
        world.RunFrames(1);
        Assert.True(animation.IsPlaying(Quarry.GrazeClip), "A new animal does not graze.");
        // A row of the table is an array of objects, and its first item is the clip's name.
        foreach (var clip in QuarryClipTable)
        {
            animation.Play((string)clip[0]);
            world.RunFrames(3);
        }

        // The path check above reads the clip data; this one catches what the animation itself
        // reports while playing.
        Assert.DoesNotContain(world.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData(Species.RedDeerStag, 1.1f)]
    [InlineData(Species.RedDeerDoe, 0.98f)]
    [InlineData(Species.Pronghorn, 0.88f)]
    [InlineData(Species.GreyWolf, 0.8f)]
    [InlineData(Species.RedFox, 0.4f)]
    [InlineData(Species.BrownBear, 1.2f)]
    public void An_animal_stays_within_the_triangle_budget_and_stands_on_its_feet_at_its_size(Species species, float shoulder)
    {
        var animal = world.Engine.Instantiate(Quarry.Live(species));

        Assert.InRange(Triangles(animal), 150, 400);
        var (low, high) = Extent(animal);
        Assert.InRange(low.Y, -0.02f, 0.02f);
        // Only the body's own mesh is measured, because a raised neck, head or antlers would hide
        // the shoulder height. The 2 asks for agreement to two decimals, about a centimetre.
        Assert.Equal(shoulder, Extent(animal.Transform.Find("Body")!.SceneObject, deep: false).High.Y, 2);
        // Z runs from nose to tail, so the model must be longer along z than its shoulder is high.
        Assert.True(high.Z - low.Z > shoulder, $"{species} is shorter nose to tail than it is tall.");
    }

    [Theory]
    [MemberData(nameof(AllSpecies))]
    public void A_dead_body_is_not_counted_and_lies_as_the_death_clip_ends(Species species)
    {
        var live = world.Engine.Instantiate(Quarry.Live(species));
        var dead = world.Engine.Instantiate(Quarry.Dead(species));
        // This world has no ground, and a kinematic body is not moved by gravity, so the corpse
        // stays where its extent can be measured.
        dead.GetComponent<RigidBody>()!.IsKinematic = true;
        world.RunFrames(1);
        live.GetComponent<LegacyAnimation>()!.Play(Quarry.DeathClip);
        // The death clip lasts 1.2 s and then holds its last pose, so after 1.5 s the live animal
        // lies still in the pose to compare.
        world.RunSeconds(1.5);

        // Both bodies are in the world, so a count of one means that the dead one is left out of
        // the animals still to be hunted.
        Assert.Equal(1, world.Engine.CountWithTag(Quarry.AnimalTag));
        Assert.Equal(Quarry.FleshTag, dead.Tag);
        var everything = new List<Transform>();
        Collect(dead.Transform, everything);
        Assert.DoesNotContain(everything, t => t.SceneObject.Tag == Quarry.AnimalTag);
        var clip = Assert.Single(Quarry.Clips(species), c => c.Name == Quarry.DeathClip);
        foreach (var path in clip.Paths)
        {
            var fallen = live.Transform.Find(path)!;
            var lying = dead.Transform.Find(path)!;
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // above 0.999 lets the two differ by about 5 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(fallen.LocalRotation, lying.LocalRotation)) > 0.999f, $"{species}: '{path}' lies otherwise than the death clip leaves it.");
            Assert.True(Vector3.Distance(fallen.LocalPosition, lying.LocalPosition) < 1e-3f, $"{species}: '{path}' lies elsewhere than the death clip leaves it.");
        }

        // The body lies on the ground, not in it, and its collider's floor is the ground.
        Assert.InRange(Extent(dead).Low.Y, -0.03f, 0.1f);
        var box = dead.GetComponent<BoxCollider>()!;
        // The centre less half the height is the box's floor: a box 0.4 m high must be centred at
        // 0.2 m. Otherwise the body would float or sink when it lands.
        Assert.Equal(0f, box.Center.Y - (box.Size.Y * 0.5f), 3);
    }

    [Theory]
    [MemberData(nameof(AllSpecies))]
    public void The_death_push_throws_the_body_and_it_comes_to_rest_on_the_ground(Species species)
    {
        var ground = world.Engine.CreateObject("Ground");
        // The box is 1 m thick and centred half a metre down, so its top is at height 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        var dead = world.Engine.Instantiate(Quarry.Dead(species), new Vector3(0f, 0.02f, 0f), Quaternion.Identity);
        world.RunFrames(2);

        // The push a kill gives (the damage manager's defaults), from the live animal's feet.
        dead.GetComponent<RigidBody>()!.AddExplosionForce(100f, new Vector3(0.3f, 0f, 0.2f), 3f, 3f);
        // Taken before the next frame moves the body, so the rise is measured from where the push
        // found it.
        var start = dead.Transform.Position;
        var highest = 0f;
        for (var i = 0; i < 60; i++)
        {
            world.RunFrames(1);
            // The peak is kept frame by frame, because the body may be back on the ground by the
            // end of the 60 frames.
            highest = MathF.Max(highest, dead.Transform.Position.Y - start.Y);
        }

        Assert.True(highest > 0.08f, $"The push lifted the {species} only {highest:0.00} m.");
        world.RunSeconds(4);
        // Parts that QuarryModel counts as outgrowths are left out, so the lowest point is that of
        // the body proper. The range is wider than for a body laid out still, since this one may
        // come to rest tilted.
        Assert.InRange(Extent(dead, outgrowths: false).Low.Y, -0.05f, 0.3f);
    }

    [Theory]
    [MemberData(nameof(QuarryClipTable))]
    public void Quarry_clips_have_their_lengths_and_endings(string name, float length, WrapMode wrap)
    {
        // The species share one timetable, so the same length and ending must hold for each of
        // them.
        foreach (var species in Enum.GetValues<Species>())
        {
            var clip = Assert.Single(Quarry.Clips(species), c => c.Name == name);
            Assert.Equal(length, clip.Length, 3);
            Assert.Equal(wrap, clip.WrapMode);
        }
    }

    [Fact]
    public void Walking_moves_diagonal_legs_together_and_the_gallop_reaches_further()
    {
        var animal = world.Engine.Instantiate(Quarry.Live(Species.RedDeerStag));
        var animation = animal.GetComponent<LegacyAnimation>()!;
        world.RunFrames(1);
        animation.Play(Quarry.WalkClip);
        // A tenth of the way through the 1 s walk loop, where the legs are well away from upright;
        // at another moment the signs checked below could be reversed.
        world.RunSeconds(0.1);
        // Swing turns the leg's Euler angle into a signed one, so 350 degrees reads as -10, which
        // is forward.
        var walkSwing = Swing(animal, "FL");
        Assert.True(walkSwing < -5f, $"The fore left leg is at {walkSwing:0}°, not reaching forward.");
        Assert.True(Swing(animal, "HR") < -5f, "The hind right leg does not reach forward with the fore left.");
        // While fore left and hind right reach forward, the other two must be more than 5 degrees
        // back.
        Assert.True(Swing(animal, "FR") > 5f && Swing(animal, "HL") > 5f, "The other diagonal does not push back meanwhile.");

        // The gallop is judged by its widest swing over 30 frames, since a single moment could
        // catch the leg passing upright.
        var widest = 0f;
        animation.Play(Quarry.RunClip);
        for (var i = 0; i < 30; i++)
        {
            world.RunFrames(1);
            widest = MathF.Max(widest, MathF.Abs(Swing(animal, "FL")));
        }

        Assert.True(widest > MathF.Abs(walkSwing) + 20f, $"The gallop swings the foreleg {widest:0}°, hardly more than the walk.");
    }

    [Fact]
    public void Each_ground_has_its_own_quarry_and_the_death_effect_clears_itself()
    {
        Assert.Equal([Species.RedDeerStag, Species.RedDeerDoe], Quarry.Of(EnvironmentKind.BrackenForest));
        Assert.Equal([Species.Pronghorn], Quarry.Of(EnvironmentKind.DesertCanyon));
        Assert.Equal([Species.GreyWolf], Quarry.Of(EnvironmentKind.FrozenPines));

        var effect = world.Engine.Instantiate(Quarry.DeathEffect(), new Vector3(3f, 0f, 4f), Quaternion.Identity);
        world.RunFrames(2);
        // The effect must have live particles after two frames; otherwise its later removal would
        // prove nothing about a burst that was seen.
        Assert.True(Particles(effect) > 0);
        world.RunSeconds(2.2);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void The_rifle_has_the_parts_its_clips_move_all_on_the_weapon_layer()
    {
        var camera = world.Spawn<Camera>("Weapon camera");
        var rig = Rifle.Build(world.Engine, camera.Transform);

        // The rifle hangs from the camera given to Build, so it follows the view without code of
        // its own.
        Assert.Same(camera.Transform, rig.Root.Transform.Parent);
        foreach (var clip in Rifle.Clips())
        {
            Assert.NotNull(rig.Animation[clip.Name]);
            // Paths are looked up from the rig's root, so moving a part under another parent
            // breaks the clips that key it.
            Assert.All(clip.Paths, path => Assert.NotNull(rig.Root.Transform.Find(path)));
        }

        var everything = new List<Transform>();
        Collect(rig.Root.Transform, everything);
        // Each part is checked, since a child does not take its parent's layer by itself in such a
        // tree; one left on another layer would be missed by a camera that draws the weapon layer.
        Assert.All(everything, t => Assert.Equal(Layers.Weapon, t.SceneObject.Layer));
        foreach (var name in (string[])["Stock", "Receiver", "Barrel", "Scope", "TriggerGuard", "Bolt", "Magazine", "Muzzle", "ShellPos", "ClipShell", "MuzzleFlash", "MuzzleSmoke", "LeftHand", "RightHand"])
        {
            Assert.Contains(everything, t => t.SceneObject.Name == name);
        }

        // The flash starts switched off. Collect still finds it above, because it walks the
        // children whether they are active or not.
        Assert.False(rig.MuzzleFlash.ActiveSelf);
        Assert.Equal(rig.Muzzle, rig.MuzzleSmoke.Transform.Parent);
        Assert.Equal("ShellPos", rig.ShellPos.SceneObject.Name);
        Assert.Equal("ClipShell", rig.ClipShell.SceneObject.Name);

        // The rifle itself, without the arms or the hidden flash.
        var rifle = everything.Where(t => t.SceneObject.Name is not ("LeftHand" or "RightHand" or "MuzzleFlash")).Sum(t => t.SceneObject.GetComponent<MeshRenderer>()?.Mesh?.TriangleCount ?? 0);
        Assert.InRange(rifle, 150, 400);
    }

    [Theory]
    [MemberData(nameof(RifleClipTable))]
    public void Rifle_clips_have_their_lengths_and_play_once(string name, float length)
    {
        var clip = Assert.Single(Rifle.Clips(), c => c.Name == name);
        Assert.Equal(length, clip.Length, 3);
        Assert.Equal(WrapMode.Once, clip.WrapMode);
    }

    [Fact]
    public void The_bolt_comes_back_when_the_case_leaves_and_the_magazine_drops_out_of_sight_in_the_reload()
    {
        var camera = world.Spawn<Camera>("Weapon camera");
        var rig = Rifle.Build(world.Engine, camera.Transform);
        // Rest positions are read before a clip plays, so the test compares with the model as
        // built and needs no fixed coordinates.
        var boltRest = rig.Bolt.LocalPosition;
        var magazineRest = rig.Magazine.LocalPosition;

        rig.Animation.Play(Rifle.BoltClip);
        world.RunSeconds(Rifle.EjectTime);
        // Drawing the bolt back lowers its z, so rest less current is positive: more than 7 cm at
        // the moment the case is thrown.
        Assert.True(boltRest.Z - rig.Bolt.LocalPosition.Z > 0.07f, "The bolt is not drawn back when the case leaves.");
        world.RunSeconds(0.5);
        Assert.True(Vector3.Distance(boltRest, rig.Bolt.LocalPosition) < 1e-3f, "The bolt did not go home.");

        rig.Animation.Play(Rifle.ReloadClip);
        // At 0.95 s of the 2.2 s reload the magazine is out. The later wait brings the total to
        // 2.35 s, past the clip's end, when it must be back within a millimetre.
        world.RunSeconds(0.95);
        Assert.True(magazineRest.Y - rig.Magazine.LocalPosition.Y > 0.2f, "The magazine did not drop.");
        world.RunSeconds(1.4);
        Assert.True(Vector3.Distance(magazineRest, rig.Magazine.LocalPosition) < 1e-3f, "The magazine is not back in.");
    }

    [Fact]
    public void A_shell_case_is_a_small_continuous_body_that_never_stops_a_shot_and_clears_itself()
    {
        var port = world.Engine.CreateObject("Port").Transform;
        port.Position = new Vector3(0f, 1.5f, 0f);
        var cases = new SpentCases(world.Engine, Rifle.Shell());
        // Throw and Tidy are given the time by their caller, so the test decides when a case
        // counts as old.
        cases.Throw(port, world.Engine.Time.Time);
        var shell = Brackenfall.Tests.Weapons.InSight.Find(world.Engine, "Shell")!;

        Assert.Equal(0.01f, shell.GetComponent<SphereCollider>()!.Radius);
        // The case is tiny and quick, and continuous collision keeps it from passing through the
        // ground between two steps.
        Assert.True(shell.GetComponent<RigidBody>()!.ContinuousCollision);
        Assert.Equal(Layers.IgnoreRaycast, shell.Layer);
        // The two calls of Tidy bracket the lifetime: at 4.9 s the case must still show, and at
        // 5.1 s it must be gone.
        world.RunSeconds(4.9);
        cases.Tidy(world.Engine.Time.Time);
        Assert.True(shell.GetComponent<MeshRenderer>()!.Enabled);
        world.RunSeconds(0.2);
        cases.Tidy(world.Engine.Time.Time);
        // A tidied case is hidden by its renderer and not destroyed, which leaves the object free
        // to be thrown again.
        Assert.False(shell.GetComponent<MeshRenderer>()!.Enabled);
        Assert.Null(Brackenfall.Tests.Weapons.InSight.Find(world.Engine, "Shell"));
    }

    [Fact]
    public void Spent_cases_are_thrown_in_turn_so_firing_makes_no_new_objects()
    {
        var port = world.Engine.CreateObject("Port").Transform;
        port.Position = new Vector3(0f, 1.5f, 0f);
        var cases = new SpentCases(world.Engine, Rifle.Shell());
        world.RunFrames(2);
        // Counted after the cases are made and before the first throw, so an object created by a
        // shot would show as a difference.
        var objects = world.Engine.Objects.Count;

        // Three shots more than there are cases force the oldest ones to be used again.
        for (var shot = 0; shot < SpentCases.Count + 3; shot++)
        {
            cases.Throw(port, world.Engine.Time.Time);
            world.RunFrames(3);
        }

        Assert.Equal(objects, world.Engine.Objects.Count);
        // Cases at -100 m or lower are not counted, so the full number here means that each case
        // has been thrown into the scene.
        Assert.Equal(SpentCases.Count, world.Engine.Objects.Count(o => o.Name == "Shell" && o.Transform.Position.Y > -100f));
    }

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Each_impact_bursts_where_it_is_put_and_clears_itself(string surface)
    {
        var at = new Vector3(5f, 1f, -2f);
        var effect = world.Engine.Instantiate(ImpactEffects.For(surface), at, Quaternion.Identity);
        world.RunFrames(2);

        var systems = new List<ParticleSystem>();
        effect.GetComponentsInChildren(systems);
        Assert.NotEmpty(systems);
        Assert.True(Particles(effect) > 0, $"The {surface} impact emitted nothing.");
        // After two frames the first particle has had little time to travel, so it must still be
        // within half a metre of the impact.
        systems[0].GetParticle(0, out var first, out _, out var colour);
        Assert.True(Vector3.Distance(at, first) < 0.5f, $"The {surface} impact burst at {first}, not where it was put.");
        if (surface == "blood")
        {
            // Red must be under 0.5 yet more than three times green: with red at 0.4, green has to
            // stay below about 0.13.
            Assert.True(colour.R < 0.5f && colour.R > 3f * colour.G, $"Blood is {colour}, not dark red.");
        }

        world.RunSeconds(2);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void Lofted_shapes_face_outward()
    {
        var b = new MeshBuilder("Loft");
        Section[] rings = [new(-0.5f, 0f, 0.2f, 0.3f), new(0f, 0.05f, 0.3f, 0.4f), new(0.5f, 0f, 0f, 0f)];
        Loft.Add(b, rings, 6, Color.White);
        Loft.Between(b, new Vector3(2f, 0f, 0f), new Vector3(2.3f, -1f, 0.2f), 0.1f, 0.05f, 4, Color.White, capStart: true);
        var mesh = b.Build();

        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Positions[mesh.Indices[t * 3]];
            var centre = (a + mesh.Positions[mesh.Indices[(t * 3) + 1]] + mesh.Positions[mesh.Indices[(t * 3) + 2]]) / 3f;
            // Picks a point inside the shape the triangle belongs to. The first shape lies around
            // x = 0 and the second runs from x = 2 to 2.3, so 1 divides them; (2.15, -0.5, 0.1) is
            // the midpoint of the second.
            var inside = centre.X > 1f ? new Vector3(2.15f, -0.5f, 0.1f) : new Vector3(0f, 0.03f, 0f);
            // The direction from the inner point to the triangle must agree with its normal; a
            // triangle wound the wrong way gives a negative product.
            Assert.True(Vector3.Dot(centre - inside, mesh.Normals[mesh.Indices[t * 3]]) > 0f, $"Triangle {t} faces inward.");
        }
    }

    private static int Triangles(SceneObject root)
    {
        // Inactive parts are counted as well, and a renderer without a mesh adds nothing.
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers.Sum(r => r.Mesh?.TriangleCount ?? 0);
    }

    /// <summary>
    /// The world-space box around the vertices. With deep false only the root's own renderers
    /// count; with outgrowths false the parts QuarryModel names as such are skipped. The root's
    /// position is not subtracted, so callers place the model at ground level. With no renderer,
    /// low stays above high.
    /// </summary>
    private static (Vector3 Low, Vector3 High) Extent(SceneObject root, bool deep = true, bool outgrowths = true)
    {
        var renderers = new List<MeshRenderer>();
        if (deep)
        {
            root.GetComponentsInChildren(renderers);
        }
        else
        {
            root.GetComponents(renderers);
        }

        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            if (!outgrowths && QuarryModel.IsOutgrowth(r.SceneObject.Name))
            {
                continue;
            }

            var world = r.Transform.WorldMatrix;
            foreach (var p in r.Mesh!.Positions)
            {
                var w = Vector3.Transform(p, world);
                low = Vector3.Min(low, w);
                high = Vector3.Max(high, w);
            }
        }

        return (low, high);
    }

    /// <summary>How far the upper leg is swung about x, in degrees (negative: forward).</summary>
    private static float Swing(SceneObject animal, string leg) =>
        GameMath.DeltaAngle(0f, GameMath.ToEulerDegrees(animal.Transform.Find($"Body/Upper{leg}")!.LocalRotation).X);

    /// <summary>
    /// Sums the live particles over the effect and its children, so an effect made of several
    /// systems counts as one.
    /// </summary>
    private static int Particles(SceneObject effect)
    {
        var systems = new List<ParticleSystem>();
        effect.GetComponentsInChildren(systems);
        return systems.Sum(s => s.AliveCount);
    }

    /// <summary>
    /// Adds the transform itself before its descendants, depth first. The caller supplies the list,
    /// and a second call on the same list would add to it.
    /// </summary>
    private static void Collect(Transform t, List<Transform> into)
    {
        into.Add(t);
        foreach (var child in t.Children)
        {
            Collect(child, into);
        }
    }
}
