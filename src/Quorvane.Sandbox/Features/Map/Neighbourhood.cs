using System.Text.Json;

namespace Quorvane.Sandbox;

/// <summary>
/// Where the players of one sandbox live: around one place of the cloud, the sandbox's own players with their towns and
/// starbases, and every real account that has played, each near the others, so that all of them are within reach of
/// one another's radar.
/// </summary>
public static class Neighbourhood
{
    /// <summary>The middle of the neighbourhood, within the part of the cloud where new bases are founded.</summary>
    static readonly Place Centre = new(60, 24);

    /// <summary>Real players take the centre and the first ring around it, the residents the second; more players the third.</summary>
    const int InnerSlots = 7;

    /// <summary>The sandbox's own players who live here: those who chat, trade and fight in the arena.</summary>
    static readonly string[] Residents = [.. Chat.Chatters, .. ArenaRivals.Names];

    static readonly string[] Towns = ["Lantern", "Anvil", "Ember", "Drift", "Quarry", "Beacon"];

    /// <summary>Whether the sandbox plays this name as one of its residents.</summary>
    public static bool IsResident(string name) => Residents.Contains(name.ToUpperInvariant());

    /// <summary>
    /// Brings a real account into the neighbourhood the first time it is opened: its main base moves to a free place
    /// near the others, and its radar finds the residents, the other players, and aliens and empty asteroids of its own.
    /// </summary>
    public static void Join(Turn turn)
    {
        // The sandbox's own players are placed by whoever meets them; their state is not even read here.
        if (Chat.IsSimulated(turn.Account))
            return;
        var cloud = turn.State<CloudState>();
        if (cloud.Placed || Estate.Of(turn).Count == 0)
            return;
        cloud.Placed = true;
        if (cloud.Neighbours.Count > 0)
            return;
        var others = PlacedPlayers(turn);
        int slot = Enumerable.Range(0, others.Count + 1).First(free => !others.ContainsValue(free));
        cloud.Slot = slot;
        var home = Estate.Of(turn)[0];
        var (lng, lat) = Cloud.Near(Centre, SectorOfSlot(slot));
        home.Place = new Place(lng, lat);
        home.Maneuver = null;

        int index = 0;
        foreach (var resident in Residents.Select(name => Resident(turn, name, index++)))
            See(turn, resident);
        foreach (var other in others.Keys.Select(turn.Transaction.OfId).OfType<Turn>())
        {
            See(turn, other);
            See(other, turn);
        }
        Cloud.Surround(turn, home, new Random(turn.Account.Id.GetHashCode()));
    }

    // Where a rival who has just turned up settles: the outer ring of a newcomer's radar.
    const int RivalSector = 26;

    /// <summary>
    /// A rival of the player's own, new to the cloud, founds his town within the outer ring of the player's radar, which
    /// finds it there, so that his raids come from a place on the map.
    /// </summary>
    public static void Settle(Turn turn, Turn rival)
    {
        if (Estate.Of(turn).Count == 0)
            return;
        StartingBases.ForNeighbour(rival, Towns[1]);
        var (lng, lat) = Cloud.Near(Estate.Of(turn)[0].Place, RivalSector);
        Estate.Of(rival)[0].Place = new Place(lng, lat);
        rival.State<CloudState>().Placed = true;
        See(turn, rival);
    }

    /// <summary>
    /// Whom pirates fall upon when the player is at war with nobody: one of the sandbox's own players whom his radar
    /// finds, drawn from his dice.
    /// </summary>
    public static Turn? PirateTarget(Turn turn)
    {
        var residents = turn.State<CloudState>()
            .Neighbours.Where(item => item.Type == Cloud.UserAsteroid && IsResident(item.Owner))
            .Select(item => item.Owner)
            .Distinct()
            .ToList();
        return residents.Count == 0
            ? null
            : turn.Transaction.TurnOf(new TraderDice(turn.Account.Id, turn.Now, "pirates").Pick(residents));
    }

    /// <summary>The real players already in the neighbourhood, by account, with the slot that each holds.</summary>
    static Dictionary<Guid, int> PlacedPlayers(Turn turn) =>
        turn
            .Transaction.World.Accounts.All.Where(account => account.Id != turn.Account.Id)
            .Select(account => (account.Id, Slot: SavedSlot(account)))
            .Where(placed => placed.Slot is not null)
            .ToDictionary(placed => placed.Id, placed => placed.Slot!.Value);

    /// <summary>The sector around the centre for a player's slot: the centre, the first ring, then the third.</summary>
    static int SectorOfSlot(int slot) => slot < InnerSlots ? slot : 19 + (slot - InnerSlots) % 18;

    static int? SavedSlot(Account account) =>
        account.Sections.TryGetValue(nameof(CloudState), out var section)
            ? section.Deserialize<CloudState>(Json.Saves)?.Slot
            : null;

    /// <summary>A resident, made and given his town the first time anyone meets him here.</summary>
    static Turn Resident(Turn turn, string name, int index)
    {
        var resident = Chat.SimulatedPlayer(turn.Transaction, name);
        var cloud = resident.State<CloudState>();
        if (!cloud.Placed)
        {
            cloud.Placed = true;
            StartingBases.ForNeighbour(resident, Towns[index % Towns.Length]);
            // The second ring, within every radar of the first.
            var (lng, lat) = Cloud.Near(Centre, InnerSlots + index);
            Estate.Of(resident)[0].Place = new Place(lng, lat);
        }
        return resident;
    }

    /// <summary>The viewer's radar finds the other's main base in its sector, or, beyond it, knows where it is.</summary>
    static void See(Turn viewer, Turn other)
    {
        var cloud = viewer.State<CloudState>();
        var asteroid = Estate.Of(other)[0];
        if (Cloud.Seen(viewer).Any(item => item.BaseId == asteroid.Id))
            return;
        int sector = Cloud.SectorOf(Estate.Of(viewer)[0].Place, asteroid.Place.Lng, asteroid.Place.Lat);
        var found = Cloud.UserBase(other.Account.Name, asteroid, sector) with
        {
            Cannons = 1 + asteroid.Id % 5,
            StarbaseOff = asteroid.Buildings.Find(building => building.IsStarbase) is null,
        };
        (sector >= 0 ? cloud.Neighbours : cloud.Known).Add(found);
    }
}
