using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>Emits its object's particle burst once, when the copy starts, at the place it was put.</summary>
internal sealed class BurstOnStart : Component
{
    /// <summary>Particles to emit.</summary>
    public int Count { get; set; }

    /// <inheritdoc />
    protected override void OnStart() => GetComponent<ParticleSystem>()?.Emit(Count);
}
