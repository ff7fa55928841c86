using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>An attacking side of a mission's battle, with what it took.</summary>
public class RobberyMissionAttackerInfo(CommandData data) : RobberyMissionDefenderInfo(data)
{
    public RobbedResult? robbed { get; } = CommandDataUtils.getTypeOrNull<RobbedResult>(data, "robbed");
    public string? impId { get; } = data.TryGetString("impId");
    public string? artId { get; } = data.TryGetString("artId");

    public override bool ZeroLordsHackEnabled => true;

    /// <summary>Adds this side's loot to the total and returns the total.</summary>
    public RobbedResult SummarizeRobbed(RobbedResult total)
    {
        if (robbed is not null)
            total.Container.Add(robbed.Container);
        return total;
    }
}
