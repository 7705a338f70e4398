/*
 * Selects the test Routine applies; NextFrame, being zero, is the default.
 */
namespace Brackenfall.Runtime.Time;

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    ScaledSeconds,
    RealSeconds,
    Until,
    SceneLoad,
}
