/*
 * Holds the chat's shared state and announces changes to its channels, selection and mute flags. A
 * ChatUser enters itself here as it is constructed, while channels pass through AddToAllChanelList
 * and RemoveFromAllChanelList, which raise their event first and notify ChannelObservable last.
 * The mute flags are set through Change, which notifies SettingsObservable. Init loads the flags
 * from the settings, and OnLogout empties the lists.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>What the chat shows: its users, its channels with the selected one, and what the player muted.</summary>
public static class ChatModel
{
    static readonly SessionLocal<List<ChatChanel>> _chanelsHeld = new(() => []);
    static List<ChatChanel> _chanels => _chanelsHeld.Value;
    static readonly SessionLocal<ChatChanel?> _selected = new();
    static readonly SessionLocal<bool> _chatMuted = new();

    static readonly SessionLocal<bool> _joinMuted = new();

    static readonly SessionLocal<bool> _systemMuted = new();

    static readonly SessionLocal<bool> _otherLangsMuted = new();

    static readonly SessionEvent<Action<ChatChanel>> OnChatChanelSelectedHeld = new();
    public static event Action<ChatChanel>? OnChatChanelSelected
    {
        add => OnChatChanelSelectedHeld.Add(value);
        remove => OnChatChanelSelectedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<ChatChanel>> OnNewChanelCreatedHeld = new();
    public static event Action<ChatChanel>? OnNewChanelCreated
    {
        add => OnNewChanelCreatedHeld.Add(value);
        remove => OnNewChanelCreatedHeld.Remove(value);
    }
    static readonly SessionEvent<Action<ChatChanel>> OnChanelRemovedHeld = new();
    public static event Action<ChatChanel>? OnChanelRemoved
    {
        add => OnChanelRemovedHeld.Add(value);
        remove => OnChanelRemovedHeld.Remove(value);
    }

    static readonly SessionLocal<List<ChatUser>> AllChatUsersListHeld = new(() => []);
    public static List<ChatUser> AllChatUsersList => AllChatUsersListHeld.Value;
    /// <summary>
    /// A read-only wrapper around the channel list itself, so later additions and removals show
    /// through it without a new wrapper.
    /// </summary>
    static readonly SessionLocal<IReadOnlyList<ChatChanel>> AllChanelListHeld = new(() => _chanels.AsReadOnly());
    public static IReadOnlyList<ChatChanel> AllChanelList
    {
        get => AllChanelListHeld.Value;
        private set => AllChanelListHeld.Value = value;
    }
    static readonly SessionLocal<ChatChanel?> BroadcastChannelHeld = new();
    public static ChatChanel? BroadcastChannel
    {
        get => BroadcastChannelHeld.Value;
        private set => BroadcastChannelHeld.Value = value;
    }
    static readonly SessionLocal<Observable> ChannelObservableHeld = new(() => new());
    public static Observable ChannelObservable => ChannelObservableHeld.Value;
    static readonly SessionLocal<Observable> SettingsObservableHeld = new(() => new());
    public static Observable SettingsObservable => SettingsObservableHeld.Value;

    public static ChatChanel? SelectedChatChanel
    {
        get => _selected.Value;
        set
        {
            _selected.Value = value;
            // Clearing the selection raises no event, while choosing the channel that is already
            // selected raises it again.
            if (value != null)
                OnChatChanelSelectedHeld.Handlers?.Invoke(value);
        }
    }

    public static bool IsChatMuted
    {
        get => _chatMuted.Value;
        set => Change(ref _chatMuted.Ref, value);
    }

    public static bool IsJoinMessagesMuted
    {
        get => _joinMuted.Value;
        set => Change(ref _joinMuted.Ref, value);
    }

    public static bool IsSystemMessagesMuted
    {
        get => _systemMuted.Value;
        set => Change(ref _systemMuted.Ref, value);
    }

    public static bool IsOtherLangsMessagesMuted
    {
        get => _otherLangsMuted.Value;
        set => Change(ref _otherLangsMuted.Ref, value);
    }

    public static void Init()
    {
        // The flags are written past Change, so loading them notifies no observer. The general
        // mute is not read from the settings and starts off at each Init.
        _chatMuted.Value = false;
        _joinMuted.Value = SettingsController.GetSetting(SettingsEnum.ChatJoinMessagesMuted);
        _systemMuted.Value = SettingsController.GetSetting(SettingsEnum.ChatSystemMessagesMuted);
        _otherLangsMuted.Value = SettingsController.GetSetting(SettingsEnum.ChatOtherLangsMuted);
        AllChanelList = _chanels.AsReadOnly();
    }

    /// <summary>Nothing of one account's talk stays for the next to see; how far it was read is kept as it is read.</summary>
    public static void OnLogout()
    {
        // The channels' observers are dropped before the lists are emptied, and no removal event
        // is raised for the channels that go. Observers of SettingsObservable stay registered.
        ChannelObservable.ClearObservers();
        _chanels.Clear();
        AllChatUsersList.Clear();
        (BroadcastChannel, _selected.Value) = (null, null);
    }

    /// <summary>
    /// The id must match exactly, case included, so ChatMessage puts a player's name in upper case
    /// before it looks for a private chat. An unknown id gives null.
    /// </summary>
    public static ChatChanel? GetChannel(string id) => _chanels.FirstOrDefault(chanel => chanel.ChatId == id);

    public static bool ChannelExists(string id) => GetChannel(id) != null;

    /// <summary>
    /// With several channels of one type, the one added earliest is found.
    /// </summary>
    public static ChatChanel? GetChannel(ChatType type) => _chanels.FirstOrDefault(chanel => chanel.TypeChat == type);

    public static void AddToAllChanelList(ChatChanel chanel)
    {
        _chanels.Add(chanel);
        // Set before the event, so that a handler already finds the new broadcast channel here.
        if (chanel.TypeChat == ChatType.Broadcast)
            BroadcastChannel = chanel;
        OnNewChanelCreatedHeld.Handlers?.Invoke(chanel);
        ChannelObservable.NotifyObservers();
    }

    public static void RemoveFromAllChanelList(ChatChanel? chanel)
    {
        if (chanel == null)
            return;
        // Users stay in AllChatUsersList after a channel is gone, so their own lists must let go
        // of it.
        foreach (var user in chanel.ChanelUsersList)
            user.ChanelsList.Remove(chanel);
        // Handlers run while the channel is still listed and perhaps still selected: when one of
        // three channels closes, they still count three.
        OnChanelRemovedHeld.Handlers?.Invoke(chanel);
        _chanels.Remove(chanel);
        // The selection falls back to the broadcast channel after the removal, so handlers of the
        // selection event no longer find the old channel in the list.
        if (_selected.Value == chanel)
            SelectedChatChanel = BroadcastChannel;
        ChannelObservable.NotifyObservers();
    }

    /// <summary>
    /// Makes no check for duplicates; lookups by name take the first entry.
    /// </summary>
    public static void AddToAllChatUsersList(ChatUser user) => AllChatUsersList.Add(user);

    /// <summary>
    /// Takes the flag by reference, so one method serves all four mutes. Setting the value a flag
    /// already has notifies nobody.
    /// </summary>
    static void Change(ref bool flag, bool value)
    {
        if (flag == value)
            return;
        flag = value;
        SettingsObservable.NotifyObservers();
    }
}
