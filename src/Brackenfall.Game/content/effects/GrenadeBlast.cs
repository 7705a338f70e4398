using System.Numerics;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;
using Brackenfall.Runtime.Rendering;

/// <summary>
/// The grenade and what it leaves: a low-poly olive body with its lever and pin ring, and the blast,
/// an explosion with its flash of light, a fireball of sparks, a column of smoke, thrown dust and a boom.
/// </summary>
internal static class GrenadeBlast
{
    private static readonly Color Olive = Color.FromHex("#4F5A2E");
    private static readonly Color Steel = Color.FromHex("#5A6068");
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>The warm colour of the flash.</summary>
    public static readonly Color FlashColour = Color.FromHex("#FFC27A");

    /// <summary>Gives the hunter <paramref name="player"/> the grenade thrower, thrown from the view camera.</summary>
    public static GrenadeThrower Equip(SceneObject player, HuntTerrain ground)
    {
        ArgumentNullException.ThrowIfNull(player);
        var thrower = player.AddComponent<GrenadeThrower>();
        thrower.grenade = Grenade(Explosion(), ground);
        thrower.view = player.Transform.Find("ViewCamera");
        return thrower;
    }

    /// <summary>The grenade template: thrown, it leaves <paramref name="explosion"/> when its fuse burns down.</summary>
    public static Template Grenade(Template explosion, HuntTerrain? ground)
    {
        var mesh = Body();
        return new Template("Grenade", engine =>
        {
            var o = engine.CreateObject("Grenade");
            o.Layer = Layers.IgnoreRaycast;
            o.AddComponent<MeshRenderer>().Mesh = mesh;
            var flight = o.AddComponent<Grenade>();
            (flight.explosion, flight.ground) = (explosion, ground);
            return o;
        });
    }

    /// <summary>The blast template: its booms are synthesised once here and shared by every copy, so no two blasts in a row sound alike.</summary>
    public static Template Explosion()
    {
        var booms = new AudioClip[ExplosionSounds.Variants];
        for (var i = 0; i < booms.Length; i++)
        {
            booms[i] = new AudioClip($"boom {i + 1}", ExplosionSounds.Boom(i, 300 + i), 1, Synth.SampleRate);
        }

        var fireball = BurstEffect.Make("Fireball", Fire);
        var smoke = BurstEffect.Make("Smoke", Smoke, Dust);
        return new Template("Explosion", engine =>
        {
            var o = engine.CreateObject("Explosion");
            var source = o.AddComponent<AudioSource>();
            (source.Channel, source.Volume) = (AudioChannel.Sound, DataCentre.SOUND);
            var flash = o.AddComponent<Light>();
            (flash.Kind, flash.Color, flash.Intensity, flash.Range) = (LightKind.Point, FlashColour, 6f, 22f);
            o.AddComponent<FlashFade>();
            o.AddComponent<explosionForce>().explodeSounds = booms;
            var at = o.Transform.Position;
            engine.Instantiate(fireball, at, Quaternion.Identity, o.Transform);
            engine.Instantiate(smoke, at, Quaternion.Identity, o.Transform);
            return o;
        });
    }

    /// <summary>About 90 triangles: an eight-sided body, a cap, the lever down its side and the ring of the pin.</summary>
    private static Mesh Body()
    {
        var b = new MeshBuilder("Grenade", 0.04f, 77);
        b.AddSphere(Vector3.Zero, 0.045f, 4, 8, Olive);
        b.AddCylinder(new Vector3(0f, 0.035f, 0f), 0.016f, 0.025f, 6, Steel);
        b.AddBox(new Vector3(0.02f, 0.03f, 0f), new Vector3(0.012f, 0.05f, 0.014f), Steel);
        b.AddBox(new Vector3(-0.022f, 0.062f, 0f), new Vector3(0.018f, 0.018f, 0.004f), Steel);
        return b.Build();
    }

    private static BurstRecipe Fire => new()
    {
        Count = 36,
        Lifetime = 0.45f,
        Speed = 7f,
        Spread = 80f,
        Start = Color.FromHex("#FFB24A"),
        End = Color.FromHex("#C8442F").WithAlpha(0f),
        StartSize = 1f,
        EndSize = 2.6f,
        Drag = 5f,
        Additive = true,
        Lift = 0.3f,
    };

    private static BurstRecipe Smoke => new()
    {
        Count = 26,
        Lifetime = 3.2f,
        Speed = 2.6f,
        Spread = 55f,
        Start = Color.FromHex("#4A4A46").WithAlpha(0.85f),
        End = Color.FromHex("#9A968C").WithAlpha(0f),
        StartSize = 1.2f,
        EndSize = 4.8f,
        Acceleration = new Vector3(0f, 0.7f, 0f),
        Drag = 1.6f,
        Radius = 0.6f,
        Lift = 0.4f,
    };

    private static BurstRecipe Dust => new()
    {
        Count = 30,
        Lifetime = 1.5f,
        Speed = 6f,
        Spread = 75f,
        Start = Color.FromHex("#6E5B40"),
        End = Color.FromHex("#8A6F4A").WithAlpha(0f),
        StartSize = 0.12f,
        EndSize = 0.35f,
        Acceleration = Gravity,
        Drag = 0.8f,
    };
}
