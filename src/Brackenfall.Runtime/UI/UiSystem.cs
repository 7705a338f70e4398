using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.UI;

/// <summary>Routes pointer and navigation input to the UI's buttons and scroll bars.</summary>
public sealed class UiSystem
{
    private readonly Engine engine;

    internal UiSystem(Engine engine) => this.engine = engine;

    internal void ProcessInput() => _ = engine;
}
