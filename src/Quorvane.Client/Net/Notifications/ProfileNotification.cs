/*
 * Wraps the push's gift and words a message from its sender and text.
 */
namespace Quorvane.Client.Net;

/// <summary>The push that another player has sent a gift.</summary>
public class ProfileNotification : Notification
{
    public readonly ProfileGift profileGift;

    public ProfileNotification(CommandData push)
        : base(push)
    {
        profileGift = new ProfileGift(push.GetCommandData("data"));
        SetMessage("PROFILE_GIFT_NOTIFICATION_FORMAT", profileGift.senderUserName, profileGift.text);
    }

    /// <summary>
    /// The base goes by a non-empty Message, which would count this push in.
    /// </summary>
    public override bool IsMessageNotification => false;
}
