using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A fighting mission that carries the result of its battle once that is over.</summary>
public abstract class MissionWithResult(CommandData? data) : AttackMissionInfo(data)
{
    public RobberyMissionResult? result { get; set; }

    public override bool isAttackerWin => result?.attacker?.isWin ?? false;
    public override bool UpdatesDiplomacy => true;

    public override List<LordInfo>? GetLords() => result?.AllLords;

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        result = CommandDataUtils.getTypeOrNull<RobberyMissionResult>(data, "result");
    }
}
