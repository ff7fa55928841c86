namespace Quorvane.Client.Domain;

/// <summary>The boxes that the server files letters in.</summary>
public enum MailBoxType
{
    INBOX,
    OUTBOX,
    ARCHIVED,
    DELETED,
    NEWS,
}
