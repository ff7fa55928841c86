/*
 * Sends a purchase that involves two bases. The player's base goes at the top level, and the
 * seller's name and base go in a nested location record.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Buys from a lot on the seller's base for one of the player's bases.</summary>
public class TradeMakePurchaseCommand(
    long quantity,
    long lotId,
    string username,
    long baseId,
    long playerBaseId,
    EntityType type
) : TimeoutCommand(ServerCommand.TradeMakePurchase)
{
    public long quantity = quantity;
    public long baseId = baseId;
    public long playerBaseId = playerBaseId;
    public long lotId = lotId;
    public string username = username;
    public EntityType type = type;

    /// <summary>
    /// Both bases use the BaseId key and only the level tells them apart; the type is not sent.
    /// </summary>
    protected override void DoPrepareRequest(CommandData data) =>
        data.With(MessageField.Quantity, quantity)
            .With(MessageField.LotId, lotId)
            .With(MessageField.BaseId, playerBaseId)
            .With(
                MessageField.Location,
                new CommandData().With(MessageField.UserName, username).With(MessageField.BaseId, baseId)
            );
}
