using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using Ostrel;

/// <summary>
/// The loading screen the menu manager raises during switches and scene loads: one panel per
/// occasion, chosen by <see cref="Loading_Index"/>, with a bar that fills 10 % a second.
/// </summary>
public sealed class LoadingScript : IMenuController
{
    /// <summary>Which panel shows: 0 loads and switches, 1 level complete, 2 pause, 3 level failed.</summary>
    public static int Loading_Index;

    public SceneObject[] LoadingPanels = [];
    public Image[] slider = [];
    public Label[] ProgressText = [];

    /// <summary>The line of the general panel (index 0), which says where the player is going.</summary>
    public Label? destinationLine;

    /// <summary>The general panel's own bar and its figure, which give way to <see cref="garageBar"/> while the armoury opens.</summary>
    public SceneObject[] generalBar = [];

    /// <summary>The armoury's bar (<see cref="Loading_Garage"/>) in the general panel.</summary>
    public SceneObject? garageBar;

    private readonly ProgressDisplay progress = new();

    /// <summary>Puts <paramref name="line"/> on the general panel, e.g. "Back to the lodge...".</summary>
    public void SayDestination(string line)
    {
        if (destinationLine is not null)
        {
            destinationLine.Text = line;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!DataCentre.noAds && AdManager.Instance(Engine) is { } ads)
        {
            ads.HideBanner02();
            ads.ShowAdmobBannerRectangle();
            ads.ShowNativeAdvance_Small();
        }

        foreach (var panel in LoadingPanels)
        {
            panel?.SetActive(false);
        }

        Panel(LoadingPanels)?.SetActive(true);
        var garage = Loading_Index == 0 && MenuManager.Instance(Engine)?.TopStack is WeaponSelection;
        foreach (var part in generalBar)
        {
            part?.SetActive(!garage);
        }

        garageBar?.SetActive(garage);
        progress.Forget();
    }

    /// <inheritdoc />
    protected override void OnUpdate() => progress.Advance(Panel(slider), Panel(ProgressText), Engine.Time.DeltaTime);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        for (var k = 0; k < LoadingPanels.Length; k++)
        {
            LoadingPanels[k]?.SetActive(false);
            if (k < ProgressText.Length && ProgressText[k] is { } label)
            {
                label.Text = "";
            }

            if (k < slider.Length && slider[k] is { } bar)
            {
                bar.FillAmount = 0f;
            }
        }

        garageBar?.SetActive(false);
        var ads = AdManager.Instance(Engine);
        if (!DataCentre.noAds)
        {
            ads?.HideAdmobBannerRectangle();
        }

        ads?.HideNativeAdvance_Small();
    }

    private static TItem? Panel<TItem>(TItem[] items)
        where TItem : class =>
        (uint)Loading_Index < (uint)items.Length ? items[Loading_Index] : null;
}
