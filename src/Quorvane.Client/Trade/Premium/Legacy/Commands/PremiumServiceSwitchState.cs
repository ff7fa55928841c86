using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>Switches an older service off; the base stays with the command for its answer.</summary>
public class PremiumServiceSwitchState(PremiumServiceType premiumType, int id, int baseId)
    : TimeoutCommand((int)ServerCommand.PremiumServiceSwitchState)
{
    public int premiumType = (int)premiumType;
    public int id = id;
    public int baseId = baseId;

    protected override void DoPrepareRequest(CommandData data)
    {
        data.SetInt("premiumServiceId", id);
        data.SetInt("type", premiumType);
    }
}
