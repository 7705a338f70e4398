using System.Numerics;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Physics;

/// <summary>
/// An upright capsule moved by the game, not by forces: each <see cref="Move"/> collides with the
/// static world and slides along it, climbs steps up to <see cref="StepOffset"/> and slopes up to
/// <see cref="SlopeLimit"/>, and reports whether it stands on the ground. It collides with static and
/// kinematic colliders (terrain, trees, animals) but not with rigid bodies, which neither push it nor are
/// pushed. Gravity is the game's to add to the motion.
/// </summary>
public sealed class CharacterController : Component
{
    /// <summary>Capsule radius.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>Capsule height, caps included.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>Capsule centre in the object's space.</summary>
    public Vector3 Center { get; set; } = new(0f, 1f, 0f);

    /// <summary>The highest step it walks up without jumping.</summary>
    public float StepOffset { get; set; } = 0.35f;

    /// <summary>The steepest slope in degrees it walks up.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>A thin margin kept from surfaces, so it never starts a move inside one.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>The layers it collides with.</summary>
    public int CollisionMask { get; set; } = Layers.All;

    /// <summary>Whether the last move ended standing on ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The velocity of the last move (distance moved over that frame's time).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Which sides touched something during the last move.</summary>
    public CollisionSides Sides { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (this frame's displacement), colliding and sliding.</summary>
    public CollisionSides Move(Vector3 motion)
    {
        if (!(float.IsFinite(motion.X) && float.IsFinite(motion.Y) && float.IsFinite(motion.Z)))
        {
            motion = Vector3.Zero;
        }

        var start = Transform.TransformDirection(Center) + Transform.Position;
        var end = start + motion;
        var sides = CollisionSides.None;
        var grounded = false;
        var queries = Engine.Physics.Queries;
        if (queries.BeginCharacter(CollisionMask, Transform) is { } world)
        {
            var radius = MathF.Max(0.01f, Radius);
            var halfLength = MathF.Max(0f, (Height * 0.5f) - radius);
            var mover = new CapsuleMover(queries, world, radius, halfLength, MathF.Max(1e-3f, SkinWidth), MathF.Max(0f, StepOffset), SlopeLimit);
            (end, sides, grounded) = mover.Move(start, motion, IsGrounded);
        }

        Transform.Position += end - start;
        var dt = Engine.Time.DeltaTime;
        Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        IsGrounded = grounded;
        Sides = sides;
        return sides;
    }
}
