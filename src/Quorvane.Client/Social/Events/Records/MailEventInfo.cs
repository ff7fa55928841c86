using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>A new letter.</summary>
public class MailEventInfo : BaseEventInfo
{
    public const string NOTIFICATION_FORMAT = "MAIL_NOTIFICATION_FORMAT";
    const int PreviewLength = 12;

    public MailEventInfo(CommandData data)
        : base(data.GetCommandData("data"))
    {
        var letter = data.GetCommandData("data");
        type = EventsType.MAIL;
        playerType = PlayerType.USER;
        Theme = MailLetterView.LocalizeIfNeeded(username, letter.GetString("theme"));
        Text = MailLetterView.LocalizeIfNeeded(username, letter.GetString("text").Replace('\n', ' '));
        time = Date = letter.GetLong("date");
        MailId = letter.GetString("letterId");
        Message = Notification.Format(NOTIFICATION_FORMAT, username, Preview(Text));
    }

    /// <summary>The start of the letter; a cut one ends in an ellipsis, so that it does not read as the whole letter.</summary>
    static string Preview(string text) => text.Length > PreviewLength ? text[..PreviewLength] + "\u2026" : text;

    public string Theme { get; }
    public string Text { get; }
    public long Date { get; }
    public string Message { get; }
    public string MailId { get; }
}
