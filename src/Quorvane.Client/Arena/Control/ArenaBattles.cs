/*
 * Passes each IArenaBattles call straight to the static arena class that does the work, so this
 * object holds no state and callers depend on the interface alone.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Arena;

/// <summary>The arena's answers to the battle it sends players into.</summary>
internal sealed class ArenaBattles : IArenaBattles
{
    public void BattleStarts() => ArenaController.OnBattleStarts();

    public void PlayersReceivedOnStart() => LastBattleParamsManager.OnPlayersReceivedOnStartBattle();

    public void AfterShellsConfirmation(Action<bool> callback) => BattleLobbyView.DoAfterShellsConfirmation(callback);

    public void PlayAgainAndOpenLobby() => PlayAgainButtonView.PlayAgainAndOpenLobby();
}
