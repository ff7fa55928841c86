/*
 * Connects the chat's channels to the server, the lobby, the event list and the mail. OnLogin sets
 * up the model and the broadcast channel and attaches the handlers, and UnSubscribeFromActions
 * detaches them, so the two are called in pairs. Text goes out through SendMessage, which checks
 * the channel's limit and learns of a refusal later, in a callback. Pushed messages and system
 * lines come in by building a ChatMessage and raising OnNewMessage, and MessageShouldBeShown
 * decides what is visible. The lobby and battle methods create, refill or remove group channels as
 * the player moves about.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Social;

/// <summary>
/// Runs the chat: subscribes to the public channel, sends within the limits, routes what the server pushes, keeps the
/// channels of lobbies and battles in step, and turns events and letters into system lines.
/// </summary>
public static class ChatController
{
    public const string JoinMessage = "ARENA_IS_ONLINE";
    public const string BattleLobbyChannelName = "ARENA_CHAT_COMMAND_WAITING";
    public const string BattleCommandChannelName = "ARENA_CHAT_COMMAND";
    public const string BattleAllUsersChannelName = "ARENA_CHAT_ALL_USERS";
    public const string UnlimitedChatService = "UNLIMITED_CHAT_MODE";
    const string BannedKey = "USER_IS_BLOCKED_UNTIL";
    const string BanCauseKey = "BLOCK_CAUSE";
    const string BattleTitleKey = "ARENA_CHAT_BATTLE_ALL";

    /// <summary>
    /// Server time at login, the lower bound for events worth announcing: older ones are not told
    /// as news.
    /// </summary>
    static readonly SessionLocal<long> _loginTime = new();
    static readonly SessionLocal<PlayersListObserver?> _lobbyObserver = new();
    static readonly SessionLocal<HashSet<string>> _toldEvents = new(() => []);

    static readonly SessionEvent<Action> OnMessageSentHeld = new();
    public static event Action? OnMessageSent
    {
        add => OnMessageSentHeld.Add(value);
        remove => OnMessageSentHeld.Remove(value);
    }

    /// <summary>A line that went out and was refused (a ban, a limit of the server's), with its text.</summary>
    static readonly SessionEvent<Action<string>> OnMessageRefusedHeld = new();
    public static event Action<string>? OnMessageRefused
    {
        add => OnMessageRefusedHeld.Add(value);
        remove => OnMessageRefusedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<ChatMessage>> OnNewMessageHeld = new();
    public static event Action<ChatMessage>? OnNewMessage
    {
        add => OnNewMessageHeld.Add(value);
        remove => OnNewMessageHeld.Remove(value);
    }

    public static void OnLogin()
    {
        _loginTime.Value = AppGlobalVariables.ServerTick;
        _toldEvents.Value.Clear();
        _lobbyObserver.Value = new PlayersListObserver();
        Registered<IArenaLobby>.Current.Changes.AddObserver(_lobbyObserver.Value);
        // Init comes before the broadcast channel is made, because the channel's constructor
        // registers itself with the model; the selection comes after, because it reads the channel
        // back from the model.
        ChatModel.Init();
        ChatChanel.CreateBroadcastChanel(null);
        SubscribeForChanel(true);
        ChatModel.SelectedChatChanel = ChatModel.BroadcastChannel;
        NetworkCommandsProcessor.Instance.OnPushChatResponce += OnMessageReceived;
        QVNetwork.OnAuthRestored += OnAuthRestored;
        EventService.OnEventsChange += OnEventsChange;
        MailController.OnNewLetterReceived += OnMailReceived;
    }

    public static void UnSubscribeFromActions()
    {
        NetworkCommandsProcessor.Instance.OnPushChatResponce -= OnMessageReceived;
        Registered<IArenaLobby>.Current.Changes.RemoveObserver(_lobbyObserver.Value);
        QVNetwork.OnAuthRestored -= OnAuthRestored;
        EventService.OnEventsChange -= OnEventsChange;
        MailController.OnNewLetterReceived -= OnMailReceived;
    }

    public static void SubscribeForChanel(bool sendJoinMessage) =>
        SubscribeForChanel(sendJoinMessage, ChatType.Broadcast, null);

    public static void SubscribeForChanel(bool sendJoinMessage, ChatType type, string? subscriberName) =>
        NetworkCommandsProcessor.Instance.SendSubscribeForChat(
            type,
            subscriberName,
            (_, _) => ResponceSubscribeForChanel(sendJoinMessage)
        );

    /// <summary>
    /// Makes the broadcast channel if it is missing, whatever type was subscribed to, and sends the
    /// join message as its key, not as translated text.
    /// </summary>
    public static void ResponceSubscribeForChanel(bool shouldSendJoinMessage)
    {
        if (!ChatModel.ChannelExists(ChatChanel.BroadcastId))
            ChatChanel.CreateBroadcastChanel(null);
        if (shouldSendJoinMessage)
            NetworkCommandsProcessor.Instance.SendMessageOnChat(
                ChatType.Broadcast,
                null,
                JoinMessage,
                null,
                ResponceSendMessageOnChat
            );
    }

    public static void UnSubscribeFromChanel(ChatType type, string? subscriberName) =>
        NetworkCommandsProcessor.Instance.SendUnSubscribeForChat(type, subscriberName, null);

    public static void OnAuthRestored(bool success, string error)
    {
        // Subscribes again once the login is restored, without the join message, so that the
        // player is not announced a second time.
        if (success)
            SubscribeForChanel(false);
    }

    /// <summary>Sends the text to the selected channel, and tells whether it went out, so that a refused text stays.</summary>
    public static bool SendMessage(string bodyText)
    {
        if (ChatModel.SelectedChatChanel is not { } chanel || (int)chanel.TypeChat > 3)
            return false;
        bool grouped = chanel.TypeChat is ChatType.Group or ChatType.SmartGroup;
        return SendMessage(
            chanel,
            bodyText,
            chanel.TypeChat == ChatType.Broadcast ? null : chanel.ChatId,
            grouped ? chanel.ConvertChanelUserListToNameArrayList() : null
        );
    }

    public static bool SendMessage(ChatChanel chatModel, string bodyText, string? To, List<string>? subscriberName)
    {
        // IsUnlimChatRequired is true while the channel is under its limit, so the service is
        // offered when the limit is reached and the service is not active; missing service data
        // counts as not active.
        if (!IsUnlimChatRequired(chatModel) && BaseModel.PremiumServices?.IsActive(UnlimitedChatService) != true)
        {
            PremiumServicesView.ShowBuyServiceProposition("", UnlimitedChatService, _ => { });
            return false;
        }
        // With the filter on, the language and a separator go before the text that is sent, while
        // a refusal hands back bodyText without them.
        string body =
            ConfigGeneralVisualization.Instance?.ChatLangFilterEnabled == true
                ? AppGlobalVariables.ClientLanguage + ChatMessage.LangSeparator + bodyText
                : bodyText;
        NetworkCommandsProcessor.Instance.SendMessageOnChat(
            chatModel.TypeChat,
            subscriberName,
            body,
            To,
            (answer, request) =>
            {
                // Runs when the answer comes, so the true returned below means sent and not
                // accepted. The alert is shown first, then listeners get the text back.
                ResponceSendMessageOnChat(answer, request);
                if (answer.TryGetString(MessageField.Error) is { Length: > 0 })
                    OnMessageRefusedHeld.Handlers?.Invoke(bodyText);
            }
        );
        OnMessageSentHeld.Handlers?.Invoke();
        return true;
    }

    /// <summary>True while the channel is under its limit, so that a line may go out without the service.</summary>
    public static bool IsUnlimChatRequired(ChatChanel chatModel)
    {
        var limit = LimitOf(chatModel.TypeChat);
        // At tick 1000 with a window of 300 the threshold is 700: lines at 720 and 900 count and
        // one at 650 ends the scan. That gives 2, which is under a quantity of 3 but not of 2.
        long threshold = AppGlobalVariables.ServerTick - limit.InTime;
        int count = 0;
        for (int i = chatModel.MessagesList.Count - 1; i >= 0; i--)
        {
            var message = chatModel.MessagesList[i];
            // Skipped before the time test, so a notification neither uses up the limit nor ends
            // the scan.
            if (message.IsNotification)
                continue;
            // Stopping here relies on the lines running from oldest to newest.
            if (message.InTime <= threshold)
                break;
            count++;
        }
        return count < limit.InTimeQuantity;
    }

    public static Restrictions LimitOf(ChatType type) =>
        type switch
        {
            ChatType.Broadcast => ConfigChat.MaxMessageBroadcastWithoutUnlimChat,
            ChatType.SmartGroup => ConfigChat.MaxMessageInBattleChatWithoutUnlimChat,
            _ => ConfigChat.MaxMessagePrivateWithoutUnlimChat,
        };

    /// <summary>A ban tells its end and cause; any other refusal shows the alert of its own key.</summary>
    public static void ResponceSendMessageOnChat(CommandData answer, CommandData? request)
    {
        if (answer.TryGetString(MessageField.Error) is not { Length: > 0 } error)
            return;
        // The ban text needs both an end above zero and a cause; with either missing, the error
        // key is shown instead.
        if (
            answer.GetLong("blockedUntilDate", 0) is > 0 and var until
            && answer.TryGetString(MessageField.Description) is { Length: > 0 } cause
        )
            PopUpController.Instance.showMessage(BanText(until, cause));
        else
            PopUpController.Instance.showAlertWithServerErrorMessage(error);
    }

    /// <summary>
    /// The invariant culture keeps the slashes and colons of the format whatever the player's
    /// region, and the cause is a key that is translated like the headings.
    /// </summary>
    public static string BanText(long until, string cause) =>
        QuorvaneLocalization.getValue(BannedKey)
        + "\n"
        + string.Format(
            CultureInfo.InvariantCulture,
            "{0:d/M/yyyy HH:mm:ss}",
            AppGlobalVariables.DateByTimestamp(until)
        )
        + "\n"
        + QuorvaneLocalization.getValue(BanCauseKey)
        + "\n"
        + QuorvaneLocalization.getValue(cause);

    public static void OnMessageReceived(CommandData data)
    {
        var message = new ChatMessage(data);
        if (message.SpecialNotificationsFromAdministrator)
        {
            AddMessageToAllChannels(message);
            return;
        }
        if (message.Autor.UserInBlackList || message.SubscriberToMessage == null)
            return;
        OnNewMessageHeld.Handlers?.Invoke(message);
    }

    /// <summary>The display filter, which the channels use for their unread counts and the views for their lists.</summary>
    public static bool MessageShouldBeShown(ChatMessage message)
    {
        if (message.SubscriberToMessage is not { } chanel)
            return false;
        // Stands ahead of the filters, so that an administrator's notice passes the language,
        // blacklist and mute tests.
        if (message.SpecialNotificationsFromAdministrator)
            return true;
        // Hides another language in the broadcast channel alone; a line with no language, or a
        // notification, goes on to the next tests.
        if (
            chanel.TypeChat == ChatType.Broadcast
            && message.Localization != null
            && message.Localization != AppGlobalVariables.ClientLanguage
            && SettingsController.GetSetting(SettingsEnum.ChatOtherLangsMuted)
            && !message.IsNotification
        )
            return false;
        if (message.Autor.UserInBlackList)
            return false;
        // Tested before the notifications, so that join lines obey their own switch; the text
        // compared is the translation and not the key.
        if (message.TextMessage == QuorvaneLocalization.getValue(JoinMessage))
            return !ChatModel.IsJoinMessagesMuted;
        if (message.IsNotification)
            return !ChatModel.IsSystemMessagesMuted;
        return !ChatModel.IsChatMuted;
    }

    public static void AddMessageToAllChannels(ChatMessage mes)
    {
        // Walks a copy of the list, since a listener may open or close channels. Each channel gets
        // a message of its own, because a message belongs to one channel.
        foreach (var chanel in ChatModel.AllChanelList.ToList())
        {
            var copy = new ChatMessage(chanel, mes.TextMessage, true);
            OnNewMessageHeld.Handlers?.Invoke(copy);
        }
    }

    public static void EmulateChatMessageFromSystemNotifications(string text)
    {
        // Without a broadcast channel the text is dropped.
        if (ChatModel.GetChannel(ChatType.Broadcast) is { } broadcast)
            PushMessageOnChatFromClientSystem(broadcast, text);
    }

    /// <summary>The line is made whether or not anyone listens: making it is what adds it to the channel.</summary>
    public static void PushMessageOnChatFromClientSystem(ChatChanel chanel, string text)
    {
        var line = new ChatMessage(chanel, text, true);
        OnNewMessageHeld.Handlers?.Invoke(line);
    }

    /// <summary>The notice quotes another player's words, which go into the line as words.</summary>
    public static void OnMailReceived(MailEventInfo mail) =>
        EmulateChatMessageFromSystemNotifications(Markup.Escape(mail.Message));

    /// <summary>
    /// Tells the newest event since the login once: the list changes for other reasons too (another event read,
    /// removed or cut), and an event already told is no news again.
    /// </summary>
    public static void OnEventsChange()
    {
        // Asks for the newest event alone, so of two that arrive in one change the later one is
        // told. The id is recorded after the text is found, so an event that has no text yet can
        // still be told at a later change.
        if (
            EventService.instance.getLastEventByTime(_loginTime.Value) is not { } last
            || last.id is not { } id
            || _toldEvents.Value.Contains(id)
            || EventsController.getEventItemDataByItem(last).localizationInfo is not { } text
        )
            return;
        _toldEvents.Value.Add(id);
        EmulateChatMessageFromSystemNotifications(text.Title);
    }

    /// <summary>
    /// Battle 42 gets the id ARENA_CHAT_ALL_USERS.42, whose first part gives the channel its kind
    /// and name. It is not selected, which leaves the player's current tab in front.
    /// </summary>
    public static void CreateBattleChanelWithAllUsers(IEnumerable<string> players, string battleId) =>
        CreateBattleChanel(BattleAllUsersChannelName + "." + battleId, players, battleId, select: false);

    public static void CreateBattleChanelWithAllUsersInYourCommand(IEnumerable<string> teamPlayers, string battleId) =>
        CreateBattleChanel(BattleCommandChannelName + "." + battleId, teamPlayers, battleId, select: true);

    static void CreateBattleChanel(string id, IEnumerable<string> players, string battleId, bool select)
    {
        // A repeated call refreshes the members and neither selects the channel again nor repeats
        // its title line.
        if (ChatModel.GetChannel(id) is { } existing)
        {
            existing.UpdateUsersOnThisChat(players);
            return;
        }
        var chanel = ChatChanel.CreateBattleGroupChanel(id, null);
        chanel.UpdateUsersOnThisChat(players);
        // Selected before the title line is pushed, so that in the team channel the line counts as
        // read.
        if (select)
            ChatModel.SelectedChatChanel = chanel;
        PushMessageOnChatFromClientSystem(
            chanel,
            QuorvaneLocalization.getValue(BattleTitleKey) + "(#" + battleId + ")"
        );
    }

    /// <summary>An unready that leaves the lobby and joins it again keeps the lobby's channel with its lines.</summary>
    public static void OnBattleLobbyUsersListChanged()
    {
        if (Registered<IArenaLobby>.Current.Rejoining)
            return;
        var existing = ChatModel.GetChannel(BattleLobbyChannelName);
        // A null list removes the channel, while an empty one keeps it with no members.
        if (Registered<IArenaLobby>.Current.PlayerNames is not { } names)
        {
            ChatModel.RemoveFromAllChanelList(existing);
            return;
        }
        if (existing != null)
        {
            existing.UpdateUsersOnThisChat(names);
            return;
        }
        var chanel = ChatChanel.CreateBattleGroupChanel(BattleLobbyChannelName, null);
        chanel.UpdateUsersOnThisChat(names);
        ChatModel.SelectedChatChanel = chanel;
    }

    public static void OnEnteredBattle()
    {
        // Once the battle is entered this call does nothing in the fight scene, so the battle's
        // own channels stay and the lobby's is removed by the lines below.
        DeleteOldChanels();
        if (BattleSession.Current.BattleEntered)
            ChatModel.RemoveFromAllChanelList(ChatModel.GetChannel(BattleLobbyChannelName));
    }

    public static void OnArenaShow() => DeleteOldChanels();

    public static void DeleteOldChanels()
    {
        // Group channels go in the base scene, and in the fight scene until the battle is entered;
        // in other scenes and during the battle they are kept.
        bool arena = Scene.CurrentScene == Scene.Fight && !BattleSession.Current.BattleEntered;
        if (!arena && Scene.CurrentScene != Scene.Base)
            return;
        // The lobby's channel is of this type too. ToList makes a copy, because removal changes
        // the list being walked.
        foreach (var chanel in ChatModel.AllChanelList.Where(chanel => chanel.TypeChat == ChatType.SmartGroup).ToList())
            ChatModel.RemoveFromAllChanelList(chanel);
    }

    public static void CreatePrivateChat(string username)
    {
        var user = GetUserOrCreate(username);
        if (GetPrivateChanelWithUser(user) is { } existing)
            ChatModel.SelectedChatChanel = existing;
        else
        {
            var chanel = ChatChanel.CreatePrivateChat(username, null);
            // Links both sides, so that the next request finds this channel through the user's own
            // list.
            chanel.AddUserToThisChat(user);
            ChatModel.SelectedChatChanel = chanel;
        }
        ChatView.VisibleChat?.InputActivated = true;
    }

    /// <summary>
    /// Names match without regard to case, and an unknown name gets a new user with the GAMER role.
    /// </summary>
    public static ChatUser GetUserOrCreate(string username) =>
        ChatModel.AllChatUsersList.FirstOrDefault(user => user.Name.ToUpperInvariant() == username.ToUpperInvariant())
        ?? new ChatUser(username, ClientRoleType.GAMER);

    public static bool CheckIfWehavePrivateChanelWithUser(ChatUser user) => GetPrivateChanelWithUser(user) != null;

    /// <summary>The tab that the server's echo of the player's own first line opened counts too, so none is made twice.</summary>
    public static ChatChanel? GetPrivateChanelWithUser(ChatUser user)
    {
        if (user.ChanelsList.FirstOrDefault(chanel => chanel.TypeChat == ChatType.Personal) is { } member)
            return member;
        // CreatePrivateChat uses the upper-case name as its id, so a channel that the user was not
        // linked to is found here; the type test keeps out a group with the same id.
        return ChatModel.GetChannel(user.Name.ToUpperInvariant()) is { TypeChat: ChatType.Personal } named
            ? named
            : null;
    }

    /// <summary>
    /// Sets the model's flag alone; the three setters below also write a setting.
    /// </summary>
    public static void SetChatMessagesMuted(bool muted) => ChatModel.IsChatMuted = muted;

    public static void SetSystemMessagesMuted(bool muted)
    {
        SettingsController.SetSetting(SettingsEnum.ChatSystemMessagesMuted, muted);
        ChatModel.IsSystemMessagesMuted = muted;
    }

    public static void SetJoinMessagesMuted(bool muted)
    {
        SettingsController.SetSetting(SettingsEnum.ChatJoinMessagesMuted, muted);
        ChatModel.IsJoinMessagesMuted = muted;
    }

    public static void SetOtherLangsMuted(bool muted)
    {
        // The display filter reads this setting and not the model's flag, so this line is what
        // hides the other languages.
        SettingsController.SetSetting(SettingsEnum.ChatOtherLangsMuted, muted);
        ChatModel.IsOtherLangsMessagesMuted = muted;
    }

    /// <summary>Follows the lobby's list of players while the player is logged in.</summary>
    sealed class PlayersListObserver : IObserver
    {
        public void UpdateData(IObservable data) => OnBattleLobbyUsersListChanged();
    }
}
