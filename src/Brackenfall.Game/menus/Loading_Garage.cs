using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>A lone progress bar that starts at 22 % each time it is shown.</summary>
public sealed class Loading_Garage : Component
{
    public Image? slider;
    public Label? ProgressText;
}
