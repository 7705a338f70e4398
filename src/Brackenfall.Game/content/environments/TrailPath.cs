using Brackenfall.Runtime.Core;

/// <summary>The trail that winds from the player's starts up through the hunting ground, along z; its bends come from the seed.</summary>
internal sealed class TrailPath
{
    private readonly float phase1;
    private readonly float phase2;
    private readonly float offset;

    /// <summary>A trail whose bends are drawn from <paramref name="random"/>, crossing x = <paramref name="startX"/> at z = <paramref name="startZ"/>.</summary>
    public TrailPath(GameRandom random, float startX, float startZ, float halfWidth)
    {
        phase1 = random.Range(0f, MathF.Tau);
        phase2 = random.Range(0f, MathF.Tau);
        HalfWidth = halfWidth;
        offset = startX - Wave(startZ);
    }

    /// <summary>Half the trodden width, in metres.</summary>
    public float HalfWidth { get; }

    /// <summary>The x of the trail's middle at <paramref name="z"/>.</summary>
    public float CentreX(float z) => Wave(z) + offset;

    /// <summary>How far (x, z) is from the trail's middle, across it.</summary>
    public float Distance(float x, float z) => MathF.Abs(x - CentreX(z));

    private float Wave(float z) => (9f * MathF.Sin((z * 0.028f) + phase1)) + (3f * MathF.Sin((z * 0.083f) + phase2));
}
