using Brackenfall.Runtime.Core;

/// <summary>Keeps the main menu's animal playing its clip, over and over.</summary>
public sealed class MainMenuFox : Component
{
    public string animationName = "graze";
}
