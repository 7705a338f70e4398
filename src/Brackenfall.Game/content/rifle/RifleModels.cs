using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;

/// <summary>The four rifles as display pieces, for stands and cards outside the hunt.</summary>
public static class RifleModels
{
    /// <summary>The number of rifles (weapons 0 to 3).</summary>
    public const int Count = RifleBodies.Count;

    /// <summary>
    /// Builds rifle <paramref name="weapon"/> (0 to 3) alone as a display piece under <paramref name="parent"/>: the
    /// same model on the default layer, its origin at the middle of its length, without hands, flash or clips.
    /// </summary>
    public static SceneObject BuildShowpiece(Engine engine, Transform? parent, int weapon)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var body = RifleBodies.For(weapon);
        var root = Rifle.Part(engine, body.Name, parent, Vector3.Zero, null, Layers.Default);

        // Centred on its length (butt at about −0.35 m, muzzle at its own length), so a turning stand spins it about its middle.
        var centre = Rifle.Part(engine, RifleParts.Kick, root.Transform, new Vector3(0f, 0f, -(body.Muzzle.Z - 0.35f) / 2f), null, Layers.Default);
        Rifle.AddParts(engine, body, centre.Transform, Layers.Default);
        return root;
    }

    /// <summary>The name rifle <paramref name="weapon"/> (0 to 3) is shown by.</summary>
    public static string NameOf(int weapon) => RifleBodies.For(weapon).Name;
}
