using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Brackenfall.Runtime.Physics;

/// <summary>
/// Decides which shapes may touch: triggers touch nothing, and bodies that touch only the world (shell
/// cases, which a dead body would otherwise press through the ground) ignore other moving bodies.
/// </summary>
internal sealed class BodyPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b ||
            a.RigidBody.Tag is not BodyEntry first || b.RigidBody.Tag is not BodyEntry second)
        {
            return true;
        }

        if (first.ColliderFor(a) is { IsTrigger: true } || second.ColliderFor(b) is { IsTrigger: true })
        {
            return false;
        }

        return !(first.TouchesOnlyWorld && second.IsDynamic) && !(second.TouchesOnlyWorld && first.IsDynamic);
    }
}
