using System.Diagnostics.CodeAnalysis;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>
/// The loadout: three tabs (primary kit, secondary kit, grenade packs) that sell their items for coins
/// from the store's price tables, ask before every purchase, and record what is owned and equipped.
/// The rifles the hunter carries are the armoury's; this screen never changes the rifle in hand.
/// </summary>
[SuppressMessage("Naming", "CA1707:Identifiers should not contain underscores", Justification = "The handlers and fields keep the names the screen was designed with.")]
[SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case", Justification = "The pistol's model (pistol) and its handler (Pistol) are both named by the screen's design.")]
public sealed partial class WeaponSelectionController : IMenuController
{
    public SceneObject? pistol;
    public SceneObject? SMG_Gun;
    public SceneObject? AK47_Gun;
    public SceneObject? M4_Gun;
    public SceneObject? Shot_Gun;
    public SceneObject? Sniper_Gun;
    public SceneObject? Grenade_Packof5;
    public SceneObject? Grenade_Packof10;
    public int WeaponPurchased;
    public SceneObject[] buyPrimaryButtons = [];
    public SceneObject[] buySecondaryButtons = [];
    public SceneObject[] buyGrenadeButtons = [];
    public SceneObject? playButton;
    public SceneObject? _lock;
    public SceneObject? priceLabel;
    public SceneObject? totalCoins;
    public SceneObject? primaryPanel;
    public SceneObject? secondaryPanel;
    public SceneObject? grenadePanel;
    public SceneObject? primaryPressed;
    public SceneObject? primaryUnpressed;
    public SceneObject? secondaryPressed;
    public SceneObject? secondaryUnpressed;
    public SceneObject? grenadePressed;
    public SceneObject? grenadeUnpressed;

    /// <summary>Tab on show: 1 primary, 2 secondary, 3 grenades.</summary>
    public int SelectionState;
    public SceneObject? notEnoughCoinspopup;
    public Label? totalGrenadeText;
    public SceneObject? TotalGrenadesObject;
    public SceneObject? WeaponPriceObject;
    public SceneObject? BuyPopUp_PrimaryWeapons;
    public SceneObject? BuyPopUp_SecondaryWeapons;
    public SceneObject? BuyPopUp_GrenadeWeapon;
    public int NewWeaponPrimaryID;
    public int NewWeaponSecondaryID;
    public int NewWeaponGrenadeID;

    /// <summary>The Equip and Un-equip buttons of an owned item, one shown at a time, and the mark of an equipped one.</summary>
    public SceneObject? equipButton;
    public SceneObject? unequipButton;
    public SceneObject? equippedMark;

    /// <summary>The question of each confirmation pop-up (primary, secondary, grenades), filled when it opens.</summary>
    public Label?[] buyQuestions = [null, null, null];

    /// <summary>The not-enough-coins pop-up's line saying how many coins are missing.</summary>
    public Label? shortfallText;

    /// <summary>Grenades in each pack, indexed like the grenade price table.</summary>
    public static readonly int[] GrenadesPerPack = [5, 10];

    private readonly BalanceLabels balance = new();
    private int shownGrenades = -1;
    private int shownPrice = -1;

    private (int Item, int Price) shownPack = (-1, -1);

    public void PrimarySelection() => ShowTab(1);

    public void SecondarySelection() => ShowTab(2);

    public void GrenadeSelection() => ShowTab(3);

    public void SMG() => ShowPrimary(0);

    public void AK47() => ShowPrimary(1);

    public void M4() => ShowPrimary(2);

    public void Sniper() => ShowPrimary(3);

    public void Pistol() => ShowSecondary(0);

    public void Shotgun() => ShowSecondary(1);

    public void Grenade1() => ShowGrenadePack(0);

    public void Grenade2() => ShowGrenadePack(1);

    public void BuyPrimaryGun(int weaponPrimaryID) => Ask(BuyPopUp_PrimaryWeapons, 0, NewWeaponPrimaryID = weaponPrimaryID, LoadoutItems.Primary, DataCentre.PrimaryWeaponPrice);

    public void BuySecondaryGun(int weaponSecondaryID) => Ask(BuyPopUp_SecondaryWeapons, 1, NewWeaponSecondaryID = weaponSecondaryID, LoadoutItems.Secondary, DataCentre.SecondaryWeaponPrice);

    public void BuyGrenadeWeapon(int weaponGrenadeID) => Ask(BuyPopUp_GrenadeWeapon, 2, NewWeaponGrenadeID = weaponGrenadeID, LoadoutItems.Grenades, DataCentre.GrenadeWeaponPrice);

    public void YesPrimaryWeapon() => BuyOwned(NewWeaponPrimaryID, DataCentre.PrimaryWeaponPrice, DataCentre.UnlockPrimaryWeapon, buyPrimaryButtons, BuyPopUp_PrimaryWeapons, LoadoutItems.Primary);

    public void YesSecondaryWeapon() => BuyOwned(NewWeaponSecondaryID, DataCentre.SecondaryWeaponPrice, DataCentre.UnlockedSecondaryWeapon, buySecondaryButtons, BuyPopUp_SecondaryWeapons, LoadoutItems.Secondary);

    public void YesGrenadeWeapon()
    {
        var id = NewWeaponGrenadeID;
        if (!InRange(id, DataCentre.GrenadeWeaponPrice, LoadoutItems.Grenades) || !Afford(DataCentre.GrenadeWeaponPrice[id]))
        {
            return;
        }

        DataCentre.Coins -= DataCentre.GrenadeWeaponPrice[id];
        DataCentre.totalGrenades += GrenadesPerPack[id];
        Show(At(buyGrenadeButtons, id), false);
        DataCentre.Save();
        Show(BuyPopUp_GrenadeWeapon, false);
    }

    public void NoPrimaryWeapon() => Show(BuyPopUp_PrimaryWeapons, false);

    public void NoSecondaryWeapon() => Show(BuyPopUp_SecondaryWeapons, false);

    public void NoGrenadeWeapon() => Show(BuyPopUp_GrenadeWeapon, false);

    public void OkayDontHaveEnoughCoins() => Show(notEnoughCoinspopup, false);

    public void Equip_SMG() => Equip(DataCentre.PrimaryEquiped, 0);

    public void Equip_AK47() => Equip(DataCentre.PrimaryEquiped, 1);

    public void Equip_M4() => Equip(DataCentre.PrimaryEquiped, 2);

    public void Equip_Sniper() => Equip(DataCentre.PrimaryEquiped, 3);

    public void UnEquip_SMG() => UnEquip(DataCentre.PrimaryEquiped, 0);

    public void UnEquip_AK47() => UnEquip(DataCentre.PrimaryEquiped, 1);

    public void UnEquip_M4() => UnEquip(DataCentre.PrimaryEquiped, 2);

    public void UnEquip_Sniper() => UnEquip(DataCentre.PrimaryEquiped, 3);

    public void Equip_Pistol() => Equip(DataCentre.SecondaryEquiped, 0);

    public void Equip_Shotgun() => Equip(DataCentre.SecondaryEquiped, 1);

    public void Unequip_Pistol() => UnEquip(DataCentre.SecondaryEquiped, 0);

    public void Unequip_Shotgun() => UnEquip(DataCentre.SecondaryEquiped, 1);

    /// <summary>
    /// Leaves for the hunt's menus with the kit as it stands. It stores nothing under "CurrentWeapon":
    /// the rifle in hand is the armoury's choice, and a tab number is no rifle.
    /// </summary>
    public void PlayButtonFunction()
    {
        DataCentre.Save();
        SwitchPreviousMenu();
    }

    /// <summary>The Equip button: equips the item on show in its tab.</summary>
    public void EquipShown()
    {
        if (SelectionState == 1)
        {
            Equip(DataCentre.PrimaryEquiped, DataCentre.PrimarySelectionState);
        }
        else if (SelectionState == 2)
        {
            Equip(DataCentre.SecondaryEquiped, DataCentre.SecondarySelectionState);
        }
    }

    /// <summary>The Un-equip button: takes off the item on show in its tab.</summary>
    public void UnEquipShown()
    {
        if (SelectionState == 1)
        {
            UnEquip(DataCentre.PrimaryEquiped, DataCentre.PrimarySelectionState);
        }
        else if (SelectionState == 2)
        {
            UnEquip(DataCentre.SecondaryEquiped, DataCentre.SecondarySelectionState);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        foreach (var popUp in (ReadOnlySpan<SceneObject?>)[BuyPopUp_PrimaryWeapons, BuyPopUp_SecondaryWeapons, BuyPopUp_GrenadeWeapon, notEnoughCoinspopup])
        {
            Show(popUp, false);
        }

        SecondarySelection();
        Refresh();
    }

    /// <inheritdoc />
    /// <remarks>Replaces the base's back key: the Back button and the menus' back keys lead out.</remarks>
    protected override void OnUpdate() => Refresh();
}
