namespace Quorvane.Client.Net;

/// <summary>A developer's request that brings a mission to its next stop at once.</summary>
public class MissionTeleportCommand(string missionId)
    : BaseMissionActionCommand(ServerCommand.MissionTeleport, missionId);
