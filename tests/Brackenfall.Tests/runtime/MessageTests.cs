/*
 * Checks how messages, named by a string, find methods on components across the object tree:
 * upwards to ancestors, or down to all active descendants. Each test builds a small tree, sends a
 * message and reads what the receivers stored. No frame is run, so delivery has to happen inside
 * the call itself.
 */
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Runtime;

public sealed class MessageTests
{
    [Fact]
    public void A_message_sent_upwards_reaches_the_object_and_its_ancestors_but_not_below()
    {
        using var world = new TestWorld();
        var body = world.Engine.CreateObject("Body");
        var head = world.Engine.CreateObject("Head", body.Transform);
        var antler = world.Engine.CreateObject("Antler", head.Transform);
        var bodyHealth = body.AddComponent<Health>();
        var headHealth = head.AddComponent<Health>();
        var antlerHealth = antler.AddComponent<Health>();
        // Has no Damage method, so the message must pass over it without an error.
        head.AddComponent<Deaf>();

        // Sent from the middle of the chain: head and body each drop from 100 to 70, while the
        // antler below keeps 100.
        head.SendMessageUpwards("Damage", 30f);

        Assert.Equal([70f, 70f, 100f], [bodyHealth.Hitpoints, headHealth.Hitpoints, antlerHealth.Hitpoints]);
    }

    [Fact]
    public void A_broadcast_reaches_every_active_object_below_with_or_without_an_argument()
    {
        using var world = new TestWorld();
        var rifle = world.Engine.CreateObject("Rifle");
        var scope = world.Engine.CreateObject("Scope", rifle.Transform);
        var hidden = world.Engine.CreateObject("Hidden", rifle.Transform);
        var pose = rifle.AddComponent<Pose>();
        var scopePose = scope.AddComponent<Pose>();
        var hiddenPose = hidden.AddComponent<Pose>();
        // Switched off after its component is added, so only the inactive state can keep the
        // messages from it.
        hidden.SetActive(false);

        rifle.BroadcastMessage("doRetract");
        rifle.BroadcastMessage("doNormal", 1f); // a receiver without parameters still hears it

        Assert.Equal(["retract", "normal"], pose.Heard);
        Assert.Equal(["retract", "normal"], scopePose.Heard);
        Assert.Empty(hiddenPose.Heard);
    }

    [Fact]
    public void A_failing_receiver_is_logged_and_the_others_still_hear()
    {
        using var world = new TestWorld();
        var body = world.Engine.CreateObject("Body");
        // Added before Health, so that its exception comes first if components are called in the
        // order they were added.
        body.AddComponent<BrokenReceiver>();
        var health = body.AddComponent<Health>();

        body.SendMessageUpwards("Damage", 5f);

        Assert.Equal(95f, health.Hitpoints);
        Assert.True(world.Log.Contains("Body (BrokenReceiver) Damage failed"));
    }

    private sealed class Health : Component
    {
        public float Hitpoints { get; private set; } = 100f;

        /// <summary>
        /// Reached only through the string "Damage", so renaming it would still compile but the
        /// message would no longer arrive.
        /// </summary>
        public void Damage(float amount) => Hitpoints -= amount;
    }

    private sealed class Deaf : Component
    {
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The rifle's message names.")]
    private sealed class Pose : Component
    {
        public List<string> Heard { get; } = [];

        public void doRetract() => Heard.Add("retract");

        public void doNormal() => Heard.Add("normal");
    }

    private sealed class BrokenReceiver : Component
    {
        public void Damage(float amount) => throw new InvalidOperationException($"{SceneObject.Name} cannot take {amount}");
    }
}
