using Brackenfall.Runtime.Time;

namespace Brackenfall.Runtime.Input;

/// <summary>The game's input: named virtual axes and buttons over the devices.</summary>
public sealed class GameInput
{
    internal GameInput(IInputBackend backend) => Backend = backend;

    internal IInputBackend Backend { get; }

    internal void Poll(GameTime time) => _ = (Backend, time);
}
