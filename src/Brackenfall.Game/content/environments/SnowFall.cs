using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// Falling snow around the player: a wide emitter kept above the camera that draws the world. The
/// flakes live in the world, so walking on leaves the falling ones behind and new ones come ahead.
/// </summary>
internal sealed class SnowFall : Component
{
    private const float Above = 14f;
    private const int Layers = 12;

    private readonly List<Camera> cameras = [];
    private Camera? view;
    private bool filled;

    /// <summary>Adds a snowfall to the scene.</summary>
    public static void Create(Engine engine)
    {
        var holder = engine.CreateObject("Snowfall");

        // Pointing straight down: the emitter's forward is the way the flakes leave it.
        holder.Transform.Rotation = GameMath.FromEulerDegrees(90f, 0f, 0f);
        var flakes = holder.AddComponent<ParticleSystem>();
        flakes.StartColor = Color.White.WithAlpha(0.9f);
        flakes.EndColor = Color.White.WithAlpha(0.6f);
        flakes.StartSize = 0.12f;
        flakes.EndSize = 0.1f;
        flakes.SizeVariation = 0.4f;
        flakes.Lifetime = 9f;
        flakes.Speed = 1.5f;
        flakes.SpeedVariation = 0.3f;
        flakes.SpreadAngle = 12f;
        flakes.EmitterRadius = 18f;
        flakes.Acceleration = new Vector3(0.12f, 0f, 0.06f);
        flakes.EmissionRate = 110f;
        flakes.MaxParticles = 1100;
        flakes.Play();
        holder.AddComponent<SnowFall>();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (view is not { IsAlive: true } || !view.SceneObject.ActiveInHierarchy)
        {
            view = FindWorldCamera();
            if (view is null)
            {
                return;
            }
        }

        var eye = view.Transform.Position;
        if (!filled && SceneObject.GetComponent<ParticleSystem>() is { } flakes)
        {
            // The first time, fill the air at every height at once rather than wait for the first flakes to come down.
            filled = true;
            for (var i = 0; i < Layers; i++)
            {
                Transform.Position = eye + new Vector3(0f, Above * i / Layers, 0f);
                flakes.Emit(flakes.MaxParticles / Layers);
            }
        }

        Transform.Position = eye + new Vector3(0f, Above, 0f);
    }

    // The camera that clears the sky draws the world; overlay cameras (the weapon's) only add to it.
    private Camera? FindWorldCamera()
    {
        cameras.Clear();
        Engine.FindAll(cameras);
        Camera? best = null;
        foreach (var c in cameras)
        {
            if (c.ClearMode == CameraClear.SkyAndDepth && c.SceneObject.ActiveInHierarchy && (best is null || c.Depth < best.Depth))
            {
                best = c;
            }
        }

        return best;
    }
}
