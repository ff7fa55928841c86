using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The offer to bring a destroyed ship back, which counts down and then closes by itself.</summary>
public class RespawnWindow : Behaviour
{
    public const string PopupName = "Battle/RespawnPopup";

    [Wired]
    internal CaptainView _captain = null!;

    [Wired]
    internal LabelWidget _remainingTimeLabel = null!;

    [Wired]
    internal WaitingArrowWithBlackout _respawnWaiting = null!;

    [Wired]
    internal WaitingArrowWithBlackout _leaveWaiting = null!;

    float _remainingTime;

    /// <summary>Whether the player's ship is gone and the server lets it come back.</summary>
    public static bool RespawnInProcess => BattleInstance.CurrentShip is { CanBeRespawned: true };

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    public void OnRespawnPressed()
    {
        _respawnWaiting.ShowWaiting();
        NetworkCommandsProcessor.Instance.SendRespawnInBattle(_ =>
        {
            _respawnWaiting.OrNull()?.Hide();
            PopUpController.Instance.closePopup();
        });
    }

    // The player stays in the battle without a ship, and may leave it from the interface.
    public void OnLeavePressed()
    {
        _leaveWaiting.ShowWaiting();
        _leaveWaiting.Hide();
        PopUpController.Instance.closePopup();
    }

    protected override void EnableHook()
    {
        var captain = PlayerModel.CurrPlayer?.GetGeneralById(BattleClient.CurrentGeneralIdForBattle, false);
        AppUtils.Assert(captain is not null, "Cant find captain to respawn");
        // The captain is in this very battle: his card names no reason why he can't go.
        _captain.SetInMission();
        _captain.SetObservedCaptain(captain);
        _remainingTime = BattleConfig.Instance.WaitingForRespawnTime;
        ShowRemainingTime();
    }

    protected override void FrameTick()
    {
        _remainingTime -= Clock.Delta;
        ShowRemainingTime();
        if (_remainingTime < 0)
            OnLeavePressed();
    }

    void ShowRemainingTime() =>
        _remainingTimeLabel.Text =
            Math.Round(_remainingTime, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture)
            + " "
            + QuorvaneLocalization.getValue("ARENA_SECONDS");
}
