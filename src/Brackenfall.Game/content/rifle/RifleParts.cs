/// <summary>The paths (below the rifle's root) of the parts the rifle's clips move.</summary>
internal static class RifleParts
{
    /// <summary>Everything that kicks, dips and rises: the whole rifle with the hands, about the grip.</summary>
    public const string Kick = "Kick";

    /// <summary>The bolt.</summary>
    public const string Bolt = "Kick/Bolt";

    /// <summary>The magazine.</summary>
    public const string Magazine = "Kick/Magazine";

    /// <summary>The lever of a lever-action, under the receiver.</summary>
    public const string Lever = "Kick/" + LeverName;

    /// <summary>The lever's own name.</summary>
    public const string LeverName = "Lever";

    /// <summary>The supporting hand and arm.</summary>
    public const string LeftHand = "Kick/LeftHand";

    /// <summary>The trigger hand and arm.</summary>
    public const string RightHand = "Kick/RightHand";
}
