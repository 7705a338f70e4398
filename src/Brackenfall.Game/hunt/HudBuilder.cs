using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// Builds the hunt's HUD: time at the top centre, coins top left, animals left and pause top right,
/// fire, zoom and reload at the right edge, ammo bottom right, health and grenades bottom left, the crosshair,
/// the pain overlay, the scope, the hit marker and the kill banner.
/// </summary>
internal static class HudBuilder
{
    private const float Margin = 32f;
    private static readonly Vector2 TopLeft = new(0f, 0f);
    private static readonly Vector2 TopCentre = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 1f);
    private static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>The HUD menu, hidden until the manager shows it, under <paramref name="root"/>.</summary>
    public static HUDMenuController Build(Transform root, HuntControls controls)
    {
        var o = UiKit.Filling(root, "HUD");
        o.SetActive(false);
        o.AddComponent<Canvas>();
        var hud = o.AddComponent<HUDMenuController>();
        var t = o.Transform;

        var view = BuildViewLayer(t);
        var scope = BuildScope(view);
        hud.painflashtexture = BuildPainFlash(view);
        hud.AIM = BuildCrosshair(view);
        scope.crosshair = hud.AIM;

        o.AddComponent<BalanceReadout>().coins = ReadoutPanel(t, "Coins", TopLeft, new Vector2(Margin), new Vector2(250f, 76f), "0", HudIcons.Coin, UiStyle.Accent, TextAlign.Left);
        hud.TimeLabel = BuildClock(t);
        HerdCompassBuilder.Build(t, hud, scope);
        hud.BeastsLabel = ReadoutPanel(t, "Animals", TopRight, new Vector2(-Margin - 76f - 16f, Margin), new Vector2(230f, 76f), "0 / 0", QuarryIcons, UiStyle.Text, TextAlign.Right);
        hud.ammoText = ReadoutPanel(t, "Ammo", BottomRight, new Vector2(-Margin), new Vector2(280f, 76f), "20 / 200", HudIcons.Cartridges, UiStyle.Text, TextAlign.Right);
        hud.healthtext = ReadoutPanel(t, "Health", BottomLeft, new Vector2(Margin, -Margin), new Vector2(230f, 76f), "100", HudIcons.Health, UiStyle.Text, TextAlign.Left);
        hud.grenadeText = Plated(t, "Grenades", BottomLeft, new Vector2(Margin, -Margin - 92f), new Vector2(230f, 40f), "", UiStyle.SmallSize, TextAlign.Left, bold: true);
        hud.grenadeText.SceneObject.AddComponent<GrenadeReadout>().label = hud.grenadeText;

        var pause = UiKit.Placed(t, "PauseButton", TopRight, new Vector2(-Margin, Margin), new Vector2(76f));
        UiKit.Button(pause, "", controls.PauseHunt);
        HudIcons.PauseBars(pause.Transform);
        KeyHint(t, "Pause hint", TopRight, new Vector2(-Margin, Margin + 80f), new Vector2(76f, 28f), "Esc");

        // Touch-style buttons, shown only when the player asks for them; their hints name the bound inputs.
        var touch = UiKit.Filling(t, "OnScreenButtons");
        var shown = o.AddComponent<OnScreenButtonsOption>();
        shown.buttons = touch;
        var fire = controls.fireButton = RoundButton(touch.Transform, "FireButton", new Vector2(-170f, -300f), 200f, "FIRE", "LMB", UiStyle.Danger, null);
        var zoom = RoundButton(touch.Transform, "ZoomButton", new Vector2(-170f, -540f), 132f, "ZOOM", "RMB", UiKit.ButtonFace, hud.ZoomPressed);
        var reload = controls.reloadButton = RoundButton(touch.Transform, "ReloadButton", new Vector2(-410f, -200f), 140f, "RELOAD", "R", UiKit.ButtonFace, null);
        shown.hints = [KeyLabel(fire), KeyLabel(zoom), KeyLabel(reload)];

        // Last, so the marker draws over the scope and crosshair and the banner over the read-outs.
        HitFeedbackBuilder.Marker(view);
        HitFeedbackBuilder.Banner(t);
        SoundCuesBuilder.Build(t);
        return hud;
    }

    /// <summary>Every quarry card of every ground (as the quarry menu draws it, shrunk to the icon), the hunted one shown.</summary>
    private static void QuarryIcons(Transform box)
    {
        var grounds = MenuGrounds.All;
        var icons = new SceneObject[grounds.Count * QuarryRoster.PerGround];
        for (var i = 0; i < icons.Length; i++)
        {
            // The silhouettes are drawn for a 200 × 130 box.
            var (e, q) = (i / QuarryRoster.PerGround, i % QuarryRoster.PerGround);
            icons[i] = UiKit.Centred(box, $"Quarry0{e + 1}-{q + 1}", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 130f));
            icons[i].GetComponent<UiRect>()!.Scale = 0.36f;
            grounds[e].Quarry[q].Draw(icons[i].Transform, UiStyle.Text);
        }

        // The day and night hunts' four species, in the species screen's order.
        Action<Transform, Color>[] species = [QuarrySilhouettes.RedDeer, QuarrySilhouettes.Fox, QuarrySilhouettes.Bear, QuarrySilhouettes.Wolf];
        var speciesIcons = new SceneObject[species.Length];
        for (var i = 0; i < species.Length; i++)
        {
            speciesIcons[i] = UiKit.Centred(box, $"Species-{i}", new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 130f));
            speciesIcons[i].GetComponent<UiRect>()!.Scale = 0.36f;
            species[i](speciesIcons[i].Transform, UiStyle.Text);
        }

        var icon = box.SceneObject.AddComponent<QuarryIcon>();
        (icon.icons, icon.speciesIcons) = (icons, speciesIcons);
    }

    /// <summary>A dark panel with an icon at the left and a bold number beside it.</summary>
    private static Label ReadoutPanel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, Action<Transform> icon, Color colour, TextAlign align)
    {
        var panel = UiKit.Placed(parent, name, anchor, position, size);
        UiKit.Panel(panel, 0.72f).BlocksPointer = false;
        var iconBox = UiKit.Placed(panel.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(size.Y - 28f));
        icon(iconBox.Transform);
        var value = UiKit.Box(panel.Transform, "Value", out var rect);
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.Pivot = new Vector2(0.5f);
        rect.Position = new Vector2((size.Y - 8f) * 0.5f, 0f);
        rect.Size = new Vector2(-(size.Y - 8f) - 24f, 0f);
        return UiKit.Write(value, text, 40f, align, bold: true, colour);
    }

    private static Label BuildClock(Transform parent)
    {
        var panel = UiKit.Placed(parent, "Clock", TopCentre, new Vector2(0f, 24f), new Vector2(250f, 112f));
        UiKit.Panel(panel, 0.72f).BlocksPointer = false;
        var caption = UiKit.Placed(panel.Transform, "Caption", TopCentre, new Vector2(0f, 10f), new Vector2(250f, 26f));
        UiKit.Write(caption, "TIME LEFT", UiStyle.SmallSize, TextAlign.Center, bold: true, UiStyle.Accent);
        var value = UiKit.Placed(panel.Transform, "Time", TopCentre, new Vector2(0f, 36f), new Vector2(250f, 70f));
        return UiKit.Write(value, "00:00", UiStyle.TitleSize, TextAlign.Center, bold: true);
    }

    /// <summary>A round button on the right edge, centred <paramref name="offset"/> from the bottom-right corner.</summary>
    private static Button RoundButton(Transform parent, string name, Vector2 offset, float diameter, string caption, string key, Color face, Action? onClick)
    {
        var o = UiKit.Centred(parent, name, BottomRight, offset, new Vector2(diameter));
        var image = UiStyle.StyleButton(o.AddComponent<Image>(), face.WithAlpha(0.78f));
        image.Shape = ImageShape.Circle;
        image.OutlineWidth = 3f;
        var button = o.AddComponent<Button>();
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }

        var ring = UiKit.Paint(UiKit.Filling(o.Transform, "Ring", diameter * 0.14f), Color.Clear, ImageShape.Circle);
        ring.Outline = UiStyle.Text.WithAlpha(0.35f);
        ring.OutlineWidth = 2f;
        var title = UiKit.Centred(o.Transform, "Caption", new Vector2(0.5f), new Vector2(0f, -6f), new Vector2(diameter, 40f));
        UiKit.Write(title, caption, diameter > 150f ? UiStyle.ButtonTextSize : UiStyle.SmallSize + 2f, TextAlign.Center, bold: true);
        var hint = UiKit.Centred(o.Transform, "Key", new Vector2(0.5f), new Vector2(0f, diameter * 0.24f), new Vector2(diameter, 26f));
        UiKit.Write(hint, key, UiStyle.SmallSize - 4f, TextAlign.Center, color: UiStyle.Text.WithAlpha(0.7f));
        return button;
    }

    private static Label KeyLabel(Button button) => button.Transform.Find("Key")!.SceneObject.GetComponent<Label>()!;

    private static void KeyHint(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string key) =>
        Plated(parent, name, anchor, position, size, key, UiStyle.SmallSize - 4f, TextAlign.Center, bold: false);

    /// <summary>A line of HUD text on the readouts' dark plate, so it reads over snow and sky alike.</summary>
    private static Label Plated(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, TextAlign align, bool bold)
    {
        var plate = UiKit.Placed(parent, name + " plate", anchor, position, size);
        UiKit.Panel(plate, 0.72f).BlocksPointer = false;
        var line = UiKit.Box(plate.Transform, name, out var rect);
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.Pivot = new Vector2(0.5f);
        rect.Size = new Vector2(-24f, 0f);
        return UiKit.Write(line, text, fontSize, align, bold);
    }

    /// <summary>
    /// The layer of what must line up with the 3D view (scope, pain tint, crosshair, hit marker): it keeps to
    /// the whole window while a banner's band moves the read-outs, and draws under them.
    /// </summary>
    private static Transform BuildViewLayer(Transform hud)
    {
        var o = UiKit.Filling(hud, "View");
        var canvas = o.AddComponent<Canvas>();
        (canvas.SortOrder, canvas.CoversWholeWindow) = (-1, true);
        return o.Transform;
    }

    private static Image BuildPainFlash(Transform parent)
    {
        // The player's health drives the tint's alpha; the colour sets how red a near-dead view gets.
        var flash = UiKit.Paint(UiKit.Filling(parent, "PainFlash"), UiStyle.Danger.WithAlpha(0.55f));
        flash.Tint = Color.White.WithAlpha(0f);
        return flash;
    }

    private static SceneObject BuildCrosshair(Transform parent)
    {
        var aim = UiKit.Centred(parent, "AIM", new Vector2(0.5f), Vector2.Zero, new Vector2(72f));
        var colour = UiStyle.Text.WithAlpha(0.95f);
        Tick(aim.Transform, "Up", new Vector2(0f, -22f), new Vector2(4f, 20f), colour);
        Tick(aim.Transform, "Down", new Vector2(0f, 22f), new Vector2(4f, 20f), colour);
        Tick(aim.Transform, "Left", new Vector2(-22f, 0f), new Vector2(20f, 4f), colour);
        Tick(aim.Transform, "Right", new Vector2(22f, 0f), new Vector2(20f, 4f), colour);
        Tick(aim.Transform, "Dot", Vector2.Zero, new Vector2(6f), colour).Shape = ImageShape.Circle;
        return aim;
    }

    private static Image Tick(Transform parent, string name, Vector2 offset, Vector2 size, Color colour)
    {
        var tick = UiKit.Paint(UiKit.Centred(parent, name, new Vector2(0.5f), offset, size), colour);
        tick.Outline = Color.Black.WithAlpha(0.5f);
        tick.OutlineWidth = 1.5f;
        return tick;
    }

    private static ScopeOverlay BuildScope(Transform parent)
    {
        var o = UiKit.Filling(parent, "Scope");
        var scope = o.AddComponent<ScopeOverlay>();
        var lens = UiKit.Centred(o.Transform, "Lens", new Vector2(0.5f), Vector2.Zero, new Vector2(864f));
        scope.lens = lens;
        var l = lens.Transform;

        var surround = UiKit.Paint(UiKit.Filling(l, "Surround", -800f), Color.Clear, ImageShape.Circle, blocks: false);
        surround.Outline = Color.Black;
        surround.OutlineWidth = 800f;
        scope.surround = surround;

        var shade = new Image[6];
        for (var i = 0; i < shade.Length; i++)
        {
            shade[i] = UiKit.Paint(UiKit.Filling(l, "Vignette"), Color.Clear, ImageShape.Circle);
            shade[i].Outline = Color.Black.WithAlpha(0.075f);
        }

        scope.vignette = shade;

        var ink = Color.Black.WithAlpha(0.88f);
        Line(l, "Fine horizontal", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 2f), ink);
        Line(l, "Fine vertical", new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(2f, 0f), ink);
        const float Inner = 0.28f;
        Line(l, "Post left", new Vector2(0f, 0.5f), new Vector2(Inner, 0.5f), new Vector2(0f, 9f), ink);
        Line(l, "Post right", new Vector2(1f - Inner, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 9f), ink);
        Line(l, "Post bottom", new Vector2(0.5f, 1f - Inner), new Vector2(0.5f, 1f), new Vector2(9f, 0f), ink);
        Line(l, "Post top", new Vector2(0.5f, 0f), new Vector2(0.5f, Inner), new Vector2(9f, 0f), ink);
        lens.SetActive(false);
        return scope;
    }

    /// <summary>A bar between two anchor points of the lens, <paramref name="thickness"/> wide across it.</summary>
    private static void Line(Transform lens, string name, Vector2 from, Vector2 to, Vector2 thickness, Color colour)
    {
        var o = UiKit.Box(lens, name, out var rect);
        rect.SetAnchors(from, to);
        rect.Pivot = new Vector2(0.5f);
        rect.Position = Vector2.Zero;
        rect.Size = thickness;
        UiKit.Paint(o, colour);
    }
}
