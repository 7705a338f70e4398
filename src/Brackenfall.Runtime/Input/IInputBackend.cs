namespace Brackenfall.Runtime.Input;

/// <summary>Reads the devices once a frame (the desktop's keyboard, mouse and gamepad, or a test script).</summary>
public interface IInputBackend
{
}
