/*
 * Checks that a key chosen on the Controls page is both shown there and obeyed by the engine's
 * input. The rebinding tests start a SettingsRun on a SettingsFolder, open the page, click a
 * "Bind" button and tap a key; captions and messages then come from the page's components, while
 * Jumps and Pauses hold keys down and ask whether the action answers. The folder outlives a run,
 * so a second run, or settings text stored before the first, shows what is loaded at start.
 */
using Brackenfall.Runtime.Input;

namespace Brackenfall.Tests.Menus;

/// <summary>Rebinding on the Controls page: the new key drives the action, at once and after a restart, and nothing can leave the hunt without a way to pause.</summary>
[Collection("GameState")]
public sealed class KeyBindingTests
{
    [Fact]
    public void A_rebound_key_drives_its_action_in_place_of_the_old_one_and_survives_a_restart()
    {
        using var folder = new SettingsFolder();
        using (var first = new SettingsRun(folder.Path))
        {
            first.OpenSettings(1);
            Assert.True(first.Engine.Ui.Click("BindJump"));
            first.World.RunFrames(1);
            Assert.True(SceneLookup.Shown(first.Engine, "BindingPrompt"));
            first.Tap(Key.J);
            Assert.False(SceneLookup.Shown(first.Engine, "BindingPrompt"));
            Assert.Equal("J", Caption(first, "BindJump"));
            // J must replace Space, not join it, so Space alone no longer jumps.
            Assert.Equal((true, false), Jumps(first));
        }

        using var again = new SettingsRun(folder.Path);
        // The second run never opens the settings page, so the binding has to be in force from the
        // start.
        Assert.Equal((true, false), Jumps(again));
    }

    /// <summary>
    /// A null jump marks a refused key, after which the wait goes on. In the first row W belongs to
    /// move forward, so the two actions trade keys: Jump takes W and BindForward takes Jump's old
    /// Space. Escape ends the wait with both captions as they were.
    /// </summary>
    [Theory]
    [InlineData(Key.W, "W", "BindForward", "Space", "Jump: W.")]
    [InlineData(Key.Escape, "Space", "BindForward", "W", "Nothing was changed.")]
    [InlineData(Key.Up, null, "BindForward", "W", "Up is kept for move forward. Press another, or Esc.")]
    [InlineData(Key.LeftAlt, null, "BindForward", "W", "Alt frees the pointer. Press another, or Esc.")]
    [InlineData(Key.F12, null, "BindForward", "W", "F12 takes screenshots. Press another, or Esc.")]
    public void Waiting_for_a_key_binds_it_swaps_it_from_its_old_action_or_says_why_not(
        Key pressed, string? jump, string other, string otherCaption, string said)
    {
        using var folder = new SettingsFolder();
        using var run = new SettingsRun(folder.Path);
        var capture = run.Engine.FindObject("ControlsPage")!.GetComponent<BindingCapture>()!;
        run.OpenSettings(1);
        Assert.True(run.Engine.Ui.Click("BindJump"));
        run.World.RunFrames(1);
        run.Tap(pressed);

        // A refused key keeps the wait on, the prompt saying why.
        Assert.Equal(jump is null, capture.Waiting is not null);
        Assert.Equal(jump ?? KeyBindingButton.Waiting, Caption(run, "BindJump"));
        Assert.Equal(otherCaption, Caption(run, other));
        // The message moves with the state: the prompt carries it while a key is awaited, the
        // status once the wait is over.
        Assert.Equal(said, (jump is null ? capture.prompt : capture.status)!.Text);
    }

    [Fact]
    public void Pause_bound_elsewhere_still_pauses_with_Esc_and_Reset_keys_puts_every_default_back()
    {
        using var folder = new SettingsFolder();
        using var run = new SettingsRun(folder.Path);
        run.OpenSettings(1);
        Assert.True(run.Engine.Ui.Click("BindPause"));
        run.World.RunFrames(1);
        run.Tap(Key.K);
        // K takes over from the default P, while Esc pauses whatever Pause is bound to.
        Assert.Equal((true, true, false), (Pauses(run, Key.Escape), Pauses(run, Key.K), Pauses(run, Key.P)));

        Assert.True(run.Engine.Ui.Click("ResetBindingsButton"));
        run.World.RunFrames(1);
        Assert.Equal((true, false, true), (Pauses(run, Key.Escape), Pauses(run, Key.K), Pauses(run, Key.P)));
        // Finds each button as "Bind" plus the action's name, so an action without such a button
        // on the page fails here too.
        Assert.All(KeyBindings.Actions, a => Assert.Equal(KeyBindings.Caption(a.Default), Caption(run, "Bind" + a.Name)));
    }

    /// <summary>
    /// The last row is the control: "MouseRight" is accepted, which shows that the stored value is
    /// read and that the other rows fall back because of what they hold.
    /// </summary>
    [Theory]
    [InlineData("\"Banana\"", "Left mouse")]
    [InlineData("\"Escape\"", "Left mouse")]
    [InlineData("\"42\"", "Left mouse")]
    [InlineData("5", "Left mouse")]
    [InlineData("\"MouseRight\"", "Right mouse")]
    public void A_stored_binding_that_names_nothing_bindable_falls_back_to_the_default(string stored, string fire)
    {
        using var folder = new SettingsFolder();
        // Must be written before the run starts, since the bindings are read from it. The rows
        // bring their own quotes, so 5 is stored as a bare number and "42" as text.
        folder.Store($"{{ \"Bind.Fire\": {stored} }}");
        using var run = new SettingsRun(folder.Path);
        var action = KeyBindings.Find("Fire")!;
        Assert.Equal(fire, KeyBindings.Caption(KeyBindings.Current(run.Engine.Settings, action)));
        run.World.Input.PressMouse(fire == "Left mouse" ? MouseButton.Left : MouseButton.Right);
        run.World.RunFrames(1);
        Assert.True(run.Engine.Input.GetButton("Fire"));
    }

    private static string Caption(SettingsRun run, string button) =>
        run.Engine.FindObject(button)!.GetComponent<KeyBindingButton>()!.caption!.Text;

    /// <summary>Whether J and then Space, each held alone, hold the jump.</summary>
    private static (bool J, bool Space) Jumps(SettingsRun run) =>
        (run.WhileHeld(Key.J, () => run.Engine.Input.GetButton("Jump")), run.WhileHeld(Key.Space, () => run.Engine.Input.GetButton("Jump")));

    /// <summary>
    /// Asks for the start of a press with GetButtonDown, where Jumps asks with GetButton whether
    /// the action is held.
    /// </summary>
    private static bool Pauses(SettingsRun run, Key key) => run.WhileHeld(key, () => run.Engine.Input.GetButtonDown("Pause"));
}
