using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A mission on which generals fight at the destination.</summary>
public abstract class AttackMissionInfo(CommandData? data) : MissionWithDestination(data)
{
    public abstract bool isAttackerWin { get; }

    /// <summary>The outcome of the battle for the player, who defends when the mission is an incoming attack.</summary>
    protected MissionResultStatus Judgement =>
        isAttackerWin == (accessory == MissionAccessory.INCOMING_ATTACK)
            ? MissionResultStatus.RESULT_FAULT
            : MissionResultStatus.RESULT_SUCCESS;

    /// <summary>Places generals on this mission, unless they are on one already.</summary>
    protected void SetDebugMissionPosition(IEnumerable<LordInfo> generals)
    {
        foreach (var general in generals)
        {
            if (general.position.Type is not (LordsPositionType.MISSION or LordsPositionType.MISSION_DEFENDING_BATTLE))
                general.SetHackMissionPosition(id);
        }
    }
}
