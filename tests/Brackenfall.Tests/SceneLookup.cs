using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests;

/// <summary>Finding objects by name the way the play-through tests look at screens.</summary>
internal static class SceneLookup
{
    /// <summary>Whether the first object named <paramref name="name"/> is in view.</summary>
    public static bool Shown(Engine engine, string name) => engine.FindObject(name) is { ActiveInHierarchy: true };

    /// <summary>The first object named <paramref name="name"/> anywhere below <paramref name="t"/>, depth first, or null.</summary>
    public static Transform? Below(Transform t, string name)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            if (Below(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
