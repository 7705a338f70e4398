using Brackenfall.Runtime.UI;

/// <summary>
/// The leaderboard of this computer's players, best score first, the signed-in one picked out; from
/// here another player of the computer can sign in.
/// </summary>
public sealed class LeaderboardScreen : ServiceOverlay
{
    public LeaderboardRow[] Rows { get; set; } = [];
    public Label? Summary { get; set; }
    public Label? Empty { get; set; }

    private LocalGameServices? services;
    private NamePrompt? prompt;
    private string? shownPlayer;
    private int shownCount;

    /// <summary>Shows the screen, filled from the services.</summary>
    public void Open()
    {
        Show();
        Fill();
    }

    /// <summary>Opens the name prompt over the screen to sign in as another player.</summary>
    public void SwitchPlayer() => LocalGameServices.Of(Engine).SwitchPlayer();

    /// <inheritdoc />
    public override void Dismiss() => SceneObject.SetActive(false);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        services ??= LocalGameServices.Of(Engine);
        prompt ??= ServiceScreens.Of(Engine).NamePrompt;
        if (prompt.IsOpen)
        {
            return;
        }

        // Someone signed in over the screen: show the board as it is now.
        if (services.Player?.Name != shownPlayer || services.Profiles.Count != shownCount)
        {
            Fill();
        }

        base.OnUpdate();
    }

    private void Fill()
    {
        services ??= LocalGameServices.Of(Engine);
        var ranked = services.Ranking();
        var player = services.Player;
        shownPlayer = player?.Name;
        shownCount = services.Profiles.Count;
        for (var i = 0; i < Rows.Length; i++)
        {
            if (i < ranked.Count)
            {
                Rows[i].Show(i + 1, ranked[i], ranked[i] == player);
            }
            else
            {
                Rows[i].SceneObject.SetActive(false);
            }
        }

        if (Empty is not null)
        {
            Empty.SceneObject.SetActive(ranked.Count == 0);
        }

        if (Summary is not null)
        {
            var place = player is null ? -1 : ranked.IndexOf(player);
            Summary.Text = player is null ? "Not signed in"
                : player.BestScore > 0 ? $"{player.Name}: rank {place + 1} of {ranked.Count}"
                : $"{player.Name}: finish a hunt to post a score";
        }
    }
}
