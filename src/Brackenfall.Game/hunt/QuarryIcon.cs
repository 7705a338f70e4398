using Brackenfall.Runtime.Core;

/// <summary>The HUD's animal icon: one silhouette per hunting ground, of the quarry that roams it; the chosen ground's shows whenever the HUD comes up.</summary>
public sealed class QuarryIcon : Component
{
    /// <summary>The silhouettes of grounds 1 to 3.</summary>
    public SceneObject[] icons = [];

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var shown = Math.Clamp(DataCentre.EnvID, 1, Math.Max(1, icons.Length)) - 1;
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i]?.SetActive(i == shown);
        }
    }
}
