using System.Numerics;

/// <summary>One part's pose: its path, its local rotation in Euler degrees and, when it moves, its local position.</summary>
internal readonly record struct PartPose(string Path, Vector3 Euler, Vector3? Position = null);
