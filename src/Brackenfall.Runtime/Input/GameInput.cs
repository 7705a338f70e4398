using System.Collections.Immutable;
using System.Numerics;
using Brackenfall.Runtime.Diagnostics;
using Brackenfall.Runtime.Time;

namespace Brackenfall.Runtime.Input;

/// <summary>
/// The game's input: named virtual axes and buttons over the devices (and over on-screen controls),
/// plus the keys, mouse and gamepad themselves. Everything is read once per frame, at its start, so
/// every component sees the same presses and releases.
/// </summary>
public sealed class GameInput
{
    /// <summary>Stick travel, from the centre, that reads as no travel at all.</summary>
    public const float StickDeadZone = 0.15f;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly IInputBackend backend;
    private readonly EngineLog log;
    private readonly InputFrame current = new();
    private readonly InputFrame previous = new();
    private readonly float[] padAxes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly List<NamedControl> controls = [];
    private readonly Dictionary<string, NamedControl> byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> unknownNames = new(StringComparer.Ordinal);
    private bool cursorCaptured;

    internal GameInput(IInputBackend backend, EngineLog log)
    {
        this.backend = backend;
        this.log = log;
        foreach (var mapping in DesktopMapping.Controls)
        {
            Add(mapping);
        }
    }

    /// <summary>The pointer in window pixels from the top-left corner.</summary>
    public Vector2 MousePosition => current.MousePosition;

    /// <summary>How far the mouse moved this frame, in pixels, Y positive down.</summary>
    public Vector2 MouseDelta => current.MouseDelta;

    /// <summary>Wheel notches turned this frame, positive away from the player.</summary>
    public float MouseWheel => current.MouseWheel;

    /// <summary>The characters typed this frame, for text fields.</summary>
    public ReadOnlySpan<char> TypedText => current.Typed;

    /// <summary>Whether a gamepad is plugged in.</summary>
    public bool GamepadConnected => current.GamepadConnected;

    /// <summary>Whether the pointer is hidden and held in the window so the mouse turns the view.</summary>
    public bool CursorCaptured
    {
        get => cursorCaptured;
        set
        {
            if (cursorCaptured != value)
            {
                cursorCaptured = value;
                backend.SetCursorCaptured(value);
            }
        }
    }

    /// <summary>The named axis, easing toward keys and buttons at 3 units a second and snapping to 0 when they reverse.</summary>
    public float GetAxis(string name) => Find(name)?.Value ?? 0f;

    /// <summary>The named axis as the devices give it, without easing.</summary>
    public float GetAxisRaw(string name) => Find(name)?.Raw ?? 0f;

    /// <summary>Whether the named button is held.</summary>
    public bool GetButton(string name) => Find(name)?.Held ?? false;

    /// <summary>Whether the named button went down this frame (menu navigation also repeats while held).</summary>
    public bool GetButtonDown(string name) => Find(name)?.Pressed ?? false;

    /// <summary>Whether the named button was let go this frame.</summary>
    public bool GetButtonUp(string name) => Find(name)?.Released ?? false;

    /// <summary>Holds or lets go of a named button for an on-screen control; it joins the devices from the next frame.</summary>
    public void SetVirtualButton(string name, bool held) => FindOrAdd(name).VirtualHeld = held;

    /// <summary>Sets a named axis for an on-screen control (a touch stick); it stays until set again.</summary>
    public void SetVirtualAxis(string name, float value) => FindOrAdd(name).VirtualAxis = float.IsFinite(value) ? value : 0f;

    /// <summary>The device inputs the named control was made with (empty for a name it does not know).</summary>
    public ImmutableArray<InputBinding> DefaultBindings(string name) =>
        byName.TryGetValue(name, out var control) ? control.Defaults : [];

    /// <summary>The device inputs the named control reads now.</summary>
    public ImmutableArray<InputBinding> Bindings(string name) =>
        byName.TryGetValue(name, out var control) ? control.Bindings : [];

    /// <summary>Makes the named control read <paramref name="bindings"/> from the next poll; false (and a log line) for a name it does not know.</summary>
    public bool SetBindings(string name, ImmutableArray<InputBinding> bindings)
    {
        if (!byName.TryGetValue(name, out var control))
        {
            log.Warning($"Input: cannot bind \"{name}\": no axis or button has that name.");
            return false;
        }

        control.Bindings = bindings.IsDefault ? [] : bindings;
        return true;
    }

    /// <summary>The first key, in the order of <see cref="Key"/>, that went down this frame; <see cref="Key.None"/> when none did.</summary>
    public Key FirstKeyDown()
    {
        for (var code = 1; code < KeyCount; code++)
        {
            if (GetKeyDown((Key)code))
            {
                return (Key)code;
            }
        }

        return Key.None;
    }

    /// <summary>Whether the key is held.</summary>
    public bool GetKey(Key key) => current.IsKeyDown(key);

    /// <summary>Whether the key went down this frame.</summary>
    public bool GetKeyDown(Key key) => current.IsKeyDown(key) && !previous.IsKeyDown(key);

    /// <summary>Whether the key was let go this frame.</summary>
    public bool GetKeyUp(Key key) => !current.IsKeyDown(key) && previous.IsKeyDown(key);

    /// <summary>Whether the mouse button is held.</summary>
    public bool GetMouseButton(MouseButton button) => current.IsMouseButtonDown(button);

    /// <summary>Whether the mouse button went down this frame.</summary>
    public bool GetMouseButtonDown(MouseButton button) =>
        current.IsMouseButtonDown(button) && !previous.IsMouseButtonDown(button);

    /// <summary>Whether the mouse button was let go this frame.</summary>
    public bool GetMouseButtonUp(MouseButton button) =>
        !current.IsMouseButtonDown(button) && previous.IsMouseButtonDown(button);

    /// <summary>Whether the gamepad button is held.</summary>
    public bool GetGamepadButton(GamepadButton button) => current.IsGamepadButtonDown(button);

    /// <summary>Whether the gamepad button went down this frame.</summary>
    public bool GetGamepadButtonDown(GamepadButton button) =>
        current.IsGamepadButtonDown(button) && !previous.IsGamepadButtonDown(button);

    /// <summary>Whether the gamepad button was let go this frame.</summary>
    public bool GetGamepadButtonUp(GamepadButton button) =>
        !current.IsGamepadButtonDown(button) && previous.IsGamepadButtonDown(button);

    /// <summary>A gamepad axis: sticks −1..1 (Y positive down) past the dead zone, triggers 0..1.</summary>
    public float GetGamepadAxis(GamepadAxis axis) => (uint)axis < (uint)padAxes.Length ? padAxes[(int)axis] : 0f;

    internal void Poll(GameTime time)
    {
        previous.CopyFrom(current);
        backend.Poll(current);
        current.HoldTapsForThisFrame();
        ApplyDeadZone(GamepadAxis.LeftX, GamepadAxis.LeftY);
        ApplyDeadZone(GamepadAxis.RightX, GamepadAxis.RightY);
        padAxes[(int)GamepadAxis.LeftTrigger] = current.GetGamepadAxis(GamepadAxis.LeftTrigger);
        padAxes[(int)GamepadAxis.RightTrigger] = current.GetGamepadAxis(GamepadAxis.RightTrigger);

        var deltaTime = time.UnscaledDeltaTime;
        foreach (var control in controls)
        {
            var digital = control.VirtualHeld ? 1f : 0f;
            var analog = control.VirtualAxis;
            foreach (var binding in control.Bindings)
            {
                if (binding.IsDigital)
                {
                    digital += IsHeld(binding) ? binding.Scale : 0f;
                }
                else
                {
                    analog += Reading(binding, deltaTime) * binding.Scale;
                }
            }

            control.Update(Math.Clamp(digital, -1f, 1f), control.Clamped ? Math.Clamp(analog, -1f, 1f) : analog, deltaTime);
        }
    }

    private bool IsHeld(InputBinding binding) => binding.Source switch
    {
        InputSource.Key => current.IsKeyDown((Key)binding.Code),
        InputSource.MouseButton => current.IsMouseButtonDown((MouseButton)binding.Code),
        _ => current.IsGamepadButtonDown((GamepadButton)binding.Code),
    };

    private float Reading(InputBinding binding, float deltaTime)
    {
        // The look code multiplies by the frame time, so the mouse is read as a speed to turn the same at any frame rate.
        var lookable = cursorCaptured && deltaTime > 0f;
        return binding.Source switch
        {
            InputSource.GamepadAxis => GetGamepadAxis((GamepadAxis)binding.Code),
            InputSource.MouseX => lookable ? current.MouseDelta.X / deltaTime : 0f,
            InputSource.MouseY => lookable ? -current.MouseDelta.Y / deltaTime : 0f,
            _ => current.MouseWheel,
        };
    }

    private void ApplyDeadZone(GamepadAxis xAxis, GamepadAxis yAxis)
    {
        // Round, so a diagonal is not cut off, and rescaled, so the stick still reaches 1.
        var stick = new Vector2(current.GetGamepadAxis(xAxis), current.GetGamepadAxis(yAxis));
        var length = stick.Length();
        var scale = length <= StickDeadZone ? 0f : Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone)) / length;
        padAxes[(int)xAxis] = stick.X * scale;
        padAxes[(int)yAxis] = stick.Y * scale;
    }

    private NamedControl? Find(string name)
    {
        if (byName.TryGetValue(name, out var control))
        {
            return control;
        }

        if (unknownNames.Add(name))
        {
            log.Warning($"Input: no axis or button is named \"{name}\"; it reads as released.");
        }

        return null;
    }

    private NamedControl FindOrAdd(string name) =>
        byName.TryGetValue(name, out var control) ? control : Add(new ControlMapping(name, [], Clamped: false));

    private NamedControl Add(ControlMapping mapping)
    {
        var control = new NamedControl(mapping);
        controls.Add(control);
        byName.Add(mapping.Name, control);
        return control;
    }
}
