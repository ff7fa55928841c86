using Quorvane.Client.Domain;

namespace Quorvane.Client.Arena;

/// <summary>
/// The joined lobby's players, in one of three lists: the duel's, the short one, or the long one once the lobby has
/// outgrown the short one; the long one then stays until the lobby closes.
/// </summary>
public sealed class BattleLobbyPlayersLists : BattleLobbyPart
{
    [Wired]
    internal SceneObject _playersListParent = null!;

    [Wired]
    internal BattleLobbyPlayersView _playersViewDuel = null!;

    [Wired]
    internal BattleLobbyPlayersView _playersViewShort = null!;

    [Wired]
    internal BattleLobbyPlayersView _playersViewLong = null!;

    public void UpdatePlayersList()
    {
        _playersListParent.SetActive(Lobby.ShowPlayersList);
        if (ArenaModel.JoinedBattle is not { } joined)
            return;
        BattleLobbyPlayersView chosen;
        if (joined.Type == BattleType.Duel)
            chosen = _playersViewDuel;
        else if (ArenaModel.PlayersCount > BattleLobbyView.ShortListMaxItemsCount || Lobby._longPlayersListShown)
        {
            chosen = _playersViewLong;
            Lobby._longPlayersListShown = true;
        }
        else
            chosen = _playersViewShort;
        foreach (var list in new[] { _playersViewDuel, _playersViewShort, _playersViewLong })
        {
            list.SceneObject.SetActive(list == chosen);
            if (list == chosen)
                list.UpdateView();
        }
    }
}
