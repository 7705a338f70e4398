/*
 * Drives the real hunt with scripted keys and mouse buttons to see the accessibility options
 * change what the hunter does. The run and fire cases sample a state after each press and release,
 * the sway case compares two measured runs in one hunt, and the kick case calls a lone view
 * component directly. The tests that need the hunter first go through Arrive, which returns only
 * once the rifle is ready.
 */
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Input;
using Brackenfall.Tests.Flows;

namespace Brackenfall.Tests.Access;

/// <summary>The accessibility options where they act in the real hunt: held or toggled run and fire, reduced sway and kicks.</summary>
[Collection("GameState")]
public sealed class HeldActionTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each case, so options and held keys do not
    /// carry over from one case to the next.
    /// </summary>
    private readonly RealHunt hunt = new();

    private TestWorld World => hunt.World;

    private Engine Engine => World.Engine;

    public void Dispose() => hunt.Dispose();

    [Theory]
    [InlineData("Run", false, new[] { true, false, true, false })]
    [InlineData("Run", true, new[] { true, true, false, false })]
    [InlineData("Fire", false, new[] { true, false, true, false })]
    [InlineData("Fire", true, new[] { true, true, false, false })]
    public void Held_actions_last_while_held_or_from_one_press_to_the_next(string action, bool toggles, bool[] expected)
    {
        Engine.Settings.SetInt(action == "Run" ? OptionKeys.RunMode : OptionKeys.FireMode, toggles ? 1 : 0);
        var body = Arrive();
        // Reads the live state at each call, so one loop can sample either action.
        Func<bool> on = action == "Run" ? () => body.running : () => GameMaster.isFiring;
        void Button(bool down)
        {
            if (action == "Run")
            {
                if (down)
                {
                    World.Input.Press(Key.LeftShift);
                }
                else
                {
                    World.Input.Release(Key.LeftShift);
                }
            }
            else if (down)
            {
                World.Input.PressMouse(MouseButton.Left);
            }
            else
            {
                World.Input.ReleaseMouse(MouseButton.Left);
            }
        }

        // W stays down through all four samples, so the action's own button is the only input that
        // changes between them.
        World.Input.Press(Key.W);

        // Seen while held, after letting go, while pressed again, after letting go again.
        var seen = new bool[4];
        for (var i = 0; i < seen.Length; i++)
        {
            // Even steps press and odd steps release. When toggled, the first press turns the
            // action on, its release leaves it on, the second press turns it off and its release
            // leaves it off: true, true, false, false.
            Button(i % 2 == 0);
            World.RunFrames(3);
            seen[i] = on();
        }

        World.Input.Release(Key.W);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Reduced_sway_cuts_the_rifles_step_sway_to_a_quarter()
    {
        var body = Arrive();
        var root = body.weaponroot!;
        // Runs forward for 120 frames, two seconds at 60 frames a second, and returns the largest
        // sideways offset of the weapon root. It then lets go of the keys and waits a second, so
        // the next measurement does not begin in the middle of a stride.
        float Widest()
        {
            var widest = 0f;
            World.Input.Press(Key.W);
            World.Input.Press(Key.LeftShift);
            for (var i = 0; i < 120; i++)
            {
                World.RunFrames(1);
                widest = MathF.Max(widest, MathF.Abs(root.LocalPosition.X));
            }

            World.Input.Release(Key.LeftShift);
            World.Input.Release(Key.W);
            World.RunSeconds(1);
            return widest;
        }

        var full = Widest();
        Engine.Settings.SetInt(OptionKeys.ReducedSway, 1);
        var reduced = Widest();

        // Checked before the ratio, because with hardly any sway to begin with the division would
        // prove nothing.
        Assert.True(full > 0.005f, $"The rifle swayed only {full} m at a run.");
        Assert.Equal(AccessOptions.ReducedMotion, reduced / full, 0.05f);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, AccessOptions.ReducedMotion)]
    public void Reduced_shake_cuts_the_recoil_and_wound_kicks(int reduced, float share)
    {
        Engine.Settings.SetInt(OptionKeys.ReducedShake, reduced);
        var look = World.Spawn<camerarotate>("View");
        World.RunFrames(1);
        // The expected full kick scales with the frame time: at 60 frames a second it is 5 * 20 /
        // 60, about 1.667.
        var kick = Engine.Time.DeltaTime * 5f * 20f;

        look.dorecoil(5f);
        Assert.Equal(kick * share, look.rotationY, 3);
        // Cleared so that the wound kick is measured from zero and not on top of the recoil.
        look.rotationY = 0f;
        look.dodamagekick(5f);
        Assert.Equal(kick * share, look.rotationY, 3);
    }

    /// <summary>Opens level 1 of the forest and waits until the hunter can move and shoot.</summary>
    private playercontroller Arrive()
    {
        Engine.Scenes.LoadNow(GameSetup.ChooseHunt(1, 1));
        // All three must hold: captured cursor, a rifle that can aim, and no animation still
        // playing. The pattern also fails while there is no sniper or its animation is null, so
        // the wait goes on; after 10 seconds the test fails.
        World.RunUntil(() => Engine.Input.CursorCaptured && Engine.FindFirst<sniper>() is { canaim: true, myanimation.IsPlayingAny: false }, 10);
        return Engine.FindFirst<playercontroller>()!;
    }
}
