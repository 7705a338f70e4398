using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>
/// A few copies of a burst effect, built once and set off again in turn where they are wanted, so a
/// shot's dust or blood creates no objects. The copies wait far below the ground between bursts.
/// </summary>
public sealed class EffectRing
{
    // Under every ground: the burst each copy makes as it is built is never seen.
    private static readonly Vector3 Parking = new(0f, -500f, 0f);

    private readonly Engine engine;
    private readonly Template effect;
    private readonly SceneObject[] copies;
    private readonly BurstOnStart[][] bursts;
    private readonly List<BurstOnStart> found = [];
    private int next;

    /// <summary>Builds <paramref name="count"/> copies of <paramref name="effect"/>, kept instead of removing themselves.</summary>
    public EffectRing(Engine engine, Template effect, int count)
    {
        (this.engine, this.effect) = (engine, effect);
        copies = new SceneObject[Math.Max(1, count)];
        bursts = new BurstOnStart[copies.Length][];
        for (var i = 0; i < copies.Length; i++)
        {
            Build(i);
        }
    }

    /// <summary>Sets off the copy whose turn it is at <paramref name="position"/>, turned by <paramref name="rotation"/>, and returns it.</summary>
    public SceneObject Play(Vector3 position, Quaternion rotation)
    {
        var i = next;
        next = (next + 1) % copies.Length;
        if (copies[i].IsDestroyed)
        {
            // It rode on something that has gone since; a new one replaces it (its own burst is the one wanted).
            Build(i, position, rotation);
            return copies[i];
        }

        copies[i].Transform.SetParent(null, keepWorldPlacement: false);
        copies[i].Place(position, rotation);
        foreach (var burst in bursts[i])
        {
            burst.Emit();
        }

        return copies[i];
    }

    private void Build(int i) => Build(i, Parking, Quaternion.Identity);

    private void Build(int i, Vector3 position, Quaternion rotation)
    {
        copies[i] = engine.Instantiate(effect, position, rotation);
        engine.CancelDestroy(copies[i]);
        found.Clear();
        copies[i].GetComponentsInChildren(found);
        bursts[i] = [.. found];
    }
}
