using Brackenfall.Runtime.Core;

/// <summary>
/// In the hunt, on the player: hands the rifles bought in the shop and the stored "CurrentWeapon" to
/// the weapon selector on its object, before the selector brings its first weapon out.
/// </summary>
public sealed class MyWeaponSettings : Component
{
    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (GetComponent<weaponselector>() is not { } selector)
        {
            Engine.Log.Warning($"{SceneObject.Name} has no weapon selector to hand the shop's rifles to.");
            return;
        }

        var settings = Engine.Settings;

        // The first rifle is owned until the shop writes otherwise; the others once bought.
        selector.HaveWeapons =
        [
            settings.GetInt(PreferenceKeys.GunPurchased(1)) == 0,
            settings.GetInt(PreferenceKeys.GunPurchased(2)) == 1,
            settings.GetInt(PreferenceKeys.GunPurchased(3)) == 1,
            settings.GetInt(PreferenceKeys.GunPurchased(4)) == 1,
        ];
        selector.currentWeapon = settings.GetInt(PreferenceKeys.CurrentWeapon);
    }
}
