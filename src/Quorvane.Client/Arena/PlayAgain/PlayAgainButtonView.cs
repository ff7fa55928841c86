/*
 * Offers a repeat of the saved last battle and keeps the button in step with the arena. While
 * enabled, the view observes ArenaModel and reads the saved parameters again on each notification.
 * A click shows the waiting overlay and hands over to PlayAgainAndOpenLobby, which sends the
 * request and opens the lobby on success.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Arena;

/// <summary>Plays the last battle again; it names the player whose waiting invitation it would take up.</summary>
public class PlayAgainButtonView : Behaviour, IObserver
{
    [Wired]
    internal LabelWidget _invitingPlayer = null!;

    [Wired]
    internal SceneObject _invitingPlayerParent = null!;

    [Wired]
    internal SceneObject _playAgainParent = null!;

    [Wired]
    internal WaitingArrowWithBlackout _waiting = null!;

    public void UpdateView()
    {
        LastBattleParamsManager.LoadLastBattleParams(out var type, out bool withAliens, out int betInd, out _);
        // PlayAgain checks the same conditions before it acts. With three configured bets the
        // indexes 0 to 2 pass; -1, saved when the bet was not found, does not.
        bool available =
            type != BattleType.None
            && ConfigAutoJoinBattle.GetBattleCreationConfig(withAliens, type) is { } config
            && betInd >= 0
            && betInd < config.Bets.Count;
        _playAgainParent.SetActive(available);
        if (!available)
            return;
        var invitation = LastBattleParamsManager.GetInvite(type, withAliens, betInd);
        _invitingPlayerParent.SetActive(invitation is not null);
        if (invitation is not null)
            _invitingPlayer.Text = invitation.OwnerName;
    }

    public void OnClick()
    {
        _waiting.ShowWaiting();
        PlayAgainAndOpenLobby(() =>
        {
            // The answer may come after the view is gone, so the overlay is touched only while the
            // view exists.
            if (this.Exists())
                _waiting.Hide();
        });
    }

    /// <summary>Repeats the last battle; once joined, the top popup and the battle give way to its lobby.</summary>
    public static void PlayAgainAndOpenLobby(Action? answered = null) =>
        LastBattleParamsManager.PlayAgain(success =>
        {
            // Runs on a refusal too, so that the caller can end its waiting state either way.
            answered?.Invoke();
            if (!success)
                return;
            PopUpController.Instance.closePopup();
            BattleClient.ExitBattle();
            BattleLobbyView.ShowFromPresetBattle();
        });

    public void UpdateData(IObservable data) => UpdateView();

    protected override void EnableHook()
    {
        ArenaModel.ModelObservable.AddObserver(this);
        UpdateView();
    }

    protected override void DisableHook() => ArenaModel.ModelObservable.RemoveObserver(this);
}
