using System.Globalization;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>The battle figures of a ship, as the zoomed ship and a general's statistics show them.</summary>
public class ShipBattleStatsView : Behaviour
{
    [Wired(Optional = true)]
    internal LabelWidget? _healthLimit,
        _healthOverLimit,
        _weaponLimit,
        _energy,
        _energyRestoringSpeed,
        _shield,
        _resistance,
        _shieldResistance,
        _ramDamage,
        _droneLimit;

    public void Show(ShipInfo? shipInfo)
    {
        if (shipInfo == null)
            return;
        _healthLimit?.Text = Whole(shipInfo.minibotLimit);
        _healthOverLimit?.Text = Whole(shipInfo.minibotOverlimit);
        _weaponLimit?.Text = Whole(shipInfo.weaponLimit);
        _energy?.Text = Whole(shipInfo.EnergyLimit);
        _energyRestoringSpeed?.Text = Whole(shipInfo.EnergyRestoringSpeed);
        _shield?.Text = Whole(shipInfo.Shield);
        _resistance?.Text = ResistancePercent(shipInfo.Resistance);
        _shieldResistance?.Text = ResistancePercent(shipInfo.ShieldResistance);
        _ramDamage?.Text = Whole(shipInfo.RamDamage);
        _droneLimit?.Text = Whole(shipInfo.DroneLimit);
    }

    /// <summary>
    /// A resistance as the share of damage it stops, to one decimal. The ship rules, the cards that raise it and its
    /// limit all count it in whole percents of damage held off, so it is shown as it stands.
    /// </summary>
    public static string ResistancePercent(float resistance) =>
        string.Format(CultureInfo.InvariantCulture, "{0}%", Math.Round((double)resistance, 1, MidpointRounding.ToEven));

    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
