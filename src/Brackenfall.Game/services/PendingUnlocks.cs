using System.Globalization;
using Brackenfall.Runtime.Storage;

/// <summary>
/// The achievements earned while no one was signed in, by number, kept in the stored settings so
/// they reach the services at the next sign-in, in this run or a later one.
/// </summary>
public sealed class PendingUnlocks
{
    private readonly StoredSettings settings;
    private readonly SortedSet<int> numbers = [];

    /// <summary>The unlocks kept in <paramref name="settings"/>.</summary>
    public PendingUnlocks(StoredSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        this.settings = settings;
        foreach (var part in settings.GetString(PreferenceKeys.GPGPending).Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                numbers.Add(number);
            }
        }
    }

    /// <summary>How many wait.</summary>
    public int Count => numbers.Count;

    /// <summary>Keeps achievement <paramref name="number"/> for the next sign-in.</summary>
    public void Add(int number)
    {
        if (numbers.Add(number))
        {
            Store();
        }
    }

    /// <summary>The waiting achievements, lowest first.</summary>
    public int[] ToArray() => [.. numbers];

    /// <summary>Forgets them all, once sent.</summary>
    public void Clear()
    {
        numbers.Clear();
        Store();
    }

    private void Store() => settings.SetString(PreferenceKeys.GPGPending, string.Join(',', numbers));
}
