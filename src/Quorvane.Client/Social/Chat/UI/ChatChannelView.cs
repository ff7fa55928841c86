using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>A channel as a tab, or as the list of its lines page by page; a layout has the parts of one or both.</summary>
public class ChatChannelView : Behaviour, IObserver
{
    static readonly Vector2 Top = Vector2.Zero;
    static readonly Vector2 Bottom = Vector2.UnitY;

    [Wired(Optional = true)]
    internal LabelWidget? _name;

    [Wired(Optional = true)]
    internal SceneObject? _selected,
        _notSelected,
        _closeButtonParent,
        _newMessagesParent;

    [Wired(Optional = true)]
    internal LabelWidget? _newMessagesCount;

    [Wired(Optional = true)]
    internal TableLayout? _messagesTable;

    [Wired(Optional = true)]
    internal ChatMessageView? _messageTemplate;

    [Wired(Optional = true)]
    internal ScrollView? _draggablePanel;

    [Wired(Optional = true)]
    internal SceneObject? _earlierMessagesParent,
        _laterMessagesParent;

    /// <summary>Keeps the tab's face at a share of the tab strip, which the number of channels decides.</summary>
    [Wired(Optional = true)]
    internal Stretch? _stretch;

    internal float _maxStretch = 1;
    internal float _minStretch = 0.25f;

    internal int _maxMessagesInOnePage = 10000;
    internal bool _reverseOrder;

    ChatChanel? _channel;
    int _channelsCount = 1;
    int _currPage;
    List<ChatMessage> _filtered = [];
    readonly List<ChatMessageView> _rows = [];

    public ChatChanel? Channel => _channel;
    public IReadOnlyList<ChatMessageView> ShownRows => _rows.Where(row => row.SceneObject.IsActive).ToList();

    public void Show(ChatChanel channel) => Show(channel, 1);

    public void Show(ChatChanel channel, int channelsCount)
    {
        // A tab that is not live yet only remembers its channel, and observes it once it comes to life: a tab that is
        // destroyed before it ever came to life gets no disable to let go of the channel, which would keep its scene.
        if (_channel != channel)
        {
            _channel?.RemoveObserver(this);
            if (IsLive)
                channel.AddObserver(this);
        }
        (_channel, _channelsCount, _currPage) = (channel, channelsCount, 0);
        Refresh();
        ScrollToStart();
    }

    public void OnClick()
    {
        if (_channel != null)
            ChatModel.SelectedChatChanel = _channel;
    }

    public void OnCloseClick()
    {
        ChatModel.RemoveFromAllChanelList(_channel);
        ChatModel.SelectedChatChanel = ChatModel.BroadcastChannel;
        PopUpController.OnInterfaceClosedInCurrLoop();
    }

    /// <summary>
    /// Goes one page back in the history. A page reads in the opposite order of the list, so the line next to the page
    /// just left is the older page's last: the view lands there, beside what the player was reading.
    /// </summary>
    public void ShowEarlierPressed()
    {
        if (_currPage >= GetPagesCount() - 1)
            return;
        _currPage++;
        ShowPage();
        ScrollTo(Bottom);
    }

    /// <summary>Goes one page forward in the history and lands at its first line, next to the page just left.</summary>
    public void ShowLaterPressed()
    {
        if (_currPage <= 0)
            return;
        _currPage--;
        ShowPage();
        ScrollTo(Top);
    }

    /// <summary>Back to the list's start, which the layout puts where the newest lines are.</summary>
    public void ScrollToStart() => CallLater(() => _draggablePanel.OrNull()?.ResetPosition(), 0.03f);

    /// <summary>To the other end of the list from its start.</summary>
    public void ScrollToEnd() =>
        CallLater(
            () =>
            {
                if (_draggablePanel.OrNull() is { } panel)
                    panel.Amount = Vector2.One - panel.Home.Share();
            },
            0.03f
        );

    void ScrollTo(Vector2 amount) => CallLater(() => _draggablePanel.OrNull()?.Amount = amount, 0.03f);

    public void ScrollOneMessageDown() =>
        CallLater(
            () =>
            {
                int shown = _rows.Count(row => row.SceneObject.IsActive);
                if (_draggablePanel.OrNull() is not { } panel || _messagesTable == null || shown == 0)
                    return;
                float height = WidgetTools.RelativeBounds(_messagesTable.Transform).Size.Y;
                panel.MoveBy(new Vector2(0, height / shown));
                panel.RestrictWithinBounds();
            },
            0.03f
        );

    /// <summary>The more channels there are, the narrower each tab, down to the smallest share.</summary>
    protected override void FrameTick()
    {
        if (_stretch == null || _channel == null)
            return;
        float width = Math.Clamp(_maxStretch / Math.Max(_channelsCount, 1), _minStretch, _maxStretch);
        if (_stretch.RelativeSize.X == width)
            return;
        _stretch.RelativeSize = new Vector2(width, 1);
        _stretch.Apply();
        // The selected face stretches with the plain one, even while one of them is hidden.
        if (_selected.OrNull()?.Get<Stretch>() is { } selected && selected != _stretch)
        {
            selected.RelativeSize = _stretch.RelativeSize;
            selected.Apply();
        }
        // The tabs stand side by side as wide as they now are.
        Transform.Parent?.SceneObject.Get<TableLayout>()?.Reposition();
    }

    public int GetPagesCount() =>
        _channel == null ? 0 : (int)Math.Ceiling(_channel.MessagesList.Count / (double)_maxMessagesInOnePage);

    public void UpdateData(IObservable data) => Refresh();

    protected override void EnableHook()
    {
        ChatModel.SettingsObservable.AddObserver(this);
        _messageTemplate?.SceneObject.SetActive(false);
        _channel?.AddObserver(this);
        Refresh();
    }

    protected override void DisableHook()
    {
        ChatModel.SettingsObservable.RemoveObserver(this);
        _channel?.RemoveObserver(this);
    }

    void Refresh()
    {
        if (_channel == null)
            return;
        bool broadcast = _channel.TypeChat == ChatType.Broadcast;
        _name?.Text = _channel.ChatNameInUI;
        bool selected = _channel == ChatModel.SelectedChatChanel;
        _selected?.SetActive(selected);
        _notSelected?.SetActive(!selected);
        _closeButtonParent?.SetActive(!broadcast && _channelsCount > 1);
        _newMessagesParent?.SetActive(_channel.NumUnreadMessage >= 1 && !broadcast);
        _newMessagesCount?.Text = _channel.NumUnreadMessage.ToString(CultureInfo.InvariantCulture);
        if (_messagesTable == null || _messageTemplate == null)
            return;
        if (_channel.NumUnreadMessage != 0)
        {
            _channel.NumUnreadMessage = 0;
            _channel.NotifyObservers();
        }
        bool follow = IsAtNewest();
        _filtered = [.. _channel.MessagesList.Where(ChatController.MessageShouldBeShown)];
        if (!_reverseOrder)
            _filtered.Reverse();
        ShowPage();
        if (follow)
            ScrollToStart();
    }

    /// <summary>
    /// Whether the newest lines are in view, so that a new line keeps them there; a player who scrolled back to read
    /// stays where he is.
    /// </summary>
    bool IsAtNewest()
    {
        if (_currPage != 0 || _reverseOrder || _draggablePanel.OrNull() is not { } panel)
            return false;
        var content = panel.ContentBounds;
        return content.Size.Y <= panel.Panel.ClipSize.Y + 1 || panel.Amount.Y > 0.98f;
    }

    void ShowPage()
    {
        if (_messagesTable == null || _messageTemplate == null)
            return;
        var page = _filtered.Skip(_currPage * _maxMessagesInOnePage).Take(_maxMessagesInOnePage).Reverse().ToList();
        while (_rows.Count < page.Count)
            _rows.Add(_messageTemplate.Copy(_messagesTable.Transform));
        for (int i = 0; i < _rows.Count; i++)
        {
            _rows[i].SceneObject.Name = i.ToString("D4", CultureInfo.InvariantCulture);
            _rows[i].SceneObject.SetActive(i < page.Count);
            if (i < page.Count)
                _rows[i].Show(page[i]);
        }
        _messagesTable.Reposition();
        _earlierMessagesParent?.SetActive(_currPage < GetPagesCount() - 1);
        _laterMessagesParent?.SetActive(_currPage > 0);
    }
}
