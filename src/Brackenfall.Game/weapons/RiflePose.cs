using System.Numerics;

/// <summary>
/// The poses of the hunting rifle model in front of the weapon camera, for the scene to give the
/// rifle: the rifle's own defaults leave them to the scene and its pose speed at 0, which holds it still.
/// </summary>
public static class RiflePose
{
    /// <summary>Muzzle tilt while running, degrees: down, and across the body.</summary>
    public const float RunPitch = 20f;
    public const float RunYaw = -15f;

    /// <summary>Metres a second between poses: hip to aim (about 0.55 m) takes a quarter of a second, and the run tilt settles in about a third.</summary>
    public const float Speed = 2.2f;

    /// <summary>At the hip, where the model is built.</summary>
    public static Vector3 Hip => Rifle.HipPosition;

    /// <summary>Aimed: the scope's axis on the camera's axis.</summary>
    public static Vector3 Aim => Rifle.AimPosition;

    /// <summary>Running: a little lower, nearer and further right than the hip.</summary>
    public static Vector3 Run => Rifle.HipPosition + new Vector3(0.02f, -0.03f, -0.02f);

    /// <summary>Lowered out of sight below the hip.</summary>
    public static Vector3 Retracted => Rifle.HipPosition + new Vector3(0f, -0.25f, -0.05f);

    /// <summary>Gives <paramref name="rifle"/> these poses and its pose speed, and puts it at the hip.</summary>
    public static void ApplyTo(sniper rifle)
    {
        ArgumentNullException.ThrowIfNull(rifle);
        rifle.normalposition = Hip;
        rifle.aimposition = Aim;
        rifle.runposition = Run;
        rifle.retractPos = Retracted;
        rifle.runXrotation = RunPitch;
        rifle.runYrotation = RunYaw;
        rifle.speed = Speed;
        rifle.Transform.LocalPosition = Hip;
    }
}
