using System.Numerics;

/// <summary>
/// Where the rifle's parts sit, in metres in the rifle's own space: the origin is the back of the
/// receiver above the trigger, +z runs up the barrel, +y up, +x to the shooter's right.
/// </summary>
internal static class RifleLayout
{
    /// <summary>The end of the barrel.</summary>
    public static readonly Vector3 Muzzle = new(0f, 0f, 0.72f);

    /// <summary>The bolt's axis, where its body and handle turn.</summary>
    public static readonly Vector3 Bolt = new(0f, 0.008f, 0f);

    /// <summary>How far the bolt travels back when it is drawn.</summary>
    public const float BoltThrow = 0.085f;

    /// <summary>The magazine seated in its well.</summary>
    public static readonly Vector3 Magazine = new(0f, -0.035f, 0.075f);

    /// <summary>The ejection port on the right of the receiver.</summary>
    public static readonly Vector3 Port = new(0.02f, 0.012f, 0.05f);

    /// <summary>Height of the scope's axis above the bore.</summary>
    public const float ScopeHeight = 0.046f;

    /// <summary>The supporting hand, under the fore-end.</summary>
    public static readonly Vector3 LeftHand = new(0f, -0.04f, 0.3f);

    /// <summary>The trigger hand, round the grip.</summary>
    public static readonly Vector3 RightHand = new(0.004f, -0.06f, -0.065f);

    /// <summary>The bolt knob, relative to the bolt's axis.</summary>
    public static readonly Vector3 Knob = new(0.046f, -0.024f, -0.045f);

    /// <summary>Where the trigger hand goes to hold the knob (its fingers round it from the right and below).</summary>
    public static readonly Vector3 OnKnob = Bolt + Knob + new Vector3(0.012f, -0.012f, 0f);
}
