using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The chat's sending limits and the bans that moderators can choose from.</summary>
public class ConfigChat : BaseDataConfigInfo
{
    public ConfigChat(CommandData data)
    {
        MaxMessagePrivateWithoutUnlimChat = new Restrictions(data.GetCommandData("maxMessage"));
        MaxMessageInBattleChatWithoutUnlimChat = new Restrictions(data.GetCommandData("maxMessageSmartGroup"));
        MaxMessageBroadcastWithoutUnlimChat = new Restrictions(data.GetCommandData("maxMessageBroadcast"));
        LockChatDictionary = [];
        foreach (var (name, record) in data.GetCommandData("chatLocks").NamedRecords())
        {
            var ban = new LockChat(record, name);
            LockChatDictionary.Add(ban.LocalizeKey, ban);
        }
        CauseList = [.. data.RecordList("chatCause").Select(cause => cause.GetString("key"))];
    }

    public static Restrictions MaxMessagePrivateWithoutUnlimChat { get; private set; } = new(null);
    public static Restrictions MaxMessageInBattleChatWithoutUnlimChat { get; private set; } = new(null);
    public static Restrictions MaxMessageBroadcastWithoutUnlimChat { get; private set; } = new(null);

    /// <summary>The bans by their text key.</summary>
    public static OrderedDictionary<string, LockChat> LockChatDictionary { get; private set; } = [];
    public static List<string> CauseList { get; private set; } = [];
}
