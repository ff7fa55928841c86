using System.Globalization;

namespace Quorvane.Sandbox;

/// <summary>Something within reach of a radar that other players put there: an asteroid of a player, an alien or nobody.</summary>
public sealed record Neighbour(
    int Type,
    string Owner,
    int BaseId,
    string StringId,
    int Sector,
    double Longitude,
    double Latitude
)
{
    public bool Moving { get; init; }
    public double Speed { get; init; }
    public double Bearing { get; init; }
    public int Cannons { get; init; }
    public bool PremiumStarbase { get; init; }
    public bool StarbaseOff { get; init; }
}

/// <summary>A nebula or a trade station of the cloud.</summary>
public sealed record CloudObject(string Id, int Type, double Longitude, double Latitude, long Created)
{
    public string? NebulaType { get; set; }
    public int Radius { get; set; }
    public string? Name { get; set; }

    /// <summary>The sector of the main base's radar that a nebula covers, or -1 when it lies beyond the radar.</summary>
    public int Sector { get; set; } = -1;
}

/// <summary>What lies around a player's main base for the radar to see, and the cloud's nebulae and trade stations.</summary>
public sealed class CloudState
{
    public List<Neighbour> Neighbours { get; set; } = [];

    /// <summary>Asteroids of other players beyond every radar, known to the player from a war; in no sector.</summary>
    public List<Neighbour> Known { get; set; } = [];
    public List<CloudObject> Objects { get; set; } = [];

    /// <summary>When the cloud near the main base next changes of itself; 0 until the first look.</summary>
    public long NextDriftAt { get; set; }

    /// <summary>The nebula and the trade station that have drifted into reach and will drift out again.</summary>
    public List<string> Drifting { get; set; } = [];

    /// <summary>Whether the player's neighbours have been placed around him, by the neighbourhood or as developed.</summary>
    public bool Placed { get; set; }

    /// <summary>The place of a real player's main base in his neighbourhood, or none for one placed otherwise.</summary>
    public int? Slot { get; set; }

    /// <summary>Which of the cloud's neighbourhoods a real player lives in; older saves knew only the first.</summary>
    public int Neighbourhood { get; set; }
}

/// <summary>
/// The cloud around the players' bases: other players, aliens and empty asteroids in the sectors of their radars, and
/// the answers of the radar to what others put there and to the inspection of one sector.
/// </summary>
public sealed class Cloud : Feature
{
    public const int EmptyAsteroid = 1;
    public const int UserAsteroid = 2;
    public const int AlienAsteroid = 3;
    const int Starbase = 513;
    const int StarbasePremium = 530;
    const int Nebula = 4;
    const int TradeStation = 5;
    const double SectorDegrees = 1.078;

    static readonly string[] NebulaTypes = ["BLUE_NEBULA", "CYAN_NEBULA", "VIOLETE_NEBULA", "GREEN_NEBULA"];
    static readonly string[] StationNames = ["MERIDIAN_EXCHANGE", "FAR_HARBOUR", "COLD_MARKET"];

    // After the players that diplomacy brings.
    public override int Order => 30;

    PlaceIndex? _places;

    /// <summary>The homes of the players placed in the neighbourhoods, read once and then kept as they are saved.</summary>
    internal PlaceIndex Places(World world) => _places ??= new PlaceIndex(world.Accounts);

    internal static readonly string[] Strangers = ["ORIN", "TESSA"];

    // The crowded rings: the second and the third.
    const int CrowdFrom = 7;
    const int CrowdUntil = 37;

    // How long a nebula or a trade station that drifts by stays within reach of the radar, and how long it stays away.
    static readonly long DriftSpan = 3 * Spans.Minute;
    const int DriftSector = 50;

    /// <summary>
    /// The drift changes what the radar sees and no rate of the game, so it cuts no round of a catch-up: each
    /// <see cref="Settle"/> does the drifts that fell due since the one before.
    /// </summary>
    public override long? NextChange(Turn turn) => null;

    /// <summary>
    /// Where the sandbox's cloud lives, a nebula and a trade station drift into reach of the main base for a while and
    /// out again, and the player hears of each change, as he would from a server whose cloud moves. Of a player away for
    /// many drifts only the last is left to see: what the ones before brought in has drifted out again.
    /// </summary>
    public override void Settle(Turn turn)
    {
        Neighbourhood.Join(turn);
        if (!turn.Transaction.World.RivalsRaid || Estate.Of(turn).Count == 0)
            return;
        var cloud = turn.State<CloudState>();
        if (cloud.NextDriftAt == 0)
        {
            cloud.NextDriftAt = turn.Now + DriftSpan;
            return;
        }
        if (turn.Now < cloud.NextDriftAt)
            return;
        long passed = (turn.Now - cloud.NextDriftAt) / DriftSpan;
        long last = cloud.NextDriftAt + passed * DriftSpan;
        cloud.NextDriftAt = last + DriftSpan;
        // The drifts alternate between coming into reach and going out of it.
        bool driftsIn = (cloud.Drifting.Count == 0) == (passed % 2 == 0);
        var gone = cloud.Drifting;
        cloud.Drifting = [];
        if (!driftsIn)
        {
            if (gone.Count > 0)
                Change(turn, [], gone);
            return;
        }
        var home = Estate.Of(turn)[0].Place;
        var dice = new TraderDice(turn.Account.Id, last, "drift");
        var (lng, lat) = Near(home, DriftSector);
        var nebula = NebulaAt(turn, dice.Pick(NebulaTypes), lng, lat) with { Sector = DriftSector, Created = last };
        var (stationLng, stationLat) = Near(home, DriftSector + 4);
        var station = StationAt(turn, dice.Pick(StationNames), stationLng, stationLat, dice.Between(200, 400)) with
        {
            Created = last,
        };
        cloud.Drifting = [nebula.Id, station.Id];
        Change(turn, [nebula, station], gone);
    }

    public override void Develop(Turn turn)
    {
        var home = Estate.Of(turn)[0];
        var random = new Random(turn.Account.Id.GetHashCode());
        var cloud = turn.State<CloudState>();
        cloud.Placed = true;
        int[] sectors = [3, 8, 11, 15, 20, 26, 31, 35];
        var players = Diplomacy
            .AlliesOf(turn)
            .Concat(Diplomacy.SpiedBy(turn).Select(war => war.Rival))
            .Concat(Diplomacy.OffersTo(turn))
            .Concat(Strangers.Select(name => turn.Transaction.TurnOf(name) ?? turn.Transaction.CreatePlayer(name)))
            .Distinct()
            .ToList();
        int next = 0;
        foreach (var player in players)
        {
            var asteroid = Estate.Of(player)[0];
            var (lng, lat) = Near(home.Place, sectors[next % sectors.Length]);
            asteroid.Place = new Place(lng, lat);
            cloud.Neighbours.Add(
                UserBase(player.Account.Name, asteroid, sectors[next++ % sectors.Length]) with
                {
                    Moving = next % 2 == 0,
                    Cannons = 1 + next % 5,
                    PremiumStarbase = next == 2,
                    StarbaseOff = player.Account.Name == Strangers[0],
                    Speed = 2 + random.Next(0, 9),
                    Bearing = random.Next(0, 360),
                }
            );
        }
        Surround(turn, home, random);
        RivalOutpost(turn, home.Place);
    }

    /// <summary>A player's base as a radar finds it, where the base stands now.</summary>
    public static Neighbour UserBase(string owner, Asteroid asteroid, int sector) =>
        new(UserAsteroid, owner, asteroid.Id, "", sector, asteroid.Place.Lng, asteroid.Place.Lat);

    /// <summary>
    /// Aliens and abandoned asteroids around the main base, in a few sectors of their own and in every free one of the
    /// outer rings, with the cloud's nebulae and trade stations.
    /// </summary>
    public static void Surround(Turn turn, Asteroid home, Random random)
    {
        var cloud = turn.State<CloudState>();
        foreach (var sector in new[] { 5, 17 })
        {
            var (lng, lat) = Near(home.Place, sector);
            string alien = random.Next(1, 10_000_000).ToString(CultureInfo.InvariantCulture);
            cloud.Neighbours.Add(new(AlienAsteroid, alien, turn.NextId(), "", sector, lng, lat));
        }
        foreach (var sector in new[] { 7, 22 })
        {
            var (lng, lat) = Near(home.Place, sector);
            cloud.Neighbours.Add(new(EmptyAsteroid, "", -1, $"empty-{turn.NextId()}", sector, lng, lat));
        }
        Crowd(turn, home, random);
        SeedObjects(turn, home, random);
    }

    /// <summary>The sector of the nebula close by: within the outer ring of a small radar.</summary>
    static int NearNebula(Turn turn, Asteroid home) => Math.Clamp(Radars.SectorCount(turn, home.Id) - 1, 1, 40);

    /// <summary>
    /// The rival whom the player spies on keeps a second base far beyond every radar of the player: known from the war,
    /// it is reached by spies only at the price of a flight outside the radar.
    /// </summary>
    static void RivalOutpost(Turn turn, Place home)
    {
        if (Diplomacy.SpiedBy(turn) is not [var (rival, _), ..])
            return;
        var outpost = StartingBases.ForFarOutpost(rival, "Cinder");
        outpost.Place = new Place(home.Lng >= 0 ? home.Lng - 40 : home.Lng + 40, Math.Clamp(home.Lat + 12, -60, 60));
        // Its starbase is switched off, so that its radar shows nothing to whoever picks it on the map.
        turn.State<CloudState>()
            .Known.Add(
                new(UserAsteroid, rival.Account.Name, outpost.Id, "", -1, outpost.Place.Lng, outpost.Place.Lat)
                {
                    Cannons = 2,
                    StarbaseOff = true,
                }
            );
    }

    /// <summary>
    /// Fills the outer rings of the main base's radar with aliens and abandoned asteroids, one in every sector that
    /// holds nothing else, as the busy parts of a long-running cloud are.
    /// </summary>
    static void Crowd(Turn turn, Asteroid home, Random random)
    {
        var cloud = turn.State<CloudState>();
        HashSet<int> taken = [.. cloud.Neighbours.Select(item => item.Sector), NearNebula(turn, home), 60];
        int sectors = Math.Min(Radars.SectorCount(turn, home.Id), CrowdUntil);
        for (int sector = CrowdFrom; sector < sectors; sector++)
        {
            if (taken.Contains(sector))
                continue;
            var (lng, lat) = Near(home.Place, sector);
            cloud.Neighbours.Add(
                sector % 3 == 0
                    ? new(EmptyAsteroid, "", -1, $"empty-{turn.NextId()}", sector, lng, lat)
                    : new(
                        AlienAsteroid,
                        random.Next(1, 10_000_000).ToString(CultureInfo.InvariantCulture),
                        turn.NextId(),
                        "",
                        sector,
                        lng,
                        lat
                    )
            );
        }
    }

    /// <summary>One nebula close by and others over the whole sphere, with a trade station near and two far.</summary>
    static void SeedObjects(Turn turn, Asteroid home, Random random)
    {
        var objects = turn.State<CloudState>().Objects;
        int nebula = NearNebula(turn, home);
        var (nearLng, nearLat) = Near(home.Place, nebula);
        objects.Add(NebulaAt(turn, NebulaTypes[0], nearLng, nearLat) with { Sector = nebula });
        for (int i = 0; i < 8; i++)
            objects.Add(
                NebulaAt(turn, NebulaTypes[i % NebulaTypes.Length], random.Next(-170, 171), random.Next(-60, 61))
            );
        var (stationLng, stationLat) = Near(home.Place, 60);
        objects.Add(StationAt(turn, StationNames[0], stationLng, stationLat, 240));
        objects.Add(StationAt(turn, StationNames[1], random.Next(-170, 171), random.Next(-50, 51), 420));
        objects.Add(StationAt(turn, StationNames[2], random.Next(-170, 171), random.Next(-50, 51), 320));
    }

    public static CloudObject NebulaAt(Turn turn, string nebulaType, double lng, double lat) =>
        new($"nebula-{turn.NextId()}", Nebula, lng, lat, turn.Now) { NebulaType = nebulaType };

    public static CloudObject StationAt(Turn turn, string name, double lng, double lat, int radius) =>
        new($"station-{turn.NextId()}", TradeStation, lng, lat, turn.Now) { Name = name, Radius = radius };

    /// <summary>Adds or removes objects of the cloud and tells the player, as the server does whenever its cloud changes.</summary>
    public static void Change(Turn turn, IEnumerable<CloudObject> created, IEnumerable<string> removed)
    {
        var objects = turn.State<CloudState>().Objects;
        List<CloudObject> added = [.. created];
        HashSet<string> gone = [.. removed];
        var removedObjects = objects.FindAll(item => gone.Contains(item.Id));
        objects.RemoveAll(item => gone.Contains(item.Id));
        objects.AddRange(added);
        object Part(int type) =>
            new
            {
                created = added.Where(item => item.Type == type).Select(DescribeObject).ToList(),
                removed = removedObjects.Where(item => item.Type == type).Select(item => item.Id).ToList(),
            };
        turn.Push(
            Cmd.OortNotificationChangeCloud,
            new { data = new { nebulas = Part(Nebula), tradeStations = Part(TradeStation) } }
        );
    }

    static object DescribeObject(CloudObject item)
    {
        var location = new { lng = item.Longitude, lat = item.Latitude };
        return item.Type == Nebula
            ? new
            {
                id = item.Id,
                type = item.Type,
                location,
                created = item.Created,
                nebulaType = item.NebulaType,
            }
            : new
            {
                id = item.Id,
                type = item.Type,
                location,
                created = item.Created,
                radius = item.Radius,
                name = item.Name,
            };
    }

    [Handles(Cmd.OortGetObjects)]
    static object Objects(Turn turn) => new { data = turn.State<CloudState>().Objects.Select(DescribeObject).ToList() };

    /// <summary>The players whom the map shows, with the bases that the player may see.</summary>
    [Handles(Cmd.OortGetData)]
    static object Players(Turn turn) =>
        new
        {
            data = Seen(turn)
                .Where(item => item.Type == UserAsteroid)
                .GroupBy(item => item.Owner)
                .Select(owner => new
                {
                    username = owner.Key.ToUpperInvariant(),
                    bases = owner.Select(item => DescribeBase(turn, item)).ToList(),
                    lords = HangarSeen(turn, owner.Key),
                })
                .ToList(),
        };

    /// <summary>
    /// The captains of a player whose hangar this one's union or spies let him see, wherever they stand; of anyone
    /// else none, so that the map tells no one's captains it could not see.
    /// </summary>
    static List<JsonObject>? HangarSeen(Turn turn, string owner) =>
        turn.Transaction.TurnOfAllowed(owner, id => Visits.AccessTo(turn, id) >= Visits.ResourcesAccess) is { } host
            ? [.. Generals.Of(host).Select(general => Generals.Describe(host, general))]
            : null;

    /// <summary>Close to the centre of a sector of the ring walk: the client draws others at their sector's centre.</summary>
    public static (double, double) Near(Place home, int sector)
    {
        int ring = 0;
        while (3 * ring * (ring + 1) < sector)
            ring++;
        double angle = ring == 0 ? 0 : 2 * Math.PI * (sector - 3 * ring * (ring - 1) - 1) / (6 * ring);
        return (
            Math.Clamp(home.Lng + ring * SectorDegrees * Math.Cos(angle), -180, 180),
            Math.Clamp(home.Lat + ring * SectorDegrees * Math.Sin(angle), -89, 89)
        );
    }

    /// <summary>The sectors around a main base that a radar may show: the centre and five rings.</summary>
    const int FarthestSectors = 91;

    /// <summary>The radar sector around a main base whose centre lies nearest; one beyond every sector is seen by none.</summary>
    public static int SectorOf(Place home, double lng, double lat)
    {
        var (best, bestDistance) = (-1, double.MaxValue);
        for (var sector = 0; sector < FarthestSectors; sector++)
        {
            var (centreLng, centreLat) = Near(home, sector);
            var distance = Math.Pow(centreLng - lng, 2) + Math.Pow(centreLat - lat, 2);
            if (distance < bestDistance)
                (best, bestDistance) = (sector, distance);
        }
        return bestDistance <= 1.5 * 1.5 ? best : -1;
    }

    static BaseSummary OwnBase(Turn turn, Request request) =>
        turn.Estate.Bases(turn).FirstOrDefault(own => own.Id == request.Long("baseId"))
        ?? throw new Refusal("WRONG_BASE_ID");

    [Handles(Cmd.RadarGetDynamicContent)]
    static object DynamicContent(Turn turn, Request request)
    {
        var own = OwnBase(turn, request);
        if (own.Id != turn.MainBase.Id)
            return new { data = Array.Empty<object>() };
        var cloud = turn.State<CloudState>();
        var seen = InRadar(turn)
            .Select(item => (item.Sector, Record: Describe(turn, item)))
            .Concat(
                cloud
                    .Objects.Where(item => item.Type == Nebula && item.Sector >= 0)
                    .Select(item => (item.Sector, Record: (object)new { type = Nebula, id = item.Id }))
            );
        return new
        {
            data = seen.GroupBy(item => item.Sector)
                .Select(sector => new
                {
                    sectorId = Radars.SectorId(own.Id, sector.Key),
                    items = sector.Select(item => item.Record).ToList(),
                })
                .ToList(),
        };
    }

    static object Describe(Turn turn, Neighbour item)
    {
        var location = new { lng = item.Longitude, lat = item.Latitude };
        return item.Type switch
        {
            AlienAsteroid => new
            {
                type = item.Type,
                name = item.Owner,
                baseId = item.BaseId,
                location,
            },
            EmptyAsteroid => new
            {
                type = item.Type,
                id = item.StringId,
                location,
            },
            _ => (object)
                new
                {
                    type = item.Type,
                    username = item.Owner.ToUpperInvariant(),
                    @base = DescribeBase(turn, item),
                },
        };
    }

    static object DescribeBase(Turn turn, Neighbour item) =>
        new
        {
            id = item.BaseId,
            name = BaseName(turn, item),
            type = 1,
            location = new { lng = item.Longitude, lat = item.Latitude },
            starbase = DescribeStarbase(item),
            // A full base record carries its course in its movement storage, the map's lists beside it.
            movementStorage = item.Moving
                ? new { movement = Course(item), location = new { lng = item.Longitude, lat = item.Latitude } }
                : null,
            movement = item.Moving ? Course(item) : null,
        };

    static object? DescribeStarbase(Neighbour item) =>
        item.Cannons == 0
            ? null
            : new
            {
                id = item.BaseId * 100 + 1,
                buildingType = item.PremiumStarbase ? StarbasePremium : Starbase,
                level = 6,
                enabled = !item.StarbaseOff,
                cannons = Enumerable.Range(0, item.Cannons).Select(index => new Cannon(index)).ToList(),
                slots = Array.Empty<object>(),
                visible = !item.StarbaseOff,
            };

    /// <summary>What the player knows of the cloud's asteroids: those within his radars, and those known beyond them.</summary>
    public static IEnumerable<Neighbour> Seen(Turn turn)
    {
        var cloud = turn.State<CloudState>();
        var players = Neighbourhood.Players(turn);
        return Kept(turn, cloud.Neighbours).Concat(Kept(turn, cloud.Known)).Concat(players);
    }

    /// <summary>What the main base's radar shows: what was found around it, and the real players of its sectors.</summary>
    public static IEnumerable<Neighbour> InRadar(Turn turn) =>
        Kept(turn, turn.State<CloudState>().Neighbours)
            .Concat(Neighbourhood.Players(turn).Where(item => item.Sector >= 0));

    /// <summary>
    /// The records that the player's own state keeps, but those of real players, whom the neighbourhood shows where
    /// they stand now: older saves kept a record of each.
    /// </summary>
    static IEnumerable<Neighbour> Kept(Turn turn, List<Neighbour> records) =>
        records.Where(item => !Neighbourhood.IsPlacedPlayer(turn, item));

    /// <summary>
    /// The starbase of a neighbour's base as the radar sees it, for the records of a player whose spies have got as
    /// far as its buildings; nothing for a base that no radar sees.
    /// </summary>
    public static void AddStarbase(Turn turn, int baseId, JsonObject record)
    {
        if (
            Seen(turn).FirstOrDefault(item => item.Type == UserAsteroid && item.BaseId == baseId) is { } neighbour
            && DescribeStarbase(neighbour) is { } starbase
        )
            record["starbase"] = Json.From(starbase);
    }

    static object Course(Neighbour item) =>
        new
        {
            type = "NORMAL",
            speed = item.Speed,
            bearing = item.Bearing,
        };

    static string BaseName(Turn turn, Neighbour item) =>
        Neighbourhood.HomeOf(turn, item.Owner) is { } home && home.BaseId == item.BaseId ? home.BaseName
        : turn.Transaction.TurnOf(item.Owner) is { } owner
            ? (Estate.Of(owner).Find(asteroid => asteroid.Id == item.BaseId) ?? Estate.Of(owner)[0]).Name
        : item.Owner;

    /// <summary>
    /// How another player's asteroids that the player knows stand now, for the radar of one of his own bases: each with
    /// its starbase, and without one where the asteroid is gone. The request names the player, not the asteroid.
    /// </summary>
    [Handles(Cmd.RadarGetActualBasesState)]
    static object ActualBases(Turn turn, Request request)
    {
        OwnBase(turn, request);
        string name = request.Text("playerName");
        var owner = turn.Transaction.TurnOf(name);
        return new
        {
            data = Seen(turn)
                .Where(item => item.Type == UserAsteroid && item.Owner.Equals(name, StringComparison.OrdinalIgnoreCase))
                .Select(item =>
                    owner is not null && Estate.Of(owner).Exists(asteroid => asteroid.Id == item.BaseId)
                        ? (object)new { id = item.BaseId, starbase = DescribeStarbase(item) }
                        : new { id = item.BaseId }
                )
                .ToList(),
        };
    }

    /// <summary>Looks into one sector of an own radar, and keeps it looked into.</summary>
    [Handles(Cmd.RadarInspectSector)]
    static object Inspect(Turn turn, Request request)
    {
        var own = OwnBase(turn, request);
        long index = request.Long("sectorId") - Radars.SectorId(own.Id, 0);
        int count = own.StarbaseId is null ? 0 : Radars.SectorCount(turn, own.Id);
        Refusal.Unless(index >= 0 && index < count, "RADAR_SECTOR_NOT_FOUND");
        var sectors = Radars.Of(turn, own.Id);
        var sector = sectors.GetValueOrDefault((int)index) ?? new RadarSector();
        sector.Inspected = true;
        sectors[(int)index] = sector;
        return sector.Items.FirstOrDefault() is { } found ? new { data = Radars.DescribeItem(found) } : new { };
    }
}
