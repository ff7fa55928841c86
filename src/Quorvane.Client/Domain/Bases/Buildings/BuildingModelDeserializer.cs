/*
 * Turns a building record from the server into a model. Create looks up the configuration of the
 * type, reads the values common to the kinds of building, and then tests for a switchable
 * building, a factory and a starbase in that order; what is left becomes a plain BuildingModel.
 * The conveyor of a running modification is read elsewhere and passed in.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Reads a building record into the kind of model that its configuration calls for.</summary>
public static class BuildingModelDeserializer
{
    /// <summary>
    /// The order of the keys becomes the order of the positions array, so a building of seven cells
    /// has "seventh" at index 0 and "first" at index 6.
    /// </summary>
    static readonly Dictionary<BuildingPositionType, string[]> HexKeys = new()
    {
        [BuildingPositionType.SevenHex] = ["seventh", "second", "third", "fourth", "fifth", "sixth", "first"],
        [BuildingPositionType.TripleHex] = ["first", "second", "third"],
        [BuildingPositionType.SingleHex] = ["first"],
    };

    /// <summary>None for a type that is not configured.</summary>
    public static BuildingModel? Create(
        long baseId,
        int baseInd,
        long playerId,
        CommandData buildingData,
        ConveyorModel? buildingModificationConveyor,
        long serverTime
    )
    {
        long id = buildingData.GetInt("id");
        var type = (EntityType)buildingData.GetInt("buildingType");
        if (BuildingConfig.GetBuildingConfig(type) is not { } config)
            return null;

        var process = (ProcessType)buildingData.GetInt("processType");
        // The record carries the level being built, the model the finished one: level 1 under
        // construction becomes 0, while level 3 under any other process stays 3.
        var level = buildingData.GetInt("level") - (process == ProcessType.CONSTRUCTION ? 1 : 0);
        var positions = DeserializeBuildingPosition(buildingData.GetCommandDataOrNull("position"), config.PositionType);
        var conveyor = buildingModificationConveyor;

        // Tested first, so a type that is both switchable and a production building becomes a
        // switchable one.
        if (config.IsSwitchableBuilding)
            return new SwitchableBuildingModel(
                id,
                baseId,
                playerId,
                type,
                positions,
                level,
                process,
                conveyor,
                buildingData.GetBool("paused"),
                buildingData.GetBool("autoPaused")
            );
        // The main building is kept out even if it is configured for production, and goes on to
        // the tests below.
        if (config.IsProductionBuilding && type != EntityType.MainBuilding)
        {
            // The orders are read for the finished level computed above, not for the level in the
            // record.
            var orders = ConveyorModelDeserializer.GetFactoryConveyors(
                buildingData.GetCommandDataOrNull("conveyer"),
                id,
                baseId,
                baseInd,
                playerId,
                type,
                level
            );
            return new FactoryBuildingModel(
                id,
                baseId,
                baseInd,
                playerId,
                type,
                positions,
                level,
                process,
                conveyor,
                orders
            );
        }
        return StarbaseModel.IsStarbase(type)
            ? StarbaseModelDeserialier.Create(
                id,
                baseId,
                baseInd,
                playerId,
                type,
                level,
                process,
                conveyor,
                buildingData,
                serverTime
            )
            : new BuildingModel(id, baseId, playerId, type, positions, level, process, conveyor);
    }

    /// <summary>
    /// Gives null when the record has no position or the position type has no keys in the table.
    /// Otherwise the position must hold a cell under each key of its type.
    /// </summary>
    public static HexCoo[]? DeserializeBuildingPosition(CommandData? position, BuildingPositionType positionType) =>
        position != null && HexKeys.TryGetValue(positionType, out var keys)
            ? [.. keys.Select(key => HexCooSerializer.Deserialize(position.GetCommandData(key)))]
            : null;
}
