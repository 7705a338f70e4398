using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;

// The weapon components keep their designed lower-case names.

/// <summary>
/// Tilts the view up and down with the look input, within ±70°, and takes the recoil kicks. Escape
/// flips <see cref="stop"/>; the pointer itself belongs to the hunt's desktop controls, which hold it
/// while the HUD is on top and free it for every menu.
/// </summary>
public sealed class camerarotate : Component
{
    public float sensitivityY = 6f;
    public float minimumY = -70f;
    public float maximumY = 70f;
    public float rotationY;
    public float aimSens = 2f;
    public float normalSens = 6f;
    public float speed = 1f;
    public float smooth = 0.5f;
    public bool stop;

    /// <summary>Seconds the view takes to come back down from a damage kick.</summary>
    public const float DamageKickRecoverySeconds = 0.3f;

    // Degrees of damage kick still to take back, and how fast (so each bite's kick is gone within the recovery time).
    private float owedDown;
    private float recoveryRate;

    /// <summary>Kicks the view up by frame time × <paramref name="recoil"/> × 20 degrees (less with reduced shake).</summary>
    public void dorecoil(float recoil) => rotationY += Kick(recoil);

    /// <summary>
    /// The kick of a wound: the same as <see cref="dorecoil"/>, but the view then eases back down over
    /// <see cref="DamageKickRecoverySeconds"/>, so bites in a row never tip the hunter's view to the sky.
    /// </summary>
    public void dodamagekick(float recoil)
    {
        var before = rotationY;
        rotationY = GameMath.Clamp(rotationY + Kick(recoil), minimumY, maximumY);
        owedDown += MathF.Max(0f, rotationY - before);
        recoveryRate = owedDown / DamageKickRecoverySeconds;
    }

    /// <summary>Degrees a kick of <paramref name="recoil"/> lifts the view this frame.</summary>
    private float Kick(float recoil) => Engine.Time.DeltaTime * recoil * 20f * AccessOptions.ShakeScale(Engine.Settings);

    protected override void OnUpdate()
    {
        var input = Engine.Input;

        // Once per press: flipping in every held frame would leave it to chance.
        if (input.GetKeyDown(Key.Escape))
        {
            stop = !stop;
        }

        if (owedDown > 0f)
        {
            var back = MathF.Min(owedDown, recoveryRate * Engine.Time.DeltaTime);
            owedDown -= back;
            rotationY -= back;
        }

        sensitivityY = LookSpeed.Of(Engine.Settings, normalSens, aimSens);
        var invert = StoredOptions.IsOn(Engine.Settings, OptionKeys.InvertY) ? -1f : 1f;
        rotationY = GameMath.Clamp(
            rotationY + (input.GetAxis("Mouse Y") * invert * sensitivityY * smooth * (Engine.Time.DeltaTime * speed)),
            minimumY,
            maximumY);
        Transform.LocalEulerAngles = new(-rotationY, Transform.LocalEulerAngles.Y, 0f);
    }
}
