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
        Message = Notification.Format(NOTIFICATION_FORMAT, username, Text[..Math.Min(Text.Length, PreviewLength)]);
    }

    public string Theme { get; }
    public string Text { get; }
    public long Date { get; }
    public string Message { get; }
    public string MailId { get; }
}
