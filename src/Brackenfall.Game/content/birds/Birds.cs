using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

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

    // Enough for a dotted line of feathers behind a falling bird, too few to hide it.
    private const float TrailFeathersPerSecond = 14f;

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

    /// <summary>
    /// The dead bird, wings folded, with a rigid body and a small sphere collider, tumbling as it falls and
    /// shedding a trail of its own feathers, so a falling bird stands out from the live ones around it.
    /// </summary>
    public static Template Dead(BirdSpecies species, Action<SceneObject>? compose = null)
    {
        var model = new BirdModel(species);
        var tumble = Array.Find(model.Clips(), c => c.Name == BirdClips.FallDead)!;
        // In the plumage's own colour: pale dots would pass for snowflakes on the frozen ground.
        var trail = BurstRecipes.Bits(BirdBuilds.For(species).Back, count: 24, size: 0.3f) with { Lifetime = 1.6f, Speed = 0.8f, Spread = 180f, Drag = 3f, Acceleration = Settle };
        return new Template(model.Build.Name + " (dead)", engine =>
        {
            var root = model.Dead(engine, tumble);
            var shedding = engine.CreateObject("Feather trail", root.Transform).AddComponent<ParticleSystem>();
            trail.ApplyTo(shedding);
            shedding.EmissionRate = TrailFeathersPerSecond;
            shedding.Play();
            compose?.Invoke(root);
            return root;
        });
    }

    /// <summary>
    /// A burst of the species' feathers where it was hit, with a pale puff of down that reads against
    /// the sky at any distance; it drifts down and removes itself after about 2 s.
    /// </summary>
    public static Template Feathers(BirdSpecies species)
    {
        var q = BirdBuilds.For(species);
        var drift = BurstRecipes.Bits(q.Back, count: 24, size: 0.2f) with { Lifetime = 2f, Speed = 3f, Spread = 80f, Drag = 3f, Lift = q.Stand, Acceleration = Settle };
        var down = BurstRecipes.Bits(Pale(q.Belly), count: 18, size: 0.14f) with { Lifetime = 1.8f, Speed = 2.5f, Spread = 90f, Drag = 3.5f, Lift = q.Stand, Acceleration = Settle };
        var puff = BurstRecipes.Dust(Pale(q.Belly), 1.8f) with { Count = 8, Lifetime = 0.9f, Spread = 90f, Lift = q.Stand };
        return BurstEffect.Make("Feathers", drift, down, puff);
    }

    // Feathers seen against a dusk sky read best near white, whatever the plumage.
    private static Color Pale(Color plumage) => Color.Lerp(plumage, Color.White, 0.6f);

    /// <summary>A fresh set of the species' clips, in this order: idle3, walk, fly, glide, deathGoToFall, inAirDeathGoToFall.</summary>
    public static AnimationClip[] Clips(BirdSpecies species) => new BirdModel(species).Clips();
}
