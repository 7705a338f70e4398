using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Navigation;

/// <summary>
/// Beside a <see cref="BirdAIScript"/>: lays out the bird's round where it was put, as soon as it is
/// created: a container of three waypoints around it on walkable ground, and a run point away from
/// the hunter that a flushed bird makes for. As the bird takes flight its run point is aimed away
/// from where the hunter is then, and where it lands its round is laid again. Both go when the bird does.
/// </summary>
public sealed class BirdRound : Component
{
    /// <summary>How far the waypoints lie from where the bird was put.</summary>
    public float radius = 5f;

    /// <summary>How far from where it was put a flushed bird flies.</summary>
    public float runDistance = 28f;

    private const int Waypoints = 3;

    // Waypoints are looked for on walkable ground this far from where they were meant to be.
    private const float SampleReach = 6f;

    private SceneObject? container;
    private SceneObject? runPoint;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (GetComponent<BirdAIScript>() is not { } bird)
        {
            return;
        }

        container = Engine.CreateObject(SceneObject.Name + " round");
        for (var i = 0; i < Waypoints; i++)
        {
            Engine.CreateObject($"Waypoint {i + 1}", container.Transform);
        }

        runPoint = Engine.CreateObject(SceneObject.Name + " run point");
        LayRound();
        AimRun();
        bird.WayPointContainer = container.Transform;
        bird.RunPoint = runPoint.Transform;
        bird.takingFlight = AimRun;
        bird.landed = LayRound;
    }

    /// <summary>Puts the waypoints around where the bird is now.</summary>
    private void LayRound()
    {
        if (container is null)
        {
            return;
        }

        var here = Transform.Position;
        var random = Engine.Random;
        var start = random.Range(0f, MathF.Tau);
        container.Transform.Position = here;
        for (var i = 0; i < container.Transform.ChildCount; i++)
        {
            var (sin, cos) = MathF.SinCos(start + (i * MathF.Tau / Waypoints));
            container.Transform.GetChild(i).Position = OnGround(here + (new Vector3(cos, 0f, sin) * (radius * random.Range(0.7f, 1.2f))));
        }
    }

    /// <summary>Puts the run point <see cref="runDistance"/> from the bird, away from the hunter, a little to one side.</summary>
    private void AimRun()
    {
        if (runPoint is null)
        {
            return;
        }

        var here = Transform.Position;
        var away = here - (Engine.FindWithTag("Player")?.Transform.Position ?? (here - Transform.Forward));
        away.Y = 0f;
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitZ;
        var side = new Vector3(-away.Z, 0f, away.X) * Engine.Random.Range(-0.5f, 0.5f);
        runPoint.Transform.Position = OnGround(here + (Vector3.Normalize(away + side) * runDistance));
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Engine.Destroy(container);
        Engine.Destroy(runPoint);
    }

    /// <summary>The point moved onto walkable ground inside the hunt's area, as near as there is.</summary>
    private Vector3 OnGround(Vector3 p)
    {
        if (Engine.FindFirst<HuntTerrain>() is { } terrain)
        {
            p = terrain.ClampToArea(p);
        }

        return NavSurface.Find(Engine) is { } surface && surface.SamplePosition(p, SampleReach, out var walkable) ? walkable : p;
    }
}
