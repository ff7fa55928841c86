using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The mail limits of one role. Only the server enforces them.</summary>
public class MailRestrictionsConfigData(CommandData data)
{
    public readonly BoxSizeConfig boxConfig = data.GetCommandDataOrNull("boxSizes") is { } boxes
        ? new(boxes.GetInt("INBOX"), boxes.GetInt("OUTBOX"), boxes.GetInt("ARCHIVE"), boxes.GetInt("TRASH"))
        : default;

    public readonly ContactListSizeConfig contactsConfig = data.GetCommandDataOrNull("contactListSizes") is { } lists
        ? new(lists.GetInt("COMMON"), lists.GetInt("IGNORE"))
        : default;

    public readonly int lettersMaxNumPerHour = data.GetInt("lettersMaxNumPerHour");
    public readonly int sendingDelayTimeIntervalInSeconds = data.GetInt("sendingDelayTimeInterval");
    public readonly int themeSizeLimit = data.GetInt("themeSizeLimit");
    public readonly int textSizeLimit = data.GetInt("textSizeLimit");
}

/// <summary>How many letters each box holds.</summary>
public readonly record struct BoxSizeConfig(int inboxSize, int outboxSize, int archiveSize, int deletedSize);

/// <summary>How many names each list holds before buffs.</summary>
public readonly record struct ContactListSizeConfig(int commonSize, int ignoreSize);
