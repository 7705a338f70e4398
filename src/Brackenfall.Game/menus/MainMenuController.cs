using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The main menu, root of the menu stack: the environment carousel opened on the last unlocked
/// environment, coins and score, the links out and the quit pop-up.
/// </summary>
public sealed class MainMenuController : IMenuController
{
    public HorizontalCarousel? Environments;
    public Label? TotalCashText;
    public Label? TotalScoreText;
    public SceneObject? ExitPopUp;
    public int currentInt;

    public void Environment01() => throw new NotImplementedException();

    public void Environment02() => throw new NotImplementedException();

    public void Environment03() => throw new NotImplementedException();

    public void LoadLevel(int levelNumber) => throw new NotImplementedException();

    public void ShowLeaderboard() => throw new NotImplementedException();

    public void ShowAhievements() => throw new NotImplementedException();

    public void RateUs() => throw new NotImplementedException();

    public void More() => throw new NotImplementedException();

    /// <summary>Cross-promotion: the store page of the maker's first other game.</summary>
    public void MoreGame01() => throw new NotImplementedException();

    public void MoreGame02() => throw new NotImplementedException();

    public void MoreGame03() => throw new NotImplementedException();

    public void MoreGame04() => throw new NotImplementedException();

    public void QuitGameButton() => throw new NotImplementedException();

    public void YesButton() => throw new NotImplementedException();

    public void NoButton() => throw new NotImplementedException();
}
