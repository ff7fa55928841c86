/*
 * Turns the chat document into session-wide static values: three message limits, the bans by text
 * key and the causes. Constructing an instance is what fills them; the instance itself stores
 * nothing, so readers use the static properties. Until then each property yields the default made
 * by the factory of its SessionLocal.
 */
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
        // Starting from a new dictionary drops the bans of an earlier document, whose keys would
        // otherwise collide in Add.
        LockChatDictionary = [];
        foreach (var (name, record) in data.GetCommandData("chatLocks").NamedRecords())
        {
            var ban = new LockChat(record, name);
            // Add throws when two bans share a text key, even if their names in the document
            // differ.
            LockChatDictionary.Add(ban.LocalizeKey, ban);
        }
        CauseList = [.. data.RecordList("chatCause").Select(cause => cause.GetString("key"))];
    }

    /// <summary>
    /// Restrictions built from null falls back to 100 messages in 100 milliseconds, 180 characters
    /// each, so readers get a limit before a document has arrived.
    /// </summary>
    static readonly SessionLocal<Restrictions> MaxMessagePrivateWithoutUnlimChatHeld = new(() => new(null));
    public static Restrictions MaxMessagePrivateWithoutUnlimChat
    {
        get => MaxMessagePrivateWithoutUnlimChatHeld.Value;
        private set => MaxMessagePrivateWithoutUnlimChatHeld.Value = value;
    }
    static readonly SessionLocal<Restrictions> MaxMessageInBattleChatWithoutUnlimChatHeld = new(() => new(null));
    public static Restrictions MaxMessageInBattleChatWithoutUnlimChat
    {
        get => MaxMessageInBattleChatWithoutUnlimChatHeld.Value;
        private set => MaxMessageInBattleChatWithoutUnlimChatHeld.Value = value;
    }
    static readonly SessionLocal<Restrictions> MaxMessageBroadcastWithoutUnlimChatHeld = new(() => new(null));
    public static Restrictions MaxMessageBroadcastWithoutUnlimChat
    {
        get => MaxMessageBroadcastWithoutUnlimChatHeld.Value;
        private set => MaxMessageBroadcastWithoutUnlimChatHeld.Value = value;
    }

    static readonly SessionLocal<OrderedDictionary<string, LockChat>> LockChatDictionaryHeld = new(() => []);

    /// <summary>The bans by their text key.</summary>
    public static OrderedDictionary<string, LockChat> LockChatDictionary
    {
        get => LockChatDictionaryHeld.Value;
        private set => LockChatDictionaryHeld.Value = value;
    }
    static readonly SessionLocal<List<string>> CauseListHeld = new(() => []);
    public static List<string> CauseList
    {
        get => CauseListHeld.Value;
        private set => CauseListHeld.Value = value;
    }
}
