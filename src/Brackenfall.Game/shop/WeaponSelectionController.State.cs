/*
 * Drives the loadout screen's visible state and carries out its purchases and equipment changes.
 * Opening a tab records it in SelectionState and selects that tab's first item, whose index goes
 * into the matching DataCentre selection field. Refresh, run on enable and on every update,
 * derives the buttons, lock, prices and marks from those fields and DataCentre's ownership tables,
 * so a purchase or equipment change needs only to update DataCentre. Buying takes two steps: Ask
 * opens a confirmation for a stored id, and BuyOwned later checks that id again before charging.
 */
using System.Globalization;
using Brackenfall.Runtime.Core;
using Brackenfall.Runtime.UI;

/// <summary>The loadout's tabs, what each item's state shows, and the purchases and equipment behind the buttons.</summary>
public sealed partial class WeaponSelectionController
{
    private void ShowTab(int tab)
    {
        Show(primaryPanel, tab == 1);
        Show(secondaryPanel, tab == 2);
        Show(grenadePanel, tab == 3);
        SelectionState = tab;

        // The open tab shows its raised look, the other two their pressed-in one.
        (SceneObject? Pressed, SceneObject? Unpressed)[] looks = [(primaryPressed, primaryUnpressed), (secondaryPressed, secondaryUnpressed), (grenadePressed, grenadeUnpressed)];
        for (var i = 0; i < looks.Length; i++)
        {
            // Looks count from 0 and tabs from 1, hence the shift: tab 2 raises only the look at
            // index 1.
            Show(looks[i].Unpressed, i + 1 == tab);
            Show(looks[i].Pressed, i + 1 != tab);
        }

        // Selecting the first item through its handler resets both the stored index and the model,
        // so a tab never reopens on the item last viewed there.
        switch (tab)
        {
            case 1:
                SMG();
                break;
            case 2:
                Pistol();
                break;
            default:
                Grenade1();
                break;
        }
    }

    private void ShowPrimary(int item)
    {
        DataCentre.PrimarySelectionState = item;
        ShowOnly(item switch { 0 => SMG_Gun, 1 => AK47_Gun, 2 => M4_Gun, _ => Sniper_Gun });
    }

    private void ShowSecondary(int item)
    {
        DataCentre.SecondarySelectionState = item;
        ShowOnly(item == 0 ? pistol : Shot_Gun);
    }

    private void ShowGrenadePack(int item)
    {
        DataCentre.GrenadeSelectionState = item;
        ShowOnly(item == 0 ? Grenade_Packof5 : Grenade_Packof10);
    }

    /// <summary>
    /// Hides every model but the given one by going through the full list, so a model left from
    /// another tab disappears too. A new model must join this list or it would stay visible.
    /// </summary>
    private void ShowOnly(SceneObject? model)
    {
        foreach (var m in (ReadOnlySpan<SceneObject?>)[pistol, SMG_Gun, AK47_Gun, M4_Gun, Shot_Gun, Sniper_Gun, Grenade_Packof5, Grenade_Packof10])
        {
            Show(m, m == model);
        }
    }

    /// <summary>The state of the item on show in the open tab, the balance and the grenade count.</summary>
    private void Refresh()
    {
        // Until a tab has been opened SelectionState is 0, which matches no case; only the balance
        // and grenade count are then updated.
        switch (SelectionState)
        {
            case 1:
                RefreshOwnable(DataCentre.PrimarySelectionState, DataCentre.UnlockPrimaryWeapon, DataCentre.PrimaryEquiped, DataCentre.PrimaryWeaponPrice, buyPrimaryButtons);
                ShowAll(buySecondaryButtons, false);
                ShowAll(buyGrenadeButtons, false);
                Show(TotalGrenadesObject, false);
                break;
            case 2:
                RefreshOwnable(DataCentre.SecondarySelectionState, DataCentre.UnlockedSecondaryWeapon, DataCentre.SecondaryEquiped, DataCentre.SecondaryWeaponPrice, buySecondaryButtons);
                ShowAll(buyPrimaryButtons, false);
                ShowAll(buyGrenadeButtons, false);
                Show(TotalGrenadesObject, false);
                break;
            case 3:
                // An unowned weapon on another tab may have hidden this button, so it has to be
                // shown again here.
                Show(playButton, true);
                for (var i = 0; i < buyGrenadeButtons.Length; i++)
                {
                    // Packs can be bought repeatedly, so no ownership test applies; the button
                    // that a purchase hides comes back at the next refresh.
                    Show(buyGrenadeButtons[i], i == DataCentre.GrenadeSelectionState);
                }

                ShowAll(buyPrimaryButtons, false);
                ShowAll(buySecondaryButtons, false);
                Show(TotalGrenadesObject, true);
                Show(WeaponPriceObject, false);
                Show(_lock, false);
                ShowEquipment(owned: false, equipped: false);
                ShowPrice(DataCentre.GrenadeWeaponPrice, DataCentre.GrenadeSelectionState);
                ShowPackPrice(DataCentre.GrenadeSelectionState);
                break;
        }

        balance.Show(totalCoins?.GetComponentInChildren<Label>(), null);
        // The cached count spares rewriting the label on every update. It starts at -1, so even a
        // count of 0 is written the first time.
        if (totalGrenadeText is not null && shownGrenades != DataCentre.totalGrenades)
        {
            shownGrenades = DataCentre.totalGrenades;
            totalGrenadeText.Text = shownGrenades.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void RefreshOwnable(int item, int[] owned, int[] equipped, int[] prices, SceneObject[] buyButtons)
    {
        // The unsigned cast turns a negative index into a huge number, so one comparison rejects
        // both ends; an item outside the table counts as not owned.
        var isOwned = (uint)item < (uint)owned.Length && owned[item] == 1;
        Show(_lock, !isOwned);
        Show(playButton, isOwned);
        Show(priceLabel, !isOwned);
        Show(WeaponPriceObject, !isOwned);
        for (var i = 0; i < buyButtons.Length; i++)
        {
            // With owned = [1, 0] and item 1, only the second buy button shows, next to the lock
            // and the price; with item 0, none does.
            Show(buyButtons[i], !isOwned && i == item);
        }

        if (!isOwned)
        {
            ShowPrice(prices, item);
        }

        // Equipped counts only together with owned, so a stray equipped flag on an unowned item
        // shows neither the mark nor the un-equip button.
        ShowEquipment(isOwned, isOwned && (uint)item < (uint)equipped.Length && equipped[item] == 1);
    }

    private void ShowEquipment(bool owned, bool equipped)
    {
        Show(equipButton, owned && !equipped);
        Show(unequipButton, equipped);
        Show(equippedMark, equipped);
    }

    private void ShowPrice(int[] prices, int item)
    {
        var price = (uint)item < (uint)prices.Length ? prices[item] : 0;
        // The price is remembered only once a label is found, so a missing label is tried again at
        // the next refresh.
        if (price != shownPrice && priceLabel?.GetComponentInChildren<Label>() is { } label)
        {
            shownPrice = price;
            label.Text = LoadoutText.Coins(price);
        }
    }

    /// <summary>The grenade tab has no price panel, so the pack's buy button carries its price.</summary>
    private void ShowPackPrice(int item)
    {
        var prices = DataCentre.GrenadeWeaponPrice;
        // The smaller length guards both the price and the button lookup, and the range test must
        // come first because the comparison after it reads prices[item].
        if ((uint)item >= (uint)Math.Min(prices.Length, buyGrenadeButtons.Length) || shownPack == (item, prices[item]))
        {
            return;
        }

        shownPack = (item, prices[item]);
        if (buyGrenadeButtons[item]?.GetComponentInChildren<Label>() is { } label)
        {
            label.Text = $"Buy for {LoadoutText.Coins(prices[item])}";
        }
    }

    /// <summary>Opens a confirmation pop-up for item <paramref name="id"/>, its question naming the item and its price.</summary>
    private void Ask(SceneObject? popUp, int tab, int id, string[] names, int[] prices)
    {
        // The tab here counts from 0, as buyQuestions does, unlike SelectionState. An unknown id
        // leaves the pop-up closed.
        if (!InRange(id, prices, names))
        {
            return;
        }

        if (buyQuestions[tab] is { } question)
        {
            question.Text = $"Buy the {names[id]} for {LoadoutText.Coins(prices[id])} coins?";
        }

        Show(popUp, true);
    }

    /// <summary>Confirms buying item <paramref name="id"/> of a kind that is owned once; the coins and the ownership are saved together.</summary>
    private void BuyOwned(int id, int[] prices, int[] owned, SceneObject[] buyButtons, SceneObject? popUp, string[] names)
    {
        // The id was stored when the question opened, so it is checked again before it indexes any
        // table.
        if (!InRange(id, prices, names))
        {
            return;
        }

        // Tested before the balance, so a repeated confirmation closes the pop-up instead of
        // reporting a shortfall.
        if (owned[id] == 1)
        {
            // A second confirmation of one purchase (a double click) must not charge twice.
            Engine.Log.Info($"The {names[id]} is owned already; nothing is charged.");
            Show(popUp, false);
            return;
        }

        // On a shortfall the confirmation stays open beneath the not-enough-coins pop-up, and
        // nothing has changed yet.
        if (!Afford(prices[id]))
        {
            return;
        }

        // Both changes precede the save, so the file never records one without the other: 31000
        // coins less a price of 30000 stores 1000 and the owned flag.
        DataCentre.Coins -= prices[id];
        owned[id] = 1;
        Show(At(buyButtons, id), false);
        Show(playButton, true);
        Show(_lock, false);
        DataCentre.Save();
        Show(popUp, false);
    }

    /// <summary>Whether the coins cover <paramref name="price"/>; if not, the not-enough-coins pop-up says by how much, over the open question.</summary>
    private bool Afford(int price)
    {
        // An exact balance is enough. With 1000 coins and a price of 2000, the message below
        // reports 1000 missing.
        if (DataCentre.Coins >= price)
        {
            return true;
        }

        if (shortfallText is not null)
        {
            shortfallText.Text = $"You need {LoadoutText.Coins(price - DataCentre.Coins)} more coins.";
        }

        Show(notEnoughCoinspopup, true);
        return false;
    }

    private bool InRange(int id, int[] prices, string[] names)
    {
        // The first test already rules out negative ids, so the second needs no cast.
        if ((uint)id < (uint)prices.Length && id < names.Length)
        {
            return true;
        }

        Engine.Log.Warning($"There is no loadout item {id} among {string.Join(", ", names)}; nothing is bought.");
        return false;
    }

    /// <summary>Equips item <paramref name="item"/> alone among its kind and saves.</summary>
    private void Equip(int[] equipped, int item)
    {
        // Checked before the loop, which would otherwise match no element and clear the whole
        // kind.
        if ((uint)item >= (uint)equipped.Length)
        {
            Engine.Log.Warning($"There is no loadout item {item} to equip; the equipment stays as it was.");
            return;
        }

        for (var i = 0; i < equipped.Length; i++)
        {
            // Equipping item 1 turns [1, 0] into [0, 1], keeping at most one item of the kind
            // equipped.
            equipped[i] = i == item ? 1 : 0;
        }

        DataCentre.Save();
    }

    /// <summary>Takes item <paramref name="item"/> off and saves, so the next start does not put it back on.</summary>
    private void UnEquip(int[] equipped, int item)
    {
        if ((uint)item >= (uint)equipped.Length)
        {
            Engine.Log.Warning($"There is no loadout item {item} to take off; the equipment stays as it was.");
            return;
        }

        // Nothing takes the item's place, so the kind may end up with none equipped.
        equipped[item] = 0;
        DataCentre.Save();
    }

    /// <summary>
    /// Returns null outside the array, which Show ignores, so a table longer than its button list
    /// does no harm.
    /// </summary>
    private static SceneObject? At(SceneObject[] objects, int index) => (uint)index < (uint)objects.Length ? objects[index] : null;

    private static void ShowAll(SceneObject[] objects, bool shown)
    {
        foreach (var o in objects)
        {
            Show(o, shown);
        }
    }

    private static void Show(SceneObject? o, bool shown) => o?.SetActive(shown);
}
