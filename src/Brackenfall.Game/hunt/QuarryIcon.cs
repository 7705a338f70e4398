using Brackenfall.Runtime.Core;

/// <summary>The HUD's animal icon: one silhouette per quarry card of each hunting ground; the hunted quarry's shows whenever the HUD comes up.</summary>
public sealed class QuarryIcon : Component
{
    /// <summary>The silhouettes of grounds 1 to 3, seven cards each in card order.</summary>
    public SceneObject[] icons = [];

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var grounds = Math.Max(1, icons.Length / QuarryRoster.PerGround);
        var ground = Math.Clamp(DataCentre.EnvID, 1, grounds);
        var shown = ((ground - 1) * QuarryRoster.PerGround) + QuarryChoice.CardFor(Engine, ground);
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i]?.SetActive(i == shown);
        }
    }
}
