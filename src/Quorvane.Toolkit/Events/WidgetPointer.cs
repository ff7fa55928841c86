using System.Reflection;

namespace Quorvane.Toolkit;

/// <summary>One mouse button or finger: what it pressed, and whether that is turning into a click or a drag.</summary>
public sealed class WidgetPointer
{
    const float DoubleClickSeconds = 0.35f;
    const float DragStartUnits = 4;
    const float ClickSlackUnits = 10;
    const float UnitsInScreenHeight = 720;

    static readonly SessionLocal<SceneObject?> _lastClickedHeld = new();
    static ref SceneObject? _lastClicked => ref _lastClickedHeld.Ref;
    static readonly SessionLocal<float> _lastClickTimeHeld = new();
    static ref float _lastClickTime => ref _lastClickTimeHeld.Ref;

    Vector2 _pressedAt;
    Vector2 _deliveredUpTo;
    float _farthest;
    bool _handlesDrags;

    internal WidgetPointer(int id) => Id = id;

    /// <summary>−1, −2 and −3 for the left, right and middle mouse buttons; 0 and up for fingers.</summary>
    public int Id { get; }

    /// <summary>In pixels from the bottom left corner.</summary>
    public Vector2 Position { get; internal set; }

    public bool IsDown { get; private set; }
    public bool IsDragging => _farthest > DragStartUnits;

    public SceneObject? Pressed
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>Drops the press without a word, so that it goes on neither as a drag nor as a click.</summary>
    public void ForgetPressed() => Pressed = null;

    /// <summary>Ends the press as let go, telling what was pressed, but neither as a click nor as a drop.</summary>
    internal void Drop()
    {
        if (Pressed is not { } pressed)
            return;
        Pressed = null;
        pressed.Send("OnPress", false);
    }

    internal void Press(SceneObject? under)
    {
        (IsDown, Pressed, _pressedAt, _deliveredUpTo, _farthest) = (true, under, Position, Position, 0);
        _handlesDrags = under != null && under.Components.Any(HandlesDrags);
        WidgetEvents.Selected = under?.GetInParents<IFocusProxy>()?.FocusOwner ?? under;
        under?.Send("OnPress", true);
    }

    internal void Move(SceneObject? under)
    {
        if (Pressed is not { } pressed || Position == _deliveredUpTo)
            return;
        _farthest = MathF.Max(_farthest, Vector2.Distance(Position, _pressedAt) * UnitsInScreenHeight / Display.Height);
        if (under != pressed && WidgetEvents.Current is { StickyPress: false })
        {
            ForgetPressed();
            pressed.Send("OnPress", false);
        }
        else if (IsDragging)
            Drag(pressed);
    }

    internal void Release(SceneObject? under, bool isCancelled)
    {
        Move(under);
        var pressed = Pressed;
        (IsDown, Pressed) = (false, null);
        if (pressed == null)
            return;
        var wasMoved = _handlesDrags || pressed.GetInParents<ScrollView>() != null;
        pressed.Send("OnPress", false);
        if (isCancelled)
            return;
        if (_farthest <= ClickSlackUnits || (under == pressed && !wasMoved))
            Click(pressed);
        else if (under != pressed)
            under?.Send("OnDrop", pressed);
    }

    static bool HandlesDrags(Component component) =>
        component is WidgetListener listener
            ? listener.WantsDrags
            : component.Enabled
                && component
                    .GetType()
                    .GetMember("OnDrag", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                    .Length > 0;

    /// <summary>A destroyed object is clicked no more, so it need not be remembered for a second click.</summary>
    internal static void ForgetDestroyed()
    {
        if (_lastClicked is { IsDestroyed: true })
            _lastClicked = null;
    }

    static void Click(SceneObject clicked)
    {
        var isSecond = clicked == _lastClicked && Clock.RealTime - _lastClickTime < DoubleClickSeconds;
        (_lastClicked, _lastClickTime) = (isSecond ? null : clicked, Clock.RealTime);
        clicked.Send("OnClick");
        if (isSecond)
            clicked.Send("OnDoubleClick");
    }

    void Drag(SceneObject pressed)
    {
        var move = Position - _deliveredUpTo;
        _deliveredUpTo = Position;
        pressed.Send("OnDrag", move);
        if (!_handlesDrags)
            pressed.GetInParents<ScrollView>()?.Drag(move);
    }
}
