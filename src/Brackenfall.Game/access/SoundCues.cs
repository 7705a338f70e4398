using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>On the HUD: the cues for the sounds of the hunt a player may not hear, the shot's echo and an animal's alarm call.</summary>
public sealed class SoundCues : Component
{
    /// <summary>The echo of the hunter's shot, from where it struck.</summary>
    public SoundCue? Echo { get; set; }

    /// <summary>The alarm call of the nearest animal a shot frightened.</summary>
    public SoundCue? Alarm { get; set; }

    /// <summary>A shot from <paramref name="shooter"/> struck <paramref name="impact"/>.</summary>
    public void ShotEchoed(Transform shooter, Vector3 impact) => Echo?.Heard(impact, shooter);

    /// <summary>An animal at <paramref name="animal"/> took alarm within hearing of <paramref name="hearer"/>.</summary>
    public void AlarmCalled(Transform hearer, Vector3 animal) => Alarm?.Heard(animal, hearer);
}
