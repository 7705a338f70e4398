/// <summary>The names and paths (below the bird's root) of the pieces a bird is made of, as the clips key them.</summary>
internal static class BirdBones
{
    /// <summary>The body.</summary>
    public const string Body = "Body";

    /// <summary>The neck and head, on the body.</summary>
    public const string Head = "Body/Head";

    /// <summary>The tail fan, on the body.</summary>
    public const string Tail = "Body/Tail";

    /// <summary>The object carrying the hit box.</summary>
    public const string Hitbox = "Hitbox";

    /// <summary>The two sides, left first.</summary>
    public static IReadOnlyList<bool> Sides { get; } = [true, false];

    /// <summary>The inner wing of a side.</summary>
    public static string Wing(bool left) => left ? "Body/WingL" : "Body/WingR";

    /// <summary>The outer wing of a side, on its inner wing.</summary>
    public static string Tip(bool left) => left ? "Body/WingL/TipL" : "Body/WingR/TipR";

    /// <summary>The leg of a side.</summary>
    public static string Leg(bool left) => left ? "Body/LegL" : "Body/LegR";

    /// <summary>The last name of a path.</summary>
    public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
