using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Missions;

/// <summary>What a screen hands the send-generals window for an attack or a help: whom, with which goals, from where, to where.</summary>
public class MissionAttackPopUpInfo
{
    /// <summary>An attack on a player whose bases the window looks up.</summary>
    public MissionAttackPopUpInfo(string victimName, PlayerType playerType)
        : this(victimName, GoalInfo.RobberyGoal, [], playerType, null, null) { }

    /// <summary>A robbery of one base, from one of the player's bases when one is given.</summary>
    public MissionAttackPopUpInfo(
        string victimName,
        PlayerType playerType,
        BaseInfo destinationDefault,
        BaseInfo? sourceDefault
    )
        : this(victimName, GoalInfo.RobberyGoal, [destinationDefault], playerType, null, destinationDefault)
    {
        if (sourceDefault != null)
            SourceBaseId = sourceDefault.id;
    }

    public MissionAttackPopUpInfo(
        string victimName,
        GoalInfo goalInfo,
        IReadOnlyList<BaseInfo> VictimBasesInfo,
        PlayerType playerType,
        BaseInfo? sourceDefault,
        BaseInfo? destinationDefault
    )
    {
        this.playerType =
            playerType == PlayerType.ANY ? DiplomacyService.GetPlayerTypeFromName(victimName) : playerType;
        (DefaultDestinationBase, VictimName) = (destinationDefault, victimName);
        AttackGoals = [goalInfo];
        if (
            destinationDefault != null
            && this.playerType == PlayerType.USER
            && goalInfo.type == MissionType.ROBBERY
            && !BasesConfig.IsMainOrSecondary(destinationDefault.Type)
        )
            AttackGoals.Add(GoalInfo.Capture);
        CurrentMissionType = AttackGoals[0];
        SourceBaseId =
            sourceDefault?.id
            ?? (BaseView2.IsCurrPlayerShown ? BaseView2.ShownBaseId : PlayerModel.Current.GetBaseIdByIndex(0));
        // An empty asteroid has no relation to look its base up in: the base it was given is the target.
        CurrentDestinationBase =
            destinationDefault ?? FirstBaseInRadars(victimName) ?? VictimBasesInfo.FirstOrDefault();
    }

    /// <summary>Joins an ally's mission against one base of a player.</summary>
    public MissionAttackPopUpInfo(
        string victimName,
        GoalInfo goalInfo,
        BaseInfo? VictimBaseInfo,
        string assistanceMissionId
    )
        : this(victimName, goalInfo, [], PlayerType.USER, null, VictimBaseInfo) =>
        this.assistanceMissionId = assistanceMissionId;

    public string VictimName { get; }
    public List<GoalInfo> AttackGoals { get; }
    public long SourceBaseId { get; set; }
    public BaseInfo? CurrentDestinationBase { get; set; }
    public GoalInfo CurrentMissionType { get; set; }
    public BaseInfo? DefaultDestinationBase { get; }
    public string assistanceMissionId { get; set; } = "";
    public PlayerType playerType { get; }

    // The choices made the last time the window was opened, and the travel times it worked out.
    public BaseInfo? PreviousDestinationBase { get; set; }
    public MissionType PreviousAttackType { get; set; } = MissionType.NONE;
    public BaseInfo? PreviousPlayerBase { get; set; }
    public long TravelingTime { get; set; }
    public long AcceleratedTravelingTime { get; set; }

    /// <summary>The generals chosen to go, out of <see cref="lords"/>.</summary>
    public List<long> LordsToSend { get; } = [];

    /// <summary>The generals offered, each with the microchips its flight eats.</summary>
    public List<MissionLordAdapter> lords { get; set; } = [];

    public SceneObject? receiver { get; set; }

    /// <summary>The window's title: the name of the goal chosen.</summary>
    public string popUpTitle => QuorvaneLocalization.getValue("MISSION_TYPE_TITLE_" + CurrentMissionType.type);

    public string LocalizedVictimName => DiplomacyService.GetLocalizedUsername(VictimName, playerType);

    /// <summary>The microchips that the chosen generals eat on the way.</summary>
    public int sumConsumption => lords.Where(lord => LordsToSend.Contains(lord.Id)).Sum(lord => lord.consumption);

    /// <summary>The victim's first base that the player's radars see, once the relation has learnt of those.</summary>
    static BaseInfo? FirstBaseInRadars(string victimName)
    {
        if (DiplomacyService.instance.getRelation(victimName, PlayerType.USER) is not { } relation)
            return null;
        relation.AddBasesFromRadar();
        return relation.diplomacyBases.FirstOrDefault();
    }
}
