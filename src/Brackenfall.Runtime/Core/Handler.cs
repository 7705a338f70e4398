namespace Brackenfall.Runtime.Core;

/// <summary>The lifecycle handlers the engine calls on components.</summary>
internal enum Handler
{
    Create,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
}
