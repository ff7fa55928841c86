using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>
/// The chat panel that hangs from the top of the screen outside the mobile layout. Pulling its handle down brings the
/// input, then the tabs, then more and more lines down with it; Enter opens a fast input that shows only the input line,
/// and sends from it; Escape closes it.
/// </summary>
public class ChatDesktopView : Behaviour
{
    public const float ControllingDelay = 0.3f;
    const float FocusDelay = 0.2f;
    const float ThumbDelay = 0.1f;

    /// <summary>How much of the panel shows.</summary>
    public enum VisualMode
    {
        Closed,
        OpenFastInput,
        Opened,
    }

    [Wired]
    internal ChatView _view = null!;

    /// <summary>The handle, which moves down with the pull; its place while closed is where the pull starts.</summary>
    [Wired]
    internal Transform _draggableParent = null!;

    [Wired]
    internal SceneObject _dragger = null!;

    [Wired(Optional = true)]
    internal SceneObject? _draggerParent,
        _enabledOnClosedChat;

    [Wired]
    internal WidgetPanel _clip = null!;

    [Wired]
    internal SceneObject _inputParent = null!;

    [Wired]
    internal SceneObject _tabsParent = null!;

    [Wired]
    internal SceneObject _messagesParent = null!;

    [Wired]
    internal Transform _partsParent = null!;

    [Wired(Optional = true)]
    internal Transform? _backStretch;

    internal float _topDraggablePos;
    internal float _inputEnablingThreshhold;
    internal float _tabsEnablingThreshhold;
    float _openedDraggingPos;
    float _fastInputPos;
    float _edge;
    Vector3 _closedHandle;
    Vector3 _partsArranged;
    VisualMode _mode;
    bool? _inputEnabled,
        _tabsEnabled,
        _messagesEnabled;
    float _delay;
    float _pull;
    float _restingZ;
    bool _liftedOverLobby;

    public VisualMode Mode => _mode;
    public bool IsTabsEnabled => _tabsEnabled == true;
    public bool IsInputEnabled => _inputEnabled == true;

    /// <summary>How far the handle is pulled below its closed place, in interface units.</summary>
    public float Pull => _pull;

    public void Init(Transform? stretchBack, float topDraggablePos)
    {
        if (stretchBack != null)
            _backStretch = stretchBack;
        _topDraggablePos = topDraggablePos;
        _closedHandle = _draggableParent.LocalPosition;
        _partsArranged = _partsParent.LocalPosition;
        _restingZ = Transform.LocalPosition.Z;
        // The parts come down from behind the panel's top edge, their foot first: the input, then the tabs, then lines.
        var parts = WidgetTools.RelativeBounds(_clip.Transform, _partsParent);
        float bottom = parts.Min.Y;
        _edge = parts.Max.Y;
        float input = WidgetTools.RelativeBounds(_clip.Transform, _inputParent.Transform).Max.Y - bottom;
        float tabs = WidgetTools.RelativeBounds(_clip.Transform, _tabsParent.Transform).Max.Y - bottom;
        (_fastInputPos, _inputEnablingThreshhold, _tabsEnablingThreshhold) = (input, input * 0.6f, tabs - 8);
        _openedDraggingPos = _edge - bottom;
        (_inputEnabled, _tabsEnabled, _messagesEnabled) = (null, null, null);
        _clip.Clips = true;
        SetMode(VisualMode.Closed);
        MoveTo(_topDraggablePos);
    }

    public void SetMode(VisualMode mode)
    {
        _mode = mode;
        _draggerParent?.SetActive(mode != VisualMode.OpenFastInput);
        _enabledOnClosedChat?.SetActive(mode == VisualMode.Closed);
    }

    public void OnEnterPressed()
    {
        bool lobbyOnTop = ChatView.VisibleChat == _view && LobbyChatDepth.LobbyWindowOnTop() != null;
        if (PopUpController.Instance.CountOpenedPopUps > 0 && !lobbyOnTop)
            return;
        if (_delay > 0)
            return;
        _delay = ControllingDelay;
        switch (_mode)
        {
            case VisualMode.Closed:
                OpenFastInput();
                break;
            case VisualMode.OpenFastInput:
                _view.OnSendPressed();
                CloseChat();
                break;
            default:
                _view.OnSendPressed();
                break;
        }
    }

    public void OpenFastInput()
    {
        SetMode(VisualMode.OpenFastInput);
        MoveTo(_fastInputPos);
        ClearCurrentTouch();
        CallLater(() => _view.InputActivated = true, FocusDelay);
    }

    public void CloseChat()
    {
        SetMode(VisualMode.Closed);
        MoveTo(_topDraggablePos);
        ClearCurrentTouch();
        _view.InputActivated = false;
        _view.ScrollToStart();
    }

    public void OpenChat()
    {
        SetMode(VisualMode.Opened);
        MoveTo(_openedDraggingPos);
        ClearCurrentTouch();
    }

    public void OnThumbPressed() =>
        CallLater(
            () =>
            {
                if (_delay > 0)
                    return;
                _delay = ControllingDelay;
                if (_mode == VisualMode.Closed)
                    OpenChat();
                else
                    CloseChat();
            },
            ThumbDelay
        );

    public void ClearCurrentTouch()
    {
        _view.ClearDoubleCarat();
        WidgetEvents.Pointer.ForgetPressed();
    }

    protected override void CreateHook()
    {
        var listener = WidgetListener.Of(_dragger);
        listener.Dragged += OnDragged;
        listener.Clicked += _ => OnThumbPressed();
    }

    protected override void FrameTick()
    {
        if (ShouldCloseOnEscape())
            CloseChat();
        UpdateParts();
        if (_mode != VisualMode.OpenFastInput && (_pull < _topDraggablePos || _pull > _openedDraggingPos))
            MoveTo(Math.Clamp(_pull, _topDraggablePos, _openedDraggingPos));
        _delay -= Clock.Delta;
        _liftedOverLobby = LobbyChatDepth.Follow(Transform, _liftedOverLobby, _restingZ);
    }

    /// <summary>
    /// Escape closes an open panel while the player writes in it, or while no window is in front, whose own Escape it is.
    /// </summary>
    bool ShouldCloseOnEscape() =>
        _mode != VisualMode.Closed
        && QuorvaneInput.GetKeyDown(Key.Escape)
        && (_view.InputActivated || PopUpController.Instance.CountOpenedPopUps == 0);

    void OnDragged(SceneObject handle, Vector2 pixels)
    {
        float move = WidgetEvents.ToUnits(pixels, _clip.Transform).Y;
        if (_mode == VisualMode.OpenFastInput)
            SetMode(VisualMode.Opened);
        MoveTo(Math.Clamp(_pull - move, _topDraggablePos, _openedDraggingPos));
        _view.ScrollToStart();
    }

    void UpdateParts()
    {
        bool input,
            tabs,
            messages;
        if (_mode == VisualMode.OpenFastInput)
            (input, tabs, messages) = (true, false, false);
        else
            // The lines are clipped away below the tabs; hidden there too, they take no clicks from what lies behind.
            (input, tabs, messages) = (
                _pull > _inputEnablingThreshhold,
                _pull > _tabsEnablingThreshhold,
                _pull > _tabsEnablingThreshhold
            );
        if (input != _inputEnabled || tabs != _tabsEnabled || messages != _messagesEnabled)
        {
            (_inputEnabled, _tabsEnabled, _messagesEnabled) = (input, tabs, messages);
            _inputParent.SetActive(input);
            _tabsParent.SetActive(tabs);
            _messagesParent.SetActive(messages);
        }
        if (_mode == VisualMode.OpenFastInput)
            return;
        if (!input && _mode == VisualMode.Opened)
            SetMode(VisualMode.Closed);
        else if (input && _mode == VisualMode.Closed)
            SetMode(VisualMode.Opened);
    }

    /// <summary>
    /// The handle and the parts above it go down by the pull, and the clip and the background show exactly what has come
    /// down below the top edge.
    /// </summary>
    void MoveTo(float pull)
    {
        _pull = pull;
        _draggableParent.LocalPosition = _closedHandle - new Vector3(0, pull, 0);
        _partsParent.LocalPosition = _partsArranged + new Vector3(0, _openedDraggingPos - pull, 0);
        var range = _clip.ClipRange;
        float shown = Math.Max(pull, 0.01f);
        _clip.ClipRange = new Vector4(range.X, _edge - shown / 2, range.Z > 0 ? range.Z : 10000, shown);
        if (_backStretch != null)
        {
            var place = _backStretch.LocalPosition;
            _backStretch.LocalPosition = new Vector3(place.X, _edge - shown / 2, place.Z);
            _backStretch.LocalScale = new Vector3(_backStretch.LocalScale.X, shown, 1);
        }
    }
}
