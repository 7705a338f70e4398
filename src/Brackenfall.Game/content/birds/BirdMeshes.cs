using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// One species' part meshes, each in its part's space with its joint at the origin, and the joints that
/// place each part on the body. At rest the wings are spread level (the left one along −x) and the tail
/// fans out behind, so every clip keys turns away from that pose.
/// </summary>
internal sealed class BirdMeshes
{
    private const float Jitter = 0.04f;

    private readonly BirdBuild q;

    public BirdMeshes(BirdBuild build)
    {
        q = build;
        Body = BuildBody();
        Head = BuildHead();
        WingLeft = BuildWing(mirror: false, tip: false);
        WingRight = BuildWing(mirror: true, tip: false);
        TipLeft = BuildWing(mirror: false, tip: true);
        TipRight = BuildWing(mirror: true, tip: true);
        Tail = BuildTail();
        Leg = BuildLeg();
    }

    public Mesh Body { get; }

    public Mesh Head { get; }

    public Mesh WingLeft { get; }

    public Mesh WingRight { get; }

    public Mesh TipLeft { get; }

    public Mesh TipRight { get; }

    public Mesh Tail { get; }

    public Mesh Leg { get; }

    /// <summary>The body's centre, on the root.</summary>
    public Vector3 BodyJoint => new(0f, q.Stand, 0f);

    /// <summary>The base of the neck, on the body.</summary>
    public Vector3 HeadJoint => new(0f, q.HalfDepth * 0.45f, q.Length * 0.4f);

    /// <summary>The centre of the head, on the neck's base.</summary>
    public Vector3 HeadCentre => new(0f, (q.Neck * 0.85f) + (q.Head * 0.4f), (q.Neck * 0.45f) + (q.Head * 0.3f));

    /// <summary>The left shoulder, on the body (the right mirrors it).</summary>
    public Vector3 WingJoint => new(-q.Width * 0.4f, q.HalfDepth * 0.35f, q.Length * 0.12f);

    /// <summary>The left wrist, on the inner wing.</summary>
    public Vector3 TipJoint => new(-q.WingSegment, 0f, 0f);

    /// <summary>The root of the tail, on the body.</summary>
    public Vector3 TailJoint => new(0f, q.HalfDepth * 0.2f, -q.Length * 0.46f);

    /// <summary>The left hip, on the body.</summary>
    public Vector3 LegJoint => new(-q.Width * 0.22f, -q.HipDrop, 0.02f);

    private Mesh BuildBody()
    {
        float l = q.Length, d = q.HalfDepth, w = q.Width * 0.5f;
        Section[] body =
        [
            new(-0.5f * l, 0.1f * d, 0.45f * w, 0.35f * d),
            new(-0.25f * l, 0f, 0.9f * w, 0.85f * d),
            new(0.1f * l, -0.05f * d, w, d),
            new(0.38f * l, 0.05f * d, 0.8f * w, 0.8f * d),
            new(0.5f * l, 0.2f * d, 0.45f * w, 0.45f * d),
        ];
        var b = Builder("body");
        var ring = q.Ring;
        Loft.Add(b, body, 6, (centre, normal) =>
            ring is { } r && centre.Z > 0.44f * l ? r :
            normal.Y < -0.4f ? q.Belly :
            normal.Y > 0.6f ? q.Back : Color.Lerp(q.Back, q.Belly, 0.35f));
        return b.Build();
    }

    private Mesh BuildHead()
    {
        var b = Builder("head");
        var c = HeadCentre;
        var h = q.Head;

        // The neck starts inside the body, so no seam shows where it leaves it.
        Loft.Between(b, new Vector3(0f, -q.Width * 0.15f, -q.Width * 0.1f), c, q.Width * 0.28f, h * 0.75f, 5, q.HeadColor, capEnd: false);
        Section[] skull =
        [
            new(c.Z - (h * 0.95f), c.Y, h * 0.6f, h * 0.6f),
            new(c.Z - (h * 0.35f), c.Y + (h * 0.1f), h, h),
            new(c.Z + (h * 0.45f), c.Y, h * 0.85f, h * 0.8f),
            new(c.Z + (h * 0.9f), c.Y - (h * 0.1f), h * 0.45f, h * 0.4f),
        ];
        Loft.Add(b, skull, 6, q.HeadColor);
        var tip = new Vector3(0f, c.Y - (h * 0.2f) - (q.Beak * 0.2f), c.Z + (h * 0.85f) + q.Beak);
        Loft.Between(b, new Vector3(0f, c.Y - (h * 0.1f), c.Z + (h * 0.7f)), tip, new Vector2(h * 0.35f, h * 0.3f), Vector2.Zero, 4, q.BeakColor);

        // Eyes: a dark patch on each side of the skull, a hair proud of it.
        var side = (h * 0.87f) + 0.003f;
        var (y, z, e) = (c.Y + (h * 0.25f), c.Z + (h * 0.2f), h * 0.22f);
        var eye = Color.FromHex("#141414");
        b.AddQuad(new(side, y - e, z - e), new(side, y + e, z - e), new(side, y + e, z + e), new(side, y - e, z + e), eye);
        b.AddQuad(new(-side, y - e, z + e), new(-side, y + e, z + e), new(-side, y + e, z - e), new(-side, y - e, z - e), eye);
        return b.Build();
    }

    /// <summary>An inner or outer wing: a flat, tapering slab along −x (mirrored for the right), thickest at its front edge.</summary>
    private Mesh BuildWing(bool mirror, bool tip)
    {
        var b = Builder((mirror ? "right " : "left ") + (tip ? "wing tip" : "wing"), mirror);
        var chord = q.Chord * 0.5f;
        var thick = MathF.Max(0.012f, q.Depth * 0.08f);
        var (start, end) = tip
            ? (new Vector2(chord * 0.9f, thick * 0.8f), new Vector2(chord * 0.35f, thick * 0.3f))
            : (new Vector2(chord, thick), new Vector2(chord * 0.9f, thick * 0.8f));

        // The slab sits a little behind the joint: the bones run along the wing's front edge.
        var back = new Vector3(0f, 0f, -chord * 0.4f);
        Loft.Between(b, back, back + new Vector3(-q.WingSegment, 0f, 0f), start, end, 4, tip ? q.WingTip : q.Back, capStart: !tip);
        return b.Build();
    }

    private Mesh BuildTail()
    {
        var b = Builder("tail");
        var thick = MathF.Max(0.008f, q.Depth * 0.05f);
        Loft.Between(b, new Vector3(0f, 0f, q.Length * 0.08f), new Vector3(0f, 0f, -q.Tail), new Vector2(q.Width * 0.2f, thick), new Vector2(q.TailSpread * 0.5f, thick), 4, q.TailColor, capStart: true);
        return b.Build();
    }

    private Mesh BuildLeg()
    {
        var b = Builder("leg");
        var r = MathF.Max(0.006f, q.Width * 0.05f);
        var foot = new Vector3(0f, -q.LegLength, 0f);
        Loft.Between(b, Vector3.Zero, foot, r * 1.8f, r, 4, q.Legs, capEnd: false);
        Loft.Between(b, foot, foot + new Vector3(0f, 0f, q.LegLength * 0.45f + 0.02f), new Vector2(r * 1.6f, r * 0.6f), Vector2.Zero, 4, q.Legs, capStart: true);
        return b.Build();
    }

    private MeshBuilder Builder(string part, bool mirror = false)
    {
        var b = new MeshBuilder($"{q.Species} {part}", Jitter, seed: ((int)q.Species * 37) + part.Length);
        if (mirror)
        {
            b.Placement = Matrix4x4.CreateScale(-1f, 1f, 1f);
        }

        return b;
    }
}
