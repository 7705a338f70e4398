using System.Globalization;

/// <summary>
/// The HUD's ammo texts ("{magazine} / {reserve}"). When a count is first asked for, the texts of every
/// count the rifle can reach from it by firing and reloading are made together, so a rifle that fires
/// and reloads changes its read-out without allocating.
/// </summary>
internal sealed class AmmoTexts
{
    private readonly Dictionary<(int Magazine, int Reserve), string> made = [];

    /// <summary>The text for <paramref name="magazine"/> and <paramref name="reserve"/> with a magazine of <paramref name="clip"/> cartridges.</summary>
    public string For(int magazine, int reserve, int clip)
    {
        if (!made.TryGetValue((magazine, reserve), out var text))
        {
            MakeFrom(reserve, Math.Max(clip, magazine));
            text = made[(magazine, reserve)];
        }

        return text;
    }

    // A reload takes a whole magazine from the reserve, or what is left of it.
    private void MakeFrom(int reserve, int clip)
    {
        for (var r = reserve; ; r = r < clip ? 0 : r - clip)
        {
            for (var m = 0; m <= clip; m++)
            {
                made.TryAdd((m, r), string.Create(CultureInfo.InvariantCulture, $"{m} / {r}"));
            }

            if (r <= 0 || clip <= 0)
            {
                return;
            }
        }
    }
}
