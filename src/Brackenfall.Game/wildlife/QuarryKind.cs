using Brackenfall.Runtime.Core;

/// <summary>Which species a live animal is, for what the hunter is told when he brings it down.</summary>
public sealed class QuarryKind : Component
{
    public Species species;
}
