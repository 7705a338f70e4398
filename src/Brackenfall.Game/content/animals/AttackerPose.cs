using Brackenfall.Runtime.Animation;

/// <summary>
/// Turns the attacker's animator parameters into its clips: "attack" plays the tusk hooks, "gethit"
/// a flinch (played out before anything else), and "speed" (1 at walking pace) roots about
/// standing still, walks or gallops, each stride paced to the ground covered.
/// </summary>
internal sealed class AttackerPose(LegacyAnimation animation, float runPace)
{
    private const float Fade = 0.2f;
    private const float Standing = 0.1f;

    // Above this share of the way from walking to running pace it gallops.
    private const float GallopShare = 0.5f;

    /// <summary>Poses the attacker from <paramref name="animator"/>'s parameters.</summary>
    public void Drive(Animator animator)
    {
        if (animator.GetBool("attack"))
        {
            animation.CrossFade(Quarry.AttackClip, Fade);
            return;
        }

        if (animator.GetBool("gethit"))
        {
            animation.CrossFade(Quarry.GetHitClip, 0.05f);
            return;
        }

        if (animation.IsPlaying(Quarry.GetHitClip))
        {
            return;
        }

        var speed = animator.GetFloat("speed");
        if (speed < Standing)
        {
            animation.CrossFade(Quarry.GrazeClip, Fade);
        }
        else if (speed < 1f + ((runPace - 1f) * GallopShare))
        {
            animation.CrossFade(Quarry.WalkClip, Fade);
            animation[Quarry.WalkClip]!.Speed = MathF.Max(0.4f, speed);
        }
        else
        {
            animation.CrossFade(Quarry.RunClip, Fade);
            animation[Quarry.RunClip]!.Speed = speed / runPace;
        }
    }
}
