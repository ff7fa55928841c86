/*
 * Asks for one mission by its id, sending the player's relation to it along.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Asks for the present state of one mission.</summary>
public class MissionGetCommand(string missionId, MissionAccessory accessory)
    : TimeoutCommand((int)ServerCommand.MissionGetSingle)
{
    public string missionId { get; } = missionId;
    public MissionAccessory accessory { get; } = accessory;

    protected override void DoPrepareRequest(CommandData data)
    {
        data.SetString("missionId", missionId);
        // The enum goes out as its number, under the key "ownership" rather than "accessory".
        data.SetInt("ownership", (int)accessory);
    }
}
