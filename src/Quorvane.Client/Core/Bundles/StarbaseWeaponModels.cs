namespace Quorvane.Client.Core;

/// <summary>Where the model of a starbase's cannon lies, by the cannon's place on the starbase.</summary>
public static class StarbaseWeaponModels
{
    static readonly string[] Models = ["Riffle_06", "Riffle_01", "Riffle_02", "Riffle_03", "Riffle_05", "Riffle_04"];

    /// <summary>The battle's small model or the hangar's large one, an alien's in a folder of its own.</summary>
    public static (string Path, string Bundle) PathOf(int weaponInd, bool fightOrHangarModel, bool isAlien)
    {
        string model = (isAlien ? "ALIEN/" : "") + Models.ElementAtOrDefault(weaponInd);
        return fightOrHangarModel
            ? ("StarbaseWeapons/Battle/" + model, DLC.AssetBundleStarbaseWeaponsSmall)
            : ("StarbaseWeapons/Hangar/" + model, DLC.AssetBundleStarbaseWeaponsLarge);
    }
}
