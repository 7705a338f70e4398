using Brackenfall.Runtime.Core;

/// <summary>
/// On the player: turns the stored magazine upgrade of the equipped rifle into the cartridges its
/// magazine holds for the whole hunt.
/// </summary>
/// <remarks>
/// The rifle takes its loaded count as its capacity when it starts, so this must come first. It runs
/// when the player starts, and a rifle that starts before that asks for it from its own start, so
/// the order of the two starts no longer matters. It applies once: a second run would refill a
/// magazine the player has already fired from.
/// </remarks>
public sealed class ManageBullets : Component
{
    /// <summary>Cartridges in the magazine for upgrade levels 0 to 5.</summary>
    private static readonly int[] MagazineByLevel = [3, 5, 8, 10, 12, 15];

    private bool applied;

    /// <summary>The magazine for an upgrade level, or null for a level outside the table.</summary>
    public static int? MagazineFor(int level) =>
        level >= 0 && level < MagazineByLevel.Length ? MagazineByLevel[level] : null;

    /// <summary>Sets the equipped rifle's loaded count from its stored upgrade level; only the first call acts.</summary>
    public void Apply()
    {
        if (applied)
        {
            return;
        }

        applied = true;
        var w = Engine.Settings.GetInt(PreferenceKeys.CurrentWeapon);
        if (w is < 0 or > 3)
        {
            return;
        }

        if (MagazineFor(Engine.Settings.GetInt(PreferenceKeys.GunBullet(w + 1))) is not { } cartridges)
        {
            return;
        }

        var selector = GetComponent<weaponselector>();
        var weapon = selector is not null && w < selector.weapons.Length ? selector.weapons[w] : null;
        var magazine = weapon?.GetComponentInChildren<IMagazineWeapon>(includeInactive: true);
        if (magazine is null)
        {
            Engine.Log.Warning($"{SceneObject.Name}: no rifle {w} in the weapon set to load {cartridges} cartridges into.");
            return;
        }

        magazine.SetLoadedCount(cartridges);
    }

    /// <inheritdoc />
    protected override void OnStart() => Apply();
}
