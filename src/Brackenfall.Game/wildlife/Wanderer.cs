using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>
/// What the two ground wanderers share: choosing a target around the player and steering toward it
/// on the ground, leaning gently with the slope.
/// </summary>
internal sealed class Wanderer
{
    /// <summary>Wander targets lie up to this many metres from the player along x and z.</summary>
    public const int Reach = 400;

    // How fast the body's lean follows the slope (per second): a walk over a ridge rolls, it does not snap.
    private const float LeanRate = 4f;

    private Vector3 up = Vector3.UnitY;

    /// <summary>The ground; null keeps the animal at its own height, wherever the target lies.</summary>
    public AnimalGround? Ground { get; set; }

    /// <summary>A new target: the player's position (or the animal's, without a player) moved by whole metres within the reach, inside the area, at the animal's height.</summary>
    public Vector3 NewTarget(Engine engine, Transform self)
    {
        var centre = engine.FindWithTag("Player")?.Transform.Position ?? self.Position;
        var i = engine.Random.Range(-Reach, Reach);
        var k = engine.Random.Range(-Reach, Reach);
        var target = new Vector3(centre.X + i, 0f, centre.Z + k);
        return (Ground?.ClampToArea(target) ?? target) with { Y = self.Position.Y };
    }

    /// <summary>Turns toward <paramref name="target"/> by <paramref name="turn"/> × frame time and moves toward it by at most <paramref name="speed"/> × frame time, then settles on the ground.</summary>
    public void Steer(Transform self, Vector3 target, float speed, float turn, float dt)
    {
        var position = self.Position;
        var heading = Heading(self.Rotation);
        var toTarget = new Vector3(target.X - position.X, 0f, target.Z - position.Z);

        // At the target there is no direction to face: keep the heading rather than swing to the north.
        if (toTarget.LengthSquared() > 1e-12f)
        {
            heading = GameMath.Lerp(heading, GameMath.LookRotation(Vector3.Normalize(toTarget)), turn * dt);
        }

        position = GameMath.MoveTowards(position, target with { Y = position.Y }, speed * dt);
        if (Ground is null)
        {
            self.Position = position;
            self.Rotation = heading;
            return;
        }

        position.Y = Ground.HeightAt(position.X, position.Z);
        up = Vector3.Normalize(Vector3.Lerp(up, Ground.Normal(position.X, position.Z), GameMath.Clamp01(LeanRate * dt)));
        self.Position = position;
        self.Rotation = Lean(up) * heading;
    }

    /// <summary>The level part of a rotation: its turn about the vertical.</summary>
    private static Quaternion Heading(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        forward.Y = 0f;
        return forward.LengthSquared() > 1e-8f ? GameMath.LookRotation(forward) : rotation;
    }

    /// <summary>The turn that tips world up onto <paramref name="normal"/>.</summary>
    private static Quaternion Lean(Vector3 normal)
    {
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        var sin = axis.Length();
        return sin < 1e-6f
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, Vector3.Dot(Vector3.UnitY, normal)));
    }
}
