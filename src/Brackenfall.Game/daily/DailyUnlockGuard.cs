using Brackenfall.Runtime.Core;

/// <summary>
/// Keeps the daily hunt from opening levels, quarry or grounds: it is played for score, on a level the
/// player may not have reached, so whatever the level-complete panel unlocks in it is put back as it was.
/// The coins it pays stay.
/// </summary>
public sealed class DailyUnlockGuard : Component
{
    private bool[][] kept = [];

    // The ground table, the three grounds' level tables and their three quarry tables.
    private const int TableCount = 7;

    /// <summary>Remembers the unlocks as they are before the hunt.</summary>
    public void Keep() => kept = [.. Enumerable.Range(0, TableCount).Select(static i => (bool[])Table(i).Clone())];

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // Seven short tables a frame, compared in place: nothing is made unless something was unlocked.
        var changed = false;
        for (var i = 0; i < kept.Length; i++)
        {
            changed |= Restore(Table(i), kept[i]);
        }

        if (changed)
        {
            DataCentre.Save();
            Engine.Log.Info("The daily hunt is played for score: what its level-complete panel opened is closed again.");
        }
    }

    /// <summary>Unlock table <paramref name="i"/> as it stands now (a load may have replaced the arrays).</summary>
    private static bool[] Table(int i) => i switch
    {
        0 => DataCentre.UnlockEnvironment,
        1 => DataCentre.UnlockCrowBird_Environment01,
        2 => DataCentre.UnlockCrowBird_Environment02,
        3 => DataCentre.UnlockCrowBird_Environment03,
        4 => DataCentre.UnlockBirdEnvironment1,
        5 => DataCentre.UnlockBirdEnvironment2,
        _ => DataCentre.UnlockBirdEnvironment3,
    };

    private static bool Restore(bool[] table, bool[] before)
    {
        var changed = false;
        for (var k = 0; k < Math.Min(table.Length, before.Length); k++)
        {
            changed |= table[k] != before[k];
            table[k] = before[k];
        }

        return changed;
    }
}
