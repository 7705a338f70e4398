using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;
using Brackenfall.Runtime.UI;

/// <summary>The splash screen: loads the saved game, keeps the screen awake and fills its progress bar.</summary>
public sealed class SplashScript : Component
{
    public bool created;
    public Image? slider;
    public Label? ProgressText;
    public float timer = 8f;

    public void LoadLevel() => throw new NotImplementedException();

    public IEnumerator<Wait> LoadAsynchronously() => throw new NotImplementedException();
}
