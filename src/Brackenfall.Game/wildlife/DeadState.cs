/// <summary>How many hits a ground bird takes in <see cref="BirdAIScript.Death"/>.</summary>
public enum DeadState
{
    /// <summary>The next hit removes it.</summary>
    OneShot = 0,

    /// <summary>The next hit startles it; two seconds later it is down to one shot.</summary>
    TwoShot = 1,
}
