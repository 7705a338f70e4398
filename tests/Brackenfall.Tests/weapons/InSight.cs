using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Weapons;

/// <summary>Kept effects and cases wait far below the ground; these find the ones that are out in the hunt.</summary>
internal static class InSight
{
    /// <summary>The first object named <paramref name="name"/> that is not waiting below the ground, or null.</summary>
    public static SceneObject? Find(Engine engine, string name) =>
        engine.Objects.FirstOrDefault(o => !o.IsDestroyed && o.Name == name && o.Transform.Position.Y > -100f);
}
