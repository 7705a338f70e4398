/*
 * Hands the built scene objects from FullScreenPromotionBuilder to FullScreenPromotion, which
 * shows, hides and writes them as its mode changes. A piece left out of the initialiser stays null
 * until the layer first touches it.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The pieces of the full-screen promotion layer its behaviour switches and writes.</summary>
internal sealed class FullScreenPieces
{
    public SceneObject Screen { get; init; } = null!;
    public Label Title { get; init; } = null!;
    public Label Tagline { get; init; } = null!;
    public Label Kind { get; init; } = null!;
    public Button Visit { get; init; } = null!;
    public UiRect VisitRect { get; init; } = null!;
    public Button Close { get; init; } = null!;
    public Button Continue { get; init; } = null!;
    /// <summary>
    /// Shares its corner with Close: Refresh shows it while an interstitial's wait runs, then
    /// brings up Close.
    /// </summary>
    public SceneObject CloseWait { get; init; } = null!;
    public Label CloseWaitText { get; init; } = null!;
    public SceneObject Countdown { get; init; } = null!;
    public Label CountdownText { get; init; } = null!;
    public Image Progress { get; init; } = null!;
    public SceneObject Confirm { get; init; } = null!;
    public Button KeepWatching { get; init; } = null!;
}
