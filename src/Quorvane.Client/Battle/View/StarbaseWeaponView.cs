using Quorvane.Client.Config;

namespace Quorvane.Client.Battle;

/// <summary>One cannon on a starbase model.</summary>
public class StarbaseWeaponView : Behaviour
{
    internal WeaponSector _sector = WeaponSector.Basic;

    public WeaponSector Sector => _sector;

    /// <summary>The weapon shown; the battle places cannons by mount and leaves this empty.</summary>
    public Weapon? Weapon { get; set; }

    public void Init(Weapon weapon) => Weapon = weapon;
}
