/// <summary>How a bird walks on the ground.</summary>
public enum BirdGait
{
    /// <summary>One foot after the other, the head bobbing (pheasants, pigeons, crows).</summary>
    Strut,

    /// <summary>Rolling from side to side (ducks, geese, grouse).</summary>
    Waddle,

    /// <summary>Both feet together in little jumps (quail, small birds).</summary>
    Hop,
}
