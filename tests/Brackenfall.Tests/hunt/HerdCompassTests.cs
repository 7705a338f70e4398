/*
 * Checks the strip that shows a hunter where the animals are, first its bearing arithmetic and
 * then its behaviour in a running hunt. The bearing test calls CompassBearing alone, with no
 * world. The others open a HuntWorld, run frames so that the compass can follow a change, and read
 * its marks and labels back. Apply covers the hunt and hands back the step that uncovers it, so
 * one test serves three covers.
 */
using System.Numerics;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Hunt;

/// <summary>
/// Hunts write static state such as GameMaster.isZooming and DataCentre; classes in one xUnit
/// collection do not run in parallel, so they cannot overwrite each other's values.
/// </summary>
[Collection("GameState")]
public sealed class HerdCompassTests
{
    public enum Cover
    {
        Pause,
        Scope,
        ResultPanel,
    }

    /// <summary>
    /// Facing (x, z) from the origin, an animal at (x, z): where its mark sits on the strip (−1 left
    /// end, 1 right end) and whether it is pinned there. North is +Z, east +X.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 50f, 0f, false)] // ahead
    [InlineData(0f, 1f, 0f, -50f, 1f, true)] // dead behind: turn right
    [InlineData(0f, 1f, -50f, 0f, -1f, true)] // left
    [InlineData(0f, 1f, 50f, 0f, 1f, true)] // right
    [InlineData(0f, 1f, 30f, 51.96f, 0.375f, false)] // 30° right, inside the strip
    [InlineData(0f, 1f, -30f, 51.96f, -0.375f, false)] // 30° left
    [InlineData(1f, 0f, 0f, 50f, -1f, true)] // facing east, the animal due north
    [InlineData(-0.1736f, 0.9848f, 0.1736f, 0.9848f, 0.25f, false)] // facing 350°, the animal at 10°: across north
    [InlineData(0.1736f, 0.9848f, -0.1736f, 0.9848f, -0.25f, false)] // facing 10°, the animal at 350°
    [InlineData(0f, -1f, -8.68f, -49.24f, 0.125f, false)] // facing south, the animal at 190° (a little west) is on the right
    public void A_mark_sits_where_the_animal_bears_from_the_heading(float faceX, float faceZ, float animalX, float animalZ, float offset, bool pinned)
    {
        // The two heights, 0.3 and 2, differ, so a heading that took Y into account would fail.
        // Facing 350° with the animal at 10° must give 20° to the right, not −340°. Since 30°
        // lands at 0.375 and 10° at 0.125, half the strip spans 80°, and 20 / 80 = 0.25.
        var heading = CompassBearing.Heading(new Vector3(faceX, 0.3f, faceZ));
        var relative = CompassBearing.Relative(CompassBearing.Heading(new Vector3(animalX, 2f, animalZ)), heading);

        Assert.Equal(offset, CompassBearing.Offset(relative), 2);
        Assert.Equal(pinned, CompassBearing.IsPinned(relative));
    }

    /// <summary>The stored choice (absent, auto, always, never) on a zero-based level: whether the strip shows.</summary>
    [Theory]
    [InlineData(null, 0, true)]
    [InlineData(null, 2, true)]
    [InlineData(null, 3, false)]
    [InlineData(HerdMarkerRule.Auto, 0, true)]
    [InlineData(HerdMarkerRule.Auto, 2, true)]
    [InlineData(HerdMarkerRule.Auto, 3, false)]
    [InlineData(HerdMarkerRule.Auto, 9, false)]
    [InlineData(HerdMarkerRule.Always, 0, true)]
    [InlineData(HerdMarkerRule.Always, 3, true)]
    [InlineData(HerdMarkerRule.Always, 9, true)]
    [InlineData(HerdMarkerRule.Never, 0, false)]
    [InlineData(HerdMarkerRule.Never, 2, false)]
    [InlineData(HerdMarkerRule.Never, 9, false)]
    public void The_stored_choice_and_the_level_decide_whether_the_compass_shows(int? option, int level, bool shown)
    {
        using var hunt = HuntWorld.Start(level: level);
        // Null leaves the key unwritten, which must act like Auto: shown on levels 0 to 2, hidden
        // on 3. Start has already run one frame, so the choice reaches a hunt in progress.
        if (option is { } stored)
        {
            hunt.Engine.Settings.SetInt(OptionKeys.HerdMarkers, stored);
        }

        hunt.World.RunFrames(2);

        var compass = Compass(hunt);
        Assert.Equal(shown, compass.Showing);
        Assert.Equal(shown ? hunt.Animals : 0, VisibleMarks(compass));
    }

    [Fact]
    public void The_nearest_mark_reads_its_distance_points_the_way_to_turn_and_goes_with_the_last_animal()
    {
        // Level 1 spawns four animals 20 m north of the start, 5 m apart eastward; the hunter faces north.
        using var hunt = HuntWorld.Start(level: 0);
        hunt.World.RunFrames(2);
        var compass = Compass(hunt);
        Assert.Equal(4, compass.Marked);
        // The animals stand at x = 0, 5, 10 and 15, so the first is nearest at 20 m dead ahead,
        // with no arrow and its mark in the centre.
        Assert.Equal(("20 m", 0f), (compass.nearestDistance!.Text, compass.nearestMark!.Position.X));
        Assert.True(compass.herdMarks.Take(4).All(m => m.Position.X >= 0f), "Animals north and a little east mark at or right of the centre.");

        // A quarter turn about +Y carries north (+Z) to east (+X), which puts the nearest animal
        // 90° to the left. That is past the 80° the strip spans, so its mark pins to the left end
        // and the label gains an arrow.
        hunt.Director.player!.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        hunt.World.RunFrames(1);
        Assert.Equal(("< 20 m", -compass.halfWidth), (compass.nearestDistance.Text, compass.nearestMark.Position.X));

        hunt.Director.player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        hunt.World.RunFrames(1);
        Assert.Equal(("20 m >", compass.halfWidth), (compass.nearestDistance.Text, compass.nearestMark.Position.X));

        hunt.Kill(3);
        // Destroyed animals leave at the end of the frame, so a second frame lets the compass see
        // the smaller herd.
        hunt.World.RunFrames(2);
        Assert.Equal((1, 1), (compass.Marked, VisibleMarks(compass)));

        hunt.Kill();
        hunt.World.RunFrames(2);
        Assert.True(compass.Showing, "The strip stays until the result panel comes up.");
        Assert.Equal((0, 0), (compass.Marked, VisibleMarks(compass)));
        Assert.False(compass.nearestMark.SceneObject.ActiveInHierarchy || compass.nearestDistance.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(Cover.Pause)]
    [InlineData(Cover.Scope)]
    [InlineData(Cover.ResultPanel)]
    public void The_compass_hides_under_what_covers_the_hunt(Cover cover)
    {
        using var hunt = HuntWorld.Start(level: 0);
        hunt.World.RunFrames(2);
        var compass = Compass(hunt);
        Assert.True(compass.Showing);

        var uncover = Apply(hunt, cover);
        // Long enough for the slow covers: the pause menu and the result panel each come up after
        // about two seconds.
        hunt.World.RunSeconds(2.5);
        Assert.False(compass.Showing);

        if (uncover is not null)
        {
            uncover();
            hunt.World.RunSeconds(1);
            Assert.True(compass.Showing);
        }
    }

    [Fact]
    public void Following_a_turning_hunter_allocates_nothing()
    {
        using var hunt = HuntWorld.Start(level: 0);
        var player = hunt.Director.player!;
        var yaw = 0f;
        // Called directly and never turned into a delegate, so capturing yaw costs no heap closure
        // that would spoil the count.
        void Turn(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                yaw += 0.05f;
                player.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
                hunt.World.RunFrames(1);
            }
        }

        // Warms up first, so that one-time allocations fall outside the count. 120 × 0.05 is 6
        // radians, nearly a full circle, so the herd has passed both ends of the strip before the
        // measured 12 radians begin.
        Turn(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Turn(240);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Compass(hunt).Showing);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Inactive objects are included, because the tests also ask for a compass that is hidden.
    /// </summary>
    private static HerdCompass Compass(HuntWorld hunt) => hunt.Hud!.SceneObject.GetComponentInChildren<HerdCompass>(includeInactive: true)!;

    private static int VisibleMarks(HerdCompass compass) => compass.herdMarks.Count(m => m.SceneObject.ActiveInHierarchy);

    /// <summary>Covers the hunt; returns how to uncover it, or null when the cover is for good.</summary>
    private static Action? Apply(HuntWorld hunt, Cover cover)
    {
        switch (cover)
        {
            case Cover.Pause:
                Tap(hunt, Key.Escape);
                return () => Assert.True(hunt.Engine.Ui.Click("ResumeButton"));
            case Cover.Scope:
                // The scope needs both the zoom flag and the rifle at its aiming position; either
                // alone would leave the hunt uncovered.
                var rifle = Brackenfall.Tests.Weapons.SniperRig.Armed(hunt.World).Rifle;
                rifle.Transform.LocalPosition = rifle.aimposition;
                GameMaster.isZooming = true;
                return () => GameMaster.isZooming = false;
            default:
                hunt.Kill();
                return null;
        }
    }

    private static void Tap(HuntWorld hunt, Key key)
    {
        hunt.World.Input.Press(key);
        hunt.World.RunFrames(1);
        hunt.World.Input.Release(key);
        hunt.World.RunFrames(1);
    }
}
