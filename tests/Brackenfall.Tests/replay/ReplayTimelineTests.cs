using System.Numerics;

namespace Brackenfall.Tests.Replay;

/// <summary>The replay's run and the hunter's eye kept before the shot.</summary>
public sealed class ReplayTimelineTests
{
    [Theory]
    [InlineData(8f, 0f)]
    [InlineData(40f, 0.4f)]
    [InlineData(95f, 1.8f)]
    [InlineData(300f, 1.8f)]
    public void Every_replay_lasts_three_to_five_seconds_and_shows_the_whole_flight_and_fall(float metres, float fallSeconds)
    {
        var run = ReplayTimeline.For(metres, fallSeconds);

        Assert.InRange(run.Total, ReplayTimeline.Shortest, ReplayTimeline.Longest);
        Assert.Equal((0f, 1f), (run.FlightProgress(run.Lead), run.FlightProgress(run.Lead + run.Flight)));
        Assert.Equal(fallSeconds, run.FallAt(run.Total));
        Assert.Equal(0f, run.EyeSeconds(run.Lead));
        Assert.True(run.Flight >= 1f, "A flight under a second is no slow motion.");
    }

    [Fact]
    public void The_eye_is_found_between_kept_poses_after_the_ring_has_wrapped_as_it_was_at_the_shot()
    {
        var record = new ShotRecord();
        var frames = ShotRecord.EyeCapacity + 10;
        for (var i = 0; i < frames; i++)
        {
            record.KeepEye(new KeptPose(new Vector3(i, 0f, 0f), Quaternion.Identity), i / 60.0);
        }

        record.BeginShot(Vector3.Zero, Vector3.UnitZ, (frames - 1) / 60.0, new BodyParts());

        // A second after the shot the eye is still kept, but the replay sees the moments before it.
        for (var i = frames; i < frames + 60; i++)
        {
            record.KeepEye(new KeptPose(new Vector3(-1f, 0f, 0f), Quaternion.Identity), i / 60.0);
        }

        var last = frames - 1;
        Assert.Equal(last - 0.5f, record.EyeAt((last - 0.5) / 60.0).Position.X, 3);
        Assert.Equal(last, record.EyeAt(1000.0).Position.X);

        // Older than the ring keeps: the oldest pose still kept.
        Assert.Equal(frames - ShotRecord.EyeCapacity, record.EyeAt(0.0).Position.X);
    }
}
