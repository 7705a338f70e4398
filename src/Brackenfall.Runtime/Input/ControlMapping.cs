using System.Collections.Immutable;

namespace Brackenfall.Runtime.Input;

/// <summary>
/// A named axis or button and the device inputs behind it. <paramref name="Clamped"/> keeps the value to
/// −1..1 (look axes are rates and are not kept); <paramref name="Repeats"/> makes a held control press
/// again and again, like a held key in a text box, for menu navigation.
/// </summary>
internal sealed record ControlMapping(string Name, ImmutableArray<InputBinding> Bindings, bool Clamped = true, bool Repeats = false);
