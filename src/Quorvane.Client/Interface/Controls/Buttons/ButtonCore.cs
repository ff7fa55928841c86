using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A button in the scene: a collider under the main camera that answers the mouse, touches and hot keys.</summary>
public class ButtonCore : Behaviour
{
    public delegate void OnButton(ButtonCore button);

    internal Key[] _hotKeys = [];
    Collider? _collider;
    bool _isTouch;
    bool _isMousePressed;
    bool _isMouseOver;

    public event OnButton? onDown;
    public event OnButton? onUp;

    public object? Tag { get; set; }

    public void Hide() => SceneObject.SetActive(false);

    public void Show() => SceneObject.SetActive(true);

    protected virtual void OnDownAction() { }

    protected virtual void OnUpAction() { }

    protected override void CreateHook() => _collider = SceneObject.Get<Collider>();

    protected override void FrameTick()
    {
        if (QuorvaneInput.touchCount > 0)
            FollowTouch(QuorvaneInput.GetTouch(0));
        else
            FollowMouse();

        if (Array.Exists(_hotKeys, QuorvaneInput.GetKeyUp))
            Release();
    }

    void FollowTouch(TouchPoint touch)
    {
        if (touch.State == TouchState.Began && IsAt(touch.Position))
        {
            _isTouch = true;
            Press();
        }
        else if (touch.State == TouchState.Ended && _isTouch && IsAt(touch.Position))
        {
            _isTouch = false;
            Release();
        }
        else if (touch.State == TouchState.Ended)
            OnUpAction();
    }

    void FollowMouse()
    {
        var wasOver = _isMouseOver;
        _isMouseOver = IsAt(Mouse.Position);
        if (wasOver && !_isMouseOver)
            OnUpAction();

        if (Mouse.WasPressed(0))
            _isMousePressed = _isMouseOver;
        if (!_isMousePressed || !_isMouseOver)
            return;
        if (Mouse.WasPressed(0))
            Press();
        else if (Mouse.WasReleased(0))
            Release();
    }

    bool IsAt(Vector2 screenPoint) =>
        _collider.Exists() && Camera.Main is { } camera && _collider.Cast(camera.RayThrough(screenPoint), out _);

    void Press()
    {
        OnDownAction();
        onDown?.Invoke(this);
    }

    void Release()
    {
        OnUpAction();
        onUp?.Invoke(this);
    }
}
