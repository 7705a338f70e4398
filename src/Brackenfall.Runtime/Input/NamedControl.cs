using System.Collections.Immutable;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Input;

/// <summary>The live state of one named axis or button, worked out once per poll.</summary>
internal sealed class NamedControl(ControlMapping mapping)
{
    /// <summary>How fast the smoothed value follows keys and buttons, in units a second.</summary>
    public const float Sensitivity = 3f;

    /// <summary>The reading past which an axis counts as a held button (a trigger half pulled, a stick half pushed).</summary>
    public const float PressThreshold = 0.5f;

    /// <summary>How long a held repeating control waits before its first repeat, in seconds.</summary>
    public const float RepeatDelay = 0.4f;

    /// <summary>The time between repeats after that.</summary>
    public const float RepeatInterval = 0.1f;

    private float smoothedDigital;
    private float repeatTimer;

    /// <summary>The device inputs read at each poll; the player's key bindings replace them.</summary>
    public ImmutableArray<InputBinding> Bindings { get; set; } = mapping.Bindings;

    /// <summary>The inputs the control was made with.</summary>
    public ImmutableArray<InputBinding> Defaults => mapping.Bindings;

    public bool Clamped => mapping.Clamped;

    /// <summary>Held by an on-screen control until it lets go.</summary>
    public bool VirtualHeld { get; set; }

    /// <summary>Set by an on-screen control; it stays until changed.</summary>
    public float VirtualAxis { get; set; }

    public float Raw { get; private set; }

    public float Value { get; private set; }

    public bool Held { get; private set; }

    public bool Pressed { get; private set; }

    public bool Released { get; private set; }

    /// <summary>
    /// Takes this poll's summed readings: <paramref name="digital"/> from keys and buttons (−1..1),
    /// <paramref name="analog"/> from sticks, mouse and on-screen axes. The stronger of the two wins.
    /// </summary>
    public void Update(float digital, float analog, float deltaTime)
    {
        // Reversing snaps to 0 first, so strafing the other way does not drift through the old direction.
        if (digital != 0f && smoothedDigital != 0f && MathF.Sign(digital) != MathF.Sign(smoothedDigital))
        {
            smoothedDigital = 0f;
        }

        smoothedDigital = GameMath.MoveTowards(smoothedDigital, digital, Sensitivity * deltaTime);
        Raw = MathF.Abs(digital) >= MathF.Abs(analog) ? digital : analog;
        Value = MathF.Abs(smoothedDigital) >= MathF.Abs(analog) ? smoothedDigital : analog;

        var wasHeld = Held;
        Held = MathF.Abs(Raw) > PressThreshold;
        Pressed = Held && !wasHeld;
        Released = wasHeld && !Held;
        if (!mapping.Repeats || !Held)
        {
            return;
        }

        // A menu cursor steps once on a press, again after a pause, then steadily.
        if (Pressed)
        {
            repeatTimer = RepeatDelay;
            return;
        }

        repeatTimer -= deltaTime;
        if (repeatTimer <= 0f)
        {
            Pressed = true;
            repeatTimer += RepeatInterval;
        }
    }
}
