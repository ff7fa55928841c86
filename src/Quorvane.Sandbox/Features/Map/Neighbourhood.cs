namespace Quorvane.Sandbox;

/// <summary>
/// Where the players of one sandbox live. The cloud has neighbourhoods, each around a middle of its own, and each
/// newcomer is placed in the first one with room, among at most a radar's worth of real players, who see him and whom
/// he sees; the others are neither changed nor opened. The sandbox's own players live in the first neighbourhood,
/// with their towns and starbases, so that the first players are within reach of their radars.
/// </summary>
public static class Neighbourhood
{
    /// <summary>The middle of the first neighbourhood, within the part of the cloud where new bases are founded.</summary>
    static readonly Place Centre = new(60, 24);

    /// <summary>Real players take the centre and the first ring around it, the residents the second; more players the third.</summary>
    const int InnerSlots = 7;

    /// <summary>The places of real players in a neighbourhood: the centre, the first ring and the third.</summary>
    const int Places = InnerSlots + 18;

    /// <summary>
    /// How far apart the middles of two neighbourhoods are, in degrees: a neighbourhood and the rivals who settle at
    /// the edges of its radars keep clear of the next.
    /// </summary>
    const double Spacing = 10;

    /// <summary>The middles of the neighbourhoods, the first one's first and then the nearest to it.</summary>
    static readonly Place[] Middles = MiddlesOfTheCloud();

    /// <summary>The sandbox's own players who live here: those who chat, trade and fight in the arena.</summary>
    static readonly string[] Residents = [.. Chat.Chatters, .. ArenaRivals.Names];

    static readonly string[] Towns = ["Lantern", "Anvil", "Ember", "Drift", "Quarry", "Beacon"];

    /// <summary>Whether the sandbox plays this name as one of its residents.</summary>
    public static bool IsResident(string name) => Residents.Contains(name.ToUpperInvariant());

    /// <summary>
    /// Brings a real account into a neighbourhood the first time it is opened: its main base moves to a free place
    /// there, and its radar finds the residents, the other players of the neighbourhood, and aliens and empty asteroids
    /// of its own.
    /// </summary>
    public static void Join(Turn turn)
    {
        // The sandbox's own players are placed by whoever meets them; their state is not even read here.
        if (Chat.IsSimulated(turn.Account))
            return;
        var cloud = turn.State<CloudState>();
        if (Estate.Of(turn).Count == 0)
            return;
        if (cloud.Placed)
        {
            ForgetKeptPlayers(turn);
            return;
        }
        cloud.Placed = true;
        if (cloud.Neighbours.Count > 0)
            return;
        var places = Index(turn);
        var (neighbourhood, slot) = places.Room(Capacity(turn), PlacedInThisChange(turn));
        (cloud.Neighbourhood, cloud.Slot) = (neighbourhood, slot);
        var home = Estate.Of(turn)[0];
        var (lng, lat) = Cloud.Near(Middles[neighbourhood % Middles.Length], SectorOfSlot(slot));
        home.Place = new Place(lng, lat);
        home.Maneuver = null;

        int index = 0;
        foreach (var resident in Residents.Select(name => Resident(turn, places, name, index++)))
            See(turn, resident);
        Cloud.Surround(turn, home, new Random(turn.Account.Id.GetHashCode()));
    }

    /// <summary>
    /// The real players of the player's neighbourhood as his radar finds them, where their bases stand now: in a
    /// sector of his main base's radar, or beyond it and known to the map.
    /// </summary>
    public static IEnumerable<Neighbour> Players(Turn turn)
    {
        var cloud = turn.State<CloudState>();
        if (cloud.Slot is null || Estate.Of(turn).Count == 0)
            return [];
        var main = Estate.Of(turn)[0];
        int sectors = Radars.SectorCount(turn, main.Id);
        return Index(turn)
            .In(cloud.Neighbourhood)
            .Where(home => home.Id != turn.Account.Id)
            .Select(home => Found(home, Cloud.SectorOf(main.Place, home.Place.Lng, home.Place.Lat)))
            .Select(found => found.Sector < sectors ? found : found with { Sector = -1 })
            .ToList();
    }

    /// <summary>Whether a radar's record is of a real player placed in a neighbourhood.</summary>
    public static bool IsPlacedPlayer(Turn turn, Neighbour item) =>
        item.Type == Cloud.UserAsteroid && HomeOf(turn, item.Owner) is { Slot: not null };

    /// <summary>The main base of a placed player or resident as it was last saved, without opening his account.</summary>
    public static PlacedHome? HomeOf(Turn turn, string name) => Index(turn).Named(name);

    static PlaceIndex Index(Turn turn) => turn.Transaction.Feature<Cloud>().Places(turn.Transaction.World);

    /// <summary>How many real players a neighbourhood holds, as the rules set it, within the places it has.</summary>
    static int Capacity(Turn turn) =>
        Math.Clamp((int?)turn.Rules["configOortCloud"]["neighbourhoodPlayers"] ?? Places, 1, Places);

    /// <summary>The places taken by players whom this change placed and has not saved yet.</summary>
    static List<(int, int)> PlacedInThisChange(Turn turn) =>
        [
            .. turn
                .Transaction.Opened.Where(account => account.Id != turn.Account.Id && !Chat.IsSimulated(account))
                .Select(account => account.State<CloudState>())
                .Where(cloud => cloud.Slot is not null)
                .Select(cloud => (cloud.Neighbourhood, cloud.Slot!.Value)),
        ];

    /// <summary>
    /// Older saves kept a record of every real player placed after the player; the neighbourhood shows them now, so
    /// the records go.
    /// </summary>
    static void ForgetKeptPlayers(Turn turn)
    {
        var cloud = turn.State<CloudState>();
        if (cloud.Slot is null)
            return;
        cloud.Neighbours.RemoveAll(item => IsPlacedPlayer(turn, item));
        cloud.Known.RemoveAll(item => IsPlacedPlayer(turn, item));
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
        See(turn, HomeOf(rival));
    }

    /// <summary>
    /// Whom pirates fall upon when the player is at war with nobody: one of the sandbox's own players whom his radar
    /// finds, or, for a neighbourhood far from theirs, whom his map knows; drawn from his dice.
    /// </summary>
    public static Turn? PirateTarget(Turn turn)
    {
        var cloud = turn.State<CloudState>();
        var found = cloud.Neighbours.Any(IsResidentBase) ? cloud.Neighbours : cloud.Known;
        var residents = found.Where(IsResidentBase).Select(item => item.Owner).Distinct().ToList();
        return residents.Count == 0
            ? null
            : turn.Transaction.TurnOf(new TraderDice(turn.Account.Id, turn.Now, "pirates").Pick(residents));
    }

    static bool IsResidentBase(Neighbour item) => item.Type == Cloud.UserAsteroid && IsResident(item.Owner);

    /// <summary>The sector around the centre for a player's slot: the centre, the first ring, then the third.</summary>
    static int SectorOfSlot(int slot) => slot < InnerSlots ? slot : 19 + (slot - InnerSlots) % 18;

    /// <summary>
    /// The first neighbourhood's middle, then points of a grid over the cloud, nearest to it first, far enough from
    /// the poles and the date line for a neighbourhood's rings to keep their shape. Beyond the last of them the
    /// neighbourhoods begin again, between the others' players.
    /// </summary>
    static Place[] MiddlesOfTheCloud()
    {
        List<Place> grid = [];
        for (double lat = -70; lat <= 70; lat += Spacing)
        {
            int across = (int)(340 * Math.Cos(double.DegreesToRadians(lat)) / Spacing);
            for (int column = 0; column < across; column++)
                grid.Add(new Place(-170 + (column + 0.5) * 340 / across, lat));
        }
        var away = grid.Where(middle => Centre.AngleTo(middle) > double.DegreesToRadians(Spacing * 0.9))
            .OrderBy(middle => Centre.AngleTo(middle))
            .ThenBy(middle => middle.Lng);
        List<Place> first = [Centre, .. away];
        return
        [
            .. first,
            .. first.Select(middle => new Place(
                Math.Clamp(middle.Lng + Spacing / 2, -175, 175),
                middle.Lat + Spacing / 2
            )),
        ];
    }

    /// <summary>
    /// A resident's home, as his last save holds it; he is opened only the first time anyone meets him here, when he
    /// is made and given his town.
    /// </summary>
    static PlacedHome Resident(Turn turn, PlaceIndex places, string name, int index)
    {
        if (places.Named(name) is { Slot: null } saved)
            return saved;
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
        return HomeOf(resident);
    }

    static PlacedHome HomeOf(Turn player)
    {
        var main = Estate.Of(player)[0];
        var cloud = player.State<CloudState>();
        return new PlacedHome(
            player.Account.Id,
            player.Account.Name,
            cloud.Neighbourhood,
            cloud.Slot,
            main.Id,
            main.Name,
            main.Place,
            main.Buildings.Exists(building => building.IsStarbase)
        );
    }

    /// <summary>The viewer's radar finds the other's main base in its sector, or, beyond it, knows where it is.</summary>
    static void See(Turn viewer, PlacedHome other)
    {
        var cloud = viewer.State<CloudState>();
        if (Cloud.Seen(viewer).Any(item => item.BaseId == other.BaseId))
            return;
        var found = Found(other, Cloud.SectorOf(Estate.Of(viewer)[0].Place, other.Place.Lng, other.Place.Lat));
        (found.Sector >= 0 ? cloud.Neighbours : cloud.Known).Add(found);
    }

    /// <summary>A player's main base as a radar finds it in a sector.</summary>
    static Neighbour Found(PlacedHome home, int sector) =>
        new(Cloud.UserAsteroid, home.Name, home.BaseId, "", sector, home.Place.Lng, home.Place.Lat)
        {
            Cannons = 1 + home.BaseId % 5,
            StarbaseOff = !home.Starbase,
        };
}
