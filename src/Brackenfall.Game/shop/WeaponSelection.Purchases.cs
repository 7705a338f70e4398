using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The armoury's purchases: rifles 2 to 4, the eight upgrades, and the pop-up when coins run short.</summary>
public sealed partial class WeaponSelection
{
    public void BuyGun2() => BuyGun(2);

    public void BuyGun3() => BuyGun(3);

    public void BuyGun4() => BuyGun(4);

    public void Gun1BulletUpgrade() => Upgrade(1, bullets: true);

    public void Gun2BulletUpgrade() => Upgrade(2, bullets: true);

    public void Gun3BulletUpgrade() => Upgrade(3, bullets: true);

    public void Gun4BulletUpgrade() => Upgrade(4, bullets: true);

    public void Gun1DamageUpgrade() => Upgrade(1, bullets: false);

    public void Gun2DamageUpgrade() => Upgrade(2, bullets: false);

    public void Gun3DamageUpgrade() => Upgrade(3, bullets: false);

    public void Gun4DamageUpgrade() => Upgrade(4, bullets: false);

    /// <summary>Closes the pop-up and stays in the armoury.</summary>
    public void ClosePopUp() => popUp?.SetActive(false);

    /// <summary>Closes the pop-up and moves on to the free-cash offer, when there is one.</summary>
    public void OkayForPopupClose()
    {
        popUp?.SetActive(false);
        if (freecashPanelAds is not null)
        {
            SwitchNextMenu(freecashPanelAds);
        }
    }

    /// <summary>Whether the rifle's levels are on sale: the first rifle always, the others once bought (the lock covers their upgrades).</summary>
    private bool CanUpgrade(int rifle) => rifle == 1 || Owns(rifle);

    private static string LevelKey(int rifle, bool bullets) =>
        bullets ? PreferenceKeys.GunBullet(rifle) : PreferenceKeys.GunDamage(rifle);

    private void BuyGun(int rifle)
    {
        // Its buy button hides once it is bought; a second press of it must not charge again.
        if (Owns(rifle))
        {
            return;
        }

        var price = ArmouryRifles.Price(rifle);
        if (DataCentre.Coins < price)
        {
            ShowPopUp(rifle, price);
            return;
        }

        Spend(price, PreferenceKeys.GunPurchased(rifle), 1);
        ManageBulletsAndDamage();
        BuyButton(rifle)?.SetActive(false);
        gunLockedControl?.SetActive(false);
        playButton?.SetActive(true);
        FocusFirstOf(playButton);
    }

    /// <summary>
    /// One more magazine or damage level of a rifle the player may hunt with, while the coins are more
    /// than its price and the level is below the top.
    /// </summary>
    private void Upgrade(int rifle, bool bullets)
    {
        var level = Level(rifle, bullets);

        // The button hides at the top level and greys under the lock, but a press already on its way (a
        // double click, a key on the focused button) still lands here.
        if (DataCentre.Coins <= ArmouryRifles.UpgradePrice || level >= ArmouryRifles.MaxLevel || !CanUpgrade(rifle))
        {
            return;
        }

        Spend(ArmouryRifles.UpgradePrice, LevelKey(rifle, bullets), level + 1);
        ManageBulletsAndDamage();
        if (level + 1 >= ArmouryRifles.MaxLevel)
        {
            UpgradeButton(rifle, bullets)?.SetActive(false);
            FocusFirstOf(UpgradeButton(rifle, !bullets), playButton);
        }
    }

    /// <summary>
    /// Takes the coins and saves them, then stores what they bought and writes the stored settings at
    /// once: a crash a moment later keeps both, and never the spend without the purchase.
    /// </summary>
    private void Spend(int price, string key, int value)
    {
        DataCentre.Coins -= price;
        DataCentre.Save();
        Engine.Settings.SetInt(key, value);
        Engine.Settings.Save();
    }

    private void ShowPopUp(int rifle, int price)
    {
        if (popUpLine is not null)
        {
            popUpLine.Text = $"The {RifleModels.NameOf(rifle - 1).ToLowerInvariant()} costs {ArmouryRifles.Coins(price)} coins.\nYou have {ArmouryRifles.Coins(DataCentre.Coins)}: watch promotions for free coins, or hunt a little more.";
        }

        popUp?.SetActive(true);
    }

    /// <summary>Gives the focus to the first button in view, so keys and pads carry on after the pressed button went.</summary>
    private void FocusFirstOf(params SceneObject?[] buttons)
    {
        foreach (var o in buttons)
        {
            if (o is { ActiveInHierarchy: true } && o.GetComponent<Button>() is { } button)
            {
                Engine.Ui.Focus(button);
                return;
            }
        }
    }

    private SceneObject? BuyButton(int rifle) => rifle switch
    {
        2 => buy2,
        3 => buy3,
        4 => buy4,
        _ => null,
    };

    private SceneObject? UpgradeButton(int rifle, bool bullets) => (rifle, bullets) switch
    {
        (1, true) => Gun1BulletUpgradeButton,
        (2, true) => Gun2BulletUpgradeButton,
        (3, true) => Gun3BulletUpgradeButton,
        (4, true) => Gun4BulletUpgradeButton,
        (1, false) => Gun1DamageUpgradeButton,
        (2, false) => Gun2DamageUpgradeButton,
        (3, false) => Gun3DamageUpgradeButton,
        (4, false) => Gun4DamageUpgradeButton,
        _ => null,
    };
}
