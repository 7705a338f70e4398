using System.Globalization;
using Brackenfall.Runtime.App;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The armoury, a menu of the stack: the four rifles one at a time on their stands, with the magazine
/// and damage levels of the rifle on show, the lock and buy button of a rifle not yet owned, and Play,
/// which takes the rifle on show into the hunt.
/// </summary>
public sealed partial class WeaponSelection : IMenuController
{
    public int gunWindowInt;
    public SceneObject[] gunWindows = [];
    public SceneObject[] PurchasedBullets = [];
    public SceneObject[] PurchasedDamage = [];
    public int Gun1Bullet;
    public int Gun2Bullet;
    public int Gun3Bullet;
    public int Gun4Bullet;
    public int Gun1Damage;
    public int Gun2Damage;
    public int Gun3Damage;
    public int Gun4Damage;
    public SceneObject? Gun1BulletUpgradeButton;
    public SceneObject? Gun2BulletUpgradeButton;
    public SceneObject? Gun3BulletUpgradeButton;
    public SceneObject? Gun4BulletUpgradeButton;
    public SceneObject? Gun1DamageUpgradeButton;
    public SceneObject? Gun2DamageUpgradeButton;
    public SceneObject? Gun3DamageUpgradeButton;
    public SceneObject? Gun4DamageUpgradeButton;
    public SceneObject? gunLockedControl;
    public SceneObject? buy2;
    public SceneObject? buy3;
    public SceneObject? buy4;
    public SceneObject? playButton;
    public Label? TotalCoinsText;
    public Label? TotalScoreText;
    public SceneObject? popUp;

    /// <summary>
    /// The free-cash offer the pop-up's OK leads to. There is no such menu yet: while this is empty the
    /// pop-up only closes. Set it, and list it in <see cref="IMenuController.LegalMenus"/>, where the menus are wired.
    /// </summary>
    public IMenuController? freecashPanelAds;

    /// <summary>The pop-up's line, which names the rifle's price and the coins in hand.</summary>
    public Label? popUpLine;

    /// <summary>Shown while the rifle on show is the one stored for the hunt.</summary>
    public SceneObject? chosenMark;

    /// <summary>In the armoury's own scene: the hunt Play opens a frame later. Empty in the menus, where Play goes back.</summary>
    public string playScene = string.Empty;

    /// <summary>In the armoury's own scene: the scene Back opens at once. Empty in the menus, where Back goes to the menu before.</summary>
    public string backScene = string.Empty;

    /// <summary>The line naming the inputs that show the other rifles, written each time the armoury opens.</summary>
    public Label? browseHint;

    private const string CycleControl = "CycleWeapons";

    private readonly BalanceLabels balance = new();

    // The ownership keys, made once: the every-frame state reads one of them.
    private readonly string[] purchasedKeys = [.. Enumerable.Range(1, ArmouryRifles.Count).Select(PreferenceKeys.GunPurchased)];

    /// <summary>Whether rifle <paramref name="rifle"/> (1 to 4) is owned: rifle 1 while its key reads 0, the others once bought.</summary>
    public bool Owns(int rifle) => Engine.Settings.GetInt(purchasedKeys[rifle - 1]) == (rifle == 1 ? 0 : 1);

    public void NextWeapon() => ShowRifle(gunWindowInt >= ArmouryRifles.Count - 1 ? 0 : gunWindowInt + 1);

    public void PrivousWeapon() => ShowRifle(gunWindowInt <= 0 ? ArmouryRifles.Count - 1 : gunWindowInt - 1);

    /// <summary>Stores the rifle on show as the one taken into the hunt, and goes on to the hunt in the armoury's scene, else back where the player came from.</summary>
    public void Play()
    {
        if (!Owns(gunWindowInt + 1))
        {
            Engine.Log.Warning($"The {RifleModels.NameOf(gunWindowInt).ToLowerInvariant()} is not owned; it cannot be taken into the hunt.");
            return;
        }

        Engine.Settings.SetInt(PreferenceKeys.CurrentWeapon, gunWindowInt);
        Engine.Settings.Save();
        if (playScene.Length > 0)
        {
            StartRoutine(SceneAfterFrame.Load(Engine, playScene));
            return;
        }

        Back();
    }

    /// <summary>Back to the scene or menu the player came from; the main menu when the armoury was opened alone.</summary>
    public void Back()
    {
        if (backScene.Length > 0)
        {
            Engine.Scenes.Load(backScene);
        }
        else if (MenuManager.Instance(Engine) is { } menus && !menus.SwitchPreviousMenu(this))
        {
            SwitchNextMenu(MenuLinks.Legal<MainMenuController>(this));
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        DataCentre.Load();
        Engine.App.SleepTimeout = AppServices.NeverSleep;
        ReadStored();

        // The next-weapon binding may have changed in the settings since the armoury was built.
        if (browseHint is not null)
        {
            browseHint.Text = ArmouryHint.For(Engine.Settings);
        }

        // At once, so the menu's entrance finds the play or buy button in view to focus.
        ShowState();
        MenuAds.Shown(Engine);
    }

    /// <inheritdoc />
    protected override void OnStart() => ReadStored();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        popUp?.SetActive(false);
        MenuAds.Hidden(Engine);
    }

    /// <summary>Every frame: the next-weapon control, then the shop's state. Back keys are the menu canvas's.</summary>
    protected override void OnUpdate()
    {
        // The hunt's next-weapon control (Q, the mouse wheel, the pad's Y) steps through the rifles here too.
        var input = Engine.Input;
        if (popUp is not { ActiveSelf: true } && input.GetButtonDown(CycleControl))
        {
            if (input.GetAxis(CycleControl) < 0f)
            {
                PrivousWeapon();
            }
            else
            {
                NextWeapon();
            }
        }

        ShowState();
    }

    private static void Greyed(SceneObject? o, bool greyed)
    {
        if (o?.GetComponent<Button>() is { } button)
        {
            button.Interactable = !greyed;
        }
    }

    /// <summary>The rifle's window, coins and score, and the lock, buy, play and upgrade buttons of the rifle on show.</summary>
    private void ShowState()
    {
        ManagingGunWindows();
        balance.Show(TotalCoinsText, TotalScoreText);
        var rifle = gunWindowInt + 1;
        var owned = Owns(rifle);
        if (rifle == 1)
        {
            if (owned)
            {
                gunLockedControl?.SetActive(false);
            }
        }
        else
        {
            gunLockedControl?.SetActive(!owned);
        }

        playButton?.SetActive(rifle == 1 || owned);
        buy2?.SetActive(rifle == 2 && !owned);
        buy3?.SetActive(rifle == 3 && !owned);
        buy4?.SetActive(rifle == 4 && !owned);
        chosenMark?.SetActive(owned && Engine.Settings.GetInt(PreferenceKeys.CurrentWeapon) == gunWindowInt);

        // An upgrade the coins do not cover, or one for a rifle still under its lock, does nothing when
        // pressed, so its button says so by greying.
        var live = DataCentre.Coins > ArmouryRifles.UpgradePrice && CanUpgrade(rifle);
        Greyed(UpgradeButton(rifle, bullets: true), !live);
        Greyed(UpgradeButton(rifle, bullets: false), !live);
    }

    private static void Light(SceneObject[] row, int level)
    {
        for (var i = 0; i < row.Length && i <= level; i++)
        {
            row[i]?.SetActive(true);
        }
    }

    /// <summary>The rifle on show and the eight levels from the stored settings, then the rows and buttons they call for.</summary>
    private void ReadStored()
    {
        gunWindowInt = Engine.Settings.GetInt(PreferenceKeys.GunWindowInt);
        if (gunWindowInt is < 0 or >= ArmouryRifles.Count)
        {
            Engine.Log.Warning("The stored rifle on show, " + gunWindowInt.ToString(CultureInfo.InvariantCulture) + ", is not one of the four; showing the first.");
            gunWindowInt = 0;
        }

        (Gun1Bullet, Gun2Bullet, Gun3Bullet, Gun4Bullet) = (Level(1, bullets: true), Level(2, bullets: true), Level(3, bullets: true), Level(4, bullets: true));
        (Gun1Damage, Gun2Damage, Gun3Damage, Gun4Damage) = (Level(1, bullets: false), Level(2, bullets: false), Level(3, bullets: false), Level(4, bullets: false));
        SetAllDisabled();
        ManageBulletsAndDamage();
        ManagingUpgradeButton();
    }

    private void ShowRifle(int index)
    {
        SetAllDisabled();
        gunWindowInt = index;
        Engine.Settings.SetInt(PreferenceKeys.GunWindowInt, gunWindowInt);
        ManageBulletsAndDamage();
    }

    private void ManagingGunWindows()
    {
        if (gunWindowInt is < 0 or >= ArmouryRifles.Count)
        {
            return;
        }

        for (var i = 0; i < gunWindows.Length; i++)
        {
            gunWindows[i]?.SetActive(i == gunWindowInt);
        }
    }

    /// <summary>Lights items 0 to the level of each row for the rifle on show; it never dims an item.</summary>
    private void ManageBulletsAndDamage()
    {
        var rifle = gunWindowInt + 1;
        Light(PurchasedBullets, Level(rifle, bullets: true));
        Light(PurchasedDamage, Level(rifle, bullets: false));
    }

    private void SetAllDisabled()
    {
        foreach (var item in PurchasedBullets)
        {
            item?.SetActive(false);
        }

        foreach (var item in PurchasedDamage)
        {
            item?.SetActive(false);
        }
    }

    /// <summary>Hides the upgrade buttons of every level that has reached the top.</summary>
    private void ManagingUpgradeButton()
    {
        for (var rifle = 1; rifle <= ArmouryRifles.Count; rifle++)
        {
            foreach (var bullets in (ReadOnlySpan<bool>)[true, false])
            {
                if (Level(rifle, bullets) >= ArmouryRifles.MaxLevel)
                {
                    UpgradeButton(rifle, bullets)?.SetActive(false);
                }
            }
        }
    }

    private int Level(int rifle, bool bullets) => Engine.Settings.GetInt(LevelKey(rifle, bullets));
}
