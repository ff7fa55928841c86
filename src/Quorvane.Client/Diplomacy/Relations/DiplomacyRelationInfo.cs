/*
 * Holds the party's name, type and expiry, and an ordered map of its known bases by id. Bases come
 * in through the record constructor, ApplyBase or the two ApplyBases, which keep the object
 * already known for an id and can drop the bases not mentioned. Subclasses choose the class of a
 * base through getBaseByCommandData and CreateBase. Adopt ties a base to this relation and gives
 * it the lords, so code that adds a base after construction must call it.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>The player's relation with one other party, and the bases of that party that are known through it.</summary>
public class DiplomacyRelationInfo : DomainObject
{
    public int availableAttackLimit;
    /// <summary>
    /// Added up by CountAttacks while subclasses read attacked bases from records.
    /// </summary>
    public int currentAttackCount;

    /// <summary>The party's name in upper case, which is the relation's key.</summary>
    public string userName = "";

    /// <summary>Zero for a relation without an end.</summary>
    public long expireAt;
    public PlayerType playerType;
    public DiplomacyRelationship relationship = DiplomacyRelationship.NEUTRAL;
    /// <summary>
    /// Adopt passes this list to the bases, so after a change of lords updateLords has to pass it
    /// again.
    /// </summary>
    public List<LordInfo> lords = [];
    /// <summary>
    /// Keeps the order of insertion, which is the order in which diplomacyBases lists them.
    /// </summary>
    readonly OrderedDictionary<long, DiplomacyBaseInfo> _basesMap = [];

    /// <summary>
    /// Sets the name alone: userName stays empty and the relationship neutral until the caller
    /// fills them.
    /// </summary>
    public DiplomacyRelationInfo(string name) => this.name = name;

    public DiplomacyRelationInfo(string name, PlayerType playerType, DiplomacyRelationship relationship)
        : this(name)
    {
        userName = name.ToUpperInvariant();
        this.playerType = playerType;
        this.relationship = relationship;
    }

    public DiplomacyRelationInfo(CommandData data, ObtainedAccessLevel defaultAccessLevel)
        : this(data.GetString("playerName").ToUpperInvariant())
    {
        userName = name;
        // The player comes before the bases, because each base needs his id as its owner.
        long playerId = PlayerModelDeserializer.CreateOrUpdatePlayerFromDiplomacyRelations(data, defaultAccessLevel);
        playerType = (PlayerType)data.GetInt("playerType");
        foreach (var record in data.GetRecords("bases"))
        {
            // A virtual call inside the constructor: an override runs before the body of its own
            // constructor and sees just what has been set so far.
            var known = getBaseByCommandData(record);
            known.SetOwner(playerId);
            known.relationship = this;
            // The bases of any party but a user count as alien, whatever type their record gave.
            if (playerType != PlayerType.USER)
                known.Type = BaseType.ALIEN;
            // Add throws on an id already present, so a record must not list the same base twice.
            _basesMap.Add(known.id, known);
        }
        expireAt = data.GetLong("expireAt", 0);
    }

    /// <summary>The party's name as it was received.</summary>
    public string name
    {
        get;
        set
        {
            AppUtils.Assert(!value.Contains(' '), "name cant contain spaces");
            field = value;
        }
    }

    public string getUserName => string.IsNullOrEmpty(name) ? userName : name;
    public int basesCount => _basesMap.Count;
    /// <summary>
    /// A view of the map itself, so bases must not be added or removed while it is being walked;
    /// the bases property below builds a new list.
    /// </summary>
    public IReadOnlyList<DiplomacyBaseInfo> diplomacyBases => _basesMap.Values;
    public List<BaseInfo> bases => [.. _basesMap.Values];
    public string getFormatedCurrentAttackAndLimit => $"{currentAttackCount}/{availableAttackLimit}";
    /// <summary>
    /// Counts lords standing on a base known here whose hangar isn't banned. A lord elsewhere finds
    /// no base and is left out.
    /// </summary>
    public int LordsOnBasesWithAccess =>
        lords.Count(lord => baseById(lord.position.BaseId) is { BanToAccessHangar: false });

    public virtual DiplomacyRelationshipType RelationshipType =>
        userName == PlayerModel.CurrPlayerName ? DiplomacyRelationshipType.Own : DiplomacyRelationshipType.None;

    public static OortEntityType GetAsteroidOotEntityTypeByRelation(
        DiplomacyRelationship relationship,
        string? ownerName
    )
    {
        // The owner's name matters for a neutral relation alone: without one the asteroid is
        // empty, with one it is neutral. A value outside these cases is logged and gives NOTHING.
        var type = relationship switch
        {
            DiplomacyRelationship.ENEMY => OortEntityType.ENEMY_ASTEROID,
            DiplomacyRelationship.UNION => OortEntityType.ALLY_ASTEROID,
            DiplomacyRelationship.NEUTRAL => string.IsNullOrEmpty(ownerName)
                ? OortEntityType.EMPTY_ASTEROID
                : OortEntityType.NEUTRAL_ASTEROID,
            DiplomacyRelationship.AI => OortEntityType.ALIEN_ASTEROID,
            DiplomacyRelationship.OWN => OortEntityType.USER_ASTEROID,
            _ => OortEntityType.NOTHING,
        };
        if (type == OortEntityType.NOTHING)
            DebugLog.Error("Cant find asteroid oort type for relation " + relationship);
        return type;
    }

    public bool isExistBase(long id) => _basesMap.ContainsKey(id);

    public DiplomacyBaseInfo? baseById(long id) => _basesMap.GetValueOrDefault(id);

    public void RemoveBase(long id) => _basesMap.Remove(id);

    /// <summary>Gives -1 for a relation without bases.</summary>
    public long GetAsteroidIdWithMaxAccessLevel() => diplomacyBases.MaxBy(known => known.AccessLevel)?.id ?? -1;

    /// <summary>
    /// Without bases the id is -1, the lookup finds nothing and the answer is NONE.
    /// </summary>
    public ObtainedAccessLevel GetMaxAccessLevel() =>
        baseById(GetAsteroidIdWithMaxAccessLevel())?.AccessLevel ?? ObtainedAccessLevel.NONE;

    public void ApplyBase(DiplomacyBaseInfo added)
    {
        // Removed first because Add would throw on a known id. The replacement therefore moves to
        // the end of the order.
        RemoveBase(added.id);
        Adopt(added);
        _basesMap.Add(added.id, added);
    }

    /// <summary>Makes the bases those of the given ones, sharing their stocks and movement.</summary>
    public void ApplyBases(IReadOnlyDictionary<long, ExtendedBaseInfo> extendedBases)
    {
        foreach (var source in extendedBases.Values)
        {
            // A known base is updated in place, so references to it stay good; a new one comes
            // from the subclass's CreateBase.
            var known = baseById(source.id) ?? (_basesMap[source.id] = CreateBase(source.id));
            known.name = source.name;
            known.index = source.index;
            known.Type = source.Type;
            known.SetLocation(source);
            if (known.starBase != source.starBase)
                known.UpdateStarbase(source.starBase);
            known.movementStorage = source.movementStorage;
            known.entityContainer = source.entityContainer;
            Adopt(known);
        }
        KeepOnly(extendedBases.Values.Select(source => source.id));
    }

    /// <summary>Merges base records of the map.</summary>
    public void ApplyBases(IEnumerable<CommandData> records, bool onlyAppend)
    {
        List<long> named = [];
        foreach (var record in records)
        {
            long id = record.GetLong("id");
            // A known base skips getBaseByCommandData, so CountAttacks, which the overrides call
            // there, runs once for each object created. Both kinds then take the record through
            // ApplyMapRecord.
            var known = baseById(id) ?? (_basesMap[id] = getBaseByCommandData(record));
            Adopt(known);
            known.ApplyMapRecord(record);
            named.Add(id);
        }
        // With bases 1 and 2 known and records for 2 and 3, appending leaves 1, 2 and 3; otherwise
        // 1 is dropped.
        if (!onlyAppend)
            KeepOnly(named);
    }

    public void updateLords()
    {
        foreach (var known in diplomacyBases)
            Adopt(known);
    }

    protected virtual DiplomacyBaseInfo getBaseByCommandData(CommandData data) => new(data);

    protected virtual DiplomacyBaseInfo CreateBase(long id) => new(id);

    /// <summary>An alien is never an enemy or an ally of its own will.</summary>
    protected DiplomacyRelationship UnlessAlien(DiplomacyRelationship ofUser) =>
        playerType == PlayerType.USER ? ofUser : DiplomacyRelationship.AI;

    /// <summary>
    /// Hands back the object it was given, so an override can create and count a base in one
    /// expression.
    /// </summary>
    protected T CountAttacks<T>(T attacked)
        where T : AgressionBaseInfo
    {
        currentAttackCount += attacked.attacks;
        return attacked;
    }

    void Adopt(DiplomacyBaseInfo known)
    {
        known.relationship = this;
        known.ApplyHangar(lords);
    }

    void KeepOnly(IEnumerable<long> ids)
    {
        // The ids to drop are copied to a list first, as the map can't be changed while its keys
        // are being enumerated.
        foreach (long id in _basesMap.Keys.Except(ids).ToList())
            RemoveBase(id);
    }
}
