using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The colours of the hunt's markers: the herd on the compass, a wound's and a kill's hit mark. The safe
/// palette keeps to blue, orange and yellow, which stay apart for red-green and blue-yellow colour blindness.
/// </summary>
public sealed record MarkerPalette(Color Herd, Color Wound, Color Kill)
{
    /// <summary>The designed colours: gold dots and a white mark.</summary>
    public static MarkerPalette Standard { get; } = new(UiStyle.Accent, UiStyle.Text, UiStyle.Text);

    /// <summary>Sky blue for the herd and a wound, orange for a kill; the kill's mark also gets a ring, so shape alone tells it.</summary>
    public static MarkerPalette Safe { get; } = new(Color.FromHex("#56B4E9"), Color.FromHex("#56B4E9"), Color.FromHex("#E69F00"));

    /// <summary>The hit mark's colour for a kill or a wound.</summary>
    public Color Hit(bool kill) => kill ? Kill : Wound;
}
