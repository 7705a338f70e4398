using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;

/// <summary>
/// The quarry as content: templates of the live animals (tagged "Animal", "flesh" colliders on the
/// moving torso, neck and head, a legacy animation with their clips), of their dead bodies, and of
/// the death effect. A template makes its meshes and clips once and shares them among its copies, so
/// keep the template rather than asking for a new one per animal.
/// </summary>
public static class Quarry
{
    /// <summary>The walking loop (1 s; diagonal legs together).</summary>
    public const string WalkClip = "walk";

    /// <summary>The gallop loop (0.5 s).</summary>
    public const string RunClip = "run";

    /// <summary>The flinch when shot (0.3 s, once).</summary>
    public const string GetHitClip = "getHit";

    /// <summary>The fall (1.2 s, then holds the last pose).</summary>
    public const string DeathClip = "death";

    /// <summary>Head down, grazing (3 s loop).</summary>
    public const string GrazeClip = "graze";

    /// <summary>The boar's tusk hooks at close range (0.6 s loop, two strikes).</summary>
    public const string AttackClip = "attack";

    /// <summary>The tag the hunt counts live animals by.</summary>
    public const string AnimalTag = "Animal";

    /// <summary>The tag of every collider on an animal, live or dead.</summary>
    public const string FleshTag = "flesh";

    /// <summary>The species that live in <paramref name="ground"/>.</summary>
    public static IReadOnlyList<Species> Of(EnvironmentKind ground) => ground switch
    {
        EnvironmentKind.DesertCanyon => [Species.Pronghorn],
        EnvironmentKind.FrozenPines => [Species.GreyWolf],
        _ => [Species.RedDeerStag, Species.RedDeerDoe],
    };

    /// <summary>
    /// The live animal, its feet on its origin and facing +z, grazing from its start until told otherwise;
    /// <paramref name="compose"/> adds the game's components to each copy's root.
    /// </summary>
    public static Template Live(Species species, Action<SceneObject>? compose = null)
    {
        var model = new QuarryModel(species);
        var clips = model.Clips();
        return new Template(species.ToString(), engine =>
        {
            var root = model.Live(engine, clips);
            compose?.Invoke(root);
            return root;
        });
    }

    /// <summary>The dead body lying as the death clip ends, with a rigid body and one box collider that the death push throws.</summary>
    public static Template Dead(Species species, Action<SceneObject>? compose = null)
    {
        var model = new QuarryModel(species);
        return new Template(species + " (dead)", engine =>
        {
            var root = model.Dead(engine);
            compose?.Invoke(root);
            return root;
        });
    }

    /// <summary>A burst of dust and dark blood where an animal falls; it removes itself after about 2 s.</summary>
    public static Template DeathEffect() =>
        BurstEffect.Make("Death effect", BurstRecipes.FallDust, BurstRecipes.Blood with { Lift = 0.6f, Count = 18, Speed = 2.8f });

    /// <summary>A fresh set of the species' clips, in this order: walk, run, getHit, death, graze.</summary>
    public static AnimationClip[] Clips(Species species) => QuarryClips.All(QuarryBuilds.For(species));
}
