using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The compass strip under the hunt clock: its ticks and letters slide with the hunter's heading,
/// a dot marks each living animal's bearing, and the nearest one is marked larger with its distance.
/// Animals beyond the strip's ends are pinned to the end on the side to turn toward. It shows only
/// while the stored choice allows it on this level and the hunt is being played: not under the pause
/// or result panels, and not through the scope, where it would cross the reticle's top post.
/// </summary>
public sealed class HerdCompass : Component
{
    /// <summary>Degrees before the strip's ends over which ticks and letters fade out.</summary>
    private const float FadeDegrees = 14f;

    /// <summary>Reference pixels a distance text keeps inside the strip's ends.</summary>
    private const float TextInset = 70f;

    /// <summary>Everything the compass draws; hidden as a whole.</summary>
    public SceneObject? strip;

    /// <summary>Ticks and letters, each placed by its bearing in <see cref="scaleBearings"/>.</summary>
    public UiRect[] scaleMarks = [];

    /// <summary>The bearing of each of <see cref="scaleMarks"/>, in degrees clockwise from north.</summary>
    public float[] scaleBearings = [];

    /// <summary>One dot per living animal, as many as a level can spawn.</summary>
    public UiRect[] herdMarks = [];

    /// <summary>The larger mark on the nearest living animal.</summary>
    public UiRect? nearestMark;

    /// <summary>The nearest animal's distance, below its mark.</summary>
    public Label? nearestDistance;

    /// <summary>Reference pixels from the strip's centre to where its ends are drawn.</summary>
    public float halfWidth = 350f;

    /// <summary>The HUD menu; the compass shows only while it is the top menu.</summary>
    public IMenuController? hud;

    /// <summary>The scope; the compass hides while it is up.</summary>
    public ScopeOverlay? scope;

    private GameMaster? director;
    private bool warnedWithoutPlayer;

    /// <summary>Whether the strip is showing.</summary>
    public bool Showing => strip is { ActiveInHierarchy: true };

    /// <summary>How many animals are marked.</summary>
    public int Marked { get; private set; }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        // After every update: the director has counted this frame's herd and the hunter has turned.
        var player = Player();
        var show = player is not null && Wanted();
        strip?.SetActive(show);
        if (!show || player is null)
        {
            return;
        }

        var heading = CompassBearing.Heading(player.Forward);
        LayScale(heading);
        MarkHerd(player.Position, heading);
    }

    private Transform? Player()
    {
        if (director is not { IsAlive: true })
        {
            director = Engine.FindFirst<GameMaster>();
        }

        if (director is { player: null } && !warnedWithoutPlayer)
        {
            warnedWithoutPlayer = true;
            Engine.Log.Warning("The hunt names no player, so the herd compass stays hidden.");
        }

        return director?.player;
    }

    private bool Wanted()
    {
        var option = StoredOptions.Read(Engine.Settings, OptionKeys.HerdMarkers);
        if (!HerdMarkerRule.Shows(option, DataCentre.CurrentLevel))
        {
            return false;
        }

        // The pause menu opens over the HUD without hiding it; the result panels replace it.
        var onTop = hud is null || MenuManager.Instance(Engine) is not { } menus || menus.TopStack == hud;
        return onTop && scope is not { ScopeUp: true };
    }

    private void LayScale(float heading)
    {
        var count = Math.Min(scaleMarks.Length, scaleBearings.Length);
        for (var i = 0; i < count; i++)
        {
            var relative = CompassBearing.Relative(scaleBearings[i], heading);
            var mark = scaleMarks[i];
            mark.Opacity = (CompassBearing.HalfSpan - MathF.Abs(relative)) / FadeDegrees;
            if (mark.Opacity > 0f)
            {
                MoveTo(mark, CompassBearing.Offset(relative) * halfWidth);
            }
        }
    }

    private void MarkHerd(Vector3 eye, float heading)
    {
        var herd = director!.CurrentAnimals;
        var marked = 0;
        var nearest = float.PositiveInfinity;
        var nearestRelative = 0f;
        for (var i = 0; i < herd.Count && marked < herdMarks.Length; i++)
        {
            if (herd[i] is not { IsDestroyed: false } animal)
            {
                continue;
            }

            var at = animal.Transform.Position;
            var relative = CompassBearing.Relative(CompassBearing.Heading(at - eye), heading);
            Show(herdMarks[marked++], relative);
            var distance = CompassBearing.GroundDistance(eye, at);
            if (distance < nearest)
            {
                nearest = distance;
                nearestRelative = relative;
            }
        }

        for (var i = marked; i < herdMarks.Length; i++)
        {
            herdMarks[i].SceneObject.SetActive(false);
        }

        Marked = marked;
        nearestMark?.SceneObject.SetActive(marked > 0);
        nearestDistance?.SceneObject.SetActive(marked > 0);
        if (marked == 0)
        {
            return;
        }

        if (nearestMark is not null)
        {
            Show(nearestMark, nearestRelative);
        }

        if (nearestDistance is { Rect: { } textRect } text)
        {
            var side = CompassBearing.IsPinned(nearestRelative) ? MathF.Sign(nearestRelative) : 0;
            text.Text = DistanceTexts.For(nearest, side);
            var limit = halfWidth - TextInset;
            MoveTo(textRect, Math.Clamp(CompassBearing.Offset(nearestRelative) * halfWidth, -limit, limit));
        }
    }

    private void Show(UiRect mark, float relative)
    {
        mark.SceneObject.SetActive(true);
        MoveTo(mark, CompassBearing.Offset(relative) * halfWidth);
    }

    private static void MoveTo(UiRect rect, float x) => rect.Position = new Vector2(x, rect.Position.Y);
}
