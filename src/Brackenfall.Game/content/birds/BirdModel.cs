using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;

/// <summary>One species' meshes and clips, made once, and the way its parts are put together in a scene.</summary>
internal sealed class BirdModel
{
    // Hit boxes are kept at least this size, so a small bird can be hit at fifty metres through the scope.
    private const float LeastHitbox = 0.4f;

    public BirdModel(BirdSpecies species)
    {
        Build = BirdBuilds.For(species);
        Meshes = new BirdMeshes(Build);
    }

    public BirdBuild Build { get; }

    public BirdMeshes Meshes { get; }

    /// <summary>A fresh set of the species' clips.</summary>
    public AnimationClip[] Clips() => BirdClips.All(Build, Meshes);

    /// <summary>
    /// The live bird, tagged "Animal", with a generous hit box tagged "flesh" and a legacy animation playing
    /// <paramref name="clips"/>. A ground bird's box rides on its body (it rises with the body when flushed);
    /// a flyer's sits on its root with a weightless rigid body, so the ground it flies into is felt.
    /// </summary>
    public SceneObject Live(Engine engine, AnimationClip[] clips)
    {
        var root = Assemble(engine, Build.Name);
        root.Tag = Quarry.AnimalTag;
        var q = Build;
        var size = Vector3.Max(new Vector3(MathF.Max(q.Width * 2.5f, q.Span * 0.6f), q.Depth * 2.5f, (q.Length * 1.4f) + (q.Tail * 0.5f)), new Vector3(LeastHitbox));
        var holder = engine.CreateObject(BirdBones.Hitbox, q.Flies ? root.Transform : root.Transform.Find(BirdBones.Body)!);
        holder.Tag = Quarry.FleshTag;
        holder.Transform.LocalPosition = q.Flies ? Meshes.BodyJoint : new Vector3(0f, q.HalfDepth * 0.5f, 0f);
        holder.AddComponent<BoxCollider>().Size = size;
        if (q.Flies)
        {
            // It feels only the ground and what stands on it, never its flock: a flock's touches would cost a contact each.
            var body = root.AddComponent<RigidBody>();
            (body.Mass, body.UseGravity, body.CollidesWithBodies) = (q.Mass, false, false);
        }

        var animation = root.AddComponent<LegacyAnimation>();
        foreach (var clip in clips)
        {
            animation.AddClip(clip);
        }

        animation.DefaultClip = Array.Find(clips, c => c.Name == (q.Flies ? BirdClips.Fly : BirdClips.Idle));
        return root;
    }

    /// <summary>The dead bird: wings folded, a small sphere tagged "flesh" round its body, a rigid body and its tumbling clip.</summary>
    public SceneObject Dead(Engine engine, AnimationClip tumble)
    {
        var root = Assemble(engine, Build.Name + " (dead)");
        root.Tag = Quarry.FleshTag;
        foreach (var (path, euler) in BirdClips.FoldedWings)
        {
            root.Transform.Find(path)!.LocalRotation = GameMath.FromEulerDegrees(euler);
        }

        var sphere = root.AddComponent<SphereCollider>();
        sphere.Center = Meshes.BodyJoint;
        sphere.Radius = MathF.Max(Build.Width, Build.Depth) * 0.6f;
        var body = root.AddComponent<RigidBody>();
        (body.Mass, body.Drag, body.AngularDrag, body.ContinuousCollision) = (Build.Mass, 0.05f, 0.5f, true);
        var animation = root.AddComponent<LegacyAnimation>();
        animation.AddClip(tumble);
        animation.DefaultClip = tumble;
        return root;
    }

    /// <summary>The part hierarchy with its meshes, every part at rest, under a new root named <paramref name="name"/>.</summary>
    private SceneObject Assemble(Engine engine, string name)
    {
        var m = Meshes;
        var root = engine.CreateObject(name);
        var plumage = QuarryModel.FillLit(engine, Build.Back);
        var body = QuarryModel.Part(engine, BirdBones.Body, root.Transform, m.BodyJoint, m.Body, plumage);
        QuarryModel.Part(engine, BirdBones.NameOf(BirdBones.Head), body, m.HeadJoint, m.Head, plumage);
        QuarryModel.Part(engine, BirdBones.NameOf(BirdBones.Tail), body, m.TailJoint, m.Tail, plumage);
        foreach (var left in BirdBones.Sides)
        {
            var mirror = left ? Vector3.One : new Vector3(-1f, 1f, 1f);
            var wing = QuarryModel.Part(engine, BirdBones.NameOf(BirdBones.Wing(left)), body, m.WingJoint * mirror, left ? m.WingLeft : m.WingRight, plumage);
            QuarryModel.Part(engine, BirdBones.NameOf(BirdBones.Tip(left)), wing, m.TipJoint * mirror, left ? m.TipLeft : m.TipRight, plumage);
            QuarryModel.Part(engine, BirdBones.NameOf(BirdBones.Leg(left)), body, m.LegJoint * mirror, m.Leg, plumage);
        }

        return root;
    }
}
