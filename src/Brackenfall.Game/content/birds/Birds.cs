using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;

/// <summary>
/// The birds as content: templates of the live birds (tagged "Animal", a generous "flesh" hit box, a
/// legacy animation with the clips "idle3", "walk", "fly", "glide", "deathGoToFall" and
/// "inAirDeathGoToFall"), of their dead bodies, and of the burst of feathers at a kill. A template makes
/// its meshes and clips once and shares them among its copies.
/// </summary>
public static class Birds
{
    // Feathers drift down slowly rather than fall.
    private static readonly Vector3 Settle = new(0f, -1.2f, 0f);

    /// <summary>The name the hunter reads for <paramref name="species"/>.</summary>
    public static string Name(BirdSpecies species) => BirdBuilds.For(species).Name;

    /// <summary>What a number of <paramref name="species"/> is called on a level card ("4 pheasants").</summary>
    public static string Herd(BirdSpecies species) => BirdBuilds.For(species) is var q && q.Herd is { } herd ? herd : q.Name.ToLowerInvariant() + "s";

    /// <summary>Whether <paramref name="species"/> circles in the air rather than walking the ground.</summary>
    public static bool Flies(BirdSpecies species) => BirdBuilds.For(species).Flies;

    /// <summary>The live bird, its feet on its origin and facing +z; <paramref name="compose"/> adds the game's components to each copy's root.</summary>
    public static Template Live(BirdSpecies species, Action<SceneObject>? compose = null)
    {
        var model = new BirdModel(species);
        var clips = model.Clips();
        return new Template(model.Build.Name, engine =>
        {
            var root = model.Live(engine, clips);
            compose?.Invoke(root);
            return root;
        });
    }

    /// <summary>The dead bird, wings folded, with a rigid body and a small sphere collider, tumbling as it falls.</summary>
    public static Template Dead(BirdSpecies species, Action<SceneObject>? compose = null)
    {
        var model = new BirdModel(species);
        var tumble = Array.Find(model.Clips(), c => c.Name == BirdClips.FallDead)!;
        return new Template(model.Build.Name + " (dead)", engine =>
        {
            var root = model.Dead(engine, tumble);
            compose?.Invoke(root);
            return root;
        });
    }

    /// <summary>A puff of the species' feathers drifting down where it was hit; it removes itself after about 2 s.</summary>
    public static Template Feathers(BirdSpecies species)
    {
        var q = BirdBuilds.For(species);
        var drift = BurstRecipes.Bits(q.Back, count: 14, size: 0.06f) with { Lifetime = 1.8f, Speed = 2.5f, Spread = 80f, Drag = 3f, Lift = q.Stand, Acceleration = Settle };
        var down = BurstRecipes.Bits(q.Belly, count: 8, size: 0.04f) with { Lifetime = 1.5f, Speed = 2f, Spread = 90f, Drag = 3.5f, Lift = q.Stand, Acceleration = Settle };
        return BurstEffect.Make("Feathers", drift, down);
    }

    /// <summary>A fresh set of the species' clips, in this order: idle3, walk, fly, glide, deathGoToFall, inAirDeathGoToFall.</summary>
    public static AnimationClip[] Clips(BirdSpecies species) => new BirdModel(species).Clips();
}
