using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The platform's own screens, over the game's menus and under the loading screen: the name prompt,
/// the leaderboard, the achievements, the rating prompt, the promotions question and the unlock note. Built on first use and kept across scene loads.
/// </summary>
public sealed class ServiceScreens : Component
{
    /// <summary>Canvas order of the screens: over the menus and the hunt's panels, under the loading screen.</summary>
    public const int Order = 15;

    /// <summary>The name of the object the screens are built under.</summary>
    public const string ObjectName = "ServiceScreens";

    /// <summary>The sign-in name prompt.</summary>
    public NamePrompt NamePrompt { get; private set; } = null!;

    /// <summary>The leaderboard screen.</summary>
    public LeaderboardScreen Leaderboard { get; private set; } = null!;

    /// <summary>The achievements screen.</summary>
    public AchievementsScreen Achievements { get; private set; } = null!;

    /// <summary>The note shown when an achievement unlocks.</summary>
    public UnlockToast Toast { get; private set; } = null!;

    /// <summary>The in-app rating prompt.</summary>
    public RatingPrompt Rating { get; private set; } = null!;

    /// <summary>The promotions question.</summary>
    public ConsentPrompt Consent { get; private set; } = null!;

    /// <summary>The screens of <paramref name="engine"/>, built the first time.</summary>
    public static ServiceScreens Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.FindFirst<ServiceScreens>() is { } found)
        {
            return found;
        }

        var root = engine.CreateObject(ObjectName);
        root.Persistent = true;
        root.AddComponent<Canvas>().SortOrder = Order;
        root.AddComponent<UiRect>().Stretch();

        // The buttons click as the menus' do, at the sound volume.
        root.AddComponent<AudioSource>().Channel = AudioChannel.Sound;
        root.AddComponent<SOUNDScript>();
        root.AddComponent<MenuClickSound>();

        var screens = root.AddComponent<ServiceScreens>();
        var t = root.Transform;
        screens.NamePrompt = NamePromptBuilder.Build(t);
        screens.Leaderboard = LeaderboardBuilder.Build(t);
        screens.Achievements = AchievementsBuilder.Build(t);
        screens.Rating = RatingPromptBuilder.Build(t);
        screens.Consent = ConsentPromptBuilder.Build(t);
        screens.Toast = UnlockToastBuilder.Build(t);
        return screens;
    }
}
