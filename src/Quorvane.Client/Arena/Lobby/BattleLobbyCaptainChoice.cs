using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Arena;

/// <summary>
/// The general who goes to the battle: the arrows that choose him among the player's generals at a base, his detailed
/// view with the portraits of his neighbours while a battle is chosen, and the checks that he may go.
/// </summary>
public sealed class BattleLobbyCaptainChoice : BattleLobbyPart
{
    /// <summary>Says why the chosen general may not go to the shown kind of battle.</summary>
    [Wired(Optional = true)]
    internal CaptainDisabledAlert? _disabledAlertBig;

    [Wired]
    internal CaptainView _captain = null!;

    [Wired]
    internal SceneObject _selectCaptainParent = null!;

    /// <summary>The panel around the captain view, which goes with it.</summary>
    [Wired(Optional = true)]
    internal SceneObject? _captainParent;

    internal List<SpriteWidget>? _backCaptains;

    /// <summary>
    /// Once a battle is joined the captain view gives way to the players: this keeps the shells on board of the general
    /// who goes in sight, beside the way to equip him.
    /// </summary>
    [Wired(Optional = true)]
    internal ShipViewNotBattle? _shipInLobby;

    /// <summary>
    /// Why the general who goes may not go now, in place of his ship's readiness: one called into a battle or sent on a
    /// mission since he was chosen has a ship that is ready, and a captain who is not.
    /// </summary>
    [Wired(Optional = true)]
    internal LabelWidget? _captainAwayNote;

    LordsPositionType? _shownAwayAs;

    /// <summary>The general at a base found from the chosen one by the shift; -1 when there is none.</summary>
    public static long GetCaptainIdAtShift(int shift)
    {
        while (PlayerModel.CurrPlayer?.OwnLords is { Count: > 0 } lords)
        {
            int count = lords.Count;
            int current = lords.FindIndex(lord => lord.Id == ArenaModel.CurrentGeneralIdForBattle);
            int candidate = (count + shift + current) % count;
            if (candidate >= 0 && lords[candidate].position.Type == LordsPositionType.BASE)
                return lords[candidate].Id;
            if (Math.Abs(shift) > count)
                return -1;
            shift += shift <= 0 ? -1 : 1;
        }
        return -1;
    }

    public void SelectFirstAccessibleCaptain()
    {
        var lords = PlayerModel.CurrPlayer?.OwnLords ?? [];
        if (lords.Count == 0)
        {
            DebugLog.Error("Cant select captain, no captains exist");
            return;
        }
        var first = lords.Find(lord =>
            CaptainDisabledAlert.GetCaptainAvailableForBattle(
                lord,
                false,
                BattleType.None,
                "",
                Lobby._minLevelForBet,
                out _
            )
        );
        ArenaController.SetGeneralForBattle((first ?? lords[0]).Id);
    }

    /// <summary>Sets the big alert for the shown kind of battle, with the level that its bet asks.</summary>
    public void JudgeFor(BattleType type)
    {
        if (_disabledAlertBig is null)
            return;
        _disabledAlertBig.SetForBattleType(type, Lobby.JoinedBattlePreset);
        _disabledAlertBig.SetMinLevel(Lobby._minLevelForBet);
    }

    public void UpdateDetailedCaptainView()
    {
        bool shown = Lobby.ShowDetailedCaptainView;
        _captain.SceneObject.SetActive(shown);
        _captainParent?.SetActive(shown);
        if (!shown)
        {
            if (_shipInLobby is { } ship && ship.ObservedLord?.Id != ArenaModel.CurrentGeneralIdForBattle)
                ship.SetObservedCaptain(ArenaModel.CurrentGeneralForBattle);
            return;
        }
        if (_captain.ShownCaptainId != ArenaModel.CurrentGeneralIdForBattle)
            _captain.SetObservedCaptain(ArenaModel.CurrentGeneralForBattle);
        _disabledAlertBig?.SetObservedCaptain(ArenaModel.CurrentGeneralIdForBattle);
        _selectCaptainParent.SetActive(PlayerModel.CurrPlayer?.OwnLords.Count > 1);
        UpdateBackGenerals();
    }

    /// <summary>Runs each frame: a general's place changes by the server's word, which the lobby isn't told of.</summary>
    public void UpdateCaptainAway()
    {
        if (_captainAwayNote is null || _shipInLobby is null)
            return;
        var general = ArenaModel.JoinedBattle is null ? null : ArenaModel.CurrentGeneralForBattle;
        LordsPositionType? away = general?.position.Type is { } place && place != LordsPositionType.BASE ? place : null;
        if (away == _shownAwayAs)
            return;
        _shownAwayAs = away;
        var cause = CaptainDisabledAlert.Cause.None;
        bool unavailable =
            away is not null
            && !CaptainDisabledAlert.GetCaptainAvailableForBattle(
                general,
                false,
                ArenaModel.JoinedBattle!.Type,
                Lobby.JoinedBattlePreset,
                Lobby._minLevelForBet,
                out cause
            )
            && cause != CaptainDisabledAlert.Cause.None;
        _captainAwayNote.SceneObject.SetActive(unavailable);
        _shipInLobby.SceneObject.SetActive(!unavailable);
        if (unavailable)
            _captainAwayNote.Text = QuorvaneLocalization.getValue(CaptainDisabledAlert.CauseToLocalizationKey(cause));
    }

    /// <summary>Two generals before the chosen one and two after, each portrayed once.</summary>
    public void UpdateBackGenerals()
    {
        if (_backCaptains is null)
            return;
        long current = ArenaModel.CurrentGeneralIdForBattle;
        long[] ids = [GetCaptainIdAtShift(-2), GetCaptainIdAtShift(-1), GetCaptainIdAtShift(1), GetCaptainIdAtShift(2)];
        if (ids[0] == ids[1] || ids[0] == current)
            ids[0] = -1;
        if (ids[1] == current)
            ids[1] = -1;
        for (int index = 2; index < 4; index++)
            if (ids.Count(id => id == ids[index]) > 1 || ids[index] == current)
                ids[index] = -1;
        var lords = PlayerModel.CurrPlayer?.OwnLords ?? [];
        for (int index = 0; index < _backCaptains.Count && index < ids.Length; index++)
        {
            var lord = lords.Find(lord => lord.Id == ids[index]);
            _backCaptains[index].SceneObject.SetActive(lord is not null);
            if (lord is not null)
                _backCaptains[index].SpriteName = AtlasManager.GetLordIconFullHeight(lord.type);
        }
    }

    /// <summary>True when the general may not go; the reason has been shown.</summary>
    public static bool ShowCaptainCantGetReadyIfNeeded(
        long generalId,
        BattleType battleType,
        string battlePreset,
        int minLevelForBet
    )
    {
        var general = PlayerModel.CurrPlayer?.OwnLords.Find(lord => lord.Id == generalId);
        if (
            CaptainDisabledAlert.GetCaptainAvailableForBattle(
                general,
                false,
                battleType,
                battlePreset,
                minLevelForBet,
                out var cause
            )
        )
            return false;
        if (cause == CaptainDisabledAlert.Cause.StarbaseOff)
            BaseView2.ShowEnableStarbaseIfDisabled(general!.position.BaseId);
        else
            PopUpController.Instance.showAlertWithMessageKey(CaptainDisabledAlert.CauseToLocalizationKey(cause));
        return true;
    }

    public static void DoAfterShellsConfirmation(Action<bool> callback)
    {
        if (ArenaModel.CurrentGeneralForBattle?.ship is not { WeaponNotLoadedWarning: true })
        {
            callback(true);
            return;
        }
        ConfirmationPopup.Show(callback, Localization.Localize("BATTLE_LOBBY_FEW_SHELLS_CONFIRMATION"));
    }

    public static void CheckCaptainReadyForBattle(
        Action<bool>? callback,
        BattleType battleType,
        string battlePreset,
        int minLevelForBet
    )
    {
        if (
            ShowCaptainCantGetReadyIfNeeded(
                ArenaModel.CurrentGeneralIdForBattle,
                battleType,
                battlePreset,
                minLevelForBet
            )
        )
            callback?.Invoke(false);
        else
            DoAfterShellsConfirmation(confirmed => callback?.Invoke(confirmed));
    }
}
