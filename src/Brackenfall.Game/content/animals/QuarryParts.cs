/// <summary>The names and paths (below the animal's root) of the quarry's parts, as the clips key them.</summary>
internal static class QuarryParts
{
    /// <summary>The torso.</summary>
    public const string Body = "Body";

    /// <summary>The neck, on the torso.</summary>
    public const string Neck = "Body/Neck";

    /// <summary>The head, on the neck.</summary>
    public const string Head = "Body/Neck/Head";

    /// <summary>The tail, on the torso.</summary>
    public const string Tail = "Body/Tail";

    /// <summary>The object carrying a part's collider, below the part.</summary>
    public const string Hitbox = "Hitbox";

    /// <summary>The four legs: fore left, fore right, hind left, hind right.</summary>
    public static IReadOnlyList<string> Legs { get; } = ["FL", "FR", "HL", "HR"];

    /// <summary>Whether <paramref name="leg"/> is a foreleg.</summary>
    public static bool IsFore(string leg) => leg[0] == 'F';

    /// <summary>Whether <paramref name="leg"/> is on the left.</summary>
    public static bool IsLeft(string leg) => leg[1] == 'L';

    /// <summary>The upper segment of <paramref name="leg"/>.</summary>
    public static string Upper(string leg) => $"{Body}/Upper{leg}";

    /// <summary>The lower segment of <paramref name="leg"/>.</summary>
    public static string Lower(string leg) => $"{Upper(leg)}/Lower{leg}";
}
