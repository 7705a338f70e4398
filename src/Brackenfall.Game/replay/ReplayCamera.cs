using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>Where the replay's camera stands: close behind the bullet in flight, then off to the side of the impact.</summary>
public static class ReplayCamera
{
    /// <summary>Just behind, above and to the right of the bullet, looking down its path.</summary>
    public static KeptPose Chase(Vector3 bullet, Vector3 direction)
    {
        var right = Side(direction);
        var position = bullet - (direction * 1.2f) + (Vector3.UnitY * 0.2f) + (right * 0.25f);
        return new KeptPose(position, GameMath.LookRotation(bullet + (direction * 4f) - position));
    }

    /// <summary>A few metres short of the impact and off to one side, looking at the animal.</summary>
    public static KeptPose Watch(Vector3 impact, Vector3 direction, Vector3 animal)
    {
        var level = new Vector3(direction.X, 0f, direction.Z);
        level = level.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(level);
        var position = impact - (level * 3.4f) + (Side(level) * 2.4f) + (Vector3.UnitY * 1.4f);
        return new KeptPose(position, GameMath.LookRotation(animal + (Vector3.UnitY * 0.3f) - position));
    }

    private static Vector3 Side(Vector3 direction)
    {
        var side = Vector3.Cross(Vector3.UnitY, direction);
        return side.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(side);
    }
}
