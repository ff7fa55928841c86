using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>A base as it is seen through a relation with its owner.</summary>
public class DiplomacyBaseInfo : ExtendedBaseInfo
{
    /// <summary>The spies that parties keep on this base, as the map reports them.</summary>
    public List<EspionageBaseActivityInfo> espionageActivitiesFromThisBase = [];
    DiplomacyRelationInfo? _relationship;

    public DiplomacyBaseInfo(long id)
        : base(id) { }

    public DiplomacyBaseInfo(CommandData data)
        : this(-1)
    {
        ApplyCommandData(data);
        if (starBase == null)
            ApplyStarBase(data.GetCommandDataOrNull("starbase"));
    }

    public DiplomacyBaseInfo(
        long id,
        string? stringId,
        DiplomacyRelationInfo? relation,
        IReadonlyOortLocationModel location,
        BaseType type
    )
        : this(id)
    {
        relationship = relation;
        SetLocation(location);
        Type = type;
        StringId = stringId;
    }

    public DiplomacyBaseInfo(CommandData data, string ownerName)
        : this(data)
    {
        var relation = relationship = DiplomacyService.instance.getRelation(ownerName, PlayerType.ANY);
        if (!relation.isExistBase(id))
            relation.ApplyBase(this);
    }

    /// <summary>The enemy spies here as last asked for; -1 until asked.</summary>
    public int EnemySpies { get; set; } = -1;
    public string? EnemySpiesOwner { get; set; }

    /// <summary>The map's id of an asteroid that has no number.</summary>
    public string? StringId { get; set; }

    public virtual DiplomacyRelationInfo? relationship
    {
        get => _relationship;
        set
        {
            _relationship = value;
            SetOwner(value == null ? -1 : PlayerModel.GetPlayerAddIfNotExists(value.getUserName)?.Id ?? -1);
        }
    }

    /// <summary>The owner's generals in this base's hangar.</summary>
    public virtual List<LordInfo> lords { get; set; } = [];

    public override string name
    {
        get =>
            Type == BaseType.EMPTY
                ? QuorvaneLocalization.getValue("OORTOBJECTS_EMPTY_ASTEROID_TITLE")
                : DiplomacyService.getBaseName(base.name, relationship?.playerType ?? PlayerType.USER);
        set => base.name = value;
    }

    public override bool IsOwn => relationship?.relationship == DiplomacyRelationship.OWN;
    public override int spies => IsOwn ? base.spies : entityContainer.GetQuantityInEntityType(EntityType.Spy);

    public virtual ObtainedAccessLevel AccessLevel =>
        relationship?.relationship switch
        {
            DiplomacyRelationship.UNION => ObtainedAccessLevel.SECONDARY_ASTEROIDS,
            DiplomacyRelationship.OWN => ObtainedAccessLevel.FULL_CONTROLL,
            _ => ObtainedAccessLevel.NONE,
        };

    public virtual bool BanToAccessHangar => false;
    public virtual int CannonsCount => starBase?.statistics?.repairedCannonsCount ?? 0;

    /// <summary>Whether the base's place is hidden because the player is still in the home nebula.</summary>
    public bool isOwnNube =>
        relationship?.relationship is DiplomacyRelationship.OWN or DiplomacyRelationship.NEUTRAL
        && Registered<IStudiedSciences>.Current.IsOwnNube;

    public float notNubeLongitude => isOwnNube ? 0 : longitude;
    public float notNubeLatitude => isOwnNube ? 0 : latitude;

    public virtual List<LordInfo> GetCapsOnBase() => GetCaptainsFromDiplomacyRelations();

    public virtual void setSpies(int count) => entityContainer.SetQuantityInEntityType(EntityType.Spy, count);

    public List<LordInfo> GetCaptainsFromDiplomacyRelations() =>
        relationship is { } known
            ? DiplomacyService
                .instance.getRelation(known.userName, known.playerType)
                .lords.FindAll(lord => lord.position.BaseId == id)
            : [];

    public OortEntityType GetOortType() =>
        DiplomacyRelationInfo.GetAsteroidOotEntityTypeByRelation(
            relationship?.relationship ?? DiplomacyRelationship.NEUTRAL,
            relationship?.getUserName
        );

    public void ApplyHangar(List<LordInfo>? ownersLords) =>
        lords = ownersLords == null || BanToAccessHangar ? [] : LordUtils.getFilteredHangarBaseLords(ownersLords, id);

    public void ApplyStarBase(CommandData? data)
    {
        if (data == null)
            return;
        var starbase = new DiplomacyStarBaseInfo(data);
        if (starBase != null)
            buildings.Remove(starBase);
        UpdateStarbase(starbase);
        starbase.CalculateStatistics(id);
        buildings.Add(starbase);
    }

    public override string ToString() =>
        $"[DiplomacyBaseInfo: owner={relationship?.getUserName}, relationship={relationship?.relationship}, id={id}, StringId={StringId}]";

    /// <summary>Takes what a record of the map says and keeps the rest.</summary>
    internal void ApplyMapRecord(CommandData data)
    {
        if (data.GetCommandDataOrNull("location") is { } location)
            SetLocation(new BaseLocationInfo(location));
        if (data.ContainsKey("type"))
            Type = (BaseType)data.GetInt("type");
        if (data.ContainsKey("name"))
            name = data.GetString("name");
        ApplyStarBase(data.GetCommandDataOrNull("starbase"));
        if (data.GetCommandDataOrNull("movement") is { } movement)
            movementStorage = new MovementStorage(movement);
        if (data.ContainsKey("espionageActivityStorage"))
            espionageActivitiesFromThisBase = data.GetRecords("espionageActivityStorage")
                .ConvertAll(activity => new EspionageBaseActivityInfo(activity));
    }
}
