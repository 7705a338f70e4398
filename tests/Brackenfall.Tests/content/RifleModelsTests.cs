/*
 * Checks the rifle models by building them in a scratch engine and walking the transform trees
 * that result. Everything flattens a tree into a list, and Triangles and Corners measure single
 * nodes of it, so the tests can compare layers, part names, triangle totals and extents. The
 * theories run once for each index in Weapons, and xUnit constructs and disposes the class around
 * every case, so no case sees objects another one spawned.
 */
using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

namespace Brackenfall.Tests.Content;

/// <summary>The four rifles, in the hunter's hands and as display pieces.</summary>
public sealed class RifleModelsTests : IDisposable
{
    private readonly TestWorld world = new();

    public static TheoryData<int> Weapons => [0, 1, 2, 3];

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Each_rifle_in_hand_has_the_parts_its_clips_move_on_the_weapon_layer(int weapon)
    {
        var camera = world.Spawn<Camera>("Weapon camera");
        var rig = Rifle.Build(world.Engine, camera.Transform, weapon);

        foreach (var clip in Rifle.Clips(weapon))
        {
            Assert.NotNull(rig.Animation[clip.Name]);
            // Clips address parts by path from the rig's root, so renaming or reparenting a moved
            // part fails here.
            Assert.All(clip.Paths, path => Assert.NotNull(rig.Root.Transform.Find(path)));
        }

        // Only the bolt-action works a bolt between shots.
        Assert.Equal(weapon == 0, rig.BoltCycle is not null);
        var everything = Everything(rig.Root);
        Assert.All(everything, t => Assert.Equal(Layers.Weapon, t.SceneObject.Layer));
        Assert.All((string[])["Stock", "Receiver", "Barrel", "Bolt", "Magazine", "ClipShell", "LeftHand", "RightHand"], name =>
            Assert.Contains(everything, t => t.SceneObject.Name == name));

        // The muzzle is ahead of the eye and the hip pose inside the weapon camera's 5 m.
        Assert.InRange(rig.Muzzle.Position.Z - camera.Transform.Position.Z, 0.9f, 1.7f);
        // Hands and flash are skipped by each node's own name, so the budget of 120 to 500
        // triangles covers the rifle itself.
        var triangles = everything.Where(t => t.SceneObject.Name is not ("LeftHand" or "RightHand" or "MuzzleFlash")).Sum(Triangles);
        Assert.InRange(triangles, 120, 500);
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void A_showpiece_is_the_same_rifle_on_the_default_layer_without_hands_or_clips_centred_on_its_length(int weapon)
    {
        var stand = world.Engine.CreateObject("Stand");
        var piece = RifleModels.BuildShowpiece(world.Engine, stand.Transform, weapon);
        var rig = Rifle.Build(world.Engine, world.Spawn<Camera>("Weapon camera").Transform, weapon);

        Assert.Same(stand.Transform, piece.Transform.Parent);
        Assert.Equal(RifleModels.NameOf(weapon), piece.Name);
        var parts = Everything(piece);
        Assert.All(parts, t => Assert.Equal(Layers.Default, t.SceneObject.Layer));
        Assert.DoesNotContain(parts, t => t.SceneObject.Name is "LeftHand" or "RightHand" or "MuzzleFlash");
        Assert.Null(piece.GetComponentInChildren<LegacyAnimation>(includeInactive: true));
        // A rig of 400 triangles with 90 in hands and flash, for example, needs a showpiece of
        // exactly 310.
        var handsAndFlash = Everything(rig.Root).Where(t => t.SceneObject.Name is "LeftHand" or "RightHand" or "MuzzleFlash").Sum(Triangles);
        Assert.Equal(Everything(rig.Root).Sum(Triangles) - handsAndFlash, parts.Sum(Triangles));

        // Corners dereferences the renderer, so nodes without one are dropped first. Ends at -0.55
        // and 0.61 would have their middle at 0.03, inside the tolerance.
        var ends = parts.Where(t => t.SceneObject.GetComponent<MeshRenderer>() is not null)
            .SelectMany(t => Corners(t))
            .Select(p => p.Z)
            .ToArray();
        Assert.InRange((ends.Min() + ends.Max()) / 2f, -0.08f, 0.08f);
    }

    [Fact]
    public void The_rifles_look_and_fire_differently()
    {
        var names = Enumerable.Range(0, RifleModels.Count).Select(RifleModels.NameOf).ToArray();
        Assert.Equal(names.Length, names.Distinct().Count());
        var fire = Enumerable.Range(0, RifleModels.Count).Select(w => Rifle.Clips(w).Single(c => c.Name == Rifle.FireClip).Length).ToArray();
        Assert.Equal(fire.Length, fire.Distinct().Count());
        // Index 4 is the first past the last rifle. Assert.Throws wants this exact type, so an
        // ArgumentNullException for the null parent would fail.
        Assert.Throws<ArgumentOutOfRangeException>(() => RifleModels.BuildShowpiece(world.Engine, null, 4));
    }

    /// <summary>
    /// A node without a renderer or mesh counts as 0, so sums can run over whole trees.
    /// </summary>
    private static int Triangles(Transform t) => t.SceneObject.GetComponent<MeshRenderer>()?.Mesh?.TriangleCount ?? 0;

    /// <summary>
    /// Needs a renderer with a mesh. Two opposite corners give the exact ends along Z only for
    /// parts turned in quarter turns.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Transform t)
    {
        var b = t.SceneObject.GetComponent<MeshRenderer>()!.Mesh!.LocalBounds;
        yield return t.TransformPoint(b.Min);
        yield return t.TransformPoint(b.Max);
    }

    private static List<Transform> Everything(SceneObject root)
    {
        var all = new List<Transform>();
        // The stack hands siblings back last to first, so callers must not depend on the order.
        var open = new Stack<Transform>([root.Transform]);
        while (open.TryPop(out var t))
        {
            all.Add(t);
            for (var i = 0; i < t.ChildCount; i++)
            {
                open.Push(t.GetChild(i));
            }
        }

        return all;
    }
}
