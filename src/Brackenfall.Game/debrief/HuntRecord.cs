using System.Numerics;

/// <summary>One shot as the debrief draws it: from the hunter to where it landed, on the ground's x/z plane.</summary>
public readonly record struct ShotLine(Vector2 From, Vector2 To, bool Hit, float Distance);

/// <summary>One animal of a hunt: where it first stood, whether it was brought down, and its path once alarmed (empty when never alarmed).</summary>
public sealed record AnimalTrack(Vector2 Start, bool Down, Vector2[] Flight);

/// <summary>
/// What a finished hunt leaves for its debrief: when and where it was, how it ended, the hunter's path, every shot
/// and every animal, all on the ground's x/z plane.
/// </summary>
public sealed record HuntRecord(
    DateTime When,
    string Ground,
    int Level,
    bool Won,
    Vector4 Area,
    Vector2[] Path,
    ShotLine[] Shots,
    AnimalTrack[] Animals)
{
    /// <summary>Shots that struck quarry.</summary>
    public int Hits => Shots.Count(s => s.Hit);

    /// <summary>Hits as a share of shots, 0 to 1; 0 before the first shot.</summary>
    public float Accuracy => Shots.Length == 0 ? 0f : (float)Hits / Shots.Length;

    /// <summary>The ground's west edge (<see cref="Area"/>'s X), south edge (Y), east edge (Z) and north edge (W).</summary>
    public static Vector4 AreaOf(System.Drawing.RectangleF r) => new(r.Left, r.Top, r.Right, r.Bottom);
}
