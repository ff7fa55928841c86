namespace Quorvane.Client.Net;

/// <summary>Fetches the markets of the player's bases.</summary>
public class TradeGetMarketCommand() : TimeoutCommand(ServerCommand.TradeGetMarket)
{
    public CommandData? data;

    protected override Response DoProcessResponse(CommandData data)
    {
        this.data = data;
        return base.DoProcessResponse(data);
    }
}
