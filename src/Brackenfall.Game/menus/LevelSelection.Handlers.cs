/// <summary>The handlers the level buttons are bound to, one per level and time of day, and the lock refresh of each species.</summary>
public sealed partial class LevelSelection
{
    /// <summary>
    /// Each day handler passes its own number on to Choose, and the builder's DayHandlers lists
    /// them in level order, so name, number and list position must agree. Choose checks the stored
    /// keys itself, so a press on a level that is not open logs a warning and loads nothing.
    /// </summary>
    public void Day1() => Choose(true, 1);

    public void Day2() => Choose(true, 2);

    public void Day3() => Choose(true, 3);

    public void Day4() => Choose(true, 4);

    public void Day5() => Choose(true, 5);

    public void Day6() => Choose(true, 6);

    public void Day7() => Choose(true, 7);

    public void Day8() => Choose(true, 8);

    public void Day9() => Choose(true, 9);

    public void Day10() => Choose(true, 10);

    public void Day11() => Choose(true, 11);

    public void Day12() => Choose(true, 12);

    public void Day13() => Choose(true, 13);

    public void Day14() => Choose(true, 14);

    public void Day15() => Choose(true, 15);

    public void Day16() => Choose(true, 16);

    public void Day17() => Choose(true, 17);

    public void Day18() => Choose(true, 18);

    public void Day19() => Choose(true, 19);

    public void Day20() => Choose(true, 20);

    public void Day21() => Choose(true, 21);

    public void Day22() => Choose(true, 22);

    public void Day23() => Choose(true, 23);

    public void Day24() => Choose(true, 24);

    /// <summary>
    /// False makes Choose test the night keys and store the level under LevelN, so night progress
    /// unlocks night levels alone.
    /// </summary>
    public void Night1() => Choose(false, 1);

    public void Night2() => Choose(false, 2);

    public void Night3() => Choose(false, 3);

    public void Night4() => Choose(false, 4);

    public void Night5() => Choose(false, 5);

    public void Night6() => Choose(false, 6);

    public void Night7() => Choose(false, 7);

    public void Night8() => Choose(false, 8);

    public void Night9() => Choose(false, 9);

    public void Night10() => Choose(false, 10);

    public void Night11() => Choose(false, 11);

    public void Night12() => Choose(false, 12);

    public void Night13() => Choose(false, 13);

    public void Night14() => Choose(false, 14);

    public void Night15() => Choose(false, 15);

    public void Night16() => Choose(false, 16);

    public void Night17() => Choose(false, 17);

    public void Night18() => Choose(false, 18);

    public void Night19() => Choose(false, 19);

    public void Night20() => Choose(false, 20);

    public void Night21() => Choose(false, 21);

    public void Night22() => Choose(false, 22);

    public void Night23() => Choose(false, 23);

    public void Night24() => Choose(false, 24);

    /// <summary>
    /// OnUpdate calls this each frame while the stored species is 0 and the stored time of day is
    /// 1; with another species stored, Refresh returns without touching a lock. For example, once
    /// day level 4 is cleared, dayKeys[0][3] reads 1 and dayLocks[3], the lock over level 5, is
    /// hidden.
    /// </summary>
    public void ManageDayAnimal0() => Refresh(dayLocks, dayKeys, 0);

    public void ManageDayAnimal1() => Refresh(dayLocks, dayKeys, 1);

    public void ManageDayAnimal2() => Refresh(dayLocks, dayKeys, 2);

    public void ManageDayAnimal3() => Refresh(dayLocks, dayKeys, 3);

    /// <summary>
    /// The night refreshes run for any stored time of day other than 1, on the night locks and keys
    /// only.
    /// </summary>
    public void ManageNightAnimal0() => Refresh(nightLocks, nightKeys, 0);

    public void ManageNightAnimal1() => Refresh(nightLocks, nightKeys, 1);

    public void ManageNightAnimal2() => Refresh(nightLocks, nightKeys, 2);

    public void ManageNightAnimal3() => Refresh(nightLocks, nightKeys, 3);
}
