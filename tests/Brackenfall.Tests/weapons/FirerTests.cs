/*
 * Fires a raycastfirer at a stubbed hit and checks what reaches the struck objects. The
 * constructor gives the firer one effect template per surface kind, each creating an object named
 * after its kind, so a test can tell by name which effect appeared. Target builds a deer with a
 * tagged hide as its child, and the ray is set to strike the hide, so whatever arrives at the deer
 * has travelled up the hierarchy. Wound components on both record it.
 */
using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Physics;

namespace Brackenfall.Tests.Weapons;

/// <summary>What one shot of the firer does to what it strikes: damage up the hierarchy, the push, the impact effect.</summary>
public sealed class FirerTests : IDisposable
{
    /// <summary>
    /// These names must match the ones given to Effect in the constructor, since the surface test
    /// looks effects up by them.
    /// </summary>
    private static readonly string[] Kinds = ["normal", "concrete", "wood", "blood", "water", "metal", "glass", "nodecal"];

    private readonly TestWorld world = new();
    private readonly StubRay ray = new();
    private readonly raycastfirer firer;

    public FirerTests()
    {
        firer = world.Spawn<raycastfirer>("Firer");
        firer.raycast = ray.Cast;
        (firer.normal, firer.concrete, firer.wood, firer.blood, firer.water, firer.metal, firer.glass, firer.nodecal) =
            (Effect("normal"), Effect("concrete"), Effect("wood"), Effect("blood"), Effect("water"), Effect("metal"), Effect("glass"), Effect("nodecal"));
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("Untagged", "normal", true)]
    [InlineData("concrete", "concrete", true)]
    [InlineData("nodecal", "nodecal", true)]
    [InlineData("metal", "metal", true)]
    [InlineData("wood", "wood", true)]
    [InlineData("water", "water", true)]
    [InlineData("glass", "glass", true)]
    [InlineData("flesh", "blood", false)]
    [InlineData("InnocentAnimal", null, false)]
    [InlineData("Animal", null, false)]
    public void Each_surface_gets_its_own_effect_laid_along_the_surface(string tag, string? effect, bool attached)
    {
        // A slanted normal shows that the effect is really turned: with a straight-up normal, an
        // effect left unrotated would pass as well.
        var normal = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        var (_, surface) = Target(tag, withReceivers: true);
        ray.Hit = new RaycastHit(surface.GetComponent<BoxCollider>()!, new Vector3(0f, 1f, 10f), normal, 10f);

        firer.fire();

        // All kinds are looked up, not just the expected one, so a second effect spawned by the
        // same shot fails the Single check.
        var spawned = Kinds.Select(k => world.Engine.FindObject(k)).Where(o => o is not null).ToList();
        if (effect is null)
        {
            Assert.Empty(spawned);
        }
        else
        {
            var impact = Assert.Single(spawned)!;
            Assert.Equal(effect, impact.Name);
            Assert.Equal(new Vector3(0f, 1f, 10f), impact.Transform.Position);
            Assert.True(Vector3.Distance(normal, impact.Transform.Up) < 1e-4f, $"up {impact.Transform.Up}");
            // Effects on hard surfaces become children of what was struck and move with it; blood
            // is left without a parent.
            Assert.Equal(attached ? surface.Transform : null, impact.Transform.Parent);
        }

        Assert.Equal(tag == "InnocentAnimal", world.Log.Contains("hiteeedddddddddd"));
        var wound = world.Engine.FindObject("Deer")!.GetComponent<Wound>()!;
        // The deer's own tag is Animal throughout. Only the tag of the struck hide decides whether
        // the hit point is sent up to the deer's Wound.
        Assert.Equal(tag == "flesh" ? [new Vector3(0f, 1f, 10f)] : [], wound.HitPoints);
    }

    [Fact]
    public void A_ray_into_flesh_without_receivers_still_bleeds_and_raises_no_error()
    {
        var (_, surface) = Target("flesh", withReceivers: false);
        ray.Hit = new RaycastHit(surface.GetComponent<BoxCollider>()!, new Vector3(0f, 1f, 10f), Vector3.UnitY, 10f);

        firer.fire();
        // The frames give anything put off until after the shot the chance to log before the lines
        // are read.
        world.RunFrames(2);

        Assert.NotNull(world.Engine.FindObject("blood"));
        Assert.False(world.Log.Lines.Any(l => l.Level >= LogLevel.Warning), string.Join("\n", world.Log.Lines));
    }

    [Fact]
    public void Every_ray_of_a_shot_damages_each_receiver_up_the_struck_hierarchy()
    {
        var (deer, surface) = Target("flesh", withReceivers: true);
        var health = deer.AddComponent<DamageManager>();
        firer.projectilecount = 3;
        firer.damage = 40f;
        ray.Hit = new RaycastHit(surface.GetComponent<BoxCollider>()!, new Vector3(0f, 1f, 10f), Vector3.UnitY, 10f);

        firer.fire();

        Assert.Equal(3, ray.Casts);
        // Three rays of 40 take 120 from a starting 100 and leave -20: health is not held at zero,
        // and rays after the deadly one still count.
        Assert.Equal(100f - 120f, health.hitpoints);
        Assert.Equal([40f, 40f, 40f], deer.GetComponent<Wound>()!.Damages);
        // The struck hide and its parent each hear every ray in full; the damage is not shared out
        // between them.
        Assert.Equal([40f, 40f, 40f], surface.GetComponent<Wound>()!.Damages);
    }

    [Fact]
    public void Rays_scatter_within_the_inaccuracy_about_the_firers_forward()
    {
        // A quarter turn takes forward off its default axis, so scatter laid about the world's
        // axes instead of the firer's would fail.
        firer.Transform.LocalRotation = GameMath.FromEulerDegrees(0f, 90f, 0f);
        firer.inaccuracy = 0.05f;
        firer.projectilecount = 40;

        firer.fire();

        var forward = firer.Transform.Forward;
        Assert.All(ray.Directions, d =>
        {
            Assert.Equal(1f, d.Length(), 1e-4f);
            // Dividing by the part along forward stretches the unit direction until it meets the
            // plane one unit ahead; taking forward away leaves the sideways offset there. A ray of
            // forward plus 0.03 right, normalised, gives back 0.03 right, which can be held
            // directly against the inaccuracy.
            var off = (d / Vector3.Dot(d, forward)) - forward;
            Assert.InRange(MathF.Abs(Vector3.Dot(off, firer.Transform.Up)), 0f, 0.05f + 1e-4f);
            Assert.InRange(MathF.Abs(Vector3.Dot(off, firer.Transform.Right)), 0f, 0.05f + 1e-4f);
        });
        // Without this, a firer that did not scatter at all would pass the bounds above.
        Assert.True(ray.Directions.Distinct().Count() > 30);
    }

    private static Template Effect(string kind) => new(kind, e => e.CreateObject(kind));

    /// <summary>
    /// The tag goes on the child that carries the collider, while the parent stays an Animal.
    /// Without receivers neither object has a Wound, so the messages of a shot find no one to take
    /// them.
    /// </summary>
    private (SceneObject Deer, SceneObject Surface) Target(string tag, bool withReceivers)
    {
        var deer = world.Engine.CreateObject("Deer");
        deer.Tag = "Animal";
        var hide = world.Engine.CreateObject("Hide", deer.Transform);
        hide.Tag = tag;
        hide.AddComponent<BoxCollider>();
        if (withReceivers)
        {
            deer.AddComponent<Wound>();
            hide.AddComponent<Wound>();
        }

        return (deer, hide);
    }
}
