using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using static Quorvane.Client.Arena.ArenaController;

namespace Quorvane.Client.Arena;

/// <summary>
/// The waiting panel that stands in the settings panel's place while opponents are searched for: how long the search
/// has run or has left, and the box with which the lobby's owner drops the search's level restrictions.
/// </summary>
public sealed class BattleLobbySearchPanel : BattleLobbyPart
{
    [Wired]
    internal SceneObject _waitingPanelParent = null!;

    [Wired]
    internal SceneObject _waitingParent = null!;

    [Wired]
    internal LabelWidget _waitingTimerLabel = null!;

    [Wired]
    internal CheckboxWith3States _removeRestrictionsCheckbox = null!;

    [Wired]
    internal WaitingArrowWithBlackout _levelRestrictionsWaiting = null!;

    [Wired(Optional = true)]
    internal SceneObject? _removeRestrictionsInfo;

    public void UpdateTopLowerPanelWaiting()
    {
        if (!Lobby.IsSearchingPlayers)
        {
            _waitingPanelParent.SetActive(false);
            return;
        }
        Lobby._settings.Hide();
        _waitingPanelParent.SetActive(true);
        bool delayPassed = ArenaModel.StartImmediatelyDelayRemainingTime < 0;
        _waitingParent.SetActive(delayPassed);
        if (delayPassed)
        {
            long value =
                StartImmediatelyDuration < 1
                    ? AppGlobalVariables.ServerTick - ArenaModel.StartSearching
                    : RemainingTimeBeforeStartImmediately;
            _waitingTimerLabel.Text = ((int)(Math.Max(0, value) * 0.001f)).ToString(CultureInfo.InvariantCulture);
        }
        var joined = ArenaModel.JoinedBattle!;
        bool extra =
            ConfigAutoJoinBattle.GetBattleCreationConfig(joined.VsAlien, joined.Type)?.IsExtraModeEnabled == true;
        _removeRestrictionsCheckbox.SceneObject.SetActive(extra);
        _removeRestrictionsInfo?.SetActive(extra);
        if (extra)
        {
            _removeRestrictionsCheckbox.Checked = !ArenaModel.SearchRestrictionsExist;
            // The restrictions are the owner's to drop, as the start is his to hurry: others see the box, greyed.
            _removeRestrictionsCheckbox.SceneObject.Get<ButtonWidget>()?.IsEnabled = BattleLobbyView.IsLobbyOwner;
        }
        Lobby.UpdateStartImmediatelyAndClose();
    }

    public void OnDropLevelRestrictmentPressed()
    {
        if (
            ArenaModel.JoinedBattle is null
            || State != JoinedBattleState.SearchingOpponents
            || !ArenaModel.SearchRestrictionsExist
            || !BattleLobbyView.IsLobbyOwner
        )
        {
            // The box ticked itself when pressed; a press that asks for nothing leaves it as the restrictions are.
            _removeRestrictionsCheckbox.Checked = !ArenaModel.SearchRestrictionsExist;
            return;
        }
        _levelRestrictionsWaiting.ShowWaiting();
        RemoveLevelRestrictions(success =>
        {
            BattleLobbyView.HideIfAlive(_levelRestrictionsWaiting);
            if (success && Lobby.Exists())
                _removeRestrictionsCheckbox.Checked = true;
        });
    }

    public void OnRemoveRestrictionsInfoPressed() =>
        PopUpController.Instance.showAlertWithMessageKey(Localization.Localize("GAME_DOWNLOADING_NEW_CONTENT_13"));
}
