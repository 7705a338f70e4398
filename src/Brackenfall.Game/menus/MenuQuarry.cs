using Brackenfall.Runtime.Core;

/// <summary>One quarry card of a ground: its name and how its silhouette is drawn (into a 200 × 130 box, in a colour).</summary>
internal sealed record MenuQuarry(string Name, Action<Transform, Color> Draw);
