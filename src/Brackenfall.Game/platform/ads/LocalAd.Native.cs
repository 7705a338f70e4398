using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>A native ad's registrations: the game's own objects that show its pieces, which then answer clicks.</summary>
public sealed partial class LocalAd
{
    private readonly List<SceneObject> registered = [];

    /// <summary>The objects the game registered as showing this ad's pieces.</summary>
    internal IReadOnlyList<SceneObject> Registered => registered;

    /// <summary>Registers the object that shows the icon; false when there is none to register.</summary>
    public bool RegisterIconImage(SceneObject o) => Register(o);

    /// <summary>Registers the objects that show the body image; false when any is missing.</summary>
    public bool RegisterImages(IReadOnlyList<SceneObject> o)
    {
        if (o is null || o.Count == 0)
        {
            return false;
        }

        var all = true;
        for (var i = 0; i < o.Count; i++)
        {
            all &= Register(o[i]);
        }

        return all;
    }

    /// <summary>Registers the object that shows the ad-choices mark.</summary>
    public bool RegisterAdChoicesLogo(SceneObject o) => Register(o);

    /// <summary>Registers the object that shows the headline.</summary>
    public bool RegisterHeadlineText(SceneObject o) => Register(o);

    /// <summary>Registers the object that shows the call to action.</summary>
    public bool RegisterCallToActionText(SceneObject o) => Register(o);

    /// <summary>Registers the object that shows the advertiser.</summary>
    public bool RegisterAdvertiserText(SceneObject o) => Register(o);

    private bool Register(SceneObject? o)
    {
        if (Format != AdFormat.Native || destroyed || o is null || o.IsDestroyed || o.GetComponent<UiRect>() is null)
        {
            return false;
        }

        if (!registered.Contains(o))
        {
            registered.Add(o);
            NativeClickArea.Attach(o, this);
        }

        return true;
    }
}
