/*
 * Offers lights to a PointLightSet in mixed order and checks that at most four remain, sorted by
 * distance, with position, colour and range still matched. Offering 1, 2, 3, 4 and then 0.5 must
 * drop the 4 and move the rest along.
 */
using System.Numerics;
using Brackenfall.Desktop;

namespace Brackenfall.Tests.Desktop;

public sealed class PointLightSetTests
{
    [Theory]
    [InlineData(new[] { 9f, 3f, 7f, 1f, 5f, 2f }, new[] { 1f, 2f, 3f, 5f })]
    [InlineData(new[] { 4f, 2f }, new[] { 2f, 4f })]
    [InlineData(new[] { 1f, 2f, 3f, 4f, 0.5f }, new[] { 0.5f, 1f, 2f, 3f })]
    [InlineData(new float[0], new float[0])]
    public void The_nearest_lights_are_kept_nearest_first_with_their_colours_and_ranges(float[] offered, float[] kept)
    {
        var set = new PointLightSet();
        foreach (var d in offered)
        {
            // Each light's colour and range carry its distance, so a slot mixed up with another shows.
            set.Offer(new Vector3(d, 0f, 0f), new Vector3(d), d * 10f, d);
        }

        // Only the first Count slots are compared; anything beyond them is not judged.
        Assert.Equal(kept, set.Positions.Take(set.Count).Select(p => p.X));
        Assert.Equal(kept, set.Colours.Take(set.Count).Select(c => c.Y));
        Assert.Equal(kept.Select(d => d * 10f), set.Ranges.Take(set.Count));
    }
}
