using Brackenfall.Runtime.Core;

namespace Brackenfall.Runtime.Animation;

/// <summary>
/// Named bool and float parameters (with damped floats) that a pose driver turns into motion every
/// frame after the updates, such as a weapon's walking bob from "speed" and "grounded".
/// </summary>
public sealed class Animator : Component, IFrameAnimated
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, float> rates = [];
    private readonly Dictionary<string, bool> bools = [];

    /// <summary>Poses the object's parts from the parameters, once a frame in the engine's animation step (after every update, delayed call and routine).</summary>
    public Action<Animator>? Driver { get; set; }

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => bools[name] = value;

    /// <summary>A bool parameter (false when never set).</summary>
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>Sets a float parameter at once.</summary>
    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        rates[name] = 0f;
    }

    /// <summary>
    /// Moves a float parameter toward <paramref name="value"/> like a critically damped spring that
    /// takes about <paramref name="dampTime"/> seconds, by a step of <paramref name="deltaTime"/>:
    /// it eases in and out and never passes the target.
    /// </summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f)
        {
            SetFloat(name, value);
            return;
        }

        if (deltaTime <= 0f)
        {
            return;
        }

        var (next, rate) = Damp(floats.GetValueOrDefault(name), value, rates.GetValueOrDefault(name), dampTime, deltaTime);
        floats[name] = next;
        rates[name] = rate;
    }

    /// <summary>A float parameter (0 when never set).</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    void IFrameAnimated.Animate(float deltaTime) => Driver?.Invoke(this);

    /// <summary>One step of a critically damped spring from <paramref name="current"/> (moving at <paramref name="rate"/> per second) toward <paramref name="target"/>.</summary>
    private static (float Value, float Rate) Damp(float current, float target, float rate, float dampTime, float deltaTime)
    {
        // The spring's exact decay factor e^-x, taken as a rational approximation good to well under 1 % for the steps used.
        var omega = 2f / dampTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var offset = current - target;
        var push = (rate + (omega * offset)) * deltaTime;
        var next = target + ((offset + push) * decay);
        rate = (rate - (omega * push)) * decay;

        // Leftover speed toward the target must not carry it past: stop there instead.
        if ((target - current > 0f) == (next > target) && current != target)
        {
            return (target, 0f);
        }

        return (next, rate);
    }
}
