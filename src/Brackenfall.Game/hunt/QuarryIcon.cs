using Brackenfall.Runtime.Core;

/// <summary>The HUD's animal icon: one silhouette per quarry card of each hunting ground and per species of the day and night hunts; the hunted quarry's shows whenever the HUD comes up.</summary>
public sealed class QuarryIcon : Component
{
    /// <summary>The silhouettes of grounds 1 to 3, seven cards each in card order.</summary>
    public SceneObject[] icons = [];

    /// <summary>The silhouettes of the day and night hunts' species: stag, fox, bear, wolf.</summary>
    public SceneObject[] speciesIcons = [];

    /// <summary>The day and night hunt's species (its number on the species screen), or −1 in the grounds' hunts.</summary>
    public int species = -1;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var grounds = Math.Max(1, icons.Length / QuarryRoster.PerGround);
        var ground = Math.Clamp(DataCentre.EnvID, 1, grounds);
        var shown = species >= 0 ? -1 : ((ground - 1) * QuarryRoster.PerGround) + QuarryChoice.CardFor(Engine, ground);
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i]?.SetActive(i == shown);
        }

        for (var i = 0; i < speciesIcons.Length; i++)
        {
            speciesIcons[i]?.SetActive(i == species);
        }
    }
}
