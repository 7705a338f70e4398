using System.Numerics;

/// <summary>
/// The poses of the rifle models in front of the weapon camera, for the scene to give the rifles:
/// the rifles' own defaults leave them to the scene and the hunting rifle's pose speed at 0, which holds it still.
/// </summary>
public static class RiflePose
{
    /// <summary>Muzzle tilt while running, degrees: down, and across the body.</summary>
    public const float RunPitch = 20f;
    public const float RunYaw = -15f;

    /// <summary>Metres a second between poses: hip to aim (about 0.55 m) takes a quarter of a second, and the run tilt settles in about a third.</summary>
    public const float Speed = 2.2f;

    /// <summary>The hunting rifle at the hip, where the model is built.</summary>
    public static Vector3 Hip => Rifle.HipPosition;

    /// <summary>The hunting rifle aimed: the scope's axis on the camera's axis.</summary>
    public static Vector3 Aim => Rifle.AimPosition;

    /// <summary>The hunting rifle running.</summary>
    public static Vector3 Run => Hip + RunOffset;

    /// <summary>The hunting rifle lowered.</summary>
    public static Vector3 Retracted => Hip + RetractOffset;

    /// <summary>Running: a little lower, nearer and further right than the hip.</summary>
    private static Vector3 RunOffset => new(0.02f, -0.03f, -0.02f);

    /// <summary>Lowered out of sight below the hip.</summary>
    private static Vector3 RetractOffset => new(0f, -0.25f, -0.05f);

    /// <summary>Gives <paramref name="rifle"/> the poses of model <paramref name="weapon"/> (0 to 3) and the pose speed, and puts it at the hip.</summary>
    public static void ApplyTo(Firearm rifle, int weapon = 0)
    {
        ArgumentNullException.ThrowIfNull(rifle);
        var body = RifleBodies.For(weapon);
        rifle.normalposition = body.Hip;
        rifle.aimposition = body.Aim;
        rifle.runposition = body.Hip + RunOffset;
        rifle.retractPos = body.Hip + RetractOffset;
        rifle.runXrotation = RunPitch;
        rifle.runYrotation = RunYaw;
        rifle.speed = Speed;
        rifle.Transform.LocalPosition = body.Hip;
    }
}
