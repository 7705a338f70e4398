using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;

namespace Brackenfall.Tests.Wildlife;

/// <summary>Builds ground animals, a player to wander around and stand-in ground for the wildlife tests.</summary>
internal static class AnimalRig
{
    /// <summary>A square playable area of half-side <paramref name="half"/> over the height <paramref name="height"/>.</summary>
    public static AnimalGround Ground(Func<float, float, float> height, float half) =>
        new(height, p => new Vector3(Math.Clamp(p.X, -half, half), height(p.X, p.Z), Math.Clamp(p.Z, -half, half)));

    public static SceneObject Player(TestWorld world, Vector3 at)
    {
        var player = world.Engine.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = at;
        return player;
    }

    /// <summary>An animal tagged "Animal" with the four clips, a <see cref="RunningScript"/> and a <see cref="Startle"/>.</summary>
    public static RunningScript Runner(TestWorld world, Vector3 at, AnimalGround? ground = null)
    {
        var animal = Animal(world, at, "walk", "run", "getHit", "death");
        animal.AddComponent<Startle>();
        var runner = animal.AddComponent<RunningScript>();
        runner.ground = ground;
        return runner;
    }

    public static AttackScript Attacker(TestWorld world, Vector3 at, AnimalGround? ground = null)
    {
        var attacker = Animal(world, at, "walk").AddComponent<AttackScript>();
        attacker.ground = ground;
        return attacker;
    }

    public static LegacyAnimation Clips(Component animal) => animal.GetComponent<LegacyAnimation>()!;

    private static SceneObject Animal(TestWorld world, Vector3 at, params string[] clips)
    {
        var animal = world.Engine.CreateObject("Deer");
        animal.Tag = "Animal";
        animal.Transform.Position = at;
        var animation = animal.AddComponent<LegacyAnimation>();
        foreach (var name in clips)
        {
            animation.AddClip(new AnimationClip(name, 1f, name is "getHit" or "death" ? WrapMode.Once : WrapMode.Loop));
        }

        return animal;
    }
}
