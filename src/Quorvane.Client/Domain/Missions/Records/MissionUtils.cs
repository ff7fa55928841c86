using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Questions that are answered differently for each kind of mission.</summary>
public static class MissionUtils
{
    static readonly Color Hostile = new(1, 0, 0, 1);
    static readonly Color OwnAttack = new(180 / 255f, 30 / 255f, 0, 1);
    static readonly Color Exploring = new(0, 0, 1, 1);

    public static MissionDestinationBaseInfo? getDestinationByMission(MissionInfo? mission) =>
        mission is MissionWithBaseDestination transport
            ? new MissionDestinationBaseInfo(transport.userName, transport.destination)
            : mission?.destination;

    public static BaseLocationInfo? getLocationByMission(MissionInfo? mission) =>
        mission is ExplorationMissionInfo exploration
            ? exploration.destination?.location
            : getDestinationByMission(mission)?.destinationBase?.ShownLocationInfo;

    public static bool isMovingMissionStatus(MissionInfo mission) =>
        mission is not (RobberyMissionInfo { isInBattle: true } or SupportMissionInfo { isOnTargetBase: true })
        && mission.isInProgress;

    public static Color colorByMission(MissionInfo? mission) =>
        mission switch
        {
            AttackMissionInfo { accessory: MissionAccessory.OWN } => OwnAttack,
            AttackMissionInfo or EspionageMissionInfo => Hostile,
            ExplorationMissionInfo => Exploring,
            _ => Color.White,
        };

    public static void applyOwnUserName(MissionInfo mission, string playerName)
    {
        if (mission.accessory == MissionAccessory.OWN)
            mission.userName = playerName;
    }

    /// <summary>The local id of a player whom a mission names, registered if need be; -1 for no name.</summary>
    internal static long RegisterPlayer(string name, bool isAlien) =>
        name.Length == 0 ? -1 : (PlayerModel.GetPlayer(name) ?? PlayerModel.AddPlayer(name, isAlien, false)).Id;

    /// <summary>A general's record, or an empty one while the developer switch feigns that the server left them out.</summary>
    internal static CommandData LordRecord(CommandData record) =>
        DeveloperOverlay.Current.FailsToShowRobberyMissionCaptains ? new CommandData() : record;
}
