using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;
using Brackenfall.Runtime.UI;

/// <summary>
/// The armoury's turning stands in 3D: a plinth and one rifle per stand, far below the menu's
/// clearing on a layer of their own, and a camera that draws only them into the stand's frame.
/// </summary>
internal static class ArmouryStand
{
    /// <summary>The layer the stands' objects are on; only the stand camera draws it.</summary>
    public const int Layer = 10;

    /// <summary>Where the stands stand: well beyond any menu camera's fog, so only the stand camera sees them.</summary>
    private static readonly Vector3 Origin = new(0f, -400f, 0f);

    /// <summary>How high above the plinth the rifles turn.</summary>
    private const float RifleHeight = 0.42f;

    /// <summary>The longest a rifle is shown, in metres: longer models are scaled down to fit the frame.</summary>
    private const float LongestShown = 1.25f;

    private static readonly Color PlinthTop = Color.FromHex("#4A3A2A");
    private static readonly Color PlinthSide = Color.FromHex("#2A2620");
    private static readonly Color Brass = Color.FromHex("#B8933E");

    /// <summary>The camera under <paramref name="menu"/> that draws the stands into <paramref name="area"/>, and the plinth it looks at.</summary>
    public static void Build(Transform menu, UiRect area)
    {
        var engine = menu.SceneObject.Engine;
        var eye = engine.CreateObject("StandCamera", menu);
        eye.Transform.Position = Origin + new Vector3(0f, RifleHeight + 0.3f, -2.2f);
        eye.Transform.LookAt(Origin + new Vector3(0f, RifleHeight - 0.12f, 0f));
        var camera = eye.AddComponent<Camera>();
        (camera.FieldOfView, camera.Near, camera.Far, camera.Depth) = (32f, 0.1f, 12f, 5f);
        camera.ClearMode = CameraClear.SkyAndDepth;
        camera.CullingMask = 1 << Layer;
        eye.AddComponent<StandView>().area = area;

        var plinth = engine.CreateObject("Plinth", menu);
        plinth.Layer = Layer;
        plinth.Transform.Position = Origin;
        plinth.AddComponent<MeshRenderer>().Mesh = PlinthMesh();
    }

    /// <summary>Rifle <paramref name="weapon"/> (0 to 3) turning on the plinth, under its window <paramref name="window"/>.</summary>
    public static void Rifle(Transform window, int weapon)
    {
        var engine = window.SceneObject.Engine;
        var turn = engine.CreateObject($"Stand0{weapon + 1}", window);
        turn.Transform.Position = Origin + new Vector3(0f, RifleHeight, 0f);
        turn.AddComponent<TurningStand>();
        var model = RifleModels.BuildShowpiece(engine, turn.Transform, weapon);
        Centre(model);
        OntoLayer(turn.Transform);
    }

    /// <summary>Moves the model so the middle of its box sits on the stand's axis, scaled down when it would not fit the frame.</summary>
    private static void Centre(SceneObject model)
    {
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers);
        var inverse = Matrix4x4.Invert(model.Transform.WorldMatrix, out var m) ? m : Matrix4x4.Identity;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var r in renderers)
        {
            if (r.Mesh is not { } mesh)
            {
                continue;
            }

            var toModel = r.Transform.WorldMatrix * inverse;
            foreach (var p in mesh.Positions)
            {
                var q = Vector3.Transform(p, toModel);
                (min, max) = (Vector3.Min(min, q), Vector3.Max(max, q));
            }
        }

        if (min.X > max.X)
        {
            return;
        }

        var size = max - min;
        var scale = MathF.Min(1f, LongestShown / MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
        model.Transform.LocalScale = new Vector3(scale);
        model.Transform.LocalPosition = -(min + max) * 0.5f * scale;
    }

    private static void OntoLayer(Transform t)
    {
        t.SceneObject.Layer = Layer;
        for (var i = 0; i < t.ChildCount; i++)
        {
            OntoLayer(t.GetChild(i));
        }
    }

    /// <summary>A low two-tier plinth of dark wood with a brass ring round its top.</summary>
    private static Mesh PlinthMesh()
    {
        var b = new MeshBuilder("Plinth", brightnessJitter: 0.03f, seed: 7);
        b.AddTaperedCylinder(new Vector3(0f, -0.02f, 0f), 0.56f, 0.52f, 0.1f, 28, PlinthSide);
        b.AddCylinder(new Vector3(0f, 0.08f, 0f), 0.47f, 0.03f, 28, Brass);
        b.AddTaperedCylinder(new Vector3(0f, 0.11f, 0f), 0.45f, 0.42f, 0.04f, 28, PlinthTop);
        return b.Build();
    }
}
