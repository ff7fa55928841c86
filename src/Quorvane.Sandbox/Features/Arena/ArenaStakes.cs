namespace Quorvane.Sandbox;

/// <summary>
/// What the bet of an arena battle gives back at its end. Everyone who stood in the lobby as a player staked the same
/// bet: the winning side takes its own stakes back and shares those of the losing side evenly, a side of bots that
/// stand for nobody staked nothing, and a battle that nobody won gives each his stake back.
/// </summary>
public static class ArenaStakes
{
    /// <summary>The resources that the bet brings the ship's player; nothing when his side lost.</summary>
    public static Dictionary<string, long> Winnings(Fight fight, Warship ship)
    {
        if (fight.Stake.Count == 0 || !Staked(ship))
            return [];
        if (fight.Winner is null)
            return new(fight.Stake);
        if (fight.Winner != ship.Team)
            return [];
        int winners = fight.Ships.Count(other => Staked(other) && other.Team == ship.Team);
        int losers = fight.Ships.Count(other => Staked(other) && other.Team != ship.Team);
        return fight.Stake.ToDictionary(pair => pair.Key, pair => pair.Value + pair.Value * losers / winners);
    }

    /// <summary>
    /// A player's ship, or one that the sandbox flies for one of its own players of the lobby, named as a player's is,
    /// "Captain [NAME]".
    /// </summary>
    static bool Staked(Warship ship) =>
        !ship.IsStarbase && (ship.IsHuman || (ship.Username.EndsWith(']') && ship.Username.Contains('[')));
}
