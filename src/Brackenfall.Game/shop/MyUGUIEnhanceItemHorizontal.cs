using Brackenfall.Runtime.UI;

/// <summary>
/// An environment, quarry or level button on a carousel: a tap centres it, and as the centre item it
/// shows white and can be pressed when unlocked, grey and disabled when locked; side items are grey.
/// </summary>
public sealed class MyUGUIEnhanceItemHorizontal : EnhanceItemHorizontal
{
    public Button? uButton;
    public Image? rawImage;
    public int buttonId;
    public bool isEnvironment;
    public bool isBird01_Env01;
    public bool isBird01_Env02;
    public bool isBird01_Env03;

    /// <summary>A level button: as the centre item it follows the current environment's level table.</summary>
    public bool isLevel;

    /// <summary>A quarry button: as the centre item it follows the current environment's quarry table.</summary>
    public bool isBird;

    public void OnClickUGUIButton() => throw new NotImplementedException();
}
