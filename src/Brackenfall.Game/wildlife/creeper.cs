using System.Numerics;
using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Navigation;
using Brackenfall.Runtime.Physics;

/// <summary>
/// A creature that hunts the hunter: it wanders on the walkable ground around where it started,
/// sees the player inside a view cone, runs at the player and, within reach, stops and attacks (its
/// attack clip calls <see cref="Attack"/>). It squeals when hurt and leaves a body when killed.
/// </summary>
public sealed partial class creeper : Component
{
    /// <summary>The damage of one strike on the player.</summary>
    public const float StrikeDamage = 50f;

    /// <summary>The push the death gives bodies near the last hit.</summary>
    public const float DeathPush = 120f;

    public float wanderRadius;
    public float wanderTimer;
    public float hitpoints = 100f;
    public Template? spawnobject;
    public Transform? target;
    public NavMeshAgent? agent;
    public float walkspeed = 2f;
    public float runspeed = 5f;
    public float timer;
    public Animator? animator;
    public SceneObject? player;
    public float viewangle = 60f;
    public float viewdistance = 20f;
    public float attackdistance = 1.5f;
    public AudioSource? myaudio;
    public AudioClip[] hurtSounds = [];
    public float oldhitpoints;
    public int mask;
    public float walltreshold = 2f;
    public Vector3 hitreactionVector;
    public Vector3 startposition;

    private readonly List<Collider> pushed = [];
    private bool reportedNoGround;
    private bool reportedOneSound;

    /// <summary>Receiver of "Damage": a squeal (never the same one twice running) unless one is sounding, then the health lost.</summary>
    public void Damage(float damage)
    {
        if (myaudio is { IsPlaying: false } && hitpoints >= 0f)
        {
            Squeal(myaudio);
        }

        hitpoints -= damage;
    }

    /// <summary>Receiver of "hitvector": where the last bullet struck.</summary>
    public void hitvector(Vector3 davector) => hitreactionVector = davector;

    /// <summary>One strike on the player, called from the attack clip.</summary>
    public void Attack()
    {
        if (Alive(player) is { } p)
        {
            p.SendMessageUpwards("Damage", StrikeDamage);
        }
    }

    /// <summary>
    /// The nearest walkable point (within <paramref name="dist"/>, on the areas of <paramref name="layermask"/>)
    /// to <paramref name="origin"/> moved by a random point of a ball of radius <paramref name="dist"/>; null when there is none.
    /// </summary>
    public Vector3? RandomNavSphere(Vector3 origin, float dist, int layermask)
    {
        var randDirection = (Engine.Random.InsideUnitSphere() * dist) + origin;
        var surface = agent?.Surface ?? NavSurface.Find(Engine);
        if ((layermask & NavSurface.WalkableArea) == 0 || surface is null)
        {
            return null;
        }

        return surface.SamplePosition(randDirection, dist, out var hit) ? hit : null;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        animator = GetComponent<Animator>();
        agent = GetComponent<NavMeshAgent>();
        myaudio = GetComponent<AudioSource>();
        timer = wanderTimer;
        player = Engine.FindWithTag("Player");
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        startposition = Transform.Position;
        oldhitpoints = hitpoints;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var dt = Engine.Time.DeltaTime;
        var pace = agent is null ? 0f : agent.Velocity.Length();
        animator?.SetFloat("speed", walkspeed != 0f ? pace / walkspeed : 0f);
        var hurt = hitpoints != oldhitpoints;
        oldhitpoints = hitpoints;
        animator?.SetBool("gethit", hurt);

        if (hitpoints <= 0f)
        {
            Die();
            return;
        }

        if (Alive(player) is not { } p)
        {
            dowander();
        }
        else if (Chase(p, dt))
        {
            return;
        }

        animator?.SetBool("attack", false);
    }

    private static SceneObject? Alive(SceneObject? o) => o is { IsDestroyed: false } ? o : null;

    /// <summary>Sight, charge and attack; wandering when the player is not in sight. True when it attacks (the frame ends there).</summary>
    private bool Chase(SceneObject p, float dt)
    {
        var d = p.Transform.Position + (Vector3.UnitY * 0.5f) - Transform.Position;
        var forward = Transform.Forward;
        var lengths = d.Length() * forward.Length();
        var a = lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(d, forward) / lengths, -1f, 1f)) * GameMath.Rad2Deg;
        if (!(a < viewangle && d.Length() <= viewdistance))
        {
            dowander();
            return false;
        }

        if (d.Length() <= attackdistance)
        {
            agent?.Stop();
            animator?.SetBool("attack", true);

            // It keeps facing its quarry while it strikes, so a hunter who steps aside is not lost from its cone.
            Face(d, dt);
            return true;
        }

        if (agent is not null)
        {
            agent.Speed = runspeed;
            agent.Resume();
            agent.Destination = p.Transform.Position;
        }

        Face(d, dt);
        return false;
    }

    /// <summary>Turns level toward <paramref name="d"/>, by 3 × frame time.</summary>
    private void Face(Vector3 d, float dt)
    {
        var level = d with { Y = 0f };
        if (level.LengthSquared() > 1e-12f)
        {
            Transform.Rotation = GameMath.Lerp(Transform.Rotation, GameMath.LookRotation(Vector3.Normalize(level)), 3f * dt);
        }
    }

    private void Die()
    {
        if (spawnobject is not null)
        {
            Engine.Instantiate(spawnobject, Transform.Position, Transform.Rotation);
        }

        pushed.Clear();
        Engine.Physics.OverlapSphere(hitreactionVector, 1f, Layers.All, pushed);
        foreach (var collider in pushed)
        {
            if (collider.AttachedBody is { } body)
            {
                var away = body.Transform.Position - hitreactionVector;
                var along = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.Zero;
                body.AddForceAtPosition(along * DeathPush, hitreactionVector);
            }
        }

        Engine.Destroy(SceneObject);
    }

    private void Squeal(AudioSource source)
    {
        var count = hurtSounds.Length;
        if (count == 0)
        {
            return;
        }

        // The draw never takes entry 0 (the one just played); with one clip there is nothing to draw from.
        var k = 0;
        if (count == 1)
        {
            if (!reportedOneSound)
            {
                reportedOneSound = true;
                Engine.Log.Warning($"{SceneObject.Name} has one pain sound, where the draw needs two; it plays that one every time.");
            }
        }
        else
        {
            k = Engine.Random.Range(1, count);
        }

        var clip = hurtSounds[k];
        source.Clip = clip;
        source.Pitch = 0.9f + (0.1f * Engine.Random.Value);
        source.Play();
        hurtSounds[k] = hurtSounds[0];
        hurtSounds[0] = clip;
    }
}
