using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>Asks for the balances as seen from one base, without changing the model.</summary>
public class GetCashInfoCommand(int baseId) : TimeoutCommand((int)ServerCommand.ShopAsteroidGet)
{
    protected override void DoPrepareRequest(CommandData data) => data.SetInt("baseId", baseId);

    protected override Response DoProcessResponse(CommandData data) => new GetCashInfoCommandResponse(this, data);
}
