using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// A spinner: turns its object by <see cref="speed"/> × <see cref="direction"/> degrees every frame.
/// UI is drawn without rotation, so on a UI object the turn shows through its children: each child
/// box is laid on a ring round the object's centre at its share of the circle plus the object's roll,
/// so a ring of dots that fade toward the tail goes round.
/// </summary>
public sealed class Rotator : Component
{
    public Vector3 direction = new(0f, 0f, 1f);
    public float speed = 1f;

    private UiRect? ring;

    /// <summary>The object's turn about its own forward axis in degrees, counter-clockwise on screen.</summary>
    private float Roll
    {
        get
        {
            var right = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
            return MathF.Atan2(right.Y, right.X) * GameMath.Rad2Deg;
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        ring = GetComponent<UiRect>();
        Arrange();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // Per frame, not per second: the turn keeps pace with the frame rate by design.
        Transform.Rotate(direction * speed);
        Arrange();
    }

    private void Arrange()
    {
        var t = Transform;
        if (ring is not { IsAlive: true } || t.ChildCount == 0)
        {
            return;
        }

        var roll = Roll * GameMath.Deg2Rad;
        var share = MathF.Tau / t.ChildCount;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i).SceneObject.GetComponent<UiRect>() is not { } dot)
            {
                continue;
            }

            // Inside the ring's box: the dot's centre runs on the largest circle that keeps the dot in.
            var radius = (MathF.Min(ring.Size.X, ring.Size.Y) - MathF.Max(dot.Size.X, dot.Size.Y)) * 0.5f;
            var (sin, cos) = MathF.SinCos(roll + (i * share));
            dot.AnchorMin = dot.AnchorMax = dot.Pivot = new Vector2(0.5f);
            dot.Position = new Vector2(cos, -sin) * radius;
        }
    }
}
