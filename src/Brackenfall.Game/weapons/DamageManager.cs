using System.Numerics;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Physics;

/// <summary>
/// The health of a quarry: takes the rifles' "Damage" and, once it is used up, records the kill,
/// leaves a dead body and an effect, throws the body and removes the live animal.
/// </summary>
public sealed class DamageManager : Component
{
    /// <summary>The upward lift of the death push.</summary>
    public const float DeathPushLift = 3f;

    public float hitpoints = 100f;

    /// <summary>The dead body left behind; it must not carry the "Animal" tag the hunt counts.</summary>
    public Template? spawnobject;

    /// <summary>The effect at death (feathers, blood or the like).</summary>
    public Template? explosion;
    public float radius = 3f;
    public float power = 100f;

    /// <summary>Told of the dead body as it takes the animal's place (the replay of the killing shot follows it).</summary>
    public Action<SceneObject>? fell;

    private readonly List<Collider> nearby = [];

    /// <summary>Receiver of "Damage": several rays or shots in one frame add up.</summary>
    public void Damage(float damage) => hitpoints -= damage;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // Counted once: the animal is gone at the end of this frame.
        if (hitpoints > 0f)
        {
            return;
        }

        DataCentre.BirdHunted += 1;
        DataCentre.Save();

        var t = Transform;
        var position = t.Position;
        if (spawnobject is not null)
        {
            var body = Engine.Instantiate(spawnobject, position, t.Rotation);
            fell?.Invoke(body);
        }

        if (explosion is not null)
        {
            Engine.Instantiate(explosion, position, Quaternion.Identity);
        }

        nearby.Clear();
        Engine.Physics.OverlapSphere(position, radius, Layers.All, nearby);
        foreach (var collider in nearby)
        {
            collider.AttachedBody?.AddExplosionForce(power, position, radius, DeathPushLift);
        }

        Engine.Destroy(SceneObject);
    }
}
