namespace Quorvane.Toolkit;

/// <summary>
/// Sits on an interface camera and turns the player's input into messages to the objects whose colliders it sees:
/// OnHover, OnPress, OnClick, OnDoubleClick, OnSelect, OnDrag, OnDrop, OnScroll, OnTooltip, OnInput and OnKey.
/// </summary>
public sealed class WidgetEvents : Behaviour
{
    const float TooltipDelay = 0.5f;

    /// <summary>How long after his last press or key the player counts as no longer pressing.</summary>
    public const float PressingPause = 1.5f;

    static readonly SessionLocal<List<WidgetEvents>> LiveHeld = new(() => []);
    static List<WidgetEvents> Live => LiveHeld.Value;
    static readonly SessionLocal<WidgetPointer[]> ButtonsHeld = new(() => [new(-1), new(-2), new(-3)]);
    static WidgetPointer[] Buttons => ButtonsHeld.Value;
    static readonly SessionLocal<Dictionary<int, WidgetPointer>> FingersHeld = new(() => []);
    static Dictionary<int, WidgetPointer> Fingers => FingersHeld.Value;
    static readonly SessionLocal<SceneObject?> _selectedHeld = new();
    static ref SceneObject? _selected => ref _selectedHeld.Ref;
    static readonly SessionLocal<SceneObject?> _hoveredHeld = new();
    static ref SceneObject? _hovered => ref _hoveredHeld.Ref;
    static readonly SessionLocal<Keystroke?> _strokeHeld = new();
    static ref Keystroke? _stroke => ref _strokeHeld.Ref;
    static readonly SessionLocal<float> _restedHeld = new();
    static ref float _rested => ref _restedHeld.Ref;
    static readonly SessionLocal<float> _sincePressHeld = new();
    static ref float _sincePress => ref _sincePressHeld.Ref;
    static readonly SessionLocal<bool> _inputHadKeysHeld = new();
    static ref bool _inputHadKeys => ref _inputHadKeysHeld.Ref;

    static WidgetEvents() => Runtime.InputArrived += Dispatch;

    public bool UsesMouse { get; set; } = true;
    public bool UsesTouch { get; set; } = true;
    public bool UsesKeyboard { get; set; } = true;

    /// <summary>Whether a press stays with its object when the pointer leaves it.</summary>
    public bool StickyPress { get; set; } = true;

    public Camera Camera => field ??= SceneObject.GetOrAdd<Camera>();

    /// <summary>The handler on the camera that is drawn last; its switches decide which devices are heard.</summary>
    public static WidgetEvents? Main => Live.Count > 0 ? Live[0] : null;

    public static Camera? MainCamera => Main?.Camera;

    /// <summary>The handler whose camera saw the object of the latest event.</summary>
    public static WidgetEvents? Current
    {
        get => CurrentHeld.Value is { IsLive: true } current ? current : Main;
        internal set => CurrentHeld.Value = value;
    }

    static readonly SessionLocal<WidgetEvents?> CurrentHeld = new();

    public static Camera? CurrentCamera => Current?.Camera;

    static readonly SessionLocal<WidgetPointer> PointerHeld = new(() => Buttons[0]);

    /// <summary>The mouse button or finger of the latest event.</summary>
    public static WidgetPointer Pointer
    {
        get => PointerHeld.Value;
        private set => PointerHeld.Value = value;
    }

    static readonly SessionLocal<Collider?> LastHitHeld = new();

    /// <summary>The collider under the pointer of the latest event.</summary>
    public static Collider? LastHit
    {
        get => LastHitHeld.Value;
        private set => LastHitHeld.Value = value;
    }

    /// <summary>The object under the mouse.</summary>
    public static SceneObject? Hovered => _hovered.OrNull();

    /// <summary>The object that gets the keys. A press selects what it lands on.</summary>
    public static SceneObject? Selected
    {
        get => _selected.OrNull();
        set
        {
            if (value == Selected)
                return;
            var previous = Selected;
            _selected = null;
            Deselect(previous);
            _selected = value;
            value?.Send("OnSelect", true);
        }
    }

    /// <summary>Whether this frame's keys go or went to a text input, so that hot keys should rest.</summary>
    public static bool InputHasFocus => _inputHadKeys || IsInputSelected;

    public static bool IsAnyPointerDown => Fingers.Count > 0 || Array.Exists(Buttons, button => button.IsDown);

    /// <summary>
    /// Whether the player has pressed nothing and typed nothing for a while: what comes up unasked waits for that, so
    /// that it never lands under a click that the player was giving to what lay there.
    /// </summary>
    public static bool HasStoppedPressing => !IsAnyPointerDown && _sincePress >= PressingPause;

    /// <summary>Whether Shift was held for the key that is being delivered, or else is held now.</summary>
    public static bool IsShiftHeld => _stroke?.Shift ?? Keyboard.Shift;

    public static bool IsCommandHeld => _stroke?.Control ?? Keyboard.Control;

    static readonly SessionLocal<IReplayedInput?> ReplayHeld = new();

    /// <summary>While set, widgets hear this instead of the mouse buttons and the keyboard.</summary>
    public static ref IReplayedInput? Replay => ref ReplayHeld.Ref;

    static Vector2 MousePosition => Replay?.Position ?? Mouse.Position;

    static IReadOnlyList<Keystroke> Strokes => Replay?.Strokes ?? Keyboard.Strokes;

    static bool IsInputSelected => Selected is { IsActiveInScene: true } owner && owner.Get<InputWidget>() != null;

    public static bool IsHighlighted(SceneObject owner) => Hovered == owner;

    /// <summary>The collider that a click at a pixel would reach.</summary>
    public static Collider? Pick(Vector2 screenPoint) => Pick(screenPoint, out _);

    /// <summary>Where the pointer of the latest event is, in the space of a node.</summary>
    public static Vector2 PointerIn(Transform space) => InSpace(Pointer.Position, space);

    /// <summary>A move on the screen in the units of a node.</summary>
    public static Vector2 ToUnits(Vector2 pixels, Transform space) => InSpace(pixels, space) - InSpace(default, space);

    protected override void EnableHook()
    {
        var place = Live.FindIndex(other => other.Camera.Order <= Camera.Order);
        Live.Insert(place < 0 ? Live.Count : place, this);
    }

    protected override void DisableHook() => Live.Remove(this);

    static Vector2 InSpace(Vector2 screenPoint, Transform space)
    {
        if (CurrentCamera is not { } camera)
            return screenPoint;
        var world = camera.ToWorld(new Vector3(screenPoint, camera.ToScreen(space.Position).Z));
        return space.PointToLocal(world).AsVector2();
    }

    static Collider? Pick(Vector2 screenPoint, out WidgetEvents? seenBy)
    {
        foreach (var events in Live)
        {
            seenBy = events;
            if (WidgetPicker.Pick(events.Camera, screenPoint) is { } hit)
                return hit;
        }
        seenBy = null;
        return null;
    }

    // Messages don't reach an input that was switched off, and it must still put its caret away.
    static void Deselect(SceneObject? owner)
    {
        if (owner is { IsActiveInScene: true })
            owner.Send("OnSelect", false);
        else
            owner?.Get<InputWidget>()?.OnSelect(false);
    }

    static void Dispatch()
    {
        if (Selected is { IsActiveInScene: false })
            Selected = null;
        // What was destroyed with its scene counts as gone already; held on to, it would keep that whole scene.
        if (_selected is { IsDestroyed: true })
            _selected = null;
        if (CurrentHeld.Value is { IsDestroyed: true })
            CurrentHeld.Value = null;
        WidgetPointer.ForgetDestroyed();
        _inputHadKeys = IsInputSelected && Strokes.Count > 0;
        if (Main is { UsesKeyboard: true })
            DispatchKeys();
        DispatchMouse(Main is { UsesMouse: true });
        for (var i = 0; i < Touches.Count; i++)
            DispatchTouch(Touches.Get(i), Main is { UsesTouch: true });
        _sincePress = IsAnyPointerDown || Strokes.Count > 0 ? 0 : _sincePress + Clock.UnscaledDelta;
    }

    /// <summary>
    /// For something that comes up by itself where the player may be pressing: the presses under way end without a
    /// click, so that a press meant for what was there before doesn't act on it once it lies covered.
    /// </summary>
    public static void DropPresses()
    {
        foreach (var button in Buttons)
            button.Drop();
        foreach (var finger in Fingers.Values)
            finger.Drop();
    }

    static SceneObject? Aim(WidgetPointer pointer, Vector2 position, bool isHeard)
    {
        (Pointer, pointer.Position, LastHit) = (pointer, position, null);
        if (isHeard && Pick(position, out var seenBy) is { } hit)
            (LastHit, Current) = (hit, pointer.IsDown ? Current : seenBy);
        return LastHit?.SceneObject;
    }

    static void DispatchMouse(bool isHeard)
    {
        var under = Aim(Buttons[0], MousePosition, isHeard);
        Hover(Buttons[0].Pressed is { } pressed && pressed != under ? null : under);
        for (var i = 0; i < Buttons.Length; i++)
        {
            (Pointer, Buttons[i].Position) = (Buttons[i], MousePosition);
            if ((Replay?.WasPressed(i) ?? Mouse.WasPressed(i)) && isHeard)
                Buttons[i].Press(under);
            else if (Replay?.IsHeld(i) ?? Mouse.IsHeld(i))
                Buttons[i].Move(under);
            else
                Buttons[i].Release(under, isCancelled: !Runtime.HasFocus);
        }
        Pointer = Buttons[0];
        if (Mouse.Wheel != 0 && under.Exists())
            Scroll(under, Mouse.Wheel);
    }

    static void DispatchTouch(TouchPoint touch, bool isHeard)
    {
        if (!Fingers.TryGetValue(touch.Id, out var finger))
            Fingers[touch.Id] = finger = new WidgetPointer(Fingers.Count);
        var under = Aim(finger, touch.Position, isHeard);
        if (touch.State == TouchState.Began && isHeard)
            finger.Press(under);
        else if (!touch.IsOver)
            finger.Move(under);
        else
        {
            Fingers.Remove(touch.Id);
            finger.Release(under, touch.State == TouchState.Cancelled);
        }
    }

    static void Scroll(SceneObject under, float notches)
    {
        under.Send("OnScroll", notches);
        if (under.Get<ScrollHandle>() == null && under.Get<TextList>() == null)
            under.GetInParents<ScrollView>()?.Scroll(notches);
    }

    static void Hover(SceneObject? under)
    {
        var wasShown = _rested >= TooltipDelay;
        var isResting = under == _hovered && !IsAnyPointerDown && (wasShown || Mouse.Delta == Vector2.Zero);
        _rested = isResting ? _rested + Clock.UnscaledDelta : 0;
        if (wasShown != _rested >= TooltipDelay)
            Hovered?.Send("OnTooltip", !wasShown);
        if (under == _hovered)
            return;

        var left = Hovered;
        _hovered = under;
        left?.Send("OnHover", false);
        under?.Send("OnHover", true);
        Display.Cursor =
            under?.Get<InputWidget>() != null ? CursorShape.Text
            : under?.Get<ButtonWidget>() != null ? CursorShape.Hand
            : CursorShape.Arrow;
    }

    static void DispatchKeys()
    {
        for (var i = 0; i < Strokes.Count && Selected is { } owner; i++)
        {
            var stroke = Strokes[i];
            _stroke = stroke;
            var typed = stroke.Key switch
            {
                Key.Backspace => "\b",
                Key.Enter or Key.PadEnter => "\n",
                _ => stroke.Text,
            };
            if (typed.Length > 0)
                owner.Send("OnInput", typed);
            if (stroke.Key != Key.None)
                owner.Send("OnKey", stroke.Key);
        }
        _stroke = null;
    }
}
