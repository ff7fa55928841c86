/*
 * Holds the state of one chat tab and keeps its history, unread count and read mark in step. The
 * constructor registers the new channel with ChatModel, so the factory methods have only to choose
 * its id, name and kind. AddMessage is the way into the history: it trims the oldest lines, then
 * asks ChatController whether the line is shown before counting it and notifying observers.
 * ReadUntil turns the unread count back into a time.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>One tab of the chat: its members, its bounded history and how much of it is unread.</summary>
public class ChatChanel : Observable
{
    public const string BroadcastKey = "ARENA_BROADCAST_CHAT";

    readonly List<ChatMessage> _messages = [];
    int _unread;

    public ChatChanel(string id, string nameInUI, ChatType type, ChatMessage? first, ChanelType kind)
    {
        (ChatId, ChatNameInUI, TypeChat, TypeChanel) = (id, nameInUI, type, kind);
        MessagesList = _messages.AsReadOnly();
        // Bound before it is added, because the display filter in AddMessage rejects a message
        // that has no channel.
        first?.BindTo(this);
        AddMessage(first);
        ChatModel.AddToAllChanelList(this);
    }

    /// <summary>The battle's message feed shows the lines of these kinds of channel.</summary>
    public enum ChanelType
    {
        None,
        BattleTeam,
        AllUsersInBattle,
    }

    public static string BroadcastId => QuorvaneLocalization.getValue(BroadcastKey);

    public string ChatId { get; }
    public string ChatNameInUI { get; }
    public ChatType TypeChat { get; }
    public ChanelType TypeChanel { get; }
    public List<ChatUser> ChanelUsersList { get; } = [];
    public IReadOnlyList<ChatMessage> MessagesList { get; }

    /// <summary>The lines not yet read; the channel's read mark follows each change.</summary>
    public int NumUnreadMessage
    {
        get => _unread;
        set
        {
            _unread = value;
            ChatReadMarks.Note(this);
        }
    }
    public long LastMessageTime => _messages.Count == 0 ? 0 : _messages[^1].InTime;

    /// <summary>
    /// Hands back the existing broadcast channel if there is one, and the message given is then not
    /// added by this method.
    /// </summary>
    public static ChatChanel CreateBroadcastChanel(ChatMessage? message) =>
        ChatModel.BroadcastChannel
        ?? new ChatChanel(BroadcastId, BroadcastId, ChatType.Broadcast, message, ChanelType.None);

    public static ChatChanel CreatePrivateChat(string playerName, ChatMessage? message)
    {
        string id = playerName.ToUpperInvariant();
        return new ChatChanel(id, id, ChatType.Personal, message, ChanelType.None);
    }

    public static ChatChanel CreateBattleGroupChanel(string id, ChatMessage? message)
    {
        // The lobby must be tested first: its name begins with the team channel's whole name, so
        // the team test would match it too.
        var kind =
            id.Contains(ChatController.BattleLobbyChannelName, StringComparison.Ordinal) ? ChanelType.None
            : id.Contains(ChatController.BattleCommandChannelName, StringComparison.Ordinal) ? ChanelType.BattleTeam
            : id.Contains(ChatController.BattleAllUsersChannelName, StringComparison.Ordinal)
                ? ChanelType.AllUsersInBattle
            : ChanelType.None;
        // ARENA_CHAT_COMMAND.42 is named by the battle text, a space and the translation of
        // ARENA_CHAT_COMMAND; an id without a dot is translated whole.
        int point = id.IndexOf('.');
        string name =
            point >= 0
                ? QuorvaneLocalization.getValue("ARENA_CHAT_BATTLE") + " " + QuorvaneLocalization.getValue(id[..point])
                : QuorvaneLocalization.getValue(id);
        return new ChatChanel(id, name, ChatType.SmartGroup, message, kind);
    }

    public void AddMessage(ChatMessage? message)
    {
        if (message == null || _messages.Contains(message))
            return;
        _messages.Add(message);
        int limit = ConfigGeneralVisualization.Instance?.MaxMessagesCount ?? 50;
        if (_messages.Count > limit)
            _messages.RemoveRange(0, _messages.Count - limit);
        // A hidden line stays in the history and takes up room there, but it changes neither the
        // unread count nor the read mark and notifies nobody.
        if (!ChatController.MessageShouldBeShown(message))
            return;
        if (ChatModel.SelectedChatChanel != this && message.InTime > ChatReadMarks.ReadUntil(ChatId))
            NumUnreadMessage++;
        else
            ChatReadMarks.Note(this);
        NotifyObservers();
    }

    /// <summary>The time of the newest line shown before the unread ones; none read is the earliest.</summary>
    public long ReadUntil
    {
        get
        {
            // With shown lines at 10, 20 and 30 and one unread, the count starts at -1, becomes 0
            // on passing 30, and 20 is returned.
            int read = -NumUnreadMessage;
            for (int i = _messages.Count - 1; i >= 0; i--)
            {
                if (!ChatController.MessageShouldBeShown(_messages[i]))
                    continue;
                if (read++ == 0)
                    return _messages[i].InTime;
            }
            return long.MinValue;
        }
    }

    public void AddUserToThisChat(ChatUser user)
    {
        if (ChanelUsersList.Contains(user))
            return;
        ChanelUsersList.Add(user);
        user.ChanelsList.Add(this);
    }

    /// <summary>The members of a lobby or a battle, without the player himself.</summary>
    public void UpdateUsersOnThisChat(IEnumerable<string> names)
    {
        // Refills this channel's list in place; unlike AddUserToThisChat, this method does not add
        // the channel to the user's ChanelsList.
        ChanelUsersList.Clear();
        string me = PlayerModel.CurrPlayerName.ToUpperInvariant();
        foreach (string name in names.Where(name => name.ToUpperInvariant() != me))
            ChanelUsersList.Add(ChatUser.Named(name));
    }

    public List<string> ConvertChanelUserListToNameArrayList() => [.. ChanelUsersList.Select(user => user.Name)];
}
