using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;
using Ostrel;

/// <summary>
/// A native ad's display: when it comes on screen it fills its icon, image, ad-choices mark and texts
/// from the façade's ad of its size and registers them with the ad, so clicks and impressions count.
/// </summary>
public sealed class AdmobNative : Component
{
    public SceneObject? adIcon;
    public SceneObject? BodyImage;
    public SceneObject? adChoices;
    public Label? adHeadline;
    public Label? adCallToAction;
    public Label? adAdvertiser;
    public NativeAdTYpe _Type;

    /// <summary>The first display in <paramref name="engine"/>, or null.</summary>
    public static AdmobNative? Instance(Engine engine) => engine?.FindFirst<AdmobNative>();

    /// <summary>Fills the display from the façade's ad of its size; with none loaded it is left as it is.</summary>
    public void Fill()
    {
        if (AdManager.Instance(Engine)?.NativeAd(_Type) is not { } ad)
        {
            return;
        }

        if (BodyImage is not null)
        {
            ad.Promotion.PaintImage(BodyImage.Transform);
            Register(() => ad.RegisterImages([BodyImage]), "image");
        }

        if (adIcon is not null)
        {
            ad.Promotion.PaintIcon(adIcon.Transform);
        }

        if (adChoices is not null)
        {
            Promotion.PaintAdChoices(adChoices.Transform);
        }

        SetText(adHeadline, ad.Headline);
        SetText(adAdvertiser, ad.Advertiser);
        SetText(adCallToAction, ad.CallToAction);
        RegisterPart(adIcon, ad.RegisterIconImage, "icon");
        RegisterPart(adChoices, ad.RegisterAdChoicesLogo, "ad-choices mark");
        RegisterPart(adHeadline?.SceneObject, ad.RegisterHeadlineText, "headline");
        RegisterPart(adCallToAction?.SceneObject, ad.RegisterCallToActionText, "call to action");
        RegisterPart(adAdvertiser?.SceneObject, ad.RegisterAdvertiserText, "advertiser");
    }

    /// <inheritdoc />
    protected override void OnEnable() => Fill();

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void RegisterPart(SceneObject? part, Func<SceneObject, bool> register, string what)
    {
        if (part is not null)
        {
            Register(() => register(part), what);
        }
    }

    // A registration the ad refuses is tried once more, then left.
    private void Register(Func<bool> register, string what)
    {
        if (!register() && !register())
        {
            Engine.Log.Warning($"The native ad's {what} could not be registered; clicks there do not count.");
        }
    }
}
