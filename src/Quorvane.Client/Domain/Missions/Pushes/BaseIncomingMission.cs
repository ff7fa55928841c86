/*
 * Reads the base and the ownership of a mission from the notification's nested "data" record,
 * after the base class has taken the mission id from that same record.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The notification that another player's mission concerns the player.</summary>
public class BaseIncomingMission : BaseMissionInfo
{
    public long baseId { get; private set; } = -1;
    public MissionAccessory accessory { get; protected set; } = MissionAccessory.INCOMING_ATTACK;

    /// <summary>The whole notification.</summary>
    public CommandData Data { get; private set; } = new();

    public override void ApplyCommandData(CommandData data)
    {
        base.ApplyCommandData(data);
        var details = data.GetCommandData("data");
        Data = data;
        baseId = details.GetLong("baseId", -1);
        // Without an ownership record the accessory keeps its earlier value, which is
        // INCOMING_ATTACK on a new object.
        if (details.GetCommandDataOrNull("ownership") is { } ownership)
            accessory = (MissionAccessory)ownership.GetInt("type");
    }
}
