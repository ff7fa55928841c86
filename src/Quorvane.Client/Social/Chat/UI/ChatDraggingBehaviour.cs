using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>
/// The chat of the fight scene: a panel that hangs from the top and is pulled down by its handle. Pulled far enough it
/// shows the input, further the tabs; Enter or a tap on the handle opens a fast input line. The arena and the battle
/// each have their place and thresholds.
/// </summary>
public class ChatDraggingBehaviour : Behaviour
{
    public const float ControllingDelay = 0.3f;
    const float FocusDelay = 0.2f;
    const float HandleInFastInput = -21;
    const float InputInFastInput = 28;
    const float InputBelowTabs = -35;
    const float InputParentWithTabs = 84;
    const float InputParentAlone = 49;

    /// <summary>How much of the panel shows.</summary>
    public enum ChatVisualMode
    {
        Closed,
        OpenFastInput,
        Opened,
    }

    internal float _maxYPositionArena = -188;
    internal float _maxYPositionBattle = -36;
    internal float _minPanelSizeArena = 31;
    internal float _minPanelSizeBattle = 43;
    internal float _xPositionArena = -398;
    internal float _xPositionBattle;
    internal float _inputEnablePositionArena = -240;
    internal float _inputEnablePositionBattle = -200;
    internal float _tabsEnabledPositionArena = -273;
    internal float _tabsEnabledPositionBattle = -140;
    internal float _fastInputShift;
    internal float _fastInputShiftBattle = -280;
    internal bool _openOnEnable;

    /// <summary>
    /// Where the panel moves in each layout while the lobby window is on top: into the window's title bar, so that the
    /// closed handle covers none of the lobby.
    /// </summary>
    internal Vector2 _overLobbyShift,
        _overLobbyShiftDesktop;

    [Wired]
    internal ChatView _view = null!;

    /// <summary>Clips the lines to the part of the panel that is pulled open.</summary>
    [Wired]
    internal WidgetPanel _chatPanel = null!;

    [Wired]
    internal SceneObject _thumb = null!;

    [Wired]
    internal Transform _inputContent = null!;

    [Wired]
    internal Transform _tabsContent = null!;

    /// <summary>What moves with the pull; the handle sits at its origin, and the rest above it.</summary>
    [Wired]
    internal Transform _draggableContent = null!;

    [Wired]
    internal Transform _chatBack = null!;

    [Wired(Optional = true)]
    internal Transform? _chatOpenedPosition;

    [Wired(Optional = true)]
    internal TableLayout? _channelsTable;

    ChatVisualMode _mode;
    float _maxYPosition;
    float _minPanelSize;
    float _inputEnablePosition;
    float _tabsEnablePosition;
    float _minYPosition;
    bool _dragged,
        _draggedBefore;
    float _delay;
    float _linesHeight;
    bool _liftedOverLobby;

    public ChatVisualMode Mode => _mode;
    public bool IsInputEnabled { get; private set; }
    public bool IsTabsEnabled { get; private set; }

    public void OpenChat()
    {
        _mode = ChatVisualMode.Opened;
        if (_chatOpenedPosition != null)
            SetChatPosition(_chatOpenedPosition.Position.Y, Transform.Position.Z, isLocal: false);
        else
        {
            // Without a marker the panel opens as far as it goes.
            ApplyProfile();
            SetChatPosition(50 - ScreenHeight - _maxYPosition, Transform.LocalPosition.Z, isLocal: true);
        }
        ClearCurrentTouch();
    }

    public void CloseChat()
    {
        _mode = ChatVisualMode.Closed;
        SetChatPosition(0, Transform.LocalPosition.Z, isLocal: true);
        ClearCurrentTouch();
        _view.InputActivated = false;
    }

    public void OpenFastInput()
    {
        _mode = ChatVisualMode.OpenFastInput;
        SetChatPosition(
            BattleSession.Current.BattleEntered ? _fastInputShiftBattle : _fastInputShift,
            0,
            isLocal: true
        );
        SetScaleY(_inputContent, 1);
        IsInputEnabled = true;
        _inputContent.SceneObject.SetActive(true);
        _inputContent.LocalPosition = Vector3.Zero;
        SetY(_thumb.Transform, HandleInFastInput);
        SetY(_inputContent.Parent!, InputInFastInput);
        _chatBack.SceneObject.SetActive(false);
        _chatPanel.SceneObject.SetActive(false);
        ClearCurrentTouch();
        CallLater(() => _view.InputActivated = true, FocusDelay);
    }

    public void OnEnterPressed()
    {
        if (_delay > 0)
            return;
        _delay = ControllingDelay;
        switch (_mode)
        {
            case ChatVisualMode.Opened:
                _view.OnSendPressed();
                break;
            case ChatVisualMode.OpenFastInput:
                _view.OnSendPressed();
                CloseChat();
                break;
            default:
                if (BattleSession.Current.BattleEntered)
                    OpenChat();
                else
                    OpenFastInput();
                break;
        }
    }

    public void OnThumbClick(SceneObject? sender)
    {
        if (_delay > 0)
            return;
        _delay = ControllingDelay;
        if (_mode == ChatVisualMode.Closed)
            OpenFastInput();
        else
            CloseChat();
    }

    public void OnOpenCloseClick(SceneObject? sender)
    {
        if (_delay > 0)
            return;
        _delay = ControllingDelay;
        // Over the lobby the panel itself opens: the chat window would take the lobby window's place, and so the lobby.
        if (_mode != ChatVisualMode.Closed)
            CloseChat();
        else if (_liftedOverLobby)
            OpenChat();
        else
            _view.OpenChat();
    }

    public void OnThumbDrag(SceneObject? sender, Vector2 delta)
    {
        var place = _draggableContent.LocalPosition;
        float move = WidgetEvents.ToUnits(delta, _draggableContent.Parent!).Y;
        _draggableContent.LocalPosition = place with { Y = place.Y + move };
        OnYPosChanged();
    }

    /// <summary>Places the content at a height under its highest place (local) or at a height of the world.</summary>
    public void SetChatPosition(float yOffset, float zOffset, bool isLocal)
    {
        ApplyProfile();
        _minYPosition = 50 - ScreenHeight;
        if (isLocal)
        {
            SetY(_draggableContent, _maxYPosition + yOffset);
            var parent = _draggableContent.Parent!;
            parent.LocalPosition = parent.LocalPosition with { Z = zOffset };
        }
        else
        {
            _draggableContent.Position = _draggableContent.Position with { Y = yOffset };
            var parent = _draggableContent.Parent!;
            parent.Position = parent.Position with { Z = zOffset };
        }
        OnYPosChanged();
        PopUpController.OnInterfaceClosedInCurrLoop();
    }

    public void SetChatPosition(Vector3 worldPos, bool isLocal)
    {
        if (!AppGlobalVariables.IsMobile)
            SetChatPosition(worldPos.Y, worldPos.Z, isLocal);
    }

    public void ChatReposition()
    {
        if (!AppGlobalVariables.IsMobile)
            OnYPosChanged();
    }

    protected override void CreateHook()
    {
        var listener = WidgetListener.Of(_thumb);
        listener.Dragged += OnThumbDrag;
        listener.Clicked += OnThumbClick;
    }

    protected override void DestroyHook()
    {
        var listener = WidgetListener.Of(_thumb);
        listener.Dragged -= OnThumbDrag;
        listener.Clicked -= OnThumbClick;
    }

    protected override void EnableHook()
    {
        if (_openOnEnable)
            OpenChat();
        else
            CloseChat();
    }

    protected override void LateFrameTick()
    {
        if (_draggedBefore && !_dragged)
            WidgetEvents.Pointer.ForgetPressed();
        (_draggedBefore, _dragged) = (_dragged, false);
        _delay -= Clock.Delta;
        var panel = _draggableContent.Parent!;
        // The arena's bar comes into the lobby's title bar for its channel; the chooser, which has none, covers it.
        _liftedOverLobby = LobbyChatDepth.Follow(panel, _liftedOverLobby, Transform.LocalPosition.Z, onceJoined: true);
        var shift =
            !_liftedOverLobby ? Vector2.Zero
            : AppGlobalVariables.MobileUI ? _overLobbyShift
            : _overLobbyShiftDesktop;
        if (panel.LocalPosition.XY != shift)
            panel.LocalPosition = new Vector3(shift, panel.LocalPosition.Z);
    }

    /// <summary>The parts follow the height of the content: the input, then the tabs show, and the clip grows.</summary>
    void OnYPosChanged()
    {
        float y = Math.Clamp(_draggableContent.LocalPosition.Y, _minYPosition, _maxYPosition);
        if (y <= _inputEnablePosition)
        {
            SetScaleY(_inputContent, 1);
            IsInputEnabled = true;
            _mode = ChatVisualMode.Opened;
        }
        else if (_mode != ChatVisualMode.OpenFastInput)
        {
            IsInputEnabled = false;
            SetScaleY(_inputContent, 0);
            _mode = ChatVisualMode.Closed;
        }
        IsTabsEnabled = y <= _tabsEnablePosition;
        SetScaleY(_tabsContent, IsTabsEnabled ? 1 : 0);
        // A part squeezed to no height would still take taps, so it goes out of the interface as well.
        _inputContent.SceneObject.SetActive(IsInputEnabled);
        _tabsContent.SceneObject.SetActive(IsTabsEnabled);

        _chatBack.SceneObject.SetActive(true);
        _chatPanel.SceneObject.SetActive(true);
        SetY(_thumb.Transform, 0);
        _tabsContent.LocalPosition = Vector3.Zero;
        _inputContent.LocalPosition = new Vector3(0, IsTabsEnabled ? InputBelowTabs : 0, 0);
        SetY(_draggableContent, y);

        var inputParent = _inputContent.Parent!;
        SetY(
            inputParent,
            _mode == ChatVisualMode.OpenFastInput ? 0
                : IsTabsEnabled ? InputParentWithTabs
                : IsInputEnabled ? InputParentAlone
                : 0
        );
        float h = IsInputEnabled ? WidgetTools.RelativeBounds(_draggableContent, inputParent).Max.Y : 0;
        SetY(_chatPanel.Transform, h);

        float pulled = Math.Abs(y - _maxYPosition);
        float size = _minPanelSize + pulled - h;
        var range = _chatPanel.ClipRange;
        _chatPanel.ClipRange = new Vector4(range.X, size * 0.5f - 1, range.Z > 0 ? range.Z : 10000, size - 3);
        _chatPanel.Clips = true;
        RestLines();
        float back = _minPanelSize + pulled + 0.01f;
        SetScaleY(_chatBack, back);
        SetY(_chatBack, back / 2);

        ApplyHorizontalPlace();
        if (_channelsTable != null)
            CallLater(_channelsTable.Reposition, 0);
        _dragged = true;
    }

    /// <summary>
    /// The lines rest on the panel's foot by the tabs and the input, where the list keeps its newest, so that the panel
    /// shows the newest lines however far it is pulled, and the older ones as it opens further.
    /// </summary>
    void RestLines()
    {
        var lines = _view._selectedChannelView.Transform;
        if (lines.Parent != _chatPanel.Transform)
            return;
        if (_linesHeight == 0)
            _linesHeight = WidgetTools.RelativeBounds(lines).Size.Y;
        SetY(lines, _linesHeight / 2);
    }

    /// <summary>The arena's place at the arena and on the other scenes, the battle's in a battle; else as it was.</summary>
    void ApplyProfile()
    {
        if (IsArenaProfile)
            (_maxYPosition, _minPanelSize, _inputEnablePosition, _tabsEnablePosition) = (
                _maxYPositionArena,
                _minPanelSizeArena,
                _inputEnablePositionArena,
                _tabsEnabledPositionArena
            );
        else if (BattleSession.Current.BattleEntered)
            (_maxYPosition, _minPanelSize, _inputEnablePosition, _tabsEnablePosition) = (
                _maxYPositionBattle,
                _minPanelSizeBattle,
                _inputEnablePositionBattle,
                _tabsEnabledPositionBattle
            );
        ApplyHorizontalPlace();
    }

    void ApplyHorizontalPlace()
    {
        if (IsArenaProfile)
            SetX(_draggableContent, _xPositionArena);
        else if (BattleSession.Current.BattleEntered)
            SetX(_draggableContent, _xPositionBattle);
    }

    static bool IsArenaProfile =>
        (Scene.CurrentScene == Scene.Fight && !BattleSession.Current.BattleEntered)
        || Scene.CurrentScene is Scene.Base or Scene.Hangar or Scene.OortCloud;

    /// <summary>The interface's height in its own units, in which the heights of the panel are counted.</summary>
    float ScreenHeight => SceneObject.GetInParents<WidgetRoot>()?.ActiveHeight ?? 720;

    void ClearCurrentTouch()
    {
        _view.ClearDoubleCarat();
        WidgetEvents.Pointer.ForgetPressed();
    }

    static void SetY(Transform transform, float y) => transform.LocalPosition = transform.LocalPosition with { Y = y };

    static void SetX(Transform transform, float x) => transform.LocalPosition = transform.LocalPosition with { X = x };

    static void SetScaleY(Transform transform, float y) => transform.LocalScale = transform.LocalScale with { Y = y };
}
