/*
 * Shows an interstitial over a running hunt and compares clock, position and input before, during
 * and after. The local ad network stands in for a live one and hands the ad over through a
 * callback. Esc is tapped twice: early, when the promotion must stay, and later, when it must
 * close without opening the pause menu.
 */
using System.Numerics;
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Flows;

/// <summary>A promotion over a real hunt: the world holds still and the hunt takes no input until it closes.</summary>
[Collection("GameState")]
public sealed class PromotionHuntTests : IDisposable
{
    private readonly RealHunt hunt = new();

    private TestWorld World => hunt.World;

    public void Dispose() => hunt.Dispose();

    [Fact]
    public void A_full_screen_promotion_holds_the_hunt_clock_frees_the_pointer_and_keeps_the_keys_from_the_hunt()
    {
        Assert.True(World.Engine.Scenes.LoadNow(GameSetup.ChooseHunt(1, 1)));
        World.RunSeconds(2);
        var master = World.Engine.FindFirst<GameMaster>()!;
        var controls = World.Engine.FindFirst<HuntControls>()!;
        var player = World.Engine.FindWithTag("Player")!;
        Assert.True(controls.Playing);
        Assert.True(World.Input.CursorCaptured);

        var network = LocalAdNetwork.AdMob(World.Engine);
        network.Script.LoadSeconds = 0.1f;
        LocalAd? ad = null;
        network.Load(AdFormat.Interstitial, "local/admob/interstitial", (a, _) => ad = a);
        // The callback sets ad while the world runs, so frames must pass before Show can be
        // called.
        World.RunUntil(() => ad is not null, 2);
        ad!.Show();
        World.RunFrames(2);

        // Read once the promotion is up, so the clock and position must match exactly afterwards.
        var clock = master.currentGameTime;
        var at = player.Transform.Position;
        World.Input.Press(Key.W);
        World.Input.TapKey(Key.Escape);
        World.RunSeconds(1);
        Assert.Equal(clock, master.currentGameTime);
        Assert.Equal(at, player.Transform.Position);
        Assert.False(controls.Playing);
        Assert.False(World.Input.CursorCaptured);
        // The hold does not work through the time scale, which stays at 1.
        Assert.Equal(1f, World.Engine.Time.TimeScale);
        Assert.Same(ad, network.OnScreen);

        // Esc after the wait closes the promotion, not the hunt: no pause menu comes up.
        World.Input.Release(Key.W);
        // Together with the second above, over two seconds have passed since the promotion
        // appeared.
        World.RunSeconds(1.2);
        World.Input.TapKey(Key.Escape);
        World.RunFrames(3);
        Assert.Null(network.OnScreen);
        Assert.True(controls.Playing);
        Assert.True(World.Input.CursorCaptured);
        World.RunSeconds(1);
        Assert.True(master.currentGameTime != clock);
        // W was pressed and released under the promotion, so it must not turn into a step
        // afterwards; 5 cm allows for settling.
        Assert.True(Vector3.Distance(at, player.Transform.Position) < 0.05f);
        Assert.Empty(hunt.UnexpectedErrors);
    }
}
