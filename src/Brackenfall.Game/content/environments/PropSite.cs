using System.Numerics;

/// <summary>A candidate spot for a prop: the ground there, its slope, how far it is from the trail, and how far outside the playable area (negative inside).</summary>
internal readonly record struct PropSite(Vector3 Ground, Vector3 Normal, float TrailDistance, float BeyondArea);
