/*
 * Keeps only a ship's id and looks the ship up anew whenever it is needed, so the row can outlast
 * the ship. Show picks the ship and paints its name; FrameTick then feeds hull, shield and kills
 * to the labels, which are rewritten only when a number changes.
 */
using System.Globalization;
using Quorvane.Client.Config;

namespace Quorvane.Client.Battle;

/// <summary>
/// One line of the battle's statistics: a ship's name in its team's colour, its hull and shield and its kills, kept
/// current every frame; pressing it centres the camera on the ship.
/// </summary>
public class UserRow : Behaviour
{
    /// <summary>
    /// With hull 850 and shield 300 this gives "[00FF00]850[000000]//[00FFFF]300".
    /// </summary>
    const string StatsFormat = "[00FF00]{0}[000000]//[00FFFF]{1}";
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    [Wired]
    public LabelWidget UserName = null!;

    [Wired]
    public LabelWidget ShipStats = null!;

    [Wired(Optional = true)]
    public LabelWidget? Frags;

    long _shipId;
    int _shownFrags = -1;
    int _shownHP = -1;
    int _shownShield = -1;

    public void Show(long shipId)
    {
        _shipId = shipId;
        var ship = GetShip();
        UserName.Text = ship?.ShownShipName ?? "";
        UserName.Color = ship is null ? Color.White : AppGlobalConstants.GetTeamColor(ship.UserTeam);
        // Clearing the remembered numbers to -1 makes the next frame rewrite the labels for the
        // new ship.
        _shownFrags = _shownHP = _shownShield = -1;
    }

    public void OnClick()
    {
        if (GetShip() is { } ship)
            BattleCameraController.Instance.OrNull()?.CenterCameraOn(ship.Position);
    }

    public void ShowHP(int hp, int shield)
    {
        if (hp == _shownHP && shield == _shownShield)
            return;
        _shownHP = hp;
        _shownShield = shield;
        ShipStats.Text = string.Format(CultureInfo.InvariantCulture, StatsFormat, hp, shield);
        // Zero hull greys the name, replacing the team colour that Show painted.
        if (hp == 0)
            UserName.Color = Grey;
    }

    public ShipBase? GetShip() => BattleInstance.Instance?.shipManager?.GetShip(_shipId, false);

    protected override void FrameTick()
    {
        // Without a ship manager the row keeps its last numbers instead of dropping to zero.
        if (BattleInstance.Instance?.shipManager is null)
            return;
        // A ship that is missing or destroyed shows 0 and 0, while its kills stay as last written.
        if (GetShip() is not { IsDestroyed: false } ship)
        {
            ShowHP(0, 0);
            return;
        }
        ShowHP(ship.CurrHP, ship.CurrShieldHP);
        if (Frags != null && ship.FragsCount != _shownFrags)
        {
            _shownFrags = ship.FragsCount;
            Frags.Text = _shownFrags.ToString(CultureInfo.InvariantCulture);
        }
    }
}
