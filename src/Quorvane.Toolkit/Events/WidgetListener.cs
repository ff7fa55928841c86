namespace Quorvane.Toolkit;

/// <summary>Turns the widget messages of its object into events that code elsewhere can listen to.</summary>
public sealed class WidgetListener : Behaviour
{
    public event Action<SceneObject>? Clicked;
    public event Action<SceneObject>? DoubleClicked;
    public event Action<SceneObject>? Submitted;
    public event Action<SceneObject, bool>? Hovered;
    public event Action<SceneObject, bool>? Pressed;
    public event Action<SceneObject, bool>? Selected;
    public event Action<SceneObject, float>? Scrolled;
    public event Action<SceneObject, Vector2>? Dragged;
    public event Action<SceneObject, SceneObject>? Dropped;
    public event Action<SceneObject, string>? Typed;
    public event Action<SceneObject, Key>? KeyPressed;

    /// <summary>Anything that the listener's owner wants to find here again.</summary>
    public object? Parameter { get; set; }

    internal bool WantsDrags => Dragged != null;

    public static WidgetListener Of(SceneObject owner) => owner.GetOrAdd<WidgetListener>();

    /// <summary>Makes a handler the only one for clicks, as a row that is filled again and again needs.</summary>
    public void SetClickHandler(Action<SceneObject>? handler) => Clicked = handler;

    internal void OnClick() => Clicked?.Invoke(SceneObject);

    internal void OnDoubleClick() => DoubleClicked?.Invoke(SceneObject);

    internal void OnSubmit() => Submitted?.Invoke(SceneObject);

    internal void OnHover(bool isOver) => Hovered?.Invoke(SceneObject, isOver);

    internal void OnPress(bool isDown) => Pressed?.Invoke(SceneObject, isDown);

    internal void OnSelect(bool isSelected) => Selected?.Invoke(SceneObject, isSelected);

    internal void OnScroll(float notches) => Scrolled?.Invoke(SceneObject, notches);

    internal void OnDrag(Vector2 pixels) => Dragged?.Invoke(SceneObject, pixels);

    internal void OnDrop(SceneObject dropped) => Dropped?.Invoke(SceneObject, dropped);

    internal void OnInput(string text) => Typed?.Invoke(SceneObject, text);

    internal void OnKey(Key key) => KeyPressed?.Invoke(SceneObject, key);
}
