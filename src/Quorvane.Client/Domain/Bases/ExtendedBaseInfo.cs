/*
 * Holds the client's picture of one base, filled from two sources: entity counts are copied from
 * the shown player's model if it has the base, while buildings and movement are read from server
 * data in ApplyCommandData. A starbase that is read sits both in the building list and in its own
 * property, and UpdateStarbase destroys the previous one before storing the next. Destroy releases
 * the starbase held at the end.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A player's base with its starbase, movement, resources and building summaries.</summary>
public class ExtendedBaseInfo : BaseInfo
{
    MovementStorage? _movementStorage;
    IReadonlyMovementModel? _movement;
    long _playerId;

    /// <summary>
    /// Goes through the property, not the field, so that the movement model is built too.
    /// </summary>
    public ExtendedBaseInfo(long baseId)
        : base("", baseId) => movementStorage = new MovementStorage(null);

    /// <summary>
    /// Passes no command data, so the building list starts empty; entity counts are still copied
    /// when the shown player has this base.
    /// </summary>
    public ExtendedBaseInfo(IReadonlyBaseModel baseModel)
        : this(
            baseModel.Id,
            baseModel.PlayerId,
            baseModel.Index,
            baseModel.Name,
            baseModel.Type,
            new BaseLocationInfo(baseModel.Location),
            null
        ) { }

    public ExtendedBaseInfo(
        long baseId,
        long playerId,
        int index,
        string name,
        BaseType baseType,
        BaseLocationInfo? location,
        CommandData? data
    )
        : base(baseId, index, name, baseType, location)
    {
        // Must be set before the data is applied, because ReadStarbase hands PlayerId to the
        // starbase it creates.
        _playerId = playerId;
        // A one-time copy: counts that change in the model later are not carried over by this
        // class.
        if (ShownSelection.Player?.GetBaseModel(baseId) is { } baseModel)
        {
            foreach (var type in baseModel.CountableEntitiesOnBase())
                entityContainer.SetQuantityInEntityType(type, baseModel.EntitiesCountOnBase(type));
        }
        ApplyCommandData(data);
    }

    public EntityContainer entityContainer { get; set; } = new();
    public List<BaseBuildingInfo> buildings { get; } = [];
    public virtual StarBaseInfo? starBase { get; set; }

    /// <summary>
    /// The movement model is replaced only in this setter, so assigning a storage keeps the pair in
    /// step, and assigning null clears both.
    /// </summary>
    public virtual MovementStorage? movementStorage
    {
        get => _movementStorage;
        set
        {
            _movementStorage = value;
            _movement = value?.ToModel();
        }
    }

    public virtual IReadonlyMovementModel? Movement => _movement;
    public virtual long PlayerId => _playerId;
    public PlayerModel? Owner => PlayerModel.GetPlayer(PlayerId);
    public string BaseName => name;

    /// <summary>
    /// Counts the current player's spies at this base, whoever owns it, and gives 0 while there is
    /// no current player.
    /// </summary>
    public virtual int spies => PlayerModel.CurrPlayer?.EntitiesCount(EntityType.Spy, id) ?? 0;

    /// <summary>The current player's spies who were sent out from this base.</summary>
    public int totalSpies => Registered<IRelations>.Current.getMyTotalSpiesFromBase(id);
    /// <summary>
    /// The second number adds those present to those sent out: with 3 here and 2 away this reads
    /// "3/5", and the next property "3/2".
    /// </summary>
    public string GetFormatedCurrentAndTotal => $"{spies}/{spies + totalSpies}";
    public string GetFormatedCurrentAndSpying => $"{spies}/{totalSpies}";

    /// <summary>
    /// Null data changes nothing, and an absent key leaves its earlier value in place, so a partial
    /// record is enough for an update.
    /// </summary>
    public override void ApplyCommandData(CommandData? data)
    {
        if (data == null)
            return;

        base.ApplyCommandData(data);
        if (data.ContainsKey("buildings"))
            ReadBuildings(data.GetRecords("buildings"));
        if (data.GetCommandDataOrNull("movementStorage") is { } storage)
            movementStorage = new MovementStorage(storage.GetCommandDataOrNull("movement"));
    }

    public void SetOwner(long playerId) => _playerId = playerId;

    public BaseBuildingInfo? getBuildingByType(EntityType type) => buildings.Find(building => building.type == type);

    /// <summary>
    /// Pass a new instance or null: handing back the current starbase would destroy it and then
    /// keep it.
    /// </summary>
    public void UpdateStarbase(StarBaseInfo? starBase)
    {
        this.starBase?.Destroy();
        this.starBase = starBase;
    }

    public void Destroy() => starBase?.Destroy();

    /// <summary>
    /// Rebuilds the whole list, so the records must cover all buildings. The starbase is cleared
    /// first; otherwise records without one would leave the old one behind.
    /// </summary>
    void ReadBuildings(List<CommandData> records)
    {
        buildings.Clear();
        UpdateStarbase(null);
        foreach (var record in records)
            buildings.Add(
                StarbaseModel.IsStarbase((EntityType)record.GetInt("buildingType"))
                    ? ReadStarbase(record)
                    : new BaseBuildingInfo(record)
            );
    }

    /// <summary>
    /// The new starbase is already set on the base when its statistics are calculated. Should a
    /// second starbase record follow, the earlier one is destroyed, though it stays in the list.
    /// </summary>
    StarBaseInfo ReadStarbase(CommandData record)
    {
        var starbase = new StarBaseInfo(record, id, PlayerId);
        UpdateStarbase(starbase);
        starbase.CalculateStatistics(id);
        return starbase;
    }
}
