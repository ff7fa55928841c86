/*
 * Turns server records into BaseModel2 objects through three routes: a full record, a short
 * diplomatic description and an alien base made of a single starbase. Buildings, construction
 * line, movement and location are read first and then handed to the constructor, which takes over
 * the first three. The full route also rebuilds the order of the construction line from processes
 * stored in the main building's record.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Makes base models from the server's records; the caller destroys what it gets.</summary>
public static class BaseModelDeserializer
{
    /// <summary>
    /// Serves as the expiry time of bases that do not expire.
    /// </summary>
    const long Never = long.MaxValue;

    /// <summary>
    /// The server time of the record also becomes the inspection time, so the base counts as
    /// inspected from then on.
    /// </summary>
    public static BaseModel2 Create(CommandData data, long playerId, long servt)
    {
        // The key "id" wins when a record has both.
        long id = data.GetInt(data.ContainsKey("id") ? "id" : "baseId");
        var index = data.GetInt("index", 0);
        var name = data.GetString("name");
        var type = (BaseType)data.GetInt("type");
        var (buildings, constructionLine) = ReadBuildings(data.GetRecords("buildings"), id, index, playerId, servt);
        GetMovementAndLocation(data, out var location, out var movement);
        // Without this record the spoiled amounts are passed as null, which Init turns into an
        // empty table, and the last spoil time is 0. With it, a category that has no key starts at
        // 0.
        var spoiling = data.GetCommandDataOrNull("spoilInfo");
        return new BaseModel2(
            id,
            playerId,
            index,
            name,
            type,
            data.GetLong("expireAt", Never),
            buildings,
            constructionLine,
            movement,
            location,
            ReadAccessLevel(data, ObtainedAccessLevel.FULL_CONTROLL),
            inspectionTime: servt,
            new EntityContainer(data.GetCommandDataOrNull("resources")),
            data.OptionalPriceAt("robbed"),
            descriptorOnly: false,
            spoiling is null
                ? null
                : BasesConfig
                    .Instance.GetSpoiledCategories()
                    .ToDictionary(
                        category => category,
                        category => spoiling.GetFloat(Entity.EntityCategoryToName(category), 0)
                    ),
            spoiling?.GetLong("lastUpdateTime") ?? 0
        );
    }

    /// <summary>A model that only names and places another player's base.</summary>
    public static BaseModel2 CreateFromDiplomacy(
        CommandData data,
        long playerId,
        ObtainedAccessLevel defaultAccessLevel,
        int baseInd
    )
    {
        var id = data.GetLong("id");
        var location = OortLocationModelDeserializer.Create(data.GetCommandData("location"));
        // Marked descriptorOnly, so a full model can later replace it through UpdateFrom but it
        // cannot overwrite one. NeverInspected keeps another player's base from counting as
        // inspected.
        return new BaseModel2(
            id,
            playerId,
            baseInd,
            data.GetString("name", "Unknown asteroid name")!,
            BaseType.MAIN_DEFAULT,
            Never,
            [],
            EmptyLine(id, playerId),
            MovementModelDeserializer.Create(null),
            location,
            ReadAccessLevel(data, defaultAccessLevel),
            BaseModel2.NeverInspected,
            new EntityContainer(),
            resourcesToBeRobbed: null,
            descriptorOnly: true,
            preSpoiledAmounts: null,
            lastSpoilTime: 0
        );
    }

    public static BaseModel2 CreateFromAlien(
        CommandData resourcesToBeRobbed,
        CommandData starbaseData,
        string name,
        ObtainedAccessLevel accessLevel,
        long playerId,
        long baseId,
        long inspectionTime,
        IReadonlyOortLocationModel location
    )
    {
        // Made first because its id is needed as the key of the building table.
        var starbase = StarbaseModelDeserialier.CreateAlien(starbaseData, playerId, baseId);
        return new BaseModel2(
            baseId,
            playerId,
            index: -1,
            name,
            BaseType.ALIEN,
            Never,
            new() { [starbase.Id] = starbase },
            EmptyLine(baseId, playerId),
            MovementModelDeserializer.Create(null),
            location,
            accessLevel,
            inspectionTime,
            new EntityContainer(),
            new EntityContainer(resourcesToBeRobbed, canContainIdentifyables: true),
            descriptorOnly: false,
            preSpoiledAmounts: null,
            lastSpoilTime: 0
        );
    }

    public static void GetMovementAndLocation(
        CommandData data,
        out OortLocationModel location,
        out MovementModel movement
    )
    {
        var storage = data.GetCommandDataOrNull("movementStorage");
        // The location inside movementStorage takes precedence over the one at the top of the
        // record.
        var place = storage?.GetCommandData("location") ?? data.GetCommandDataOrNull("location");
        // With neither location the base lands at 0/0, which BaseInfo treats as having no place on
        // the map.
        location = place is null ? new OortLocationModel(0, 0) : OortLocationModelDeserializer.Create(place);
        movement = MovementModelDeserializer.Create(storage?.GetCommandDataOrNull("movement"));
    }

    public static void UpdateMovementAndLocation(BaseModel2 baseModel, CommandData baseData)
    {
        GetMovementAndLocation(baseData, out var location, out var movement);
        ((OortLocationModel)baseModel.Location).UpdateFrom(location);
        // The location is written before this call, so the notice sent here covers both changes.
        // The movement is only copied from, so the temporary one is destroyed afterwards.
        baseModel.UpdateMovement(movement);
        movement.Destroy();
    }

    public static void DeserializeResources(
        CommandData resourcesData,
        bool deserializeIdentifyables,
        long baseId,
        long playerId
    ) =>
        new EntityContainer(resourcesData, deserializeIdentifyables).SetToPlayer(
            baseId,
            playerId,
            deserializeIdentifyables
        );

    /// <summary>A base is only ever replaced as a whole, so a partial record of one is a fault of the server's.</summary>
    public static void UpdateBaseFromCommandData(long id, CommandData data) =>
        DebugLog.Error("BaseModelDeserializer.UpdateBaseFromCommandData");

    /// <summary>Puts an id at a place, leaving gaps before it where needed; one without a place goes to the end.</summary>
    public static void AddOnPos(List<long> list, int ind, long val)
    {
        // Pads only up to the wanted place. Placing 9 at 2 in an empty list gives Gap, Gap, 9;
        // placing 7 at 0 afterwards fills the first gap and gives 7, Gap, 9.
        while (list.Count < ind)
            list.Add(ConstructionLine.Gap);
        // A place already taken is overwritten. A negative place skips both the padding and this
        // branch, so the id is appended.
        if (ind >= 0 && ind < list.Count)
            list[ind] = val;
        else
            list.Add(val);
    }

    /// <summary>
    /// A record without the key gets the caller's fallback: full control for a full record, the
    /// given default for a diplomatic one.
    /// </summary>
    static ObtainedAccessLevel ReadAccessLevel(CommandData data, ObtainedAccessLevel otherwise) =>
        (ObtainedAccessLevel)data.GetInt("accessLevelId", (int)otherwise);

    /// <summary>
    /// The -1 stands where ReadBuildings passes the main building's id, as these bases have no main
    /// building.
    /// </summary>
    static ConstructionLine EmptyLine(long baseId, long playerId) => new([], [], baseId, -1, playerId);

    /// <summary>
    /// Reads the buildings and sorts the ids of those with a conveyor into line, queue or unplaced,
    /// by what the conveyor lookup reports.
    /// </summary>
    static (OrderedDictionary<long, BuildingModel>, ConstructionLine) ReadBuildings(
        List<CommandData> records,
        long baseId,
        int index,
        long playerId,
        long servt
    )
    {
        // Without a main building the strict reads fail and name what is missing.
        var main =
            records.Find(record => record.GetInt("buildingType") == (int)EntityType.MainBuilding) ?? new CommandData();
        // The conveyors of all buildings sit in the main building's record, so it has to be found
        // before the loop starts.
        var processes = main.GetCommandData("conveyer");
        var buildings = new OrderedDictionary<long, BuildingModel>();
        List<long> line = [],
            queue = [],
            unplaced = [];
        foreach (var record in records)
        {
            var (id, type) = (record.GetLong("id"), (EntityType)record.GetInt("buildingType"));
            // A type without configuration is skipped whole, so it gets neither a model nor a
            // place in the line.
            if (BuildingConfig.GetBuildingConfig(type) is null)
            {
                DebugLog.Info("Building cant be parsed");
                continue;
            }

            var conveyor = ConveyorModelDeserializer.GetBuildingConveyorFromMainBuildingConveyors(
                processes,
                id,
                baseId,
                index,
                playerId,
                type,
                record.GetInt("level"),
                out var inQueue,
                out var place
            );
            // Unplaced ids are kept apart because places are list indexes. If id 8 were appended
            // to an empty line, id 9 with place 0 would overwrite it.
            if (conveyor != null)
                AddOnPos(
                    inQueue ? queue
                        : place < 0 ? unplaced
                        : line,
                    place,
                    id
                );
            buildings[id] = BuildingModelDeserializer.Create(baseId, index, playerId, record, conveyor, servt)!;
        }
        // Unplaced ids go in front, which shifts the others: with one unplaced id, the building at
        // place 0 ends up at index 1.
        return (buildings, new ConstructionLine([.. unplaced, .. line], queue, baseId, main.GetInt("id"), playerId));
    }
}
