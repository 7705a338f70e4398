using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using Ostrel;

/// <summary>
/// The settings menu: its Audio, Controls, Display, Promotions and Accessibility pages behind five tabs, the music and sound
/// volumes on two bars (saved as they move) and the balance. The other options store themselves.
/// </summary>
public sealed class SettingsMenuController : IMenuController
{
    public Label? TotalCoinsText;
    public Label? TotalScoreText;
    public ScrollBar? musicScrollbar;
    public ScrollBar? soundScrollbar;

    /// <summary>The Audio, Controls, Display, Promotions and Accessibility pages, one shown at a time.</summary>
    public SceneObject[] pages = [];

    /// <summary>The gold marks under the tabs, the open page's shown.</summary>
    public SceneObject[] tabMarks = [];

    /// <summary>The Promotions page's Show promotions switch.</summary>
    public OptionChoice? promotionsChoice;

    private readonly BalanceLabels balance = new();

    public void MusicValueChanged()
    {
        if (musicScrollbar is not null)
        {
            DataCentre.MUSIC = musicScrollbar.Value;
            DataCentre.Save();
        }
    }

    public void SoundValueChanged()
    {
        if (soundScrollbar is not null)
        {
            DataCentre.SOUND = soundScrollbar.Value;
            DataCentre.Save();
        }
    }

    /// <summary>Shows page <paramref name="page"/> (0 Audio, 1 Controls, 2 Display, 3 Promotions) and hides the others.</summary>
    public void ShowPage(int page)
    {
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == page);
        }

        for (var i = 0; i < tabMarks.Length; i++)
        {
            tabMarks[i].SetActive(i == page);
        }
    }

    /// <summary>Opens the consent form again, so the player can change the choice made at the first start.</summary>
    public void PromotionConsent()
    {
        if (AdManager.Instance(Engine)?._consentController is not { } consent)
        {
            Engine.Log.Warning("There is no consent controller; the promotions question cannot be shown.");
            return;
        }

        consent.ShowPrivacyOptionsForm(error =>
        {
            if (error is not null)
            {
                Engine.Log.Warning("The promotions question could not be shown: " + error);
            }

            // "No promotions" turns them off: the page's switch shows the answer.
            promotionsChoice?.Show();
        });
    }

    /// <summary>The more-games button has no page to open yet.</summary>
    public void MoreGames() => Engine.Log.Warning("The more-games button has no destination set; nothing is opened.");

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Showing the stored volumes is not a change the player made, so nothing is saved.
        musicScrollbar?.SetValueWithoutNotify(DataCentre.MUSIC);
        soundScrollbar?.SetValueWithoutNotify(DataCentre.SOUND);
        ShowPage(0);
    }

    /// <inheritdoc />
    protected override void OnUpdate() => balance.Show(TotalCoinsText, TotalScoreText);
}
