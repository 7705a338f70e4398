using System.Numerics;
using Brackenfall.Runtime.Core;

/// <summary>
/// On the player: makes every shot heard. The firer sends "ShotFired" with the point the shot struck
/// (or the end of its reach) up its hierarchy; each animal that hears shots (<see cref="IShotHeard"/>)
/// near the shooter or near that point takes alarm: a deer flees, a ground bird freezes and flushes.
/// The echo and the nearest alarm also go to the HUD's <see cref="SoundCues"/>, shown when the player wants them.
/// </summary>
public sealed class ShotAlarm : Component
{
    /// <summary>Animals this close to the shooter flee.</summary>
    public float shooterRadius = 35f;

    /// <summary>Animals this close to where the shot struck flee.</summary>
    public float impactRadius = 25f;

    private readonly List<SceneObject> animals = [];
    private SoundCues? cues;
    private readonly List<IShotHeard> listeners = [];

    /// <summary>Receiver of "ShotFired": alarms the animals within reach of the shooter or of <paramref name="impact"/>.</summary>
    public void ShotFired(Vector3 impact)
    {
        var shooter = Transform.Position;
        var cues = Cues();
        cues?.ShotEchoed(Transform, impact);
        var nearestAlarmed = float.PositiveInfinity;
        animals.Clear();
        Engine.FindAllWithTag("Animal", animals);
        foreach (var animal in animals)
        {
            var p = animal.Transform.Position;
            if (Vector3.DistanceSquared(p, shooter) <= shooterRadius * shooterRadius ||
                Vector3.DistanceSquared(p, impact) <= impactRadius * impactRadius)
            {
                if (cues is not null && Vector3.DistanceSquared(p, shooter) < nearestAlarmed)
                {
                    nearestAlarmed = Vector3.DistanceSquared(p, shooter);
                    cues.AlarmCalled(Transform, p);
                }

                // Every part of the animal that hears it: a bird both takes alarm and calls out.
                animal.GetComponents(listeners);
                foreach (var listener in listeners)
                {
                    listener.Alarm(shooter);
                }

                listeners.Clear();
            }
        }

        animals.Clear();
    }

    // Looked up when first needed: the HUD may be built after the player.
    private SoundCues? Cues() => cues is { IsAlive: true } ? cues : cues = Engine.FindFirst<SoundCues>();
}
