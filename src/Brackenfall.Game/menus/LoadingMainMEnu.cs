using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;

/// <summary>Opens the main menu scene as soon as it starts.</summary>
public sealed class LoadingMainMEnu : Component
{
    public IEnumerator<Wait> LoadMainMenu() => throw new NotImplementedException();
}
