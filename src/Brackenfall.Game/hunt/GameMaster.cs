using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;
using Ostrel;

/// <summary>
/// Runs one hunt: places the player, spawns the level's animals, runs the clock down in game time,
/// keeps the HUD's time and animals-left labels, and declares the level complete or failed exactly
/// once each. Holds the fire, zoom and reload flags the rifles read.
/// </summary>
[SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "The handlers are bound to buttons of the component, as a scene binds them.")]
[SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case", Justification = "currentAnimals (the count) and CurrentAnimals (the objects) are both named by the game's design.")]
public sealed class GameMaster : Component
{
    /// <summary>Below this many seconds left, a hunt with animals still about has run out of time.</summary>
    private const float TimeUpSeconds = 0.3f;

    /// <summary>Animals spawned in each level.</summary>
    public int[] LevelAnimals = [.. LevelTables.Animals];

    /// <summary>Seconds on the clock in each level (the menus reach only the first ten).</summary>
    public int[] GameTimeArray = [.. LevelTables.Seconds];

    public SceneObject[] spawnPoints = [];
    public Template[] animals = [];
    public Transform[] playerPositions = [];
    public Transform? player;
    public HUDMenuController? hudmenuController;

    /// <summary>
    /// Set by the day and night hunts: their scene spawns the quarry and sets the clock, and their own
    /// outcome panels decide the end, so the director neither spawns nor tells the HUD of an outcome.
    /// </summary>
    public bool levelFromScene;

    public int currentAnimalIndex;
    public int totalAnimals;
    public int currentAnimals;

    /// <summary>The living animals found this frame (refilled in place).</summary>
    public List<SceneObject> CurrentAnimals = [];

    public float totalGameTime;
    public float currentGameTime;
    public int mints;
    public int sec;
    public int watchVideoAb = 1;
    public int levelcompleteAb = 1;

    public static bool isFiring;
    public static bool isZooming;
    public static bool isReloading;

    private int ab = 1;

    // The hunted count the achievements were last checked at: a count that has not moved has nothing new to unlock.
    private int checkedHunted = -1;

    // Set when the hunt could spawn no animal at all: the level then ends as failed, never as won.
    private bool nothingToHunt;
    private int shownClock = -1;
    private int shownCount = -1;

    /// <summary>Whether the hunter was here and has been killed (the player's object is gone).</summary>
    public bool HunterDown => player is { SceneObject.IsDestroyed: true };

    public void FirePressed() => isFiring = true;

    public void FireReleased() => isFiring = false;

    public void ZoomPressed() => isZooming = !isZooming;

    public void ZoomUnpressed() => isZooming = false;

    public void ReloadingPRessed() => isReloading = true;

    public void ReloadingUnpressed() => isReloading = false;

    /// <summary>Re-arms the achievement check.</summary>
    public void ResetAB() => ab = 1;

    /// <summary>Waits, then shows the second banner (after the release date) and the main banner.</summary>
    public IEnumerator<Wait> ShowBanner()
    {
        if (DataCentre.noAds)
        {
            yield break;
        }

        yield return Wait.RealSeconds(4f);
        if (AdManager.Instance(Engine) is { } ads && ads.ShowAdsForTimeCheck())
        {
            ads.ShowBanner02();
        }

        yield return Wait.RealSeconds(2f);
        AdManager.Instance(Engine)?.ShowBanner();
        Engine.Log.Info("Banner Shown");
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var level = DataCentre.CurrentLevel;
        if (player is null)
        {
            return;
        }

        if ((uint)level < (uint)playerPositions.Length && playerPositions[level] is { } start)
        {
            player.Position = start.Position;
        }
        else
        {
            Engine.Log.Warning($"No player start point for level {level}; the player stays where the scene put it.");
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        DataCentre.Load();
        if (!levelFromScene && DataCentre.EnvID is >= 1 and <= 3)
        {
            currentAnimalIndex = 0;
            if (DataCentre.EnvID == 1)
            {
                Engine.Log.Info("currrrrrr " + DataCentre.CurrentLevel.ToString(CultureInfo.InvariantCulture));
            }

            KeepLevelInTables();
            nothingToHunt = Spawn() == 0;
        }

        FindHud();
        Engine.Time.TimeScale = 1f;
        isFiring = isZooming = isReloading = false;
        watchVideoAb = levelcompleteAb = 1;
        StartRoutine(ShowBanner());
        if (MenuManager.Instance(Engine) is { } menus)
        {
            menus.SwitchMenuDelay = 2f;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        FindHud();
        CurrentAnimals.Clear();
        Engine.FindAllWithTag("Animal", CurrentAnimals);
        currentAnimals = CurrentAnimals.Count;
        currentGameTime = MathF.Max(currentGameTime - Engine.Time.DeltaTime, 0f);
        mints = (int)MathF.Floor(currentGameTime / 60f);
        sec = (int)MathF.Floor(currentGameTime - (60f * mints));

        if (!nothingToHunt && currentAnimals == 0 && currentGameTime > 0f && levelcompleteAb == 1)
        {
            levelcompleteAb = 2;
            Engine.Log.Info("level complete panel");
            Tell(complete: true);
        }
        else if (HunterDown && watchVideoAb == 1)
        {
            // A dead hunter ends the hunt at once, and nothing can win it afterwards.
            (watchVideoAb, levelcompleteAb) = (2, 2);
            Engine.Log.Info("The hunter is down: the level is lost.");
            Tell(complete: false);
        }
        else if ((nothingToHunt || (currentAnimals >= 1 && currentGameTime < TimeUpSeconds)) && watchVideoAb == 1)
        {
            watchVideoAb = 2;
            Engine.Log.Info("Time Video Panel");
            TimeUp();
        }

        if (hudmenuController is not null)
        {
            ShowOnHud(hudmenuController);
        }

        CheckAchievements();
    }

    /// <summary>A stored level the tables do not know would give a hunt without quarry or clock: it becomes level 1.</summary>
    private void KeepLevelInTables()
    {
        var level = DataCentre.CurrentLevel;
        if ((uint)level < (uint)LevelAnimals.Length && (uint)level < (uint)GameTimeArray.Length)
        {
            return;
        }

        Engine.Log.Warning($"Level {level} is not in the level tables; the hunt starts level 1 instead.");
        DataCentre.CurrentLevel = 0;
        if (player is not null && playerPositions.Length > 0 && playerPositions[0] is { } start)
        {
            player.Position = start.Position;
            player.EulerAngles = start.EulerAngles;
        }
    }

    /// <summary>Spawns the level's animals at the spawn points; returns how many were spawned.</summary>
    private int Spawn()
    {
        var level = DataCentre.CurrentLevel;
        totalAnimals = LevelAnimals[level];
        totalGameTime = currentGameTime = GameTimeArray[level];
        if ((uint)currentAnimalIndex >= (uint)animals.Length || animals[currentAnimalIndex] is not { } template)
        {
            Engine.Log.Error($"There is no animal template {currentAnimalIndex}; nothing can be hunted, so the level fails.");
            return 0;
        }

        if (spawnPoints.Length < totalAnimals)
        {
            Engine.Log.Warning($"Level {level} wants {totalAnimals} animals but the scene has {spawnPoints.Length} spawn points.");
        }

        var spawned = 0;
        var count = Math.Min(totalAnimals, spawnPoints.Length);
        for (var k = 0; k < count; k++)
        {
            if (spawnPoints[k] is { } point)
            {
                Engine.Instantiate(template, point.Transform.Position, point.Transform.Rotation);
                spawned++;
            }
        }

        if (spawned == 0)
        {
            Engine.Log.Error($"Level {level} has no spawn point to put an animal on; nothing can be hunted, so the level fails.");
        }

        return spawned;
    }

    private void Tell(bool complete)
    {
        if (levelFromScene || hudmenuController is not { } hud)
        {
            return;
        }

        if (complete)
        {
            hud.OnLevelComplete();
        }
        else
        {
            hud.OnLevelFailed();
        }
    }

    /// <summary>Time ran out with quarry left: the HUD offers extra time for a video where it has the offer, else the level fails.</summary>
    private void TimeUp()
    {
        if (!nothingToHunt && !levelFromScene && hudmenuController is { FreeTimeWatchAd: not null } hud)
        {
            hud.OnFreeTimeWatchVideo();
            return;
        }

        Tell(complete: false);
    }

    private void FindHud()
    {
        if (hudmenuController is not { IsAlive: true })
        {
            hudmenuController = Engine.FindFirst<HUDMenuController>();
            shownClock = shownCount = -1;
        }
    }

    private void ShowOnHud(HUDMenuController hud)
    {
        // Texts change at most once a second (the clock) or once a kill (the count), so they are
        // rebuilt only then, not every frame.
        var clock = (mints * 60) + sec;
        if (hud.TimeLabel is { } time && clock != shownClock)
        {
            shownClock = clock;
            time.Text = ClockTexts.For(mints, sec);
        }

        var count = (currentAnimals * 100_000) + totalAnimals;
        if (hud.BeastsLabel is { } beasts && count != shownCount)
        {
            shownCount = count;
            beasts.Text = currentAnimals.ToString(CultureInfo.InvariantCulture) + " / " + totalAnimals.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void CheckAchievements()
    {
        if (ab != 1 || DataCentre.BirdHunted == checkedHunted)
        {
            return;
        }

        // Every threshold reached or passed: two kills in one frame must not step over one.
        checkedHunted = DataCentre.BirdHunted;
        ab = 2;
        GPGManager.Instance(Engine)?.UnlockHunted(DataCentre.BirdHunted);
        CallLater(nameof(ResetAB), 1f);
    }
}
