using Brackenfall.Runtime.Animation;
using Brackenfall.Runtime.Core;

/// <summary>
/// The creature that charges the hunter, as content: the quarry's model and clips plus an attack loop
/// whose strikes call a named method, an animator whose parameters pick the clips, and the tag that
/// keeps it out of the hunt's count of quarry.
/// </summary>
public static class Attacker
{
    /// <summary>The tag of a live attacker: not "Animal", so it neither counts toward a level nor blocks winning it.</summary>
    public const string Tag = "Attacker";

    /// <summary>
    /// The live attacker of <paramref name="species"/>: the attack clip calls <paramref name="strike"/> at each
    /// hook, and the animator's "speed" of <paramref name="runPace"/> is a full gallop; <paramref name="compose"/> adds the game's components.
    /// </summary>
    public static Template Live(Species species, string strike, float runPace, Action<SceneObject> compose)
    {
        ArgumentNullException.ThrowIfNull(compose);
        var model = new QuarryModel(species);
        AnimationClip[] clips = [.. model.Clips(), QuarryClips.Attack(model.Build, strike)];
        return new Template(species.ToString(), engine =>
        {
            var root = model.Live(engine, clips);
            root.Tag = Tag;
            var pose = new AttackerPose(root.GetComponent<LegacyAnimation>()!, runPace);
            root.AddComponent<Animator>().Driver = pose.Drive;
            compose(root);
            return root;
        });
    }
}
