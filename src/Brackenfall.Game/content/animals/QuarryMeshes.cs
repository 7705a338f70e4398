using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// One species' part meshes, each in its part's own space with the joint it turns about at the origin,
/// and the joint positions that place each part on its parent. At rest every part's rotation is the
/// identity, so clips key small angles away from zero.
/// </summary>
internal sealed class QuarryMeshes
{
    private const float Jitter = 0.04f;

    private readonly QuarryBuild q;
    private readonly Matrix4x4 headPitch;

    public QuarryMeshes(QuarryBuild build)
    {
        q = build;
        headPitch = Matrix4x4.CreateRotationX(q.HeadPitch * GameMath.Deg2Rad);
        var rise = q.NeckAngle * GameMath.Deg2Rad;
        NeckTip = new Vector3(0f, MathF.Sin(rise), MathF.Cos(rise)) * q.NeckLength;
        Body = BuildBody();
        Neck = BuildNeck();
        Head = BuildHead();
        EarLeft = BuildEar(mirror: false);
        EarRight = BuildEar(mirror: true);
        if (q.Crown != Crown.None)
        {
            CrownLeft = BuildCrown(mirror: false);
            CrownRight = BuildCrown(mirror: true);
        }

        ForeUpper = Limb("fore upper", new Vector3(0f, 0.05f, 0f), ForeKnee, new Vector2(q.ForearmWidth, q.ForearmWidth * 1.25f), Shin(1.25f, 1.4f), q.Coat);
        ForeLower = Limb("fore lower", Vector3.Zero, ForeFetlock, Shin(1.15f, 1.3f), Shin(0.9f, 1.05f), q.Legs, capEnd: false);
        HindUpper = Limb("hind upper", new Vector3(0f, 0.06f, 0.02f), Hock, new Vector2(q.ThighWidth * 0.75f, q.ThighWidth * 1.5f), Shin(1.2f, 1.5f), q.Coat);
        HindLower = Limb("hind lower", Vector3.Zero, HindFetlock, Shin(1.15f, 1.45f), Shin(0.9f, 1.05f), q.Legs, capEnd: false);
        Foot = q.Paws
            ? Limb("paw", new Vector3(0f, 0.01f, 0f), new Vector3(0f, -q.FootHeight, 0f), Shin(1f, 1.1f), Shin(1.5f, 2.4f), q.Legs)
            : Limb("hoof", new Vector3(0f, 0.01f, 0f), new Vector3(0f, -q.FootHeight, 0f), Shin(0.95f, 1.1f), Shin(1.25f, 1.6f), q.Dark);
        Tail = BuildTail();
    }

    public Mesh Body { get; }

    public Mesh Neck { get; }

    public Mesh Head { get; }

    public Mesh EarLeft { get; }

    public Mesh EarRight { get; }

    /// <summary>The left antler or horn; null for a species without.</summary>
    public Mesh? CrownLeft { get; }

    public Mesh? CrownRight { get; }

    public Mesh ForeUpper { get; }

    public Mesh ForeLower { get; }

    public Mesh HindUpper { get; }

    public Mesh HindLower { get; }

    public Mesh Foot { get; }

    public Mesh Tail { get; }

    /// <summary>The torso's centre, on the root.</summary>
    public Vector3 BodyJoint => new(0f, q.BodyHeight, 0f);

    /// <summary>The foot of the neck, on the torso.</summary>
    public Vector3 NeckJoint => new(0f, q.HalfDepth * 0.42f, q.BodyLength * 0.4f);

    /// <summary>The top of the neck, where the head turns, on the neck.</summary>
    public Vector3 NeckTip { get; }

    /// <summary>The root of the tail, on the torso.</summary>
    public Vector3 TailJoint => new(0f, q.HalfDepth * 0.5f, -q.BodyLength * 0.5f);

    /// <summary>The left foreleg's shoulder on the torso (the right one mirrors it in x).</summary>
    public Vector3 ForeJoint => new(-q.LegSpacing, -q.HipDrop, q.FrontLegZ);

    /// <summary>The left hind leg's hip on the torso.</summary>
    public Vector3 HindJoint => new(-q.LegSpacing, -q.HipDrop, q.HindLegZ);

    /// <summary>The fore knee, on the upper foreleg.</summary>
    public Vector3 ForeKnee => new(0f, -q.UpperLength, 0.015f);

    /// <summary>The fore fetlock, where the hoof sits, on the lower foreleg.</summary>
    public Vector3 ForeFetlock => new(0f, -q.LowerLength, 0f);

    /// <summary>The hock, on the thigh.</summary>
    public Vector3 Hock => new(0f, -q.UpperLength, -q.HockBack);

    /// <summary>The hind fetlock, on the lower hind leg.</summary>
    public Vector3 HindFetlock => new(0f, -q.LowerLength, q.HockBack * 0.6f);

    /// <summary>The left ear's root on the head.</summary>
    public Vector3 EarJoint => Vector3.Transform(new Vector3(-q.HeadWidth * 0.6f, q.HeadWidth * 0.85f, 0f), headPitch);

    /// <summary>The left antler's or horn's root on the head.</summary>
    public Vector3 CrownJoint => Vector3.Transform(
        q.Crown == Crown.Tusks
            ? new Vector3(-q.HeadWidth * 0.5f, -q.HeadWidth * 0.1f, q.HeadLength * 0.74f)
            : new Vector3(-q.HeadWidth * 0.42f, q.HeadWidth * 0.95f, q.HeadLength * 0.1f),
        headPitch);

    /// <summary>The half sizes of the head's sections: skull to nose.</summary>
    private Section[] HeadSections
    {
        get
        {
            float l = q.HeadLength, w = q.HeadWidth, d = q.HeadWidth * 1.1f;
            return
            [
                new(-0.12f * l, 0.02f * d, 0.75f * w, 0.8f * d),
                new(0.15f * l, 0.05f * d, w, d),
                new(0.55f * l, -0.15f * d, 0.62f * w, 0.7f * d),
                new(0.88f * l, -0.3f * d, 0.42f * w, 0.45f * d),
            ];
        }
    }

    private Vector2 Shin(float across, float along) => new(q.ShinWidth * across, q.ShinWidth * along);

    private Mesh BuildBody()
    {
        float l = q.BodyLength, d = q.HalfDepth, w = q.BodyWidth * 0.5f;
        Section[] torso =
        [
            new(-0.5f * l, (0.15f - q.RumpDrop) * d, 0.5f * w, 0.5f * d),
            new(-0.36f * l, (0.03f - q.RumpDrop) * d, w, 0.93f * d),
            new(-0.02f * l, (q.WaistLift - (q.RumpDrop * 0.5f)) * d, q.Waist * w, q.Waist * 0.97f * d),
            new(0.28f * l, 0f, w, d),
            new(0.5f * l, 0.18f * d, 0.68f * w, 0.72f * d),
        ];
        var back = Color.Lerp(q.Coat, q.Mane, 0.5f);
        var b = Builder("body");
        Loft.Add(b, torso, 6, (centre, normal) =>
            normal.Y < -0.55f ? q.Belly :
            centre.Z < -0.42f * l ? q.Rump :
            normal.Y > 0.75f ? back : q.Coat);
        return b.Build();
    }

    private Mesh BuildNeck()
    {
        var b = Builder("neck");
        var w = q.NeckWidth;

        // The neck starts inside the chest so no seam shows where it leaves it.
        var dir = Vector3.Normalize(NeckTip);
        Loft.Between(b, -dir * (w * 1.2f), NeckTip, new Vector2(w, w * 1.5f), new Vector2(w * 0.7f, w * 0.95f), 6, q.Mane, capEnd: false);
        return b.Build();
    }

    private Mesh BuildHead()
    {
        var b = Builder("head");
        b.Placement = headPitch;
        var sections = HeadSections;
        var muzzleFrom = 0.62f * q.HeadLength;
        Loft.Add(b, sections, 6, (centre, normal) => normal.Z > 0.9f ? q.Dark : centre.Z > muzzleFrom ? q.Muzzle : q.Coat);

        // Eyes: a dark patch on each flat side of the skull, a hair proud of it.
        var s = sections[1];
        var z = 0.2f * q.HeadLength;
        var side = (s.HalfWidth * MathF.Sin(MathF.PI / 3f)) + 0.003f;
        var (y, h, e) = (s.Y + (0.28f * s.HalfHeight), 0.009f, 0.012f);
        b.AddQuad(new(side, y - h, z - e), new(side, y + h, z - e), new(side, y + h, z + e), new(side, y - h, z + e), q.Dark);
        b.AddQuad(new(-side, y - h, z + e), new(-side, y + h, z + e), new(-side, y + h, z - e), new(-side, y - h, z - e), q.Dark);
        return b.Build();
    }

    private Mesh BuildEar(bool mirror)
    {
        var b = Builder(mirror ? "right ear" : "left ear", mirror);
        var len = q.EarLength;
        var (dir, size) = q.UprightEars
            ? (new Vector3(-0.35f, 1f, -0.05f), new Vector2(len * 0.4f, len * 0.12f))
            : (new Vector3(-1f, 0.55f, -0.3f), new Vector2(len * 0.12f, len * 0.3f));
        Loft.Between(b, Vector3.Zero, Vector3.Normalize(dir) * len, size, Vector2.Zero, 4, q.Coat);
        return b.Build();
    }

    private Mesh BuildCrown(bool mirror)
    {
        var b = Builder(mirror ? "right crown" : "left crown", mirror);
        var c = q.CrownColor;
        if (q.Crown == Crown.Antlers)
        {
            Vector3[] beam = [Vector3.Zero, new(-0.1f, 0.26f, -0.1f), new(-0.2f, 0.52f, -0.06f), new(-0.2f, 0.74f, 0.04f)];
            float[] radii = [0.024f, 0.018f, 0.013f, 0f];
            for (var i = 0; i + 1 < beam.Length; i++)
            {
                Loft.Between(b, beam[i], beam[i + 1], radii[i], radii[i + 1], 4, c, capEnd: false);
            }

            // Brow, trez and crown tines, pointing forward and up.
            Loft.Between(b, new Vector3(-0.02f, 0.05f, 0f), new Vector3(-0.05f, 0.12f, 0.2f), 0.014f, 0f, 4, c);
            Loft.Between(b, beam[1], beam[1] + new Vector3(-0.03f, 0.12f, 0.17f), 0.012f, 0f, 4, c);
            Loft.Between(b, beam[2], beam[2] + new Vector3(-0.12f, 0.2f, 0f), 0.011f, 0f, 4, c);
        }
        else if (q.Crown == Crown.Tusks)
        {
            // Out of the lip, curving up and back.
            Vector3 mid = new(-0.025f, 0.035f, 0.01f), tip = new(-0.02f, 0.075f, -0.025f);
            Loft.Between(b, Vector3.Zero, mid, 0.011f, 0.008f, 4, c, capEnd: false);
            Loft.Between(b, mid, tip, 0.008f, 0f, 4, c);
        }
        else
        {
            Vector3 mid = new(-0.01f, 0.12f, 0f), tip = new(0.015f, 0.2f, -0.05f);
            Loft.Between(b, Vector3.Zero, mid, 0.016f, 0.011f, 4, c, capEnd: false);
            Loft.Between(b, mid, tip, 0.011f, 0f, 4, c);
            Loft.Between(b, new Vector3(0f, 0.08f, 0f), new Vector3(-0.005f, 0.12f, 0.06f), 0.009f, 0f, 4, c);
        }

        return b.Build();
    }

    private Mesh BuildTail()
    {
        var b = Builder("tail");
        var hang = q.TailAngle * GameMath.Deg2Rad;
        var dir = new Vector3(0f, -MathF.Cos(hang), -MathF.Sin(hang));
        var (w, len) = (q.TailWidth, q.TailLength);
        if (q.Paws)
        {
            // A brush: full in the middle, with its own tip (a wolf's dark, a fox's white).
            Loft.Between(b, Vector3.Zero, dir * (len * 0.45f), new Vector2(w * 0.5f, w * 0.6f), new Vector2(w, w * 1.1f), 5, q.Mane, capStart: true, capEnd: false);
            Loft.Between(b, dir * (len * 0.45f), dir * (len * 0.82f), new Vector2(w, w * 1.1f), new Vector2(w * 0.75f, w * 0.8f), 5, q.Coat, capEnd: false);
            Loft.Between(b, dir * (len * 0.82f), dir * len, new Vector2(w * 0.75f, w * 0.8f), Vector2.Zero, 5, q.TailTip ?? q.Dark);
        }
        else
        {
            Loft.Between(b, Vector3.Zero, dir * len, new Vector2(w, w * 0.6f), Vector2.Zero, 5, q.Species == Species.Pronghorn ? q.Rump : q.Coat, capStart: true);
        }

        return b.Build();
    }

    private Mesh Limb(string name, Vector3 from, Vector3 to, Vector2 start, Vector2 end, Color color, bool capEnd = true)
    {
        var b = Builder(name);
        Loft.Between(b, from, to, start, end, 4, color, capEnd: capEnd);
        return b.Build();
    }

    private MeshBuilder Builder(string part, bool mirror = false)
    {
        var b = new MeshBuilder($"{q.Species} {part}", Jitter, seed: ((int)q.Species * 31) + part.Length);
        if (mirror)
        {
            b.Placement = Matrix4x4.CreateScale(-1f, 1f, 1f);
        }

        return b;
    }
}
