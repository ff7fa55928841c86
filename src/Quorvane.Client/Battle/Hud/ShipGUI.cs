/*
 * Binds the panel to one ship through SetShip, which paints the name, colours and select button
 * once and leaves the changing parts to StepFrame. SetShip runs StepFrame straight away and
 * FrameTick repeats it, so a new ship does not wait a frame for its values. Disabling the panel
 * unbinds the ship, so SetShip has to be called again before the panel follows one.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Battle;

/// <summary>The panel over another ship: its name in the friend or enemy colour, and its eased hull bar.</summary>
public class ShipGUI : Behaviour
{
    const long OneDay = 86400000;

    [Wired]
    internal SpriteWidget _healthbar = null!;

    [Wired]
    internal LabelWidget _shownHP = null!;

    [Wired]
    internal LabelWidget _shipTitle = null!;

    [Wired(Optional = true)]
    internal SceneObject? _retreatParent;

    [Wired(Optional = true)]
    internal LabelWidget? _retreatRemainigTime;

    [Wired(Optional = true)]
    internal SceneObject? _dispellParent;

    [Wired(Optional = true)]
    internal GuiPanelAutoPosition? _shipPositioning;

    [Wired(Optional = true)]
    internal SceneObject? _selectShipButtonParent;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _selectShipWaiting;

    ShipBase? _ship;

    protected internal ShipBase? Ship => _ship;
    int _shownHPValue = int.MinValue;

    public virtual void SetShip(ShipBase? ship)
    {
        // Binding the same ship again does nothing, so repeated calls do not repaint or restart
        // the tutorial arrow.
        if (ship == _ship)
            return;
        _ship = ship;
        // No real hull value is expected to equal int.MinValue, so StepFrame redraws the bar even
        // when the new ship has the same hull as the last.
        _shownHPValue = int.MinValue;
        if (ship == null || BattleInstance.Instance is not { } battle)
            return;
        if (_shipPositioning != null)
            (_shipPositioning.shipRootTransform, _shipPositioning.ShipReach) = (ship.Transform, ship.MaxShieldSize);
        var color = battle.GetFriendEnemyColor(ship.Id);
        // Only the hue follows friend or enemy; the widget keeps the alpha it already had.
        _healthbar.Color = color.WithAlpha(_healthbar.Color.A);
        _shipTitle.Text = ship.ShownShipName;
        _shipTitle.Color = color;
        _selectShipButtonParent?.SetActive(
            ship.ShipCanBeSelected() && BattleVisualizationConfig.Instance.ShowSelectShip
        );
        StepFrame();
        InitTutorialArrow();
    }

    public void OnSelectShipPressed()
    {
        if (_ship == null || BattleClient.Instance is not { } client)
            return;
        _selectShipWaiting?.ShowWaiting();
        // The callback ignores its argument, so the waiting arrow ends whatever the answer holds.
        client.ChangeShip(_ship, _ => _selectShipWaiting?.Hide());
    }

    public void InitTutorialArrow()
    {
        if (_ship == null || _ship.IsCurrent)
            return;
        var side = _ship.UserTeam == ShipManager.Instance?.PlayerTeam ? "ALLY" : "ENEMY";
        SceneObject.Get<TutorialShowableControl>()?.SetShowableName($"{side}_{_ship.Type}_ARROW");
    }

    protected override void DisableHook() => SetShip(null);

    protected override void FrameTick() => StepFrame();

    void StepFrame()
    {
        if (_ship == null)
            return;
        var joining = _ship.GetEffect(EffectType.ImmortalityAfterJoin);
        var retreating = _ship.IsRetreating;
        var shielded = retreating || joining != null;
        if (_retreatParent != null && _retreatParent.IsActive != shielded)
            _retreatParent.SetActive(shielded);
        if (shielded && _retreatRemainigTime != null)
        {
            // Retreat takes precedence when both states apply. Otherwise shielded can only be true
            // because joining is not null, which is what the ! relies on.
            var left = (retreating ? _ship.RetreatEndTime : joining!.endTime) - AppGlobalVariables.ServerTick;
            _retreatRemainigTime.Text = left.ToDayHourMinutesSecondsString(3);
            // The label is hidden when the end lies a day or more away in either direction: 60000
            // is shown, 90000000 is not.
            _retreatRemainigTime.SceneObject.SetActive(Math.Abs(left) < OneDay);
        }
        var hp = _ship.View.OrNull()?.ShownHP ?? 0;
        if (hp != _shownHPValue)
        {
            _shownHPValue = hp;
            // The cast keeps the fraction, so 2500 of 10000 fills 0.25. A MaxHP of zero gives an
            // empty bar.
            _healthbar.FillAmount = _ship.MaxHP > 0 ? Maths.Clamp01((float)hp / _ship.MaxHP) : 0;
            _shownHP.Text = hp.ToString(CultureInfo.InvariantCulture);
        }
        _dispellParent?.SetActive(_ship.DispelExists);
    }
}
