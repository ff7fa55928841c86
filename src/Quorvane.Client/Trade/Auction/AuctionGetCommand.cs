namespace Quorvane.Client.Trade;

/// <summary>Fetches the lots of the auction.</summary>
public class AuctionGetCommand() : TimeoutCommand(ServerCommand.AuctionGet);
