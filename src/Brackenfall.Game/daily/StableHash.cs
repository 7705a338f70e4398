using System.Text;

/// <summary>
/// A hash that is the same on every machine and every run (FNV-1a over UTF-8, then a mixer), so a date
/// gives every copy of the game the same hunt and a share code checks the same everywhere.
/// </summary>
public static class StableHash
{
    private const uint Offset = 2166136261;
    private const uint Prime = 16777619;

    /// <summary>The FNV-1a hash of <paramref name="text"/>'s UTF-8 bytes.</summary>
    public static uint Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var hash = Offset;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash = (hash ^ b) * Prime;
        }

        return hash;
    }

    /// <summary>A well-spread value drawn from <paramref name="hash"/> for the purpose numbered <paramref name="salt"/>.</summary>
    public static uint Mix(uint hash, uint salt)
    {
        // The finaliser of a 32-bit murmur: every input bit reaches every output bit.
        var x = hash ^ (salt * 0x9E3779B9u);
        x ^= x >> 16;
        x *= 0x85EBCA6Bu;
        x ^= x >> 13;
        x *= 0xC2B2AE35u;
        x ^= x >> 16;
        return x;
    }
}
