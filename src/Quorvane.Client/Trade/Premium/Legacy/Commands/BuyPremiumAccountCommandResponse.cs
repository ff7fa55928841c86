using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The answer to an older purchase of the premium account.</summary>
public class BuyPremiumAccountCommandResponse(Command command, CommandData data) : Response(command, data)
{
    public BuyPremiumAccountCommand getCommand => (BuyPremiumAccountCommand)command;
}
