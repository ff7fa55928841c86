/*
 * Holds a flat copy of a building's id, level, type and pause flags, filled by a constructor
 * either from a server record or from the live model found through player, base and building.
 * Later changes to that model do not show here.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The summary of one building of a base.</summary>
public class BaseBuildingInfo
{
    public BaseBuildingInfo(CommandData? data, long baseId = -1, long playerId = -1)
    {
        // A null record also discards the owner ids passed in: both stay at -1 and id stays 0.
        if (data == null)
            return;

        (BaseId, PlayerId) = (baseId, playerId);
        id = data.GetLong("id");
        Level = data.GetInt("level");
        type = (EntityType)data.GetInt("buildingType");
        isAutoPaused = data.GetBool("autoPaused");
        isManualPaused = data.GetBool("paused");
    }

    public BaseBuildingInfo(long buildingId, long baseId, long playerId)
    {
        if (buildingId == -1 || baseId == -1 || playerId == -1)
            return;

        (id, BaseId, PlayerId) = (buildingId, baseId, playerId);
        // The three ids are already set, so a building that cannot be found keeps them, with
        // default level, type and flags.
        if (PlayerModel.GetPlayer(playerId)?.GetBaseModel(baseId)?.GetBuildingById(buildingId) is not { } building)
            return;

        Level = building.Level;
        type = building.BuildingType;
        isAutoPaused = building is IAutoPausable { AutoPaused: true };
        isManualPaused = building is IAutoPausable { ManualPaused: true };
    }

    public long id { get; set; }
    public bool isAutoPaused { get; set; }
    public bool isManualPaused { get; set; }
    public virtual int Level { get; set; }
    public EntityType type { get; set; }
    public long PlayerId { get; set; } = -1;
    public long BaseId { get; set; } = -1;
}
