using System.Numerics;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;

namespace Brackenfall.Tests.Weapons;

/// <summary>The player as a hunting scene composes it: body, turning, camera rig with pitch, two audio sources.</summary>
internal sealed class PlayerRig
{
    public PlayerRig(TestWorld world, Vector3 at)
    {
        // As in play, with the HUD on top: the pointer is held, so the mouse looks.
        world.Engine.Input.CursorCaptured = true;
        Player = world.Engine.CreateObject("Player");
        Player.Tag = "Player";
        Player.Layer = Layers.Player;
        Player.Transform.Position = at;
        Player.AddComponent<CharacterController>();
        Turn = Player.AddComponent<playerrotate>();
        Steps = Player.AddComponent<AudioSource>();
        Voice = Player.AddComponent<AudioSource>();
        var camera = world.Engine.CreateObject("Camera", Player.Transform);
        camera.Transform.LocalPosition = new Vector3(0f, 1.75f, 0f);
        Look = camera.AddComponent<camerarotate>();
        Body = Player.AddComponent<playercontroller>();
        Body.mycamera = camera.Transform;
        Body.recoilCamera = camera.Transform;
        Body.myAudioSource = Steps;
        Body.myAudioSource2 = Voice;
        Body.walkloop = Clip("walk");
        Body.runloop = Clip("run");
        Body.crouchloop = Clip("crouch");
    }

    public SceneObject Player { get; }

    public playercontroller Body { get; }

    public playerrotate Turn { get; }

    public camerarotate Look { get; }

    public AudioSource Steps { get; }

    public AudioSource Voice { get; }

    public static AudioClip Clip(string name) => new(name, new float[4410], 1, 44100);
}
