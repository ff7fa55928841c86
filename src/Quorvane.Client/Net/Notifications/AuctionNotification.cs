/*
 * Builds the player's line from the bid inside the push, with the name upper-cased invariantly.
 */
namespace Quorvane.Client.Net;

/// <summary>The push that another player has outbid the player.</summary>
public class AuctionNotification : Notification
{
    public const string NOTIFICATION_FORMAT = "AUCTION_NOTIFICATION_FORMAT";

    public AuctionNotification(CommandData push)
        : base(push)
    {
        var bid = push.GetCommandData("data");
        LotId = bid.GetString("lotId");
        Name = bid.GetString("username").ToUpperInvariant();
        // Comes last because it reads both properties; the Message setter cuts long text to 110.
        SetMessage(NOTIFICATION_FORMAT, LotId, Name);
    }

    public string LotId { get; }
    public string Name { get; }
}
