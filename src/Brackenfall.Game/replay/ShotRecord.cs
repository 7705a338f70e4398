using System.Numerics;

/// <summary>
/// The killing shot as it happened: the hunter's eye over the moments before it, the bullet's path
/// from the muzzle to the impact, and the struck animal's pose from the shot until it lay still. Every
/// array is made once, so keeping a shot allocates nothing.
/// </summary>
public sealed class ShotRecord
{
    /// <summary>Eye poses kept before the shot: a second at 60 frames a second.</summary>
    public const int EyeCapacity = 64;

    /// <summary>Body frames kept after the shot: two seconds at 60 frames a second.</summary>
    public const int FrameCapacity = 120;

    private readonly KeptPose[] eyes = new KeptPose[EyeCapacity];
    private readonly double[] eyeTimes = new double[EyeCapacity];
    private readonly KeptPose[] standing = new KeptPose[BodyParts.Capacity];
    private readonly int[] standingOf = new int[BodyParts.Capacity];
    private readonly bool[] taken = new bool[BodyParts.Capacity];
    private readonly KeptPose[] frames = new KeptPose[FrameCapacity * BodyParts.Capacity];
    private readonly float[] frameTimes = new float[FrameCapacity];
    private readonly KeptPose[] shotEyes = new KeptPose[EyeCapacity];
    private readonly double[] shotEyeTimes = new double[EyeCapacity];
    private int eyeNext;
    private int eyeCount;
    private int shotEyeNext;
    private int shotEyeCount;

    /// <summary>Whether a killing shot is kept.</summary>
    public bool HasShot { get; private set; }

    /// <summary>Where the bullet left the rifle.</summary>
    public Vector3 Muzzle { get; private set; }

    /// <summary>Where it struck the animal.</summary>
    public Vector3 Impact { get; private set; }

    /// <summary>Metres from the muzzle to the impact.</summary>
    public float Distance { get; private set; }

    /// <summary>Game time of the shot.</summary>
    public double ShotTime { get; private set; }

    /// <summary>How many of the body's transforms each frame keeps.</summary>
    public int PartCount { get; private set; }

    /// <summary>How many of the body's parts match one of the living animal's, so its standing pose can be shown.</summary>
    public int StandingCount { get; private set; }

    /// <summary>Body frames kept so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Game seconds from the shot to the last body frame.</summary>
    public float FallSeconds => FrameCount == 0 ? 0f : frameTimes[FrameCount - 1];

    /// <summary>Whether the body frames are full.</summary>
    public bool FramesFull => FrameCount == FrameCapacity;

    /// <summary>Keeps the hunter's eye at <paramref name="time"/>, over the oldest pose once the ring is full.</summary>
    public void KeepEye(KeptPose eye, double time)
    {
        eyes[eyeNext] = eye;
        eyeTimes[eyeNext] = time;
        eyeNext = (eyeNext + 1) % EyeCapacity;
        eyeCount = Math.Min(eyeCount + 1, EyeCapacity);
    }

    /// <summary>The hunter's eye at game time <paramref name="time"/>, as kept up to the shot: between the kept poses, the nearest kept one outside them.</summary>
    public KeptPose EyeAt(double time)
    {
        if (shotEyeCount == 0)
        {
            return new KeptPose(Muzzle, Quaternion.Identity);
        }

        // Newest first: the poses run back in time from the last one kept.
        var later = (shotEyeNext - 1 + EyeCapacity) % EyeCapacity;
        for (var k = 1; k < shotEyeCount; k++)
        {
            var earlier = (later - 1 + EyeCapacity) % EyeCapacity;
            if (shotEyeTimes[earlier] <= time)
            {
                var span = shotEyeTimes[later] - shotEyeTimes[earlier];
                var u = span <= 0 ? 1f : (float)Math.Clamp((time - shotEyeTimes[earlier]) / span, 0, 1);
                return KeptPose.Lerp(shotEyes[earlier], shotEyes[later], u);
            }

            later = earlier;
        }

        return shotEyes[later];
    }

    /// <summary>Starts a new shot: the bullet's path and the living animal's pose as it was struck.</summary>
    public void BeginShot(Vector3 muzzle, Vector3 impact, double time, BodyParts living)
    {
        (Muzzle, Impact, Distance, ShotTime) = (muzzle, impact, Vector3.Distance(muzzle, impact), time);
        PartCount = StandingCount = FrameCount = 0;
        HasShot = true;

        // The eye goes on being kept after the shot; the replay wants it as it was up to the shot.
        Array.Copy(eyes, shotEyes, EyeCapacity);
        Array.Copy(eyeTimes, shotEyeTimes, EyeCapacity);
        (shotEyeNext, shotEyeCount) = (eyeNext, eyeCount);
        for (var i = 0; i < living.Count; i++)
        {
            standing[i] = KeptPose.Of(living[i], i == 0);
        }

        StandingCount = living.Count;
    }

    /// <summary>
    /// The body that replaced the animal: each of its parts named as one of the living animal's (under a
    /// parent of the same name) can stand as that one stood; the roots always match.
    /// </summary>
    public void BeginBody(BodyParts body, BodyParts living)
    {
        PartCount = body.Count;
        Array.Fill(standingOf, -1);
        Array.Clear(taken);
        var matched = 0;
        for (var i = 0; i < body.Count; i++)
        {
            var j = i == 0 ? 0 : Twin(body, i, living);
            if (j >= 0 && j < living.Count)
            {
                (standingOf[i], taken[j]) = (j, true);
                matched++;
            }
        }

        StandingCount = matched;
    }

    /// <summary>Keeps one frame of the body, <paramref name="seconds"/> game seconds after the shot; dropped once full.</summary>
    public void KeepFrame(BodyParts body, float seconds)
    {
        if (FramesFull)
        {
            return;
        }

        var row = FrameCount * BodyParts.Capacity;
        for (var i = 0; i < PartCount; i++)
        {
            frames[row + i] = KeptPose.Of(body[i], i == 0);
        }

        frameTimes[FrameCount++] = seconds;
    }

    /// <summary>The living animal's pose of the body's part <paramref name="part"/> as the bullet struck; null for a part it did not have.</summary>
    public KeptPose? Standing(int part) => standingOf[part] >= 0 ? standing[standingOf[part]] : null;

    /// <summary>The living part named as <paramref name="body"/>'s part <paramref name="i"/>, under a parent of the same name (or both under their roots), not yet taken; −1 when none.</summary>
    private int Twin(BodyParts body, int i, BodyParts living)
    {
        var part = body[i];
        var underRoot = part.Parent == body[0];
        for (var j = 1; j < living.Count; j++)
        {
            var other = living[j];
            var sameParent = other.Parent == living[0] ? underRoot : !underRoot && other.Parent?.SceneObject.Name == part.Parent?.SceneObject.Name;
            if (!taken[j] && sameParent && other.SceneObject.Name == part.SceneObject.Name)
            {
                return j;
            }
        }

        return -1;
    }

    /// <summary>Part <paramref name="part"/> of the body at <paramref name="seconds"/> after the shot, between kept frames.</summary>
    public KeptPose FrameAt(float seconds, int part)
    {
        if (FrameCount == 0)
        {
            return standing[part];
        }

        var next = 0;
        while (next < FrameCount && frameTimes[next] < seconds)
        {
            next++;
        }

        if (next == 0)
        {
            return frames[part];
        }

        if (next == FrameCount)
        {
            return frames[((FrameCount - 1) * BodyParts.Capacity) + part];
        }

        var span = frameTimes[next] - frameTimes[next - 1];
        var u = span <= 0f ? 1f : Math.Clamp((seconds - frameTimes[next - 1]) / span, 0f, 1f);
        return KeptPose.Lerp(frames[((next - 1) * BodyParts.Capacity) + part], frames[(next * BodyParts.Capacity) + part], u);
    }

    /// <summary>Part <paramref name="part"/> in the last frame kept.</summary>
    public KeptPose LastFrame(int part) => FrameAt(float.MaxValue, part);
}
