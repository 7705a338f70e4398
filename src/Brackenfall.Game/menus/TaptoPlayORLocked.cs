using Brackenfall.Runtime.Core;

/// <summary>A level button's caption: "Tap to Play" on a playable level, which then gently animates, "Locked" otherwise.</summary>
public sealed class TaptoPlayORLocked : Component
{
    public MyUGUIEnhanceItemHorizontal? mybutton;
    public int buttonid;
}
