using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;

/// <summary>
/// Beside a <see cref="RunningScript"/>: a shot heard nearby (<see cref="ShotAlarm"/>) or a hit sends
/// the animal running away from the danger for a few seconds, then it settles back to wandering. The
/// kill itself stays with the animal's <see cref="DamageManager"/>.
/// </summary>
public sealed class Startle : Component, IShotHeard
{
    /// <summary>Seconds of flight before the animal settles back to wandering.</summary>
    public float fleeSeconds = 5f;

    /// <summary>How far from the danger the animal makes for (beyond what a flight covers, so it runs the whole time).</summary>
    public float fleeDistance = 100f;

    private RunningScript? wanderer;

    /// <summary>Runs away from <paramref name="danger"/>; a new fright restarts the flight's clock.</summary>
    public void Flee(Vector3 danger)
    {
        if (Runner is not { isDead: 0 or 1 } runner)
        {
            return;
        }

        var position = Transform.Position;
        var away = new Vector3(position.X - danger.X, 0f, position.Z - danger.Z);
        if (away.LengthSquared() < 1e-6f)
        {
            // Danger right on it: bolt the way it faces.
            away = Transform.Forward with { Y = 0f };
            away = away.LengthSquared() < 1e-6f ? Vector3.UnitZ : away;
        }

        var target = position + (Vector3.Normalize(away) * fleeDistance);
        runner.targetPosition = (runner.ground?.ClampToArea(target) ?? target) with { Y = position.Y };

        // Held through the flight: the wander step must not draw a new target until the animal settles.
        runner.timethink = int.MaxValue;
        runner.isDead = 1;
        CancelCall(nameof(Settle));
        CallLater(nameof(Settle), fleeSeconds);
    }

    /// <summary>A shot heard nearby: the animal flees from it.</summary>
    public void Alarm(Vector3 danger) => Flee(danger);

    /// <summary>Ends a flight: back to walking pace and gait, and a fresh wander target.</summary>
    public void Settle()
    {
        if (Runner is { isDead: 1 } runner)
        {
            runner.isDead = 0;
            runner.Speed = RunningScript.WalkSpeed;
            runner.timethink = 0;

            // The wander step keeps a running clip going, so the walk has to be asked for here.
            SceneObject.GetComponentInChildren<LegacyAnimation>()?.CrossFade("walk");
        }
    }

    /// <summary>Receiver of the firer's "hitvector": flinch, then flee from the shooter (or from the hit when there is no player).</summary>
    public void hitvector(Vector3 point)
    {
        if (Runner is { isDead: 0 or 1 } runner)
        {
            runner.GetHit();
        }

        Flee(Engine.FindWithTag("Player")?.Transform.Position ?? point);
    }

    // Looked up when first needed: the template may add the wanderer after this.
    private RunningScript? Runner => wanderer is { IsAlive: true } ? wanderer : wanderer = GetComponent<RunningScript>();
}
