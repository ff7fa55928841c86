using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The older purchase of the premium account for one of the catalogue's intervals.</summary>
public class BuyPremiumAccountCommand(
    string intervalName,
    PremiumPopUpData premiumData,
    ServerCommand code = ServerCommand.BuyPremiumAccount
) : TimeoutCommand((int)code)
{
    public PremiumPopUpData premiumData = premiumData;
    public string _intervalName = intervalName;

    protected override void DoPrepareRequest(CommandData data) => data.SetString("intervalName", _intervalName);

    protected override Response DoProcessResponse(CommandData data) => new BuyPremiumAccountCommandResponse(this, data);
}
