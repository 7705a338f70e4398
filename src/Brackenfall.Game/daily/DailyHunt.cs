using System.Globalization;
using System.Numerics;

/// <summary>
/// The hunt of one date, the same for every player: the ground (1 to 3), the level (1 to 10), the seed of
/// the hunt's random numbers, the weather and how far each spawn point is moved, all from the date alone.
/// </summary>
public readonly record struct DailyHunt(DateOnly Date, int Ground, int Level, int Seed, DailyWeather Weather)
{
    /// <summary>The farthest a spawn point is moved from where the ground puts it, in metres.</summary>
    public const float MaxSpawnShift = 8f;

    private const int Grounds = 3;
    private const int Levels = 10;
    private const uint SpawnSalt = 100;

    /// <summary>The date as the hash and the share code read it: "yyyy-MM-dd".</summary>
    public string DateText => Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The daily hunt of <paramref name="date"/>.</summary>
    public static DailyHunt For(DateOnly date)
    {
        var hash = StableHash.Of(date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        return new DailyHunt(
            date,
            1 + (int)(StableHash.Mix(hash, 1) % Grounds),
            1 + (int)(StableHash.Mix(hash, 2) % Levels),
            (int)(StableHash.Mix(hash, 3) & int.MaxValue),
            (DailyWeather)(StableHash.Mix(hash, 4) % 3));
    }

    /// <summary>How far (x, z) spawn point <paramref name="index"/> is moved today, up to <see cref="MaxSpawnShift"/> metres.</summary>
    public Vector2 SpawnShift(int index)
    {
        var h = StableHash.Mix((uint)Seed, SpawnSalt + (uint)index);
        var angle = (h & 0xFFFF) / 65536f * MathF.Tau;
        var reach = (h >> 16) / 65536f * MaxSpawnShift;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
    }
}
