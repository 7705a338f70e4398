using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// A rifle's few spent cases, built when the rifle is armed and thrown again in turn, so firing creates
/// no objects. A thrown case shows for <see cref="Seconds"/> and then waits, hidden and weightless, far
/// below the ground until its next turn.
/// </summary>
internal sealed class SpentCases
{
    /// <summary>How long a thrown case stays in sight.</summary>
    public const float Seconds = 5f;

    /// <summary>Cases in turn: enough for the quickest rifle's cases to lie their full time or nearly.</summary>
    public const int Count = 8;

    // Far under every ground, a metre apart so the parked cases never touch.
    private static readonly Vector3 Parking = new(0f, -500f, 0f);

    private readonly SceneObject[] cases = new SceneObject[Count];
    private readonly RigidBody?[] bodies = new RigidBody?[Count];
    private readonly MeshRenderer?[] looks = new MeshRenderer?[Count];
    private readonly double[] hideAt = new double[Count];
    private int next;

    /// <summary>Builds the cases from <paramref name="shell"/>, parked.</summary>
    public SpentCases(Engine engine, Template shell)
    {
        for (var i = 0; i < Count; i++)
        {
            cases[i] = engine.Instantiate(shell);
            bodies[i] = cases[i].GetComponent<RigidBody>();
            looks[i] = cases[i].GetComponent<MeshRenderer>();
            Park(i);
        }
    }

    /// <summary>Throws the case whose turn it is from the port at <paramref name="port"/>; now is the hunt's scaled time.</summary>
    public void Throw(Transform port, double now)
    {
        var i = next;
        next = (next + 1) % Count;
        var t = cases[i].Transform;
        t.Position = port.Position;
        t.Rotation = port.Rotation;
        hideAt[i] = now + Seconds;
        if (looks[i] is { } look)
        {
            look.Enabled = true;
        }

        if (bodies[i] is not { } body)
        {
            return;
        }

        body.UseGravity = true;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;

        // As accelerations: a real 12 g case pushed with these as forces would leave at over 100 m/s
        // and spin at millions of radians a second; this way it flicks out at about 1.4 m/s, tumbling.
        body.AddRelativeForce(Firearm.ShellForce, ForceMode.Acceleration);
        body.AddRelativeTorque(Firearm.ShellTorque, ForceMode.Acceleration);
    }

    /// <summary>Parks the cases whose time in sight is over.</summary>
    public void Tidy(double now)
    {
        for (var i = 0; i < Count; i++)
        {
            if (hideAt[i] <= now)
            {
                Park(i);
            }
        }
    }

    private void Park(int i)
    {
        hideAt[i] = double.PositiveInfinity;
        if (cases[i].IsDestroyed)
        {
            return;
        }

        cases[i].Transform.Position = Parking + (Vector3.UnitX * i);
        if (looks[i] is { } look)
        {
            look.Enabled = false;
        }

        if (bodies[i] is { } body)
        {
            body.UseGravity = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
