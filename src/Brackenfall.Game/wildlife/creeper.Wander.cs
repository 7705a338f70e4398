using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Navigation;

/// <summary>The creeper's wandering: wall probes that turn it away from what is ahead, and a new target around its start now and then.</summary>
public sealed partial class creeper
{
    /// <summary>How far above its feet the wall probes start.</summary>
    public const float ProbeHeight = 1f;

    /// <summary>The turn (degrees at the single rate) a wall ahead sets off.</summary>
    public const float WallTurn = 50f;

    /// <summary>One frame of wandering: away from walls, and every <see cref="wanderTimer"/> seconds toward a new point near the start.</summary>
    public void dowander()
    {
        var dt = Engine.Time.DeltaTime;
        agent?.Resume();
        var origin = Transform.Position + (Vector3.UnitY * ProbeHeight);
        var right = Transform.Right;
        var ahead = Probe(origin, Transform.Forward);
        var rightHit = Probe(origin, right);
        var leftHit = Probe(origin, -right);
        var steered = false;
        if (ahead)
        {
            Turn(rightHit ? -WallTurn : WallTurn, dt);
            LetAgentTurn(false);
            if (rightHit)
            {
                Turn(-WallTurn, dt);
                steered = true;
            }
            else if (leftHit)
            {
                Turn(WallTurn, dt);
                steered = true;
            }
        }

        if (!steered)
        {
            LetAgentTurn(true);
        }

        timer += dt;
        if (agent is not null)
        {
            agent.Speed = walkspeed;
        }

        if (timer >= wanderTimer)
        {
            NewWanderTarget();
            timer = 0f;
        }
    }

    private void NewWanderTarget()
    {
        if (RandomNavSphere(startposition, wanderRadius, NavSurface.AllAreas) is { } next)
        {
            if (agent is not null)
            {
                agent.Destination = next;
            }

            return;
        }

        // No walkable ground near the start this time: it keeps heading where it was going.
        if (!reportedNoGround)
        {
            reportedNoGround = true;
            Engine.Log.Warning($"{SceneObject.Name} found no walkable ground within {wanderRadius:0.#} m of {startposition}; it keeps its last destination.");
        }
    }

    private bool Probe(Vector3 origin, Vector3 direction) =>
        Engine.Physics.Raycast(origin, direction, walltreshold, mask, out _);

    private void Turn(float degrees, float dt) =>
        Transform.LocalEulerAngles += new Vector3(0f, degrees, 0f) * GameMath.Clamp01(2f * dt);

    private void LetAgentTurn(bool on)
    {
        if (agent is not null)
        {
            agent.UpdateRotation = on;
        }
    }
}
