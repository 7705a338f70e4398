using System.Numerics;

/// <summary>Quarry that reacts when a shot is heard nearby (<see cref="ShotAlarm"/> finds it on the animal's root).</summary>
public interface IShotHeard
{
    /// <summary>A shot was heard; <paramref name="danger"/> is where it was fired from.</summary>
    void Alarm(Vector3 danger);
}
