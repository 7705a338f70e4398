using Brackenfall.Runtime.Core;

// The weapon components keep their designed lower-case names.

/// <summary>Turns the player's body left and right with the look input; slower through the scope.</summary>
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
        sensitivityX = LookSpeed.Of(Engine.Settings, normalSens, aimSens);
        rotationX = input.GetAxis("Mouse X") * sensitivityX * smooth * (Engine.Time.DeltaTime * speed);
        Transform.LocalEulerAngles = new(0f, Transform.LocalEulerAngles.Y + rotationX, 0f);
    }
}
