using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// An environment, quarry or level button on a carousel: a tap centres it, and as the centre item it
/// shows white and can be pressed when unlocked, grey and disabled when locked; side items are grey.
/// </summary>
public sealed class MyUGUIEnhanceItemHorizontal : EnhanceItemHorizontal
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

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

    public void OnClickUGUIButton() => OnClickEnhanceItem();

    /// <summary>Moves the item among its siblings by its depth, so nearer items draw over farther ones.</summary>
    public override void SetItemDepth(float depthCurveValue, float depthFactor, int itemCount) =>
        Transform.SetSiblingIndex((int)(depthCurveValue * itemCount));

    /// <summary>Side items go grey; the centre item shows whether its table lets it be played.</summary>
    public override void SetSelectState(bool isCenter)
    {
        if (rawImage is not { IsAlive: true })
        {
            rawImage = GetComponent<Image>();
        }

        if (!isCenter)
        {
            Tint(Grey);
            return;
        }

        // The carousel may lay the row out before this item has started.
        uButton ??= GetComponent<Button>();
        if (isEnvironment)
        {
            ApplyLock(DataCentre.UnlockEnvironment);
        }

        if (isLevel)
        {
            ApplyLock(ChosenEnvironment.Levels);
        }

        if (isBird)
        {
            ApplyLock(ChosenEnvironment.Birds);
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        rawImage = GetComponent<Image>();
        uButton = GetComponent<Button>();
        uButton?.OnClick.AddListener(OnClickUGUIButton);
    }

    /// <summary>White and pressable when entry <see cref="buttonId"/> is unlocked, grey and disabled when not; outside the table nothing changes.</summary>
    private void ApplyLock(bool[]? table)
    {
        if (table is null || (uint)buttonId >= (uint)table.Length)
        {
            return;
        }

        var unlocked = table[buttonId];
        Tint(unlocked ? Color.White : Grey);
        if (uButton is not null)
        {
            uButton.Interactable = unlocked;
        }
    }

    private void Tint(Color tint)
    {
        if (rawImage is not null)
        {
            rawImage.Tint = tint;
        }
    }
}
