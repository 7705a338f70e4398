using Brackenfall.Runtime.Input;

namespace Brackenfall.Runtime.Headless;

/// <summary>Input devices driven by a test script instead of a person.</summary>
public sealed class ScriptedInput : IInputBackend
{
}
