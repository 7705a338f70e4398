namespace Brackenfall.Runtime.Input;

/// <summary>Reads the devices once a frame (the desktop's keyboard, mouse and gamepad, or a test script).</summary>
public interface IInputBackend
{
    /// <summary>Writes the devices' current state into <paramref name="frame"/>, every field of it.</summary>
    void Poll(InputFrame frame);

    /// <summary>Hides the pointer and keeps it in the window so the mouse turns the view (or gives it back).</summary>
    void SetCursorCaptured(bool captured);
}
