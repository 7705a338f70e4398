using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Rendering;

/// <summary>Emits its object's particle burst when the copy starts, at the place it was put, and again whenever a reused copy is set off.</summary>
internal sealed class BurstOnStart : Component
{
    /// <summary>Particles to emit.</summary>
    public int Count { get; set; }

    /// <summary>Emits the burst where the object is now.</summary>
    public void Emit() => GetComponent<ParticleSystem>()?.Emit(Count);

    /// <inheritdoc />
    protected override void OnStart() => Emit();
}
