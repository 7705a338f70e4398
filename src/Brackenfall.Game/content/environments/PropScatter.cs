using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// Scatters props over a ground into one instanced renderer per kind, keeping the trail, starts and
/// spawn points free, and gives the solid ones a collider where the player, animals and bullets can reach them.
/// </summary>
internal sealed class PropScatter(Engine engine, EnvironmentRecipe recipe, HeightGrid ground, HuntLayout layout, GameRandom random)
{
    // Solid props this far outside the playable area still get colliders: bullets fly on past its edge.
    private const float ColliderReach = 25f;

    // Trunks keep this much air between them, so no two grow out of one another.
    private const float TrunkGap = 0.8f;

    private const float EdgeMargin = 3f;

    private readonly Dictionary<string, StaticColliderSet> colliders = [];

    /// <summary>Where the solid props stand.</summary>
    public BlockerMap Blockers { get; } = new(ground.Min);

    /// <summary>How many trunks and rocks were given a collider shape.</summary>
    public int ColliderCount { get; private set; }

    /// <summary>Places one kind of prop under one instanced renderer.</summary>
    public void Scatter(PropKind prop)
    {
        var renderer = engine.CreateObject(prop.Name).AddComponent<InstancedMeshRenderer>();
        renderer.Mesh = prop.Mesh;
        renderer.MaxDistance = prop.MaxDistance;
        var edge = -ground.Min - EdgeMargin;
        var placed = 0;
        for (var attempt = 0; placed < prop.Count && attempt < prop.Count * 20; attempt++)
        {
            var x = random.Range(-edge, edge);
            var z = random.Range(-edge, edge);
            var site = new PropSite(new Vector3(x, ground.HeightAt(x, z), z), ground.Normal(x, z), recipe.Trail.Distance(x, z), recipe.BeyondArea(x, z));
            if (random.Value > prop.Chance(site))
            {
                continue;
            }

            var (position, rotation, scale) = Pose(prop, site);
            var foot = prop.Obstacle is { } solid ? solid.FootRadius * MathF.Max(scale.X, scale.Z) : 0f;
            if (layout.KeepsClear(x, z, prop.Clearance + foot))
            {
                continue;
            }

            if (prop.Obstacle is { } obstacle)
            {
                if (Blockers.Overlaps(x, z, foot + TrunkGap))
                {
                    continue;
                }

                Blockers.Add(x, z, foot);
                if (site.BeyondArea < ColliderReach)
                {
                    AddCollider(obstacle, position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, YawOf(rotation)), scale);
                }
            }

            renderer.Add(position, rotation, scale);
            placed++;
        }
    }

    private static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z);
    }

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) Pose(PropKind prop, PropSite site)
    {
        var s = random.Range(prop.MinScale, prop.MaxScale);
        var turn = GameMath.FromEulerDegrees(0f, random.Range(0f, 360f), 0f);
        if (prop.Pose == PropPose.Upright)
        {
            // Sunk a little so the downhill side of a trunk never floats.
            return (site.Ground - new Vector3(0f, 0.1f * s, 0f), turn, new Vector3(s));
        }

        var scale = new Vector3(s * random.Range(0.8f, 1.5f), s * random.Range(0.5f, 0.9f), s * random.Range(0.8f, 1.4f));
        var tilt = GameMath.FromEulerDegrees(random.Range(-12f, 12f), 0f, random.Range(-12f, 12f));
        return (site.Ground - new Vector3(0f, 0.25f * scale.Y, 0f), tilt * turn, scale);
    }

    private void AddCollider(PropObstacle solid, Vector3 position, Quaternion yaw, Vector3 scale)
    {
        if (!colliders.TryGetValue(solid.Tag, out var set))
        {
            // One object per surface holds every shape of it, so the rifle reads the surface from the object's tag.
            var holder = engine.CreateObject(solid.Tag == "wood" ? "Trunk colliders" : "Rock colliders");
            holder.Tag = solid.Tag;
            set = holder.AddComponent<StaticColliderSet>();
            colliders.Add(solid.Tag, set);
        }

        var centre = position + Vector3.Transform(solid.Centre * scale, yaw);
        if (solid.Shape == ObstacleShape.Trunk)
        {
            set.AddCapsule(centre, solid.Size.X * 0.5f * scale.X, solid.Size.Y * scale.Y);
        }
        else
        {
            set.AddBox(centre, solid.Size * scale, yaw);
        }

        ColliderCount++;
    }
}
