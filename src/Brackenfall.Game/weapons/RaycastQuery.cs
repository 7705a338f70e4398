using System.Numerics;
using Brackenfall.Runtime.Physics;

/// <summary>A ray cast against the world, handed to the firer so a test can stand in for the physics.</summary>
public delegate bool RaycastQuery(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit);
