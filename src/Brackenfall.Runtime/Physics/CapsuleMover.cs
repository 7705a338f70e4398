using System.Numerics;
using Jitter2;

namespace Brackenfall.Runtime.Physics;

/// <summary>
/// Collide-and-slide for an upright capsule against static and kinematic world: rise (jump and step
/// up), slide sideways, come down (undo the step, fall, slide off steep ground), snap to ground below.
/// </summary>
internal readonly struct CapsuleMover(SceneQueries queries, World world, float radius, float halfLength, float skin, float stepOffset, float slopeLimitDegrees)
{
    private const int MaxSlides = 4;

    // How far below the skin the end-of-move ground check looks.
    private const float GroundReach = 0.02f;

    private readonly float minGroundY = MathF.Cos(float.DegreesToRadians(Math.Clamp(slopeLimitDegrees, 0f, 90f))) - 1e-4f;

    /// <summary>Moves the capsule centred on <paramref name="center"/> by <paramref name="motion"/>.</summary>
    public (Vector3 Center, CollisionSides Sides, bool Grounded) Move(Vector3 center, Vector3 motion, bool wasGrounded)
    {
        center = queries.Depenetrate(world, radius, halfLength, center, skin * 0.5f);
        var walking = new Vector3(motion.X, 0f, motion.Z).LengthSquared() > 1e-12f;
        var step = wasGrounded && walking ? stepOffset : 0f;
        var result = Walk(center, motion, step, wasGrounded);
        if (step > 0f && !result.Grounded && result.Center.Y > center.Y + 1e-3f)
        {
            // The step lifted it onto ground too steep to stand on: that is climbing a slope, not a step.
            result = Walk(center, motion, 0f, wasGrounded);
        }

        return result;
    }

    private CollisionSides Side(Vector3 normal) =>
        normal.Y >= minGroundY ? CollisionSides.Below : normal.Y < -0.3f ? CollisionSides.Above : CollisionSides.Sides;

    private (Vector3 Center, CollisionSides Sides, bool Grounded) Walk(Vector3 p, Vector3 motion, float step, bool wasGrounded)
    {
        // Ground higher than a step above the feet is never stood on, however level it is.
        var highestGround = p.Y - halfLength - radius + stepOffset + skin;
        var sides = CollisionSides.None;
        var jump = MathF.Max(motion.Y, 0f);
        var lifted = Rise(p, jump + step, ref sides);
        var stepped = MathF.Max(0f, lifted.Y - p.Y - jump);
        var moved = Slide(lifted, new Vector3(motion.X, 0f, motion.Z), ref sides);
        moved = Descend(moved, stepped + MathF.Max(-motion.Y, 0f), highestGround, ref sides, out var grounded);
        if (!grounded)
        {
            grounded = wasGrounded && motion.Y <= 0f
                ? Snap(ref moved, highestGround)
                : OnGround(moved, skin + GroundReach, highestGround);
        }

        return (moved, grounded ? sides | CollisionSides.Below : sides, grounded);
    }

    private Vector3 Rise(Vector3 p, float distance, ref CollisionSides sides)
    {
        if (distance <= 0f)
        {
            return p;
        }

        if (!queries.SweepCapsule(world, radius, halfLength, p, Vector3.UnitY, distance + skin, out var hit))
        {
            return p + (Vector3.UnitY * distance);
        }

        if (hit.StartsInside)
        {
            return p;
        }

        sides |= CollisionSides.Above;
        return p + (Vector3.UnitY * Math.Clamp(hit.Distance - skin, 0f, distance));
    }

    private Vector3 Slide(Vector3 p, Vector3 motion, ref CollisionSides sides)
    {
        var remaining = motion;
        for (var i = 0; i < MaxSlides; i++)
        {
            var outcome = Advance(ref p, remaining, out var direction, out var length, out var travel, out var hit);
            if (outcome == SweepOutcome.Clear)
            {
                break;
            }

            if (outcome == SweepOutcome.PushedOut)
            {
                continue;
            }

            var normal = hit.Normal;
            sides |= Side(normal);
            if (normal.Y < minGroundY)
            {
                // A wall, or ground too steep to walk up: slide along it level, never up it.
                normal = new Vector3(normal.X, 0f, normal.Z);
                if (normal.LengthSquared() < 1e-8f)
                {
                    break;
                }

                normal = Vector3.Normalize(normal);
            }

            remaining = direction * (length - travel);
            remaining -= Vector3.Dot(remaining, normal) * normal;
            if (Vector3.Dot(remaining, motion) <= 0f)
            {
                break;
            }
        }

        return p;
    }

    private Vector3 Descend(Vector3 p, float distance, float highestGround, ref CollisionSides sides, out bool landed)
    {
        landed = false;
        var remaining = new Vector3(0f, -distance, 0f);
        for (var i = 0; i < MaxSlides; i++)
        {
            var outcome = Advance(ref p, remaining, out var direction, out var length, out var travel, out var hit);
            if (outcome == SweepOutcome.Clear)
            {
                break;
            }

            if (outcome == SweepOutcome.PushedOut)
            {
                continue;
            }

            if (GroundNormal(hit, p, highestGround).Y >= minGroundY)
            {
                landed = true;
                break;
            }

            // Too steep to stand on: slide down along it.
            sides |= Side(hit.Normal);
            remaining = direction * (length - travel);
            remaining -= Vector3.Dot(remaining, hit.Normal) * hit.Normal;
            if (remaining.Y > -1e-6f)
            {
                break;
            }
        }

        return p;
    }

    /// <summary>
    /// One sweep along what is left of a move: all the way when nothing is in the way, out of an
    /// overlap when it starts inside something, else up to the skin of what blocks it.
    /// </summary>
    private SweepOutcome Advance(ref Vector3 p, Vector3 remaining, out Vector3 direction, out float length, out float travel, out SweepHit hit)
    {
        length = remaining.Length();
        direction = Vector3.Zero;
        travel = 0f;
        hit = default;
        if (length < 1e-6f)
        {
            return SweepOutcome.Clear;
        }

        direction = remaining / length;
        if (!queries.SweepCapsule(world, radius, halfLength, p, direction, length + skin, out hit))
        {
            p += remaining;
            return SweepOutcome.Clear;
        }

        if (hit.StartsInside)
        {
            p = queries.Depenetrate(world, radius, halfLength, p, skin * 0.5f);
            return SweepOutcome.PushedOut;
        }

        travel = Math.Clamp(hit.Distance - skin, 0f, length);
        p += direction * travel;
        return SweepOutcome.Blocked;
    }

    /// <summary>Keeps a walking capsule on the ground when the ground falls away less than a step (downhill, over bumps); returns whether it stands on ground.</summary>
    private bool Snap(ref Vector3 p, float highestGround)
    {
        if (!queries.SweepCapsule(world, radius, halfLength, p, -Vector3.UnitY, stepOffset + skin, out var hit) ||
            hit.StartsInside || GroundNormal(hit, p, highestGround).Y < minGroundY)
        {
            return false;
        }

        p.Y -= MathF.Max(0f, hit.Distance - skin);
        return true;
    }

    private bool OnGround(Vector3 p, float reach, float highestGround)
    {
        if (!queries.SweepCapsule(world, radius, halfLength, p, -Vector3.UnitY, reach, out var hit))
        {
            return false;
        }

        return hit.StartsInside || GroundNormal(hit, p, highestGround).Y >= minGroundY;
    }

    /// <summary>
    /// The normal of the ground under a sweep's contact. At an edge (a step's lip) the sweep's normal is
    /// tilted though the ground on either side is flat, so short rays just to either side of the contact
    /// read the surfaces themselves, and the most level one no higher than <paramref name="highestGround"/> counts.
    /// </summary>
    private Vector3 GroundNormal(SweepHit hit, Vector3 center, float highestGround)
    {
        var best = hit.Normal;
        if (best.Y >= minGroundY)
        {
            return best;
        }

        var origin = hit.Point + (Vector3.UnitY * 0.05f);
        var inward = new Vector3(center.X - hit.Point.X, 0f, center.Z - hit.Point.Z);
        var length = inward.Length();
        if (length < 1e-4f)
        {
            return Level(origin, best, highestGround);
        }

        inward /= length;
        best = Level(origin + (inward * MathF.Min(0.01f, length)), best, highestGround);
        return Level(origin - (inward * 0.01f), best, highestGround);
    }

    private Vector3 Level(Vector3 origin, Vector3 best, float highestGround) =>
        queries.Cast(world, origin, -Vector3.UnitY, 0.1f, out var ray) && ray.Distance > 1e-4f &&
        ray.Point.Y <= highestGround && ray.Normal.Y > best.Y
            ? ray.Normal
            : best;
}
