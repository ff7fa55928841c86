using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>One line of a channel: a player's message from the server, or a line that the client posts itself.</summary>
public class ChatMessage
{
    public const string LangSeparator = "%$";

    /// <summary>A line of the server's push, which joins its channel while it is read.</summary>
    public ChatMessage(CommandData data)
    {
        InTime = data.GetLong(MessageField.ServerTime, AppGlobalVariables.ServerTick);
        TextMessage = data.GetStringOrEmpty(MessageField.Body);
        ReadLanguage();

        string from = data.GetStringOrEmpty(MessageField.From).ToUpperInvariant();
        Autor =
            ChatModel.AllChatUsersList.FirstOrDefault(user => user.Name == from)
            ?? new ChatUser(from, (ClientRoleType)data.GetInt("role", 0));
        if (Autor.UserInBlackList)
            return;

        TypeChat = (ChatType)data.GetInt(MessageField.Type, 0);
        _sent = data.GetStringOrEmpty(MessageField.Body);
        SubscriberToMessage = RouteTo(data.TryGetString(MessageField.To));
        // The server serves a channel's kept lines again at each subscription: a line it sent before is already held.
        if (SubscriberToMessage?.MessagesList.Any(IsSameLine) == true)
        {
            SubscriberToMessage = null;
            return;
        }
        SubscriberToMessage?.AddMessage(this);
        MarkAdministratorNotice();
    }

    // The body as the server sent it, before the language or a notice's marks were taken off.
    readonly string? _sent;

    bool IsSameLine(ChatMessage held) =>
        held != this
        && held._sent == _sent
        && held.InTime == InTime
        && held.TypeChat == TypeChat
        && held.Autor.Name == Autor.Name;

    /// <summary>A line of the client's own, such as a system line or a battle's title.</summary>
    public ChatMessage(ChatChanel chanel, string text, bool isNotification)
    {
        TextMessage = text;
        SubscriberToMessage = chanel;
        IsNotification = isNotification;
        TypeChat = ChatType.SmartGroup;
        Autor = ChatUser.Named(AppGlobalConstants.ChatSystemName);
        InTime = AppGlobalVariables.ServerTick;
        chanel.AddMessage(this);
    }

    public string TextMessage { get; private set; }
    public string? Localization { get; private set; }
    public ChatChanel? SubscriberToMessage { get; private set; }
    public ChatType TypeChat { get; }
    public ChatUser Autor { get; }
    public long InTime { get; }
    public bool IsNotification { get; }
    public bool SpecialNotificationsFromAdministrator { get; private set; }

    /// <summary>A channel made for its first line holds it before it is announced, so the line must know it already.</summary>
    internal void BindTo(ChatChanel chanel) => SubscriberToMessage = chanel;

    public bool IsOwn => Autor.Name == PlayerModel.CurrPlayerName.ToUpperInvariant();

    void ReadLanguage()
    {
        int separator = TextMessage.IndexOf(LangSeparator, StringComparison.Ordinal);
        if (
            separator >= 0
            && TextMessage != ChatController.JoinMessage
            && ConfigGeneralVisualization.Instance?.ChatLangFilterEnabled == true
        )
        {
            Localization = TextMessage[..separator];
            TextMessage = TextMessage[(separator + LangSeparator.Length)..];
            return;
        }
        Localization = AppGlobalVariables.ClientLanguage;
        if (TextMessage == ChatController.JoinMessage)
            TextMessage = QuorvaneLocalization.getValue(ChatController.JoinMessage);
    }

    ChatChanel? RouteTo(string? to)
    {
        switch (TypeChat)
        {
            case ChatType.SmartGroup when to != null:
                return ChatModel.GetChannel(to) ?? ChatChanel.CreateBattleGroupChanel(to, this);
            case ChatType.Personal when to != null && IsOwn:
                return ChatModel.GetChannel(to.ToUpperInvariant()) ?? ChatChanel.CreatePrivateChat(to, this);
            case ChatType.Personal when !IsOwn:
                if (ChatModel.GetChannel(Autor.Name) is { } existing)
                    return existing;
                var opened = ChatChanel.CreatePrivateChat(Autor.Name, this);
                opened.AddUserToThisChat(Autor);
                return opened;
            case ChatType.Broadcast:
                return ChatModel.GetChannel(ChatChanel.BroadcastId)
                    ?? ChatModel.BroadcastChannel
                    ?? ChatChanel.CreateBroadcastChanel(this);
            default:
                return null;
        }
    }

    /// <summary>A staff notice in broadcast is written between two "#"; the marks go and every channel gets a copy.</summary>
    void MarkAdministratorNotice()
    {
        if (
            TypeChat != ChatType.Broadcast
            || ConfigGeneralVisualization.Instance?.SpecialMessage is not { } special
            || !special.CheckSpecMessageRoleForType(Autor.AutorsRole, SpecMessagesType.InformMessages)
            || !TextMessage.StartsWith('#')
            || TextMessage.LastIndexOf('#') != TextMessage.Length - 1
        )
            return;
        TextMessage = TextMessage[1..];
        if (TextMessage.Length > 0)
            TextMessage = TextMessage[..^1];
        SpecialNotificationsFromAdministrator = true;
    }
}
