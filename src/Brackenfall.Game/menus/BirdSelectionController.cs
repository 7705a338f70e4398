using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The quarry menu of the chosen environment: its panel of quarry, the back button and the balance.</summary>
public sealed class BirdSelectionController : IMenuController
{
    public SceneObject? AllBirdsEnv01;
    public SceneObject? AllBirdsEnv02;
    public SceneObject? AllBirdsEnv03;
    public SceneObject? backButtonEnabled;
    public SceneObject? backButtonDisbaled;
    public Label? TotalCoinsText;
    public Label? TotalScoreText;
}
