/// <summary>A firearm whose magazine the hunt's magazine set-up fills (the sniper rifle and the generic firearms).</summary>
public interface IMagazineWeapon
{
    /// <summary>Sets the cartridges loaded now; the rifle takes this count as its capacity when it starts.</summary>
    void SetLoadedCount(int cartridges);
}
