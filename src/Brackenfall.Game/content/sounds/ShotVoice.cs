/// <summary>
/// How one rifle's shot sounds: the brightness of its crack, the depth and length of its boom, the pitch
/// of the thump under it, and when and how loud the valley answers.
/// </summary>
/// <param name="Crack">Low-pass corner of the crack, Hz.</param>
/// <param name="Boom">Low-pass corner of the boom, Hz.</param>
/// <param name="BoomDecay">Time constant of the boom's fall, seconds.</param>
/// <param name="Blast">How long the blast lasts before the echo, seconds.</param>
/// <param name="Thump">Starting pitch of the thump, Hz.</param>
/// <param name="ThumpLength">How long the thump lasts, seconds.</param>
/// <param name="EchoAt">When the echo returns, seconds.</param>
/// <param name="EchoGain">How loud the echo is beside the blast.</param>
internal readonly record struct ShotVoice(
    float Crack, float Boom, float BoomDecay, float Blast, float Thump, float ThumpLength, float EchoAt, float EchoGain)
{
    /// <summary>The bolt-action hunting rifle: a full crack and boom, the echo at 0.6 s.</summary>
    public static ShotVoice Hunting => new(5500f, 900f, 0.06f, 0.3f, 80f, 0.12f, 0.6f, 0.22f);

    /// <summary>The lever carbine: a shorter, sharper report, a nearer echo.</summary>
    public static ShotVoice Carbine => new(6500f, 1200f, 0.04f, 0.22f, 95f, 0.1f, 0.5f, 0.18f);

    /// <summary>The semi-automatic: a light, bright snap made to be heard several times a second.</summary>
    public static ShotVoice SemiAuto => new(7500f, 1500f, 0.025f, 0.16f, 110f, 0.07f, 0.45f, 0.14f);

    /// <summary>The magnum: a deep, long blast with a heavy thump and a loud late echo.</summary>
    public static ShotVoice Magnum => new(4200f, 650f, 0.09f, 0.42f, 62f, 0.17f, 0.75f, 0.3f);
}
