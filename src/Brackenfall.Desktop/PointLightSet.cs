using System.Numerics;

namespace Brackenfall.Desktop;

/// <summary>The point lights one camera's surfaces are lit by, nearest first, in the arrays the lit shader takes.</summary>
internal sealed class PointLightSet
{
    private readonly float[] distances = new float[SceneLights.MaxPoints];

    /// <summary>Positions in raylib's world.</summary>
    public Vector3[] Positions { get; } = new Vector3[SceneLights.MaxPoints];

    /// <summary>Colours times intensity.</summary>
    public Vector3[] Colours { get; } = new Vector3[SceneLights.MaxPoints];

    /// <summary>Reach of each, in metres.</summary>
    public float[] Ranges { get; } = new float[SceneLights.MaxPoints];

    /// <summary>How many of the slots are in use.</summary>
    public int Count { get; set; }

    /// <summary>Takes a light <paramref name="distance"/> from the eye if it is among the nearest so far.</summary>
    public void Offer(Vector3 position, Vector3 colour, float range, float distance)
    {
        int slot;
        if (Count < distances.Length)
        {
            slot = Count++;
        }
        else if (distance >= distances[^1])
        {
            return;
        }
        else
        {
            slot = distances.Length - 1;
        }

        // Insertion into the sorted slots: farther lights move one along.
        while (slot > 0 && distances[slot - 1] > distance)
        {
            Move(slot - 1, slot);
            slot--;
        }

        (Positions[slot], Colours[slot], Ranges[slot], distances[slot]) = (position, colour, range, distance);
    }

    private void Move(int from, int to) =>
        (Positions[to], Colours[to], Ranges[to], distances[to]) = (Positions[from], Colours[from], Ranges[from], distances[from]);
}
