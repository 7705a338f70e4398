using Brackenfall.Runtime.Core;

// The weapon components keep their designed lower-case names.

/// <summary>Turns the player's body left and right with the look input; slower while aiming.</summary>
public sealed class playerrotate : Component
{
    public float sensitivityX = 6f;
    public float aimSens = 2f;
    public float normalSens = 6f;
    public float rotationX;
    public float speed = 1f;
    public float smooth = 0.5f;

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        // The slow aimed look follows the scope, whether the aim button is held or has toggled it up.
        sensitivityX = input.GetButton("Aim") || GameMaster.isZooming ? aimSens : normalSens;
        rotationX = input.GetAxis("Mouse X") * sensitivityX * smooth * (Engine.Time.DeltaTime * speed);
        Transform.LocalEulerAngles = new(0f, Transform.LocalEulerAngles.Y + rotationX, 0f);
    }
}
