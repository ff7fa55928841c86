/*
 * Sends the slot and base ids, then reads the refund from the answer. Here the data field is
 * itself the number, not a nested record as in the commands that add a slot or a lot.
 */
namespace Quorvane.Client.Net;

/// <summary>Withdraws an auto-purchase order, whose unspent credits come back.</summary>
public class TradeCancelAutoPurchaseSlotCommand(long baseId, long slotId)
    : TimeoutCommand(ServerCommand.TradeCancelAutoPurchaseSlot)
{
    public long baseId = baseId;
    public long slotId = slotId;
    public int returnedCreditsQuantity;
    public CommandData? commandData;

    protected override void DoPrepareRequest(CommandData data) =>
        data.With(MessageField.SlotId, slotId).With(MessageField.BaseId, baseId);

    protected override Response DoProcessResponse(CommandData data)
    {
        commandData = data;
        returnedCreditsQuantity = data.GetInt(MessageField.Data);
        return base.DoProcessResponse(data);
    }
}
