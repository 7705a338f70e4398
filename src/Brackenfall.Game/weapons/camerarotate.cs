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

    /// <summary>Kicks the view up by frame time × <paramref name="recoil"/> × 20 degrees.</summary>
    public void dorecoil(float recoil) => rotationY += Engine.Time.DeltaTime * recoil * 20f;

    protected override void OnUpdate()
    {
        var input = Engine.Input;

        // Once per press: flipping in every held frame would leave it to chance.
        if (input.GetKeyDown(Key.Escape))
        {
            stop = !stop;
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
