namespace Quorvane.Client.Oort;

/// <summary>
/// The star map's toolbox: the kinds of object that stand for base types, starbases and radar items, the broken cannons
/// of a starbase, and the set-up of the objects of nebulae and trade stations.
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
}
