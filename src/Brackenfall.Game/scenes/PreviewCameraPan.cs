using Brackenfall.Runtime.Core;

/// <summary>Turns the preview's camera slowly from side to side, so the title card is alive without anyone touching it.</summary>
public sealed class PreviewCameraPan : Component
{
    /// <summary>The heading it swings around, in degrees.</summary>
    public float Heading { get; set; }

    /// <summary>How far it swings each way, in degrees.</summary>
    public float Swing { get; set; } = 14f;

    /// <summary>Seconds for one swing there and back.</summary>
    public float Period { get; set; } = 60f;

    /// <summary>How far it looks down, in degrees.</summary>
    public float Pitch { get; set; } = 3f;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var phase = (float)(Engine.Time.Time / Period * Math.Tau);
        Transform.Rotation = GameMath.FromEulerDegrees(Pitch, Heading + (Swing * MathF.Sin(phase)), 0f);
    }
}
