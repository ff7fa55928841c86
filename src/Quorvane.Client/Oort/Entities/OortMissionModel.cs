/*
 * Stands for a flying mission by its id alone and looks the mission up in the current player's
 * list at each read. Mission and Coo therefore turn null once the player or the mission is gone.
 * CalcSourceAndDestination asks the scene for both ends of the flight line and leaves exploration
 * targets to ExplorationTarget.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>A mission in flight on the map.</summary>
public class OortMissionModel(string missionId) : OortEntityModel(OortEntityType.MISSION)
{
    public string MissionId { get; } = missionId;
    public MissionInfo? Mission => PlayerModel.CurrPlayer?.Missions?.getMissionById(MissionId);

    public override IReadonlyOortLocationModel? Coo => Mission?.CurrLocation;
    public override bool IsMultiplayerContent => true;

    /// <summary>The ends of the mission's line in the scene; false when one of them is not shown.</summary>
    public bool CalcSourceAndDestination(IOortViewPositions views, out Vector3 source, out Vector3 destination)
    {
        source = destination = Vector3.Zero;
        if (
            Mission is not { } mission
            || views.AsteroidPosition(mission.FlightSourceUsername, mission.SourceId) is not { } start
        )
            return false;

        var end = mission switch
        {
            MissionWithAsteroidDestination flight => views.AsteroidPosition(
                flight.DestinationAsteroid,
                flight.FlightDestinationUsername
            ),
            ExplorationMissionInfo exploration => ExplorationTarget(exploration, views),
            _ => null,
        };
        (source, destination) = (start, end ?? Vector3.Zero);
        // With a start but no end, source is already set and destination is zero, so callers must
        // go by the result and not by the values.
        return end is not null;
    }

    public override bool Equals(object? obj) => obj is OortMissionModel other && other.MissionId == MissionId;

    public override int GetHashCode() => MissionId.GetHashCode();

    public override string ToString() => $"[OortMissionEntity: mission id={MissionId}]";

    static Vector3? ExplorationTarget(ExplorationMissionInfo mission, IOortViewPositions views)
    {
        if (PlayerModel.CurrPlayer?.GetBaseModel(mission.SourceId) is not { } home)
            return null;
        // A hex known to the home base's radar decides the matter, even if the scene gives no
        // position for it; the mission's own location serves only when the radar has no such hex.
        if (home.Starbase?.RadarContents?.GetHexById(mission.DestinationId) is { } hex)
            return views.ExplorablePosition(home.Id, hex.Id);
        return mission.DestinationLocation is { } location ? GeometryUtils.getSphereLocation(location) : null;
    }
}
