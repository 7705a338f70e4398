namespace Brackenfall.Runtime.Physics;

/// <summary>Layer numbers of scene objects and the masks that select them.</summary>
public static class Layers
{
    /// <summary>The layer of objects nobody assigned.</summary>
    public const int Default = 0;

    /// <summary>Objects that ray casts should pass through.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>The first-person weapon, drawn by the weapon camera only.</summary>
    public const int Weapon = 8;

    /// <summary>The player's body.</summary>
    public const int Player = 9;

    /// <summary>A mask of every layer.</summary>
    public const int All = ~0;

    /// <summary>A mask holding exactly the given layers.</summary>
    public static int Mask(params int[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        var mask = 0;
        foreach (var layer in layers)
        {
            mask |= 1 << layer;
        }

        return mask;
    }

    /// <summary>Every layer except the given ones.</summary>
    public static int AllExcept(params int[] layers) => ~Mask(layers);

    /// <summary>Whether <paramref name="layer"/> is in <paramref name="mask"/>.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}
