/*
 * Draws one player's general in a lobby row. UpdateView chooses the source: the current player's
 * row, if it has a captain view wired, shows the general chosen in ArenaModel there, while other
 * rows fill their icons, labels and bars from the lobby's player model. While the row is the
 * current player's it observes the chosen general, the joined battle and the shown battle type,
 * and a change in them runs UpdateView again with the last player. UnSubscribe ends this when the
 * row passes to another player or is disabled.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Arena;

/// <summary>The general of a lobby row: the player's own follows his choice, the others' come from the lobby list.</summary>
public class BattleLobbyCaptainView : Behaviour, IObserver
{
    [Wired(Optional = true)]
    internal CaptainView? _currPlayerCaptainView;

    [Wired(Optional = true)]
    internal SpriteWidget? _ico,
        _shipIco,
        _shipIcoBig;

    [Wired(Optional = true)]
    internal LabelWidget? _minibotsCurrAndLimit,
        _level,
        _name;

    [Wired(Optional = true)]
    internal SliderWidget? _minibotsFulfillment,
        _XPProgressbar;

    /// <summary>
    /// True while this row is registered with the three observables, so repeated updates of the
    /// current player's row don't register it again.
    /// </summary>
    bool _isCurrent;
    /// <summary>
    /// The last non-null player drawn, kept because UpdateData is given no player to redraw.
    /// </summary>
    BattleLobbyPlayerModel? _shownPlayer;

    public void UpdateView(BattleLobbyPlayerModel? player)
    {
        if (BattleLobbyView.Instance is not { } lobby || player is null)
            return;
        _shownPlayer = player;
        if (_isCurrent && !player.IsCurrent)
            UnSubscribe();
        else if (!_isCurrent && player.IsCurrent)
        {
            _isCurrent = true;
            ArenaModel.CurrentGeneralIdForBattleObservable.AddObserver(this);
            ArenaModel.JoinedBattleObservable.AddObserver(this);
            lobby.ShownBattleTypeObservable.AddObserver(this);
        }
        if (!_isCurrent || _currPlayerCaptainView is null)
        {
            _currPlayerCaptainView?.SceneObject.SetActive(false);
            _currPlayerCaptainView?.SetObservedCaptain(null);
            // Must come before UpdateCaptainFromChoice, which overwrites these values; when no
            // general is chosen they stay.
            UpdateCaptainFromLobby(player);
            // Until he is ready the lobby knows no general of his, so his row follows the one he has chosen.
            if (_isCurrent && player.Status == BattleLobbyPlayerModel.StatusInBattle.NotReady)
                UpdateCaptainFromChoice();
            return;
        }
        _currPlayerCaptainView.SceneObject.SetActive(true);
        _currPlayerCaptainView.SetObservedCaptain(ArenaModel.CurrentGeneralForBattle);
        _currPlayerCaptainView.SetForBattleType();
    }

    /// <summary>A ship without a limit of minibots shows an empty bar.</summary>
    public void UpdateCaptainFromLobby(BattleLobbyPlayerModel player)
    {
        if (_ico is not null)
            _ico.SpriteName = AtlasManager.GetLordIcon(player.TypeLord);
        if (_shipIco is not null)
            _shipIco.SpriteName = AtlasManager.GetShipIcon(player.TypeShip);
        if (_shipIcoBig is not null)
            AtlasManager.SetBigImageForShip(player.TypeShip, _shipIcoBig);
        ShowMinibots(player.MinibotCurrent, player.MinibotsLimit);
        if (_level is not null)
            _level.Text = player.Level.ToString(CultureInfo.InvariantCulture);
        if (_name is not null)
            _name.Text = player.CaptainName ?? "";
        if (_XPProgressbar is not null)
            _XPProgressbar.Value = 1;
    }

    /// <summary>
    /// The hull, as the captain window and the fight tell it: the minibots aboard up to the limit, the reserve above it
    /// not counted, so that no ship reads fuller than whole.
    /// </summary>
    internal void ShowMinibots(int aboard, int limit)
    {
        // With a limit of 100, 120 aboard reads 100/100 and fills the bar; with a limit of 0 the
        // count isn't capped, so 30 aboard reads 30/0.
        int current = limit > 0 ? Math.Min(aboard, limit) : aboard;
        if (_minibotsCurrAndLimit is not null)
            _minibotsCurrAndLimit.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, limit);
        // The cast keeps the fraction, 50 of 200 giving 0.25 where integer division would give 0;
        // the check on the limit avoids dividing by zero.
        if (_minibotsFulfillment is not null)
            _minibotsFulfillment.Value = limit <= 0 ? 0 : (float)current / limit;
    }

    /// <summary>
    /// Leaves the XP bar as UpdateCaptainFromLobby set it, at 1.
    /// </summary>
    void UpdateCaptainFromChoice()
    {
        if (ArenaModel.CurrentGeneralForBattle is not { } general)
            return;
        if (_ico is not null)
            _ico.SpriteName = AtlasManager.GetLordIcon(general.type);
        if (_shipIco is not null)
            _shipIco.SpriteName = AtlasManager.GetShipIcon(general.ship.shipType);
        if (_shipIcoBig is not null)
            AtlasManager.SetBigImageForShip(general.ship.shipType, _shipIcoBig);
        if (_level is not null)
            _level.Text = general.level.ToString(CultureInfo.InvariantCulture);
        if (_name is not null)
            _name.Text = general.name;
        ShowMinibots(general.ship.minibotCurrent, general.ship.minibotLimit);
    }

    public void UnSubscribe()
    {
        _currPlayerCaptainView?.SetObservedCaptain(null);
        ArenaModel.CurrentGeneralIdForBattleObservable.RemoveObserver(this);
        ArenaModel.JoinedBattleObservable.RemoveObserver(this);
        // This observable belongs to the lobby instance, so the removal is skipped when there is
        // none.
        BattleLobbyView.Instance?.ShownBattleTypeObservable.RemoveObserver(this);
        // Lets the next UpdateView for the current player register again, as after the row was
        // disabled.
        _isCurrent = false;
    }

    public void UpdateData(IObservable data) => UpdateView(_shownPlayer);

    protected override void DisableHook() => UnSubscribe();
}
