/*
 * Turns server records of conveyors into ConveyorModel objects. The public lookups differ in which
 * list they read and how they pick a record, and what they find goes through Create, which maps a
 * single record. A main building's processes are spread over two lists, the line and the queue,
 * and are searched by building id, while a factory's slots come from the line alone. No state is
 * kept between calls, and a lookup that finds nothing gives null or an empty list.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Reads conveyors from the "conveyer" record of a factory or of the main building; the caller owns what it gets.</summary>
public static class ConveyorModelDeserializer
{
    const string Line = "constructionLine";
    const string Queue = "constructionQueue";

    public static ConveyorModel Create(
        CommandData data,
        long baseId,
        int baseInd,
        long playerId,
        EntityType parentBuildingType,
        int parentBuildingLevel,
        long parentFactoryId,
        bool isInQueue
    )
    {
        // A record without a process type counts as NORMAL, and this also decides below whether
        // its count is read.
        var process = (ProcessType)data.GetInt("processType", (int)ProcessType.NORMAL);
        // For a parent that the config marks as a production building, the building id is the
        // caller's factory id; otherwise it is the record's own, or -1. The entity type comes from
        // "branchType" when that key is present. Only a NORMAL process keeps its count: a record
        // of another process with a count of 5 still gives 1.
        return new ConveyorModel(
            data.GetLong("id"),
            baseId,
            playerId,
            BuildingConfig.GetBuildingConfig(parentBuildingType) is { IsProductionBuilding: true }
                ? parentFactoryId
                : data.GetLong("buildingId", -1),
            (EntityType)data.GetInt(data.ContainsKey("branchType") ? "branchType" : "type"),
            process,
            process == ProcessType.NORMAL ? data.GetInt("count", 1) : 1,
            data.GetLong("lastUpdateTime", 0),
            data.GetBool("paused", false),
            data.GetBool("autoPaused", false),
            data.GetLong("completedPoints", 0),
            parentBuildingType,
            parentBuildingLevel,
            isInQueue
        );
    }

    /// <summary>The process of one building. Places in the line count from its second record, since the first mines minerals.</summary>
    public static ConveyorModel? GetBuildingConveyorFromMainBuildingConveyors(
        CommandData data,
        long buildingId,
        long baseId,
        int baseInd,
        long playerId,
        EntityType parentBuildingType,
        int parentBuildingLevel,
        out bool inQueue,
        out int ind
    )
    {
        // The line's first record, of no building (-1), stands for the mining; a building that claims no id must not take it.
        bool IsOfBuilding(CommandData record) => buildingId >= 0 && record.GetLong("buildingId", -1) == buildingId;

        // The queue is asked first and its answer picks the list searched next, so a building
        // found in both is reported as queued.
        inQueue = data.GetRecordsOrEmpty(Queue).Exists(IsOfBuilding);
        var records = data.GetRecordsOrEmpty(inQueue ? Queue : Line);
        var found = records.FindIndex(IsOfBuilding);
        // Leaves the mining record out of the line's numbering: a building at record 1 gets place
        // 0, at record 2 place 1. Queue places stay as found, and a missing building stays at -1
        // instead of sinking to -2.
        ind = inQueue || found < 0 ? found : found - 1;
        return found < 0
            ? null
            : Create(records[found], baseId, baseInd, playerId, parentBuildingType, parentBuildingLevel, -1, inQueue);
    }

    /// <summary>
    /// For callers that need only the model and not its place or list.
    /// </summary>
    public static ConveyorModel? GetBuildingConveyorFromMainBuildingConveyors(
        CommandData data,
        long buildingId,
        long baseId,
        int baseInd,
        long playerId,
        EntityType parentBuildingType,
        int parentBuildingLevel
    ) =>
        GetBuildingConveyorFromMainBuildingConveyors(
            data,
            buildingId,
            baseId,
            baseInd,
            playerId,
            parentBuildingType,
            parentBuildingLevel,
            out _,
            out _
        );

    /// <summary>
    /// Null data gives an empty list, so callers can loop without a check. The models keep the
    /// order of the records.
    /// </summary>
    public static List<ConveyorModel> GetFactoryConveyors(
        CommandData? conveyorsData,
        long buildingId,
        long baseId,
        int baseInd,
        long playerId,
        EntityType parentBuildingType,
        int parentBuildingLevel
    ) =>
        conveyorsData
            ?.GetRecordsOrEmpty(Line)
            .ConvertAll(record =>
                Create(record, baseId, baseInd, playerId, parentBuildingType, parentBuildingLevel, buildingId, false)
            )
        ?? [];

    /// <summary>
    /// Takes the first line record whose "type" key matches. Create may still give the model the
    /// record's "branchType", so the two can differ.
    /// </summary>
    public static ConveyorModel? GetFactoryConveyorOfType(
        EntityType type,
        CommandData? conveyorsData,
        long buildingId,
        long baseId,
        int baseInd,
        long playerId,
        EntityType parentBuildingType,
        int parentBuildingLevel
    ) =>
        conveyorsData?.GetRecordsOrEmpty(Line).Find(record => record.GetInt("type") == (int)type) is { } found
            ? Create(found, baseId, baseInd, playerId, parentBuildingType, parentBuildingLevel, buildingId, false)
            : null;
}
