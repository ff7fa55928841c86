/*
 * Needs both ids, since the mission and the general sent home are named separately in the request.
 */
namespace Quorvane.Client.Net;

/// <summary>Sends an ally's supporting general home.</summary>
public class MissionBanishSupportingLord(string missionId, long lordId)
    : TimeoutCommand((int)ServerCommand.MissionBanishSupportLord)
{
    protected override void DoPrepareRequest(CommandData data)
    {
        data.SetString("missionId", missionId);
        data.SetLong("lordId", lordId);
    }
}
