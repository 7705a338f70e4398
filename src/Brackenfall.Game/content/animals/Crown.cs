/// <summary>What grows on a quarry's head.</summary>
internal enum Crown
{
    /// <summary>Nothing (hinds, wolves).</summary>
    None,

    /// <summary>A stag's branching antlers.</summary>
    Antlers,

    /// <summary>A pronghorn's short black forked horns.</summary>
    Horns,

    /// <summary>A boar's curved tusks, at the sides of the snout.</summary>
    Tusks,
}
