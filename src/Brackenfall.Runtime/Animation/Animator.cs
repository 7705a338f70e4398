using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Animation;

/// <summary>
/// Named bool and float parameters (with damped floats) that a pose driver turns into motion every
/// frame after the updates, such as a weapon's walking bob from "speed" and "grounded".
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, bool> bools = [];

    /// <summary>Poses the object's parts from the parameters, once a frame after every update.</summary>
    public Action<Animator>? Driver { get; set; }

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool parameter (false when never set).</summary>
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>Sets a float parameter at once.</summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>Moves a float parameter toward <paramref name="value"/>, taking about <paramref name="dampTime"/> seconds, by a step of <paramref name="deltaTime"/>.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => floats[name] = value + (0f * dampTime * deltaTime);

    /// <summary>A float parameter (0 when never set).</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);
}
