using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>Draws the menu canvas through the scene's camera in the main menu scene and over the screen everywhere else.</summary>
public sealed class MyUICameraSettings : Component
{
    public Camera? cam;
    public int ab = 1;
    public SceneObject? mainMenu;
}
