using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Missions;
using Quorvane.Client.Net;
using Quorvane.Client.Profile;

namespace Quorvane.Client.Oort;

/// <summary>The hexes around one of the player's bases with what its radar sees in them.</summary>
/// <remarks>A hex's position in the list is its index in the grid. An update time of 0 makes the polling ask again.</remarks>
public class RadarModel(
    long baseId,
    List<RadarModel.RadarHex> hexes,
    long lastUpdateSingleplayerTime,
    long lastUpdateMultiplayerContentTime
) : Observable
{
    /// <summary>How near to a hex's centre an object known from elsewhere must lie to be placed in the radar.</summary>
    public const float AddingToRadarDistanceTreshold = 0.3f;

    List<RadarHex> _hexes = hexes;

    // The asteroids as the record told them, for a map model that did not exist yet when the radar was read.
    List<CommandData> _asteroidItems = [];

    /// <summary>A hex of a radar as the rest of the game reads it.</summary>
    public interface Hex
    {
        long Id { get; }
        int Index { get; }
        IReadOnlyList<OortEntityModel> Items { get; }
        int ItemsCount { get; }
        bool Inspected { get; }
        bool IsInspecting { get; }
        bool IsExplored { get; }

        /// <summary>Until this server time a view still shows an inspected hex as not inspected.</summary>
        long DelayedInspectionEndTime { get; }
        OortEntityModel? FirstSelectableItem { get; }

        /// <summary>None when the radar's base is no longer the player's.</summary>
        OortLocationModel? CalcCenterCoo();
        OortEntityModel? GetItem(int ind);
        OortExploredEntity? GetExploredItem();
        int GetItemInd(OortEntityModel? model);
        bool Contains(OortEntityModel? model);
    }

    public long BaseId { get; private set; } = baseId;
    public long LastUpdateSingleplayerTime { get; private set; } = lastUpdateSingleplayerTime;
    public long LastUpdateMultiplayerContentTime { get; private set; } = lastUpdateMultiplayerContentTime;

    /// <summary>A new list, which may be walked while the radar changes.</summary>
    public List<Hex> Hexes => [.. _hexes];
    public int HexesCount => _hexes.Count;

    public static List<RadarModel> OfCurrentPlayer() =>
        [.. PlayerModel.CurrPlayer?.Bases.Select(home => home.Starbase?.RadarContents).OfType<RadarModel>() ?? []];

    public static RadarModel DeserializeRadar(long baseId, CommandData radarData, long serverTime)
    {
        var sectors = radarData.GetRecordsOrEmpty("sectors");
        return new(
            baseId,
            [.. sectors.Select(sector => RadarHex.DeserializeHex(sector, baseId)).OrderBy(hex => hex.Index)],
            serverTime,
            0
        )
        {
            _asteroidItems =
            [
                .. sectors
                    .SelectMany(sector => sector.GetRecordsOrEmpty("items"))
                    .Where(item => RadarSectorInfo.isAsteroid((OortEntityType)item.GetInt("type"))),
            ],
        };
    }

    /// <summary>Takes over another radar's hexes and times without telling the observers.</summary>
    public void UpdateFrom(RadarModel updatedModel)
    {
        BaseId = updatedModel.BaseId;
        _hexes = updatedModel._hexes;
        LastUpdateSingleplayerTime = updatedModel.LastUpdateSingleplayerTime;
        LastUpdateMultiplayerContentTime = updatedModel.LastUpdateMultiplayerContentTime;
        _asteroidItems = updatedModel._asteroidItems;
    }

    /// <summary>A radar that shares this one's hexes.</summary>
    public RadarModel Clone() =>
        new(BaseId, [.. _hexes], LastUpdateSingleplayerTime, LastUpdateMultiplayerContentTime)
        {
            _asteroidItems = _asteroidItems,
        };

    /// <summary>Gives the map model the base records of the asteroids that the radar was read with.</summary>
    public void RegisterAsteroidRecords()
    {
        foreach (var item in _asteroidItems)
            OortAsteroidModel.DeserializeAsteroid(item, (OortEntityType)item.GetInt("type"));
    }

    public Hex? GetHexByInd(int ind) => _hexes.ElementAtOrDefault(ind);

    public Hex? GetHexById(long hexId) => FindHex(hexId);

    /// <summary>None for a nebula, which may lie in several hexes.</summary>
    public Hex? GetHexContainingItem(OortEntityModel? model) =>
        model is OortNebulaModel ? null : _hexes.Find(hex => hex.Contains(model));

    public bool Contains(OortEntityModel? model) => _hexes.Exists(hex => hex.Contains(model));

    public bool ShouldBeAddedToRadarFromOtherSources(IReadonlyOortLocationModel? objectPos) =>
        ClosestHex(objectPos, AddingToRadarDistanceTreshold) is not null;

    public void OnSinglePlayerContentsUpdateSent() => LastUpdateSingleplayerTime = AppGlobalVariables.ServerTick;

    public void OnMultiPlayerContentsUpdateSent() => LastUpdateMultiplayerContentTime = AppGlobalVariables.ServerTick;

    public void ForceRadarUpdate() => LastUpdateSingleplayerTime = LastUpdateMultiplayerContentTime = 0;

    public void OnStarbaseSwitchCompleted() => ForceRadarUpdate();

    public void OnStarbaseRadarRadiusChanged() => ForceRadarUpdate();

    public void OnMissionBattleFinished() => ForceRadarUpdate();

    public void OnAsteroidJumped()
    {
        ForceRadarUpdate();
        NotifyObservers();
    }

    public void OnHexInspectionStarted(long hexId) => ChangeHex(hexId, hex => hex.IsInspecting = true);

    public void OnHexInspectionEnded(long hexId) =>
        ChangeHex(hexId, hex => (hex.Inspected, hex.IsInspecting) = (true, false));

    /// <summary>Adds what an inspection found, unless the hex holds it already (a sector may be asked twice).</summary>
    public void AddExplorationResult(OortEntityModel? foundEntity, long hexId)
    {
        if (foundEntity is not null && FindHex(hexId) is { } found && !found.Contains(foundEntity))
            ChangeHex(hexId, hex => hex.items.Add(foundEntity));
    }

    public void OnHexExploredByMission(ExplorationMissionInfo mission)
    {
        if (FindHex(mission.DestinationId) is { } hex)
        {
            (hex.IsInspecting, hex.IsExplored) = (false, true);
            if (hex.items.Find(item => item is OortExplorableModel) is { } unexplored)
                hex.items.Remove(unexplored);

            var found = mission.result?.type ?? OortEntityType.NOTHING;
            if (found is OortEntityType.EMPTY_ASTEROID or OortEntityType.ALIEN_ASTEROID)
                StarbaseController.FindOwnStarbase(BaseId)?.RadarContents?.ForceRadarUpdate();
            else if (found != OortEntityType.NOTHING)
                hex.items.Add(new OortExploredEntity(found, hex));
        }
        NotifyObservers();
    }

    /// <summary>Replaces the asteroids, nebulae and trade stations; an asteroid that is still there keeps its model and so its observers.</summary>
    public void UpdateRadarMultiplayerContents(CommandData data, long serverTime)
    {
        var (seen, nebulae) = ReadContents(data);
        seen.Add(new OortAsteroidModel(OortEntityType.USER_ASTEROID, PlayerModel.CurrPlayerName, BaseId, ""));
        seen.AddRange(
            DiplomacyService
                .instance.GetDiplomacyAsteroids()
                .Where(known => ShouldBeAddedToRadarFromOtherSources(known.Coo))
        );

        List<OortAsteroidModel> asteroids =
        [
            .. _hexes.SelectMany(hex => Enumerable.Reverse(hex.items)).OfType<OortAsteroidModel>(),
        ];
        foreach (var hex in _hexes)
            hex.items.RemoveAll(item => item.IsMultiplayerContent);
        ListUtils.UpdateList(asteroids, [.. seen.Distinct()]);

        foreach (var asteroid in asteroids)
            ClosestHex(asteroid.Coo, float.MaxValue)?.items.Add(asteroid);
        foreach (var sightings in nebulae.GroupBy(sighting => sighting.Id))
        {
            var nebula = NebulaById(sightings.Key);
            foreach (var (_, hex) in sightings)
                hex.items.Add(nebula);
        }
        foreach (var station in OortModel2.Instance?.TradeStations ?? [])
            ClosestHex(station.Coo, AddingToRadarDistanceTreshold)?.items.Add(station);

        OortController2.OnRadarUpdated();
        LastUpdateMultiplayerContentTime = serverTime;
        NotifyObservers();
    }

    public override string ToString() =>
        $"[RadarModel: baseId = {BaseId}, Hexes count={HexesCount}, Hexes=\n{string.Concat(_hexes.Select(hex => "\n\t" + hex))}]";

    static IReadonlyOortLocationModel? CenterOf(long baseId) => PlayerModel.CurrPlayer?.GetBaseModel(baseId)?.Location;

    // A nebula that the cloud's objects have not brought yet is filled in when they do.
    static OortNebulaModel NebulaById(string id)
    {
        if (OortModel2.Instance?.GetNebula(id) is { } known)
            return known;

        var nebula = new OortNebulaModel(id, new OortLocationModel(0, 0), "", -1);
        OortModel2.Instance?.AddOrUpdateNebula(nebula);
        return nebula;
    }

    // Other players' asteroids are drawn at the centre of their sector, not at their true place.
    static OortAsteroidModel Reveal(OortAsteroidModel asteroid, RadarHex? hex)
    {
        if (DiplomacyService.instance.GetBase(asteroid.OwnerName, asteroid.AsteroidId)?.relationship is { } relation)
            asteroid.ChangeType(
                DiplomacyRelationInfo.GetAsteroidOotEntityTypeByRelation(relation.relationship, asteroid.OwnerName)
            );
        if (hex?.CalcCenterCoo() is { } center)
            asteroid.BaseModel?.SetShownLocation(center);
        if (asteroid.OwnerName.Length > 0)
            PlayerShortInfoManager.Get(asteroid.OwnerName, null);
        return asteroid;
    }

    (List<OortAsteroidModel> Asteroids, List<(string Id, RadarHex Hex)> Nebulae) ReadContents(CommandData data)
    {
        List<OortAsteroidModel> asteroids = [];
        List<(string, RadarHex)> nebulae = [];
        foreach (var sector in data.GetRecords("data"))
        {
            var hex = FindHex(sector.GetLong("sectorId"));
            foreach (var item in sector.GetRecords("items"))
            {
                var type = (OortEntityType)item.GetInt("type");
                if (OortAsteroidModel.DeserializeAsteroid(item, type) is { } asteroid)
                    asteroids.Add(Reveal(asteroid, hex));
                else if (type == OortEntityType.NEBULA && hex is not null)
                    nebulae.Add((item.GetString("id"), hex));
            }
        }
        return (asteroids, nebulae);
    }

    RadarHex? FindHex(long hexId) => _hexes.Find(hex => hex.Id == hexId);

    RadarHex? ClosestHex(IReadonlyOortLocationModel? location, float maxDistance) =>
        _hexes.ElementAtOrDefault(GeometryUtils.GetClosestHexInd(CenterOf(BaseId), location, HexesCount, maxDistance));

    void ChangeHex(long hexId, Action<RadarHex> change)
    {
        if (FindHex(hexId) is not { } hex)
            return;

        change(hex);
        NotifyObservers();
    }

    /// <summary>One sector of a radar with the map entities in it.</summary>
    public class RadarHex(
        long radarBaseId,
        long id,
        int index,
        List<OortEntityModel> items,
        bool inspected,
        bool explored,
        long delayedInspectionEndTime
    ) : Hex
    {
        internal readonly List<OortEntityModel> items = items;

        public long Id { get; } = id;
        public int Index { get; } = index;
        public bool Inspected { get; internal set; } = inspected;
        public bool IsInspecting { get; internal set; }
        public bool IsExplored { get; internal set; } = explored;
        public long DelayedInspectionEndTime { get; } = delayedInspectionEndTime;
        public IReadOnlyList<OortEntityModel> Items => items;
        public int ItemsCount => items.Count;
        public OortEntityModel? FirstSelectableItem => items.Find(item => item.IsSelectableInRadar);

        /// <summary>A moment within the next five seconds, so that freshly read hexes light up one after another.</summary>
        public static long GetDelayedInspectionRandomEndTime() =>
            AppGlobalVariables.ServerTick + MathUtil.random(500, 4999);

        public static RadarHex DeserializeHex(CommandData data, long baseId)
        {
            var hex = new RadarHex(
                baseId,
                data.GetLong("id"),
                data.GetInt("index"),
                [],
                data.GetBool("i", false),
                data.GetBool("e", false),
                GetDelayedInspectionRandomEndTime()
            );
            hex.items.AddRange(
                data.GetRecordsOrEmpty("items")
                    .Select(item => OortEntityModel.Deserialize(item, hex))
                    .OfType<OortEntityModel>()
            );
            return hex;
        }

        public OortLocationModel? CalcCenterCoo() =>
            CenterOf(radarBaseId) is { } center ? GeometryUtils.GetRadarHexCenter(center, Index) : null;

        public OortEntityModel? GetItem(int ind) => items.ElementAtOrDefault(ind);

        public OortExploredEntity? GetExploredItem() => items.OfType<OortExploredEntity>().FirstOrDefault();

        public int GetItemInd(OortEntityModel? model) => model is null ? -1 : items.FindIndex(model.Equals);

        public bool Contains(OortEntityModel? model) => GetItemInd(model) >= 0;

        public RadarHex Clone() =>
            new(radarBaseId, Id, Index, [.. items], Inspected, IsExplored, DelayedInspectionEndTime)
            {
                IsInspecting = IsInspecting,
            };

        public override string ToString() =>
            $"[RadarHex: Ind={Index}, Id={Id}, Insp={Inspected}, Items={ItemsCount}:{string.Concat(items.Select(item => item + ",\n"))}]";
    }
}
