using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>Templates of short-lived effects made of particle bursts that leave along the effect's up axis and then remove themselves.</summary>
internal static class BurstEffect
{
    /// <summary>A template of <paramref name="bursts"/> together, removed once the longest has played out.</summary>
    public static Template Make(string name, params BurstRecipe[] bursts)
    {
        var longest = 0f;
        foreach (var b in bursts)
        {
            longest = MathF.Max(longest, b.Lifetime);
        }

        return new Template(name, engine =>
        {
            var root = engine.CreateObject(name);
            for (var i = 0; i < bursts.Length; i++)
            {
                var burst = engine.CreateObject($"Burst {i + 1}", root.Transform);

                // Particles leave along forward; the effect's up is the surface normal, so turn forward onto it.
                burst.Transform.LocalRotation = GameMath.FromEulerDegrees(-90f, 0f, 0f);
                burst.Transform.LocalPosition = new Vector3(0f, bursts[i].Lift, 0f);
                bursts[i].ApplyTo(burst.AddComponent<ParticleSystem>());
                burst.AddComponent<BurstOnStart>().Count = bursts[i].Count;
            }

            engine.Destroy(root, longest + 0.2f);
            return root;
        });
    }
}
