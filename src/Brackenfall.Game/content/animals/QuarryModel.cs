using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

/// <summary>One species' meshes and clips, made once, and the way its part hierarchy is put together in a scene.</summary>
internal sealed class QuarryModel
{
    public QuarryModel(Species species)
    {
        Build = QuarryBuilds.For(species);
        Meshes = new QuarryMeshes(Build);
    }

    public QuarryBuild Build { get; }

    public QuarryMeshes Meshes { get; }

    /// <summary>A fresh set of the species' clips.</summary>
    public AnimationClip[] Clips() => QuarryClips.All(Build);

    /// <summary>The live animal: tagged "Animal", "flesh" colliders on torso, neck and head, and a legacy animation playing <paramref name="clips"/>.</summary>
    public SceneObject Live(Engine engine, AnimationClip[] clips)
    {
        var root = Assemble(engine, Build.Species.ToString());
        root.Tag = Quarry.AnimalTag;
        var m = Meshes;
        var q = Build;
        var neckRise = GameMath.FromEulerDegrees(-q.NeckAngle, 0f, 0f);
        var headTilt = GameMath.FromEulerDegrees(q.HeadPitch, 0f, 0f);
        Hitbox(root, QuarryParts.Body, Vector3.Zero, Quaternion.Identity, new Vector3(q.BodyWidth, q.BodyDepth * 0.95f, q.BodyLength * 0.95f));
        Hitbox(root, QuarryParts.Neck, m.NeckTip * 0.5f, neckRise, new Vector3(q.NeckWidth * 1.7f, q.NeckWidth * 2.4f, q.NeckLength * 1.1f));
        Hitbox(root, QuarryParts.Head, Vector3.Transform(new Vector3(0f, 0f, q.HeadLength * 0.38f), headTilt), headTilt, new Vector3(q.HeadWidth * 1.8f, q.HeadWidth * 2f, q.HeadLength));

        var animation = root.AddComponent<LegacyAnimation>();
        foreach (var clip in clips)
        {
            animation.AddClip(clip);
        }

        // Standing still, an animal grazes until its behaviour has it walk or run.
        animation.DefaultClip = Array.Find(clips, c => c.Name == Quarry.GrazeClip);
        return root;
    }

    /// <summary>The dead body: posed as the fall ends, one box collider tagged "flesh" round it, and a rigid body.</summary>
    public SceneObject Dead(Engine engine)
    {
        var root = Assemble(engine, Build.Species + " (dead)");
        root.Tag = Quarry.FleshTag;
        foreach (var pose in QuarryClips.DeadPose(Build))
        {
            var part = root.Transform.Find(pose.Path)!;
            part.LocalRotation = GameMath.FromEulerDegrees(pose.Euler);
            if (pose.Position is { } p)
            {
                part.LocalPosition = p;
            }
        }

        // One box round the lying body and legs (antlers, horns and ears may dig in a little), its floor on the ground.
        var (low, high) = LyingBounds(root);
        low.Y = 0f;
        var box = root.AddComponent<BoxCollider>();
        box.Center = (low + high) * 0.5f;
        box.Size = high - low;
        var body = root.AddComponent<RigidBody>();
        body.Mass = Build.Mass;
        body.Drag = 0.1f;
        body.AngularDrag = 0.5f;
        return root;
    }

    /// <summary>The box round every part's vertices but the antlers, horns and ears, in the root's space (the root is still at the origin).</summary>
    private static (Vector3 Low, Vector3 High) LyingBounds(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            if (IsOutgrowth(r.SceneObject.Name))
            {
                continue;
            }

            var world = r.Transform.WorldMatrix;
            foreach (var p in r.Mesh!.Positions)
            {
                var w = Vector3.Transform(p, world);
                low = Vector3.Min(low, w);
                high = Vector3.Max(high, w);
            }
        }

        return (low, high);
    }

    /// <summary>Whether a part is an ear, antler or horn: thin things that stick out of the head.</summary>
    internal static bool IsOutgrowth(string part) =>
        part.StartsWith("Ear", StringComparison.Ordinal) || part.StartsWith("Antler", StringComparison.Ordinal) || part.StartsWith("Horn", StringComparison.Ordinal) ||
        part.StartsWith("Tusk", StringComparison.Ordinal);

    /// <summary>The part hierarchy with its meshes, every part at rest, under a new root named <paramref name="name"/>.</summary>
    private SceneObject Assemble(Engine engine, string name)
    {
        var m = Meshes;
        var root = engine.CreateObject(name);
        var coat = Coat(engine);
        var body = Part(engine, "Body", root.Transform, m.BodyJoint, m.Body, coat);
        var neck = Part(engine, "Neck", body, m.NeckJoint, m.Neck, coat);
        var head = Part(engine, "Head", neck, m.NeckTip, m.Head, coat);
        Part(engine, "EarL", head, m.EarJoint, m.EarLeft, coat);
        Part(engine, "EarR", head, Mirror(m.EarJoint), m.EarRight, coat);
        if (m.CrownLeft is { } left && m.CrownRight is { } right)
        {
            var kind = Build.Crown switch
            {
                Crown.Antlers => "Antler",
                Crown.Tusks => "Tusk",
                _ => "Horn",
            };
            Part(engine, kind + "L", head, m.CrownJoint, left, coat);
            Part(engine, kind + "R", head, Mirror(m.CrownJoint), right, coat);
        }

        var foot = Build.Paws ? "Paw" : "Hoof";
        foreach (var leg in QuarryParts.Legs)
        {
            var fore = QuarryParts.IsFore(leg);
            var joint = fore ? m.ForeJoint : m.HindJoint;
            var upper = Part(engine, "Upper" + leg, body, QuarryParts.IsLeft(leg) ? joint : Mirror(joint), fore ? m.ForeUpper : m.HindUpper, coat);
            var lower = Part(engine, "Lower" + leg, upper, fore ? m.ForeKnee : m.Hock, fore ? m.ForeLower : m.HindLower, coat);
            Part(engine, foot + leg, lower, fore ? m.ForeFetlock : m.HindFetlock, m.Foot, coat);
        }

        Part(engine, "Tail", body, m.TailJoint, m.Tail, coat);
        return root;
    }

    /// <summary>
    /// The coat's material: a little of the scene's own sky light added to the coat's colour, so the
    /// side away from the sun still stands out from the ground (a fill light, never a glow: it follows
    /// the scene's ambient at dusk and at night, and is held back where the ambient is already strong, as on snow).
    /// </summary>
    private Material Coat(Engine engine) => FillLit(engine, Build.Coat);

    /// <summary>The material of a quarry's parts whose main colour is <paramref name="coat"/>, with the scene's fill light.</summary>
    internal static Material FillLit(Engine engine, Color coat)
    {
        const float share = 0.6f, most = 0.6f;
        var sky = engine.FindFirst<SceneEnvironment>();
        var fill = sky is null ? new Color(0.2f, 0.2f, 0.2f) : sky.AmbientSky.Scaled(MathF.Min(sky.AmbientIntensity, most) * share);
        return new Material { Emissive = (coat * fill) with { A = 1f } };
    }

    private static Vector3 Mirror(Vector3 v) => v with { X = -v.X };

    internal static Transform Part(Engine engine, string name, Transform parent, Vector3 joint, Mesh mesh, Material coat)
    {
        var part = engine.CreateObject(name, parent);
        part.Transform.LocalPosition = joint;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = coat;
        return part.Transform;
    }

    private static void Hitbox(SceneObject root, string partPath, Vector3 centre, Quaternion rotation, Vector3 size)
    {
        var part = root.Transform.Find(partPath)!;
        var holder = root.Engine.CreateObject(QuarryParts.Hitbox, part);
        holder.Tag = Quarry.FleshTag;
        holder.Transform.LocalPosition = centre;
        holder.Transform.LocalRotation = rotation;
        holder.AddComponent<BoxCollider>().Size = size;
    }
}
