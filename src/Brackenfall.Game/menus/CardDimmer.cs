using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Dims a carousel card's contents along with its face: the carousel tints only the face grey, so a
/// veil over the contents takes the same darkness, and side cards recede as a whole.
/// </summary>
public sealed class CardDimmer : Component
{
    /// <summary>The card's face, whose tint the carousel sets.</summary>
    public Image? face;

    /// <summary>The veil over the card's contents.</summary>
    public Image? veil;

    /// <summary>How dark the veil gets on a fully dark face.</summary>
    public float strength = 0.9f;

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (face is null || veil is null)
        {
            return;
        }

        var darkness = 1f - GameMath.Clamp01(face.Tint.R);
        veil.Color = veil.Color.WithAlpha(darkness * strength);
    }
}
