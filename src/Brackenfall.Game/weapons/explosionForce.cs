using System.Numerics;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;

// The weapon components keep their designed lower-case names.

/// <summary>
/// An explosion: when it starts it faces <see cref="myrotation"/>, plays one of its booms (never the
/// last one again), pushes every body within <see cref="radius"/>, sends the full <see cref="damage"/>
/// as "Damage" up through every collider (and walking character) in reach, and removes itself after
/// <see cref="waitTime"/>.
/// </summary>
public sealed class explosionForce : Component
{
    /// <summary>The upward lift of the push, as a blast throws things up as much as out.</summary>
    public const float Lift = 3f;

    public float radius = 5f;
    public float power = 200f;
    public float waitTime = 5f;
    public float damage = 150f;
    public AudioSource? myaudio;

    /// <summary>The booms; entry 0 is the last one played and is never drawn next.</summary>
    public AudioClip[] explodeSounds = [];

    /// <summary>World rotation, Euler degrees.</summary>
    public Vector3 myrotation;

    private readonly List<Collider> inReach = [];
    private readonly List<CharacterController> characters = [];

    /// <inheritdoc />
    protected override void OnStart()
    {
        Transform.EulerAngles = myrotation;
        myaudio = GetComponent<AudioSource>();
        Engine.Destroy(SceneObject, waitTime);
        Boom();

        var centre = Transform.Position;
        inReach.Clear();
        Engine.Physics.OverlapSphere(centre, radius, Layers.All, inReach);
        foreach (var collider in inReach)
        {
            collider.AttachedBody?.AddExplosionForce(power, centre, radius, Lift);

            // No fall-off: whatever the blast reaches takes all of it, once for each collider in reach.
            collider.SceneObject.SendMessageUpwards("Damage", damage);
        }

        // A walking character's capsule is not a collider the overlap finds, so the blast looks for it itself: one capsule, one share.
        characters.Clear();
        Engine.FindAll(characters);
        foreach (var character in characters)
        {
            if (Reaches(character, centre))
            {
                character.SceneObject.SendMessageUpwards("Damage", damage);
            }
        }
    }

    /// <summary>Whether the blast's sphere touches the character's upright capsule.</summary>
    private bool Reaches(CharacterController character, Vector3 centre)
    {
        var t = character.Transform;
        var middle = t.Position + t.TransformDirection(character.Center);
        var half = MathF.Max(0f, (character.Height * 0.5f) - character.Radius);
        var y = Math.Clamp(centre.Y, middle.Y - half, middle.Y + half);
        return Vector3.Distance(centre, new Vector3(middle.X, y, middle.Z)) <= radius + character.Radius;
    }

    private void Boom()
    {
        if (explodeSounds.Length < 2)
        {
            Engine.Log.Warning($"{SceneObject.Name} has {explodeSounds.Length} explosion sounds and needs two; it goes off silently.");
            return;
        }

        if (myaudio is null)
        {
            Engine.Log.Warning($"{SceneObject.Name} has no audio source; it goes off silently.");
            return;
        }

        var k = Engine.Random.Range(1, explodeSounds.Length);
        var clip = explodeSounds[k];
        myaudio.Clip = clip;
        myaudio.Pitch = 0.9f + (0.1f * Engine.Random.Value);
        myaudio.Play();
        explodeSounds[k] = explodeSounds[0];
        explodeSounds[0] = clip;
    }
}
