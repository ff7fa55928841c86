namespace Quorvane.Client.Battle;

/// <summary>One cannon on a starbase model.</summary>
public class StarbaseWeaponView : Behaviour
{
    internal WeaponSector _sector = WeaponSector.Basic;

    public WeaponSector Sector => _sector;
}
