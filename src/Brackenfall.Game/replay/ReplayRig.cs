using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;
using Brackenfall.Runtime.UI;

/// <summary>
/// Gives a hunt its replay of the killing shot: the recorder on the rifle's rays, the player with its
/// camera, bullet and caption, and the cue that plays it once the level is won.
/// </summary>
public static class ReplayRig
{
    /// <summary>Above the panels and the loading screen, below a full-screen promotion.</summary>
    public const int CaptionOrder = 25;

    /// <summary>The caption's text.</summary>
    public const string Caption = "REPLAY";

    // The bullet is drawn a few times its true size, or it would be a speck even at a metre.
    private const float BulletScale = 3f;

    /// <summary>Builds the replay for the hunt run by <paramref name="director"/> with <paramref name="player"/>'s rifle.</summary>
    public static ShotReplay Build(Engine engine, GameMaster director, SceneObject player)
    {
        var recorder = director.SceneObject.AddComponent<ShotRecorder>();
        if (player.GetComponentInChildren<raycastfirer>() is { } firer)
        {
            recorder.Muzzle = firer.Transform;
            firer.landed += recorder.Heard;
        }
        else
        {
            engine.Log.Warning("The hunter has no rifle firer; there will be no replay of the killing shot.");
        }

        recorder.Eye = player.GetComponentInChildren<camerarotate>()?.Transform;

        var o = engine.CreateObject("ShotReplay");
        var replay = o.AddComponent<ShotReplay>();
        replay.Recorder = recorder;
        var view = engine.CreateObject("ReplayCamera", o.Transform).AddComponent<Camera>();
        (view.FieldOfView, view.CullingMask, view.Near, view.Depth) = (50f, Layers.AllExcept(Layers.Weapon), 0.05f, 5f);
        replay.View = view;
        replay.Bullet = Bullet(engine, o.Transform);
        replay.Caption = Captions(engine, out var distance);
        replay.Distance = distance;

        var cue = o.AddComponent<ReplayCue>();
        (cue.Director, cue.Recorder, cue.Replay) = (director, recorder, replay);
        return replay;
    }

    /// <summary>A brass bullet with a pale streak behind it, pointing along its forward axis.</summary>
    private static SceneObject Bullet(Engine engine, Transform parent)
    {
        // Built up the Y axis and turned so its point leads along forward.
        var b = new MeshBuilder("Replay bullet") { Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f) };
        b.AddCylinder(new Vector3(0f, -0.012f, 0f), 0.0045f, 0.02f, 6, Color.FromHex("#B87333"));
        b.AddCone(new Vector3(0f, 0.008f, 0f), 0.0045f, 0.016f, 6, Color.FromHex("#C8A24A"));
        var bullet = engine.CreateObject("ReplayBullet", parent);
        bullet.Layer = Layers.IgnoreRaycast;
        bullet.Transform.LocalScale = new Vector3(BulletScale);
        bullet.AddComponent<MeshRenderer>().Mesh = b.Build();

        var streak = new MeshBuilder("Replay streak");
        streak.AddBox(new Vector3(0f, 0f, -0.05f), new Vector3(0.0015f, 0.0015f, 0.1f), Color.FromHex("#FFF1C4"));
        var trail = engine.CreateObject("Streak", bullet.Transform);
        trail.Layer = Layers.IgnoreRaycast;
        var glow = trail.AddComponent<MeshRenderer>();
        (glow.Mesh, glow.Material) = (streak.Build(), new Material { Unlit = true });
        bullet.SetActive(false);
        return bullet;
    }

    /// <summary>The caption: thin bars top and bottom, "REPLAY" at the top left and the distance at the bottom.</summary>
    private static Canvas Captions(Engine engine, out Label distance)
    {
        var root = engine.CreateObject("ReplayCaption");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = CaptionOrder;
        root.AddComponent<UiRect>().Stretch();

        // Clicks land here while the replay plays, never on a panel's buttons beneath it.
        UiKit.Paint(UiKit.Filling(root.Transform, "Blocker"), Color.Black.WithAlpha(0f), blocks: true);
        var bars = Color.Black.WithAlpha(0.85f);
        UiKit.Paint(UiKit.Placed(root.Transform, "TopBar", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(Canvas.ReferenceWidth, 90f)), bars);
        UiKit.Paint(UiKit.Placed(root.Transform, "BottomBar", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(Canvas.ReferenceWidth, 90f)), bars);
        UiKit.Paint(UiKit.Placed(root.Transform, "Dot", new Vector2(0f, 0f), new Vector2(48f, 31f), new Vector2(28f)), UiStyle.Danger, ImageShape.Circle);
        UiKit.Write(UiKit.Placed(root.Transform, "Title", new Vector2(0f, 0f), new Vector2(90f, 20f), new Vector2(300f, 50f)), Caption, 40f, TextAlign.Left, bold: true);
        var far = UiKit.Placed(root.Transform, "Distance", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(600f, 50f));
        distance = UiKit.Write(far, "", 36f, TextAlign.Center, bold: true, UiStyle.Accent);
        UiKit.Write(UiKit.Placed(root.Transform, "Hint", new Vector2(1f, 0f), new Vector2(-40f, 26f), new Vector2(500f, 40f)), "Any key skips", 26f, TextAlign.Right, color: UiStyle.Text.WithAlpha(0.7f));
        root.SetActive(false);
        return canvas;
    }
}
