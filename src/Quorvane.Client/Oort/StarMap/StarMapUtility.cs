using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Oort;

/// <summary>
/// The star map's toolbox: the kinds of object that stand for base types, starbases and radar items, the broken cannons
/// of a starbase, the set-up of the objects of nebulae and trade stations, the cannons of a starbase model, and where
/// a mission in flight is drawn.
/// </summary>
public static class StarMapUtility
{
    const int MaxCannons = 6;

    /// <summary>Cannons of a starbase kind; -1 for every kind that is no starbase.</summary>
    public static int GetWeaponsCountByStarbase(StarMapEntity kind) =>
        kind switch
        {
            >= StarMapEntity.STARBASE_1 and <= StarMapEntity.STARBASE_6 => kind - StarMapEntity.STARBASE_1 + 1,
            >= StarMapEntity.STARBASE_1_ALIEN and <= StarMapEntity.STARBASE_6_ALIEN => kind
                - StarMapEntity.STARBASE_1_ALIEN
                + 1,
            _ => -1,
        };

    public static bool IsStarbaseAlien(StarMapEntity kind) =>
        kind is >= StarMapEntity.STARBASE_1_ALIEN and <= StarMapEntity.STARBASE_6_ALIEN;

    public static StarMapEntity StarMapEntityByStarbase(int cannonCount, bool isAlien) =>
        cannonCount is < 1 or > MaxCannons ? StarMapEntity.UNKNOWN
        : isAlien ? StarMapEntity.STARBASE_1_ALIEN + (cannonCount - 1)
        : StarMapEntity.STARBASE_1 + (cannonCount - 1);

    public static StarMapEntity starMapEntityByStarbase(StarBaseInfo? starbase, bool isAlien) =>
        starbase is null ? StarMapEntity.UNKNOWN : StarMapEntityByStarbase(starbase.cannonCount, isAlien);

    /// <summary>A base type that no zoomed template claims is reported, and stands as an undefined object.</summary>
    public static StarMapEntity starMapEntityByBaseType(BaseType type, IReadOnlyDictionary<BaseType, StarMapEntity> map)
    {
        if (map.TryGetValue(type, out var kind))
            return kind;
        DebugLog.Error("Exception: Not found starMap by type " + type);
        PopUpController.Instance.OrNull()?.showAlertWithMessageKey("EXCEPTION: Not found starMap by type" + type);
        return StarMapEntity.UNDEFINED_OBJECT;
    }

    public static StarMapEntity starMapEntityBySectorEntity(
        SectorEntity? item,
        IReadOnlyDictionary<BaseType, StarMapEntity> map
    ) =>
        item switch
        {
            null => StarMapEntity.UNKNOWN,
            SectorWithBaseEntity { type: not OortEntityType.TRADE_STATION } withBase => starMapEntityByBaseType(
                withBase.baseInfo.Type,
                map
            ),
            DynamicSectorEntity dynamic => dynamic.starMapType,
            _ => OortUtils.starMapEntityByEntity(item.type),
        };

    public static StarMapEntity starMapEntityByStarbaseSectorEntity(SectorEntity? item) =>
        StarbaseOf(item) is var (starbase, isAlien)
            ? starMapEntityByStarbase(starbase, isAlien)
            : StarMapEntity.UNKNOWN;

    /// <summary>The 0-based places of the broken cannons, in the record's order.</summary>
    public static HashSet<int> getStarbaseDamagedCannons(StarBaseInfo? starbase)
    {
        HashSet<int> damaged = [];
        if (starbase is null)
            return damaged;
        for (int i = 0; i < starbase.cannons.Count; i++)
            if (starbase.cannons[i].broken)
                damaged.Add(i);
        return damaged;
    }

    public static HashSet<int> getStarbaseDamagedCannonsBySectorEntity(SectorEntity? item) =>
        getStarbaseDamagedCannons(StarbaseOf(item)?.Starbase);

    /// <summary>The starbase record of a radar item's base, and whether an alien holds it.</summary>
    static (StarBaseInfo? Starbase, bool IsAlien)? StarbaseOf(SectorEntity? item) =>
        item switch
        {
            SectorWithBaseEntity { type: not OortEntityType.TRADE_STATION } withBase => (
                withBase.baseInfo.starBase,
                withBase.type == OortEntityType.ALIEN_ASTEROID
            ),
            AlienAsteroidInfo { type: not OortEntityType.TRADE_STATION } alien => (alien.baseInfo.starBase, true),
            _ => null,
        };

    public static void handleNebula(StarMapResource resource, NebulaInfo nebula, OortCloudConfig config)
    {
        nebula.radius = MathF.Max(nebula.widthInKm, nebula.heightInKm) / config.oortCloudRadius;
        if (resource.templateInstance is not { } instance)
            return;
        instance.SceneObject.GetOrAdd<NebulaBehaviour>().NebulaInfo = nebula;
        instance
            .SceneObject.Get<OortEntityView>()
            ?.Show(
                new OortNebulaModel(
                    nebula.id,
                    new OortLocationModel(nebula.location),
                    nebula.nebulaType,
                    nebula.StartTime
                ),
                Vector3.Zero
            );
    }

    public static DiplomacyBaseInfo? handleTradeStation(
        StarMapResource resource,
        TradeStationInfo station,
        OortCloudConfig config
    )
    {
        if (resource.templateInstance is not { } instance)
            return null;
        var behaviour = instance.SceneObject.GetOrAdd<TradeStationBehaviour>();
        behaviour.tradeStation = station;
        instance.LocalScale = Vector3.One;
        instance
            .SceneObject.Get<OortEntityView>()
            ?.Show(
                new OortTradeStationModel(
                    station.name,
                    new OortLocationModel(station.location),
                    station.radius,
                    station.id
                ),
                Vector3.Zero
            );
        return behaviour.baseInfo;
    }

    /// <summary>The start size of the particles of the object's own emitters; its children keep theirs.</summary>
    public static void setStartParticleSize(Transform? template, float size)
    {
        if (template == null)
            return;
        foreach (var emitter in template.SceneObject.GetAll<ParticleEmitter>())
            emitter.Size = size;
    }

    /// <summary>The largest share of the view that any particle of the object and its children may cover.</summary>
    public static void setMaxParticleSize(Transform template, float size)
    {
        foreach (var emitter in template.SceneObject.GetAllInChildren<ParticleEmitter>(true))
            emitter.MaxScreenSize = size;
    }

    /// <summary>Every particle of the object and its children faces the camera square, however fast it flies.</summary>
    public static void setBillboards(Transform template)
    {
        foreach (var emitter in template.SceneObject.GetAll<ParticleEmitter>())
            emitter.Billboard = true;
        foreach (var emitter in template.SceneObject.GetAllInChildren<ParticleEmitter>(true))
            emitter.Billboard = true;
    }

    /// <summary>
    /// Puts a cannon on every weapon slot of each level of detail of a starbase model: the wreck of one for a broken
    /// cannon, else the full-size cannon of its place. A slot that already holds something keeps it.
    /// </summary>
    public static Transform handleStarBaseWeapons(Transform starbase, StarMapEntity kind, HashSet<int> damaged)
    {
        int count = GetWeaponsCountByStarbase(kind);
        bool alien = IsStarbaseAlien(kind);
        int lod = 0;
        foreach (var level in starbase.Children.ToList())
        {
            if (level.ChildCount == 0)
            {
                lod++;
                continue;
            }
            for (int i = 0; i < count; i++)
            {
                var slot = level.Find(string.Format(CultureInfo.InvariantCulture, "WeaponSlot_{0:00}", i));
                if (slot is null)
                {
                    DebugLog.Error(
                        string.Format(
                            CultureInfo.InvariantCulture,
                            "Weapons parent for starbase not found, {0}-th lod, {1}-th weapon",
                            lod,
                            i
                        )
                    );
                    continue;
                }
                if (slot.ChildCount > 0)
                    continue;
                // The map only places the cannon's object; what the battle's view of it does is the battle's.
                var weapon = damaged.Contains(i)
                    ? Registered<IBaseTemplates>.Current.BrokenStarbaseCannon()
                    : Registered<IBaseTemplates>.Current.StarbaseCannon(i, false, alien);
                if (weapon is null)
                    continue;
                weapon.Transform.SetParent(slot, keepWorldPose: false);
                weapon.Transform.ResetLocalPose();
                weapon.SetLayerRecursively(WidgetUtils.WIDGET_3D_LAYER);
            }
            lod++;
        }
        return starbase;
    }

    /// <summary>
    /// The stretch of a mission's line still ahead of its last report, and how far the mission has come along it since,
    /// scaled by <paramref name="k"/>. A returning mission runs from the end back to the start.
    /// </summary>
    public static StarMapMissionMovement getMissionProgressMovement(
        MissionInfo mission,
        StarMapResource resource,
        Vector3 start,
        Vector3 end,
        float k
    )
    {
        long arrival = mission.arrivalDate;
        long previous = mission.previousUpdateDate;
        long travel = mission.travellingTime;
        long now = AppUtils.serverTick;
        bool returning = mission.isReturning || mission.canceled;
        var (from, to) = returning ? (end, start) : (start, end);
        float progress = 0;
        if (travel != 0)
            from = Vector3.Lerp(to, from, (float)(arrival - previous) / travel);
        if (arrival != previous)
            progress = Math.Clamp((float)(now - previous) / (arrival - previous), 0.01f, 0.99f) * k;
        return new StarMapMissionMovement(from, to, progress, returning);
    }

    /// <summary>
    /// Stretches a mission's line from where it set out to where it is, and puts its marker at its head; both show only
    /// while missions are shown.
    /// </summary>
    public static void updateMissionLocation(
        StarMapResource resource,
        MissionInfo mission,
        bool isShowedMissions,
        IReadOnlyDictionary<string, StarMapResource> starMapResourcesMap
    )
    {
        if (DestinationOf(mission, resource) is not ({ } target, var username))
            return;
        var start = getLocationByBase(
            mission.source ?? NoBase,
            mission.userName,
            PlayerType.USER,
            resource.radius,
            starMapResourcesMap
        );
        var end = getLocationByBase(target, username, PlayerType.USER, resource.radius, starMapResourcesMap);
        var movement = getMissionProgressMovement(mission, resource, start, end, 0.5f);
        resource.location = Vector3.Lerp(movement.startPosition, movement.endPosition, movement.k);
        resource
            .zoomedTemplateInstance
            ?.LocalPosition = Vector3.Lerp(
                movement.startPosition,
                movement.endPosition,
                Math.Clamp(2 * movement.k, 0, 1)
            );
        if (resource.templateInstance is { } line)
        {
            line.LocalScale = line.LocalScale with { Z = Vector3.Distance(movement.startPosition, resource.location) };
            if (line.Parent is { } parent)
                line.LookAt(parent.PointToWorld(movement.endPosition));
            line.SceneObject.SetActive(isShowedMissions);
        }
        resource.zoomedTemplateInstance?.SceneObject.SetActive(isShowedMissions);
    }

    /// <summary>
    /// Lays an exploration's line on the flat radar, from the base at its centre to the explored sector, while the radar
    /// of the base it left from is shown.
    /// </summary>
    public static void updateExplorationMissionLocation(
        StarMapResource resource,
        ExplorationMissionInfo mission,
        bool isShowedMissions,
        DiplomacyBaseInfo? currentBase,
        RadarInfo? currentRadar
    )
    {
        bool visible =
            isShowedMissions
            && currentBase is { relationship.relationship: DiplomacyRelationship.OWN }
            && currentBase.id == mission.SourceId;
        if (
            currentRadar?.getSectorByIndex(mission.destination?.index ?? -1) is not { } sector
            || resource.templateInstance is not { } line
        )
        {
            resource.templateInstance?.SceneObject.SetActive(false);
            resource.zoomedTemplateInstance?.SceneObject.SetActive(false);
            return;
        }
        var size = OortConstants.kHexSize;
        var hex = new Vector3(size.X * sector.x + (sector.y % 2 != 0 ? size.X / 2 : 0), size.Y * sector.y, 0);
        var movement = getMissionProgressMovement(mission, resource, Vector3.Zero, hex, 0.5f);
        resource.location = Vector3.Lerp(movement.startPosition, movement.endPosition, movement.k);
        resource
            .zoomedTemplateInstance
            ?.LocalPosition = Vector3.Lerp(
                movement.startPosition,
                movement.endPosition,
                Math.Clamp(2 * movement.k, 0, 1)
            );
        var travelled = resource.location - movement.startPosition;
        float length = new Vector2(travelled.X, travelled.Y).Length();
        float angle = movement.isReturning
            ? VectorUtils.angle(hex, Vector3.Zero)
            : VectorUtils.angle(Vector3.Zero, hex);
        line.LocalEuler = line.LocalEuler with { Z = angle };
        line.LocalScale = line.LocalScale with { X = 2 * length };
        line.SceneObject.SetActive(visible);
        resource.zoomedTemplateInstance?.SceneObject.SetActive(visible);
    }

    static readonly BaseInfo NoBase = new("", -1);
    static readonly SessionLocal<Dictionary<(long, string), string>> BaseKeys = new(() => []);

    /// <summary>
    /// The base a mission flies to and whose it is, as <see cref="getDestinationByMission"/> gives them, without a record
    /// made for a mission that names its base, as most do: the courses are moved every frame.
    /// </summary>
    static (BaseInfo? Base, string Username) DestinationOf(MissionInfo mission, StarMapResource resource) =>
        mission is MissionWithBaseDestination { destination: { } target } transport ? (target, transport.userName)
        : getDestinationByMission(mission, resource) is { } destination
            ? (destination.destinationBase, destination.username)
        : (null, "");

    /// <summary>
    /// Where a mission is going: its destination base, or a base record made for the place it flies to; none when it
    /// names neither.
    /// </summary>
    public static MissionDestinationBaseInfo? getDestinationByMission(MissionInfo mission, StarMapResource resource)
    {
        if (MissionUtils.getDestinationByMission(mission) is { } destination)
            return destination;
        var location =
            mission is PirateMissionInfo ? resource.locationInfo : MissionUtils.getLocationByMission(mission);
        return location is null
            ? null
            : new MissionDestinationBaseInfo(mission.userName, new BaseInfo(-1, -1, "", BaseType.NONE, location));
    }

    /// <summary>Where a base's object stands on the map, or, without one, the point of its place at the radius.</summary>
    public static Vector3 getLocationByBase(
        BaseInfo baseInfo,
        string userName,
        PlayerType playerType,
        float radius,
        IReadOnlyDictionary<string, StarMapResource> starMapResourcesMap
    ) =>
        starMapResourcesMap.TryGetValue(KeyOf(baseInfo.id, userName), out var known)
            ? known.location
            : GeometryUtils.getSphereLocation(baseInfo.longitude, baseInfo.latitude, radius);

    /// <summary>The map's key of a base, made once: the courses of missions look their ends up every frame.</summary>
    static string KeyOf(long baseId, string userName)
    {
        var owner = userName.Length == 0 ? PlayerModel.CurrPlayerName : userName;
        if (!BaseKeys.Value.TryGetValue((baseId, owner), out var key))
            BaseKeys.Value[(baseId, owner)] = key = OortUtils.keyByBase(baseId, owner);
        return key;
    }
}
