using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;

/// <summary>
/// Every synthesised sound of the hunt, made once per engine (about 10 ms of work): <see cref="Of"/>
/// finds the bank on its persistent object or builds it there. The same sounds come out on every start.
/// </summary>
public sealed class SoundBank : Component
{
    private const int FootstepVariants = 2;

    private readonly AudioClip[] footsteps;
    private readonly AudioClip[] calls;
    private readonly List<AudioClip> all = [];

    /// <summary>Synthesises every clip; <see cref="Of"/> is the way to get a bank.</summary>
    public SoundBank()
    {
        Shot = Add("shot", WeaponSounds.Shot(101));
        Shots = [Shot, Add("carbine shot", WeaponSounds.Shot(111, ShotVoice.Carbine)), Add("semi-auto shot", WeaponSounds.Shot(112, ShotVoice.SemiAuto)), Add("magnum shot", WeaponSounds.Shot(113, ShotVoice.Magnum))];
        Bolt = Add("bolt", WeaponSounds.Bolt(102));
        Reload = Add("reload", WeaponSounds.Reload(103));
        Empty = Add("empty", WeaponSounds.Empty(104));
        ShellPing = Add("shell", WeaponSounds.ShellPing(105));
        Jump = Add("jump", MovementSounds.Jump(106));
        Land = Add("land", MovementSounds.Land(107));
        AnimalDeath = Add("animal death", VoiceSounds.AnimalDeath(108));
        Wind = Add("wind", AmbientSounds.Wind(109));
        Hit = Add("hit", HitSounds.Hit(110));

        var pain = new AudioClip[VoiceSounds.PainVariants];
        for (var i = 0; i < pain.Length; i++)
        {
            pain[i] = Add($"pain {i + 1}", VoiceSounds.Pain(i, 120 + i));
        }

        Pain = pain;
        var squeals = new AudioClip[VoiceSounds.PainVariants];
        for (var i = 0; i < squeals.Length; i++)
        {
            squeals[i] = Add($"squeal {i + 1}", VoiceSounds.Squeal(i, 140 + i));
        }

        Squeals = squeals;
        var birds = new AudioClip[AmbientSounds.BirdVariants];
        for (var i = 0; i < birds.Length; i++)
        {
            birds[i] = Add($"bird {i + 1}", AmbientSounds.Bird(i, 130 + i));
        }

        Birds = birds;
        var species = Enum.GetValues<BirdSpecies>();
        calls = new AudioClip[species.Length];
        foreach (var bird in species)
        {
            calls[(int)bird] = Add($"call {bird}", BirdCalls.Of(bird, 300 + (int)bird));
        }

        var grounds = Enum.GetValues<EnvironmentKind>();
        var paces = Enum.GetValues<FootstepPace>();
        footsteps = new AudioClip[grounds.Length * paces.Length * FootstepVariants];
        foreach (var ground in grounds)
        {
            foreach (var pace in paces)
            {
                for (var v = 0; v < FootstepVariants; v++)
                {
                    var index = FootstepIndex(ground, pace, v);
                    footsteps[index] = Add($"step {ground} {pace} {v + 1}", MovementSounds.Footstep(ground, pace, 200 + index));
                }
            }
        }
    }

    /// <summary>The hunting rifle's shot with its valley echo (1.4 s).</summary>
    public AudioClip Shot { get; }

    /// <summary>Each rifle's own shot, by weapon index: the hunting rifle's, the carbine's, the semi-automatic's and the magnum's.</summary>
    public IReadOnlyList<AudioClip> Shots { get; }

    /// <summary>The bolt cycle: two clicks 180 ms apart.</summary>
    public AudioClip Bolt { get; }

    /// <summary>The magazine change: slide, click, thunk.</summary>
    public AudioClip Reload { get; }

    /// <summary>The empty chamber's dry click.</summary>
    public AudioClip Empty { get; }

    /// <summary>A spent case landing.</summary>
    public AudioClip ShellPing { get; }

    /// <summary>The player's jump.</summary>
    public AudioClip Jump { get; }

    /// <summary>The player's landing.</summary>
    public AudioClip Land { get; }

    /// <summary>A shot animal's low grunt.</summary>
    public AudioClip AnimalDeath { get; }

    /// <summary>A bullet striking quarry: a slap and a tick.</summary>
    public AudioClip Hit { get; }

    /// <summary>The wind bed, a seamless loop.</summary>
    public AudioClip Wind { get; }

    /// <summary>The player's pain, in a few variants to pick from at random.</summary>
    public IReadOnlyList<AudioClip> Pain { get; }

    /// <summary>Bird calls for the forest ambience.</summary>
    public IReadOnlyList<AudioClip> Birds { get; }

    /// <summary>The call of a game bird.</summary>
    public AudioClip Call(BirdSpecies species) => calls[Enum.IsDefined(species) ? (int)species : 0];

    /// <summary>The charging boar's squeals when hurt.</summary>
    public IReadOnlyList<AudioClip> Squeals { get; }

    /// <summary>Every clip of the bank.</summary>
    public IReadOnlyList<AudioClip> All => all;

    /// <summary>The bank of <paramref name="engine"/>, built at the first call.</summary>
    public static SoundBank Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var bank = engine.FindFirst<SoundBank>();
        if (bank is null)
        {
            var holder = engine.CreateObject("Sound bank");
            holder.Persistent = true;
            bank = holder.AddComponent<SoundBank>();
        }

        return bank;
    }

    /// <summary>A footstep on <paramref name="ground"/> at <paramref name="pace"/>; successive <paramref name="step"/> numbers alternate between variants.</summary>
    public AudioClip Footstep(EnvironmentKind ground, FootstepPace pace, int step) =>
        footsteps[FootstepIndex(Enum.IsDefined(ground) ? ground : EnvironmentKind.BrackenForest, pace, (step & int.MaxValue) % FootstepVariants)];

    private static int FootstepIndex(EnvironmentKind ground, FootstepPace pace, int variant) =>
        (((((int)ground - 1) * Enum.GetValues<FootstepPace>().Length) + (int)pace) * FootstepVariants) + variant;

    private AudioClip Add(string name, float[] samples)
    {
        var clip = new AudioClip(name, samples, 1, Synth.SampleRate);
        all.Add(clip);
        return clip;
    }
}
