/*
 * Checks that a RandomPositionScript roamer is kept in the box set by its six position fields. It
 * first wanders out by itself, then is moved out by hand; the log line counts how often it was put
 * back.
 */
using System.Numerics;

namespace Brackenfall.Tests.Wildlife;

public sealed class RoamingBoxTests
{
    [Fact]
    public void A_roamer_that_leaves_its_box_is_put_back_inside_in_the_same_frame_with_the_log_line()
    {
        using var world = new TestWorld();
        var roamer = world.Spawn<RandomPositionScript>("Fish");
        (roamer.xPos1, roamer.xPos2, roamer.yPos1, roamer.yPos2, roamer.zPos1, roamer.zPos2) = (0f, 10f, 1f, 2f, -5f, 5f);
        for (var frame = 0; frame < 600; frame++)
        {
            world.RunFrames(1);
            var p = roamer.Transform.Position;
            Assert.InRange(p.X, 0f, 10f);
            Assert.InRange(p.Z, -5f, 5f);
        }

        var leftBox = world.Log.Count("asdfasdfasdfasdaaaaaaaaaaaaaaaaaaa");

        // At 5 to 10 m/s across a 10 m box it keeps leaving, and each time comes back.
        Assert.True(leftBox > 10, $"Left the box only {leftBox} times.");
        Assert.InRange(roamer.angleForRot, 5.99f, 6.01f);

        // Only X is outside, 30 m past the limit of 10, so one frame must add exactly one log line
        // to the count taken before.
        roamer.Transform.Position = new Vector3(40f, 1.5f, 0f);
        world.RunFrames(1);
        Assert.InRange(roamer.Transform.Position.X, 0f, 10f);
        Assert.InRange(roamer.Transform.Position.Y, 1f, 2f);
        Assert.Equal(leftBox + 1, world.Log.Count("asdfasdfasdfasdaaaaaaaaaaaaaaaaaaa"));
    }
}
