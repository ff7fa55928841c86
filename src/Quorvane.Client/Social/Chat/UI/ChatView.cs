using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>
/// A chat window: the tabs of the channels, the lines of the selected one and the input. On the mobile layout it is a
/// popup; otherwise it sits in the desktop panel at the screen's edge.
/// </summary>
public class ChatView : Behaviour, IObserver
{
    public const string PopupName = "Chat/ChatPopup";
    static readonly SessionLocal<List<ChatView>> _enabled = new(() => []);

    [Wired(Optional = true)]
    internal ChatDesktopView? _desktopView;

    /// <summary>The panel of the fight scene, which the chat window sits in there.</summary>
    [Wired(Optional = true)]
    internal ChatDraggingBehaviour? _draggingView;

    [Wired(Optional = true)]
    internal SceneObject? _moderatorParent;

    [Wired]
    internal InputWidget _input = null!;

    [Wired(Optional = true)]
    internal ChatChannelView? _theOnlyChannelView;

    [Wired(Optional = true)]
    internal SceneObject? _notTheOnlyChannelsParent;

    [Wired]
    internal ChatChannelView _selectedChannelView = null!;

    [Wired]
    internal TableLayout _channelsTable = null!;

    [Wired]
    internal ChatChannelView _channelTemplate = null!;

    internal bool _selectedTabFirst = true;
    readonly List<ChatChannelView> _shownChannels = [];
    bool _anotherInputWasFocused;
    bool _enterForAnotherInput;

    public static ChatView? VisibleChat => _enabled.Value.Count > 0 ? _enabled.Value[^1] : null;

    public List<ChatChanel> channelsViewModel { get; private set; } = [];

    public bool InputActivated
    {
        get => _input.IsSelected;
        set
        {
            if (!AppGlobalVariables.MobileUI)
                _input.IsSelected = value;
        }
    }

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    public void OpenChat()
    {
        if (AppGlobalVariables.MobileUI || _desktopView == null)
            Show();
        else
            _desktopView.OpenChat();
        InputActivated = true;
    }

    public void OnSendPressed()
    {
        string text = _input.Text.Trim();
        if (text.Length > 0 && ChatController.SendMessage(text))
            _input.Text = "";
    }

    public void OnClosePresseed() => PopUpController.Instance.closePopup();

    public void OnOpenPresseed()
    {
        if (AppGlobalVariables.MobileUI || _desktopView == null)
            Show();
        else if (_desktopView.IsTabsEnabled)
            _desktopView.CloseChat();
        else
            OpenChat();
    }

    public void OnSettingsPressed() => ChatSettingsView.Show();

    public void AddNameFromClipboard()
    {
        _input.Text += " " + Clipboard.Value + ", ";
        _input.IsSelected = true;
    }

    public void ClearDoubleCarat()
    {
        // The caret is drawn by the input itself, never written into its text, so nothing is ever doubled.
    }

    public void ScrollToStart() => _selectedChannelView.ScrollToStart();

    public void UpdateData(IObservable data) => CallLater(Refresh, 0);

    protected override void EnableHook()
    {
        _enabled.Value.Add(this);
        _channelTemplate.SceneObject.SetActive(false);
        ChatModel.ChannelObservable.AddObserver(this);
        ChatModel.OnChatChanelSelected += OnSelected;
        ChatController.OnMessageRefused += GiveBack;
        _moderatorParent?.SetActive(AppGlobalVariables.ClientRole > ClientRoleType.CHARGER);
        CallLater(Refresh, 0);
    }

    protected override void DisableHook()
    {
        if (_enabled.Value.Count > 0)
            _enabled.Value.RemoveAt(_enabled.Value.Count - 1);
        ChatModel.ChannelObservable.RemoveObserver(this);
        ChatModel.OnChatChanelSelected -= OnSelected;
        ChatController.OnMessageRefused -= GiveBack;
    }

    /// <summary>A refused line comes back into the input it was written in, unless a new one is being written.</summary>
    void GiveBack(string text)
    {
        if (VisibleChat == this && _input.Text.Length == 0)
            _input.Text = text;
    }

    protected override void FrameTick()
    {
        // Enter that submits another field (a bearing, a count) belongs to that field; the field may have let the
        // focus go by the time the key comes up, so it is judged by the focus of the frame before the key went down.
        bool anotherInputFocused = AnotherInputSelected();
        if (QuorvaneInput.GetKeyDown(Key.Enter) || QuorvaneInput.GetKeyDown(Key.PadEnter))
            _enterForAnotherInput = _anotherInputWasFocused || anotherInputFocused;
        _anotherInputWasFocused = anotherInputFocused;
        if (VisibleChat != this || !(QuorvaneInput.GetKeyUp(Key.Enter) || QuorvaneInput.GetKeyUp(Key.PadEnter)))
            return;
        if (_enterForAnotherInput)
        {
            _enterForAnotherInput = false;
            return;
        }
        if (_desktopView != null)
            _desktopView.OnEnterPressed();
        else
            _draggingView?.OnEnterPressed();
    }

    bool AnotherInputSelected() =>
        WidgetEvents.Selected is { IsActiveInScene: true } owner
        && owner != _input.SceneObject
        && owner.Get<InputWidget>() != null;

    void OnSelected(ChatChanel chanel) => Refresh();

    void Refresh()
    {
        if (!this.Exists() || !SceneObject.IsActiveInScene)
            return;
        var chanels = ChatModel.AllChanelList;
        var selected = ChatModel.SelectedChatChanel ?? ChatModel.BroadcastChannel;
        if (_theOnlyChannelView != null && chanels.Count == 1)
        {
            _notTheOnlyChannelsParent?.SetActive(false);
            _theOnlyChannelView.SceneObject.SetActive(true);
            if (selected != null)
                _theOnlyChannelView.Show(selected);
            return;
        }
        _input.MaxLength = ConfigChat.MaxMessagePrivateWithoutUnlimChat.Size;
        _notTheOnlyChannelsParent?.SetActive(true);
        _theOnlyChannelView?.SceneObject.SetActive(false);
        if (selected != null)
            _selectedChannelView.Show(selected, chanels.Count);
        channelsViewModel = [.. chanels.OrderBy(Priority).ThenBy(chanel => chanel.LastMessageTime)];
        while (_shownChannels.Count < channelsViewModel.Count)
            _shownChannels.Add(_channelTemplate.Copy(_channelsTable.Transform));
        for (int i = 0; i < _shownChannels.Count; i++)
        {
            var tab = _shownChannels[i];
            tab.SceneObject.Name = i.ToString("D3", CultureInfo.InvariantCulture);
            tab.SceneObject.SetActive(i < channelsViewModel.Count);
            if (i < channelsViewModel.Count)
                tab.Show(channelsViewModel[i], channelsViewModel.Count);
        }
        _channelsTable.Reposition();
    }

    int Priority(ChatChanel chanel) =>
        _selectedTabFirst && chanel == ChatModel.SelectedChatChanel ? 1
        : chanel.TypeChat == ChatType.Broadcast ? 2
        : 3;
}
