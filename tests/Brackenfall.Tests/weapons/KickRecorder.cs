using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Weapons;

/// <summary>Receives "dorecoil" where the pitch controller would.</summary>
public sealed class KickRecorder : Component
{
    public List<float> Kicks { get; } = [];

    public void dorecoil(float recoil) => Kicks.Add(recoil);
}
