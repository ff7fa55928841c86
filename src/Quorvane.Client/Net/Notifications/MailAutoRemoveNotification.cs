using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>The push that the server has moved letters out of a full box.</summary>
public class MailAutoRemoveNotification(CommandData push) : Notification(push)
{
    public readonly List<string> letterId = push.GetCommandData("data").GetStrings("letters");
    public readonly MailBoxType to = (MailBoxType)push.GetCommandData("data").GetInt("to", 0);
    public readonly MailBoxType from = (MailBoxType)push.GetCommandData("data").GetInt("from", 0);
}
