namespace Quorvane.Client.Fleet;

/// <summary>The statistics of the shown base's starbase.</summary>
public class StarbaseStatisticView
{
    /// <summary>The starbase's hit points and shell capacity with only its own building's buffs.</summary>
    public static void GetStarbaseInitialParamsWithBuildingBuffs(out int initialHP, out int initialWeaponLimit)
    {
        var starbase = BaseView2.ShownBase!.Starbase!;
        var ship = ShipsConfig.Instance.GetShipConfig(ShipType.STARBASE)!;
        var own = BaseView2
            .ShownPlayer!.Buffs.GetBuffs()
            .FindAll(buff =>
                (buff.Descriptor as BuildingDescriptor)?.BuildingId == starbase.Id
                && buff.GetValueByMacrosPredicate(MacrosPredicate.BASE_ID) == starbase.BaseId
                && buff.GetValueByMacrosPredicate(MacrosPredicate.LORD_TYPE) == (long)starbase.BuildingType
            );
        initialHP = ship.Health + Added("HEALTH_LIMIT");
        initialWeaponLimit = ship.WeaponLimit + Added("WEAPON_LIMIT");

        int Added(string name) => own.Where(buff => buff.Config.Name == name).Sum(buff => (int)buff.Config.Addition);
    }
}
