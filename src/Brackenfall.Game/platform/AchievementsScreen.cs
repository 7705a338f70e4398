using System.Globalization;
using Brackenfall.Runtime.UI;

/// <summary>The signed-in player's achievements: all 23, unlocked ones with their day, locked ones with their progress.</summary>
public sealed class AchievementsScreen : ServiceOverlay
{
    public AchievementCard[] Cards { get; set; } = [];
    public Label? Summary { get; set; }

    /// <summary>Shows the screen, filled from the services and the saved game.</summary>
    public void Open()
    {
        Show();
        var services = LocalGameServices.Of(Engine);
        var unlocked = 0;
        var all = AchievementCatalog.All;
        for (var i = 0; i < Cards.Length && i < all.Count; i++)
        {
            DateTime? at = services.Player is { } player && player.Unlocked.TryGetValue(all[i].Id, out var when) ? when : null;
            unlocked += at is null ? 0 : 1;
            Cards[i].Show(all[i], at);
        }

        if (Summary is not null)
        {
            var count = string.Create(CultureInfo.InvariantCulture, $"{unlocked} of {all.Count} unlocked");
            Summary.Text = services.Player is { } p ? p.Name + ": " + count : count;
        }
    }

    /// <inheritdoc />
    public override void Dismiss() => SceneObject.SetActive(false);
}
