using Brackenfall.Runtime.Audio;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.Time;
using Brackenfall.Runtime.UI;

// The weapon components keep their designed lower-case names.

/// <summary>
/// The player's weapon set: which weapon is in hand, the reserve of each, the HUD ammo text and
/// crosshair, cycling on "CycleWeapons", and putting the weapon away while the player climbs.
/// </summary>
public sealed class weaponselector : Component
{
    /// <summary>Seconds between putting one weapon away and bringing out the next.</summary>
    public const float SwitchDelay = 0.5f;

    /// <summary>Seconds between lowering the weapon and hiding it (and between showing it and arming it).</summary>
    public const float HideDelay = 0.15f;

    /// <summary>The weapon objects: entry 0 carries the sniper rifle.</summary>
    public SceneObject[] weapons = [];

    /// <summary>Which weapons may be used; the loadout sets it for the hunt.</summary>
    public bool[] HaveWeapons = [true, false, false, false];
    public int currentWeapon;
    public int previousWeapon;

    /// <summary>Reserve cartridges per weapon; empty until the first rifle arms, −1 for a weapon without a count.</summary>
    public int[] reserveammo = [];

    /// <summary>The active weapon's magazine count, written by the rifle every frame.</summary>
    public int currentammo;
    public bool canswitch = true;

    /// <summary>Set by the player controller while it climbs.</summary>
    public bool hideweapons;

    /// <summary>The crosshair and the ammo read-out, taken from the hunt HUD when not set.</summary>
    public SceneObject? AIM;
    public Label? ammoText;
    public HUDMenuController? hudMenuController;
    public float nextselect = 2f;
    public float selectInterval = 2f;
    public AudioSource? myAudioSource;
    public AudioClip? switchSound;

    private Routine? switching;
    private bool weaponsHidden;
    private int shownMagazine = int.MinValue;
    private int shownReserve = int.MinValue;
    private readonly AmmoTexts ammoTexts = new();

    /// <summary>The rifle of the active weapon, or null when it has none.</summary>
    public Firearm? InHand => Weapon(currentWeapon)?.GetComponent<Firearm>();

    /// <summary>Adds to the active weapon's reserve, creating the table on first use.</summary>
    public void AddAmmo(int amount)
    {
        if (EnsureReserveEntry())
        {
            reserveammo[currentWeapon] += amount;
        }
    }

    /// <summary>Stores the active weapon's reserve.</summary>
    public void SetAmmo(int amount)
    {
        if (EnsureReserveEntry())
        {
            reserveammo[currentWeapon] = amount;
        }
    }

    /// <summary>Shows or hides the crosshair.</summary>
    public void ShowCrosshair(bool show) => AIM?.SetActive(show);

    /// <summary>Puts the current weapon away and, half a second later, brings out weapon <paramref name="index"/>.</summary>
    public void SelectWeapon(int index)
    {
        if (index < 0 || index >= weapons.Length || weapons[index] is null)
        {
            Engine.Log.Warning($"{SceneObject.Name}: there is no weapon {index} to select.");
            return;
        }

        StopRoutine(switching);
        switching = StartRoutine(Selection(index));
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        // Every weapon waits for the first selection, so a rifle starts only after the player (and
        // its magazine set-up) has started.
        foreach (var weapon in weapons)
        {
            weapon?.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (!Usable(currentWeapon))
        {
            var owned = FirstUsable();
            Engine.Log.Warning($"{SceneObject.Name}: weapon {currentWeapon} is not owned or not in the weapon set; weapon {owned} is taken instead.");
            currentWeapon = owned;
        }

        previousWeapon = currentWeapon;
        SelectWeapon(currentWeapon);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        TakeHudParts();
        FollowHiding();
        Cycle();
        WriteAmmoText();
    }

    private void TakeHudParts()
    {
        if (AIM is not null && ammoText is not null)
        {
            return;
        }

        // The HUD is a menu that may be shown after the hunt starts, so keep looking until it is.
        hudMenuController ??= Engine.FindFirst<HUDMenuController>();
        AIM ??= hudMenuController?.AIM;
        ammoText ??= hudMenuController?.ammoText;
    }

    private SceneObject? Weapon(int index) => index >= 0 && index < weapons.Length ? weapons[index] : null;

    private bool Usable(int index) => index >= 0 && index < HaveWeapons.Length && HaveWeapons[index] && Weapon(index) is not null;

    private bool EnsureReserveEntry()
    {
        if (currentWeapon < 0)
        {
            return false;
        }

        if (reserveammo.Length == 0)
        {
            reserveammo = new int[Math.Max(weapons.Length, currentWeapon + 1)];
        }
        else if (currentWeapon >= reserveammo.Length)
        {
            Array.Resize(ref reserveammo, currentWeapon + 1);
        }

        return true;
    }

    private int ActiveReserve() =>
        currentWeapon >= 0 && currentWeapon < reserveammo.Length ? reserveammo[currentWeapon] : -1;

    private void WriteAmmoText()
    {
        var reserve = ActiveReserve();
        if (ammoText is null || (reserve == shownReserve && currentammo == shownMagazine))
        {
            return;
        }

        shownReserve = reserve;
        shownMagazine = currentammo;
        ammoText.Text = reserve == -1 ? string.Empty : ammoTexts.For(currentammo, reserve, InHand?.clipSize ?? currentammo);
    }

    private void Cycle()
    {
        if (Engine.Time.Time <= nextselect || !canswitch || weaponsHidden || Engine.Time.Held)
        {
            return;
        }

        // A wheel turned down also counts as a press of the control, so the direction is asked first.
        var axis = Engine.Input.GetAxis("CycleWeapons");
        int pick;
        if (axis < 0f)
        {
            pick = PreviousUsable();
        }
        else if (axis > 0f || Engine.Input.GetButtonDown("CycleWeapons"))
        {
            pick = NextUsable();
        }
        else
        {
            return;
        }

        nextselect = (float)Engine.Time.Time + selectInterval;
        if (pick == currentWeapon)
        {
            return;
        }

        previousWeapon = currentWeapon;
        if (myAudioSource is not null && switchSound is not null)
        {
            myAudioSource.PlayOneShot(switchSound);
        }

        SelectWeapon(pick);
    }

    /// <summary>The first owned weapon from <paramref name="start"/> on, or weapon 0 when none follows.</summary>
    private int FirstUsable(int start = 0)
    {
        for (var i = start; i < weapons.Length; i++)
        {
            if (Usable(i))
            {
                return i;
            }
        }

        return 0;
    }

    private int NextUsable() => FirstUsable(currentWeapon + 1);

    private int PreviousUsable()
    {
        for (var i = currentWeapon == 0 ? weapons.Length - 1 : currentWeapon - 1; i >= 0; i--)
        {
            if (Usable(i))
            {
                return i;
            }
        }

        return 0;
    }

    private IEnumerator<Wait> Selection(int index)
    {
        Weapon(currentWeapon)?.BroadcastMessage("doRetract");
        yield return Wait.Seconds(SwitchDelay);

        // The new weapon is the active one before it arms, so its reserve lands in its own entry.
        currentWeapon = index;
        for (var i = 0; i < weapons.Length; i++)
        {
            weapons[i]?.SetActive(i == index && !weaponsHidden);
        }

        if (!weaponsHidden)
        {
            weapons[index].BroadcastMessage("doNormal");
        }
    }

    private void FollowHiding()
    {
        if (hideweapons == weaponsHidden)
        {
            return;
        }

        weaponsHidden = hideweapons;
        StopRoutine(switching);
        switching = StartRoutine(hideweapons ? PutAway() : BringBack());
    }

    private IEnumerator<Wait> PutAway()
    {
        var weapon = Weapon(currentWeapon);
        weapon?.BroadcastMessage("doRetract");
        yield return Wait.Seconds(HideDelay);
        weapon?.SetActive(false);
    }

    private IEnumerator<Wait> BringBack()
    {
        yield return Wait.Seconds(HideDelay);
        var weapon = Weapon(currentWeapon);
        weapon?.SetActive(true);
        weapon?.BroadcastMessage("doNormal");
    }
}
