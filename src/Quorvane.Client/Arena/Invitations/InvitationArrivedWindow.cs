using System.Globalization;
using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Arena;

/// <summary>An invitation that arrived outside the arena: accept it, or go to the arena to look at it.</summary>
public class InvitationArrivedWindow : Behaviour
{
    public const string PopupName = "Arena/InviteConfirmationPopup";

    [Wired]
    internal InvintationItem _invitationView = null!;

    [Wired]
    internal TwoButtonsOrOneInCenter _buttons = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _invitationsCount;

    PresetBattleModel? _invitation;

    public static InvitationArrivedWindow? Instance
    {
        get => InSession<InvitationArrivedWindow?>.Value;
        private set => InSession<InvitationArrivedWindow?>.Value = value;
    }

    /// <summary>Nothing is shown in a live battle; a newer invitation replaces the window of an older one.</summary>
    public static void Show(PresetBattleModel invitation)
    {
        if (BattleClient.BattleEntered && !BattleRepeatController.ReplayIsPlaying)
            return;
        if (Instance is not null)
            PopUpController.Instance.closePopup();
        if (PopUpController.Instance.showPopUp(PopupName)?.Get<InvitationArrivedWindow>() is not { } window)
            return;
        Instance = window;
        window._buttons.SetVisible(
            true,
            Scene.CurrentSceneName != Scene.Fight || BattleRepeatController.ReplayIsPlaying
        );
        window._invitationView.SetInfoInRow(invitation);
        window._invitation = invitation;
        window._invitationsCount?.Text = ArenaModel.InvitationsCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The lobby opens whatever the join gave, so that a refused one shows where the player stands.</summary>
    public void OnAcceptPressed()
    {
        PopUpController.Instance.closePopup();
        if (_invitation?.ExistingId is { } id)
            ArenaController.JoinBattle(id, _ => BattleLobbyView.ShowFromPresetBattle());
    }

    public void OnGoToArenaPressed()
    {
        PopUpController.Instance.closePopup();
        if (Scene.CurrentSceneName == Scene.Fight)
        {
            BattleClient.ExitBattle();
            return;
        }
        Scene.LoadScene(Scene.Fight, false, false, null);
        if (!BaseView2.IsCurrPlayerShown && PlayerModel.CurrPlayer is not null)
            BaseView2.SetShownPlayer(PlayerModel.CurrPlayerName, PlayerModel.Current.GetBaseIdByIndex(0));
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void DisableHook()
    {
        if (Instance == this)
            Instance = null;
    }
}
