namespace Quorvane.Sandbox;

/// <summary>
/// The battles on offer at the arena: rivals' open battles against players, stakes of tritium against aliens, boss
/// fights and a team that never closes. A spent or expired offer is followed by a new one, drawn from the account and
/// the instant.
/// </summary>
public static class ArenaOffers
{
    const int Wanted = 4;

    public static void Renew(Turn turn)
    {
        var state = Arena.Of(turn);
        while (state.Lobbies.Count(lobby => lobby.Offered && !lobby.Members.Exists(member => member.Human)) < Wanted)
            state.Lobbies.Add(Make(turn, state.OffersMade++));
    }

    static ArenaLobby Make(Turn turn, int number)
    {
        var dice = new TraderDice(turn.Account.Id, turn.Now, $"arena{number}");
        string owner = ArenaRivals.Pick(dice);
        // Offers are numbered apart from the world's ids, which a rehearsed login must leave as they were.
        string id = $"arena-{number}";
        int level = dice.Between(1, 8);
        long expires = turn.Now + 60_000L * dice.Between(8, 25);
        var lobby = (number % Wanted) switch
        {
            0 => new ArenaLobby
            {
                Id = id,
                Kind = LobbyKind.Battle,
                Type = dice.OneIn(2) ? 0 : 1,
                Respawnable = 3,
                Bet = new() { ["CREDITS"] = dice.OneIn(2) ? 100 : 500 },
                Expires = expires,
                Level = level,
                Owner = owner,
                Offered = true,
            },
            1 => new ArenaLobby
            {
                Id = id,
                Kind = LobbyKind.Battle,
                Type = 1,
                Alien = true,
                Respawnable = 2,
                Bet = new() { ["TRITIUM"] = 5 },
                Reward = new() { ["TRITIUM"] = 30 },
                Expires = expires,
                Level = level,
                Owner = owner,
                Offered = true,
            },
            2 => new ArenaLobby
            {
                Id = id,
                Kind = LobbyKind.Battle,
                Type = ArenaRecords.BossFight,
                Alien = true,
                Respawnable = 2,
                Reward = new() { ["TRITIUM"] = 20 },
                Expires = expires,
                Level = 3,
                Owner = owner,
                Offered = true,
            },
            _ => new ArenaLobby
            {
                Id = $"team-offer-{number}",
                Kind = LobbyKind.Team,
                Type = 1,
                Alien = true,
                Respawnable = 2,
                Bet = new() { ["CREDITS"] = 100 },
                Level = level,
                Owner = owner,
                Offered = true,
            },
        };
        lobby.Members.Add(ArenaRivals.Make(owner, level, lobby.Id, ready: true));
        return lobby;
    }
}
