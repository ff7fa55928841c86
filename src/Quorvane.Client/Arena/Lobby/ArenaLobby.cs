/*
 * Answers the IArenaLobby questions by passing each one on to the arena's static classes, and
 * keeps no state of its own, so a property gives the value of the moment it is read.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Arena;

/// <summary>The arena lobby as the chat and the player search see it.</summary>
internal sealed class ArenaLobby : IArenaLobby
{
    public IObservable Changes => ArenaModel.ModelObservable;

    public bool Joined => ArenaModel.JoinedBattle is not null;

    public bool Rejoining => ArenaController.RejoiningBattle;

    /// <summary>
    /// Null means there is no player list or the current player is not in it, which differs from an
    /// empty list.
    /// </summary>
    public IEnumerable<string>? PlayerNames =>
        ArenaModel.Players is { } players && ArenaModel.GetPlayer(PlayerModel.CurrPlayerName) != null
            ? players.Select(player => player.UserName)
            : null;

    public void Invite(string name, Action<bool>? answered) => ArenaController.Invite(name, answered);

    public List<string>? LastTeam() => LastBattleParamsManager.LoadLastNonEmptyTeam();

    public bool IsLobbyWindow(SceneObject popup) => popup.Get<BattleLobbyView>() != null;
}
