using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The level menu of the chosen environment: ten levels on a carousel opened on the last unlocked one; a level loads its hunt.</summary>
public sealed class LevelSelectionController : IMenuController
{
    public int currentUnlockedLevel;
    public int panelState;
    public SceneObject? Levels01;
    public SceneObject? Levels02;
    public SceneObject? Levels03;
    public int currentInt;
    public HorizontalCarousel? levelEnv01;
    public HorizontalCarousel? levelEnv02;
    public HorizontalCarousel? levelEnv03;
    public Label? TotalCoinsText;
    public Label? TotalScoreText;
    public SceneObject? backButtonEnabled;
    public SceneObject? backButtonDisbaled;

    public void LoadLevel(int levelNumber) => throw new NotImplementedException();
}
