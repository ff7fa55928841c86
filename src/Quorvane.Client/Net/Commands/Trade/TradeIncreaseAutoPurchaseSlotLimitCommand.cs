namespace Quorvane.Client.Net;

/// <summary>Buys one more auto-purchase slot.</summary>
public class TradeIncreaseAutoPurchaseSlotLimitCommand()
    : TimeoutCommand(ServerCommand.TradeIncreaseAutoPurchaseSlotLimit);
