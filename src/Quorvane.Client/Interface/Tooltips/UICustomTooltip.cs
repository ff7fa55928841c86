/*
 * Runs a single tooltip window per session, reached through the static Show and Hide. Show sets
 * the text, fits the background, finds the resting place and sets a target visibility; Hide only
 * sets the target to 0. FrameTick then moves the visibility towards its target, with alpha and,
 * optionally, scale and place derived from it.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A tooltip window that fades and grows into place beside the pointer, sized to its text and kept on the screen.</summary>
public class UICustomTooltip : Behaviour
{
    const float Settled = 0.001f;

    static ref UICustomTooltip? _instance => ref InSession<UICustomTooltip?>.Ref;

    [Wired]
    public LabelWidget text = null!;

    [Wired(Optional = true)]
    public SpriteWidget? background;

    [Wired(Optional = true)]
    public Camera? uiCamera;

    public float appearSpeed = 10;
    public bool scalingTransitions = true;
    public bool followMousePosition = true;
    public Vector2 backgroundPadding = new(4, 4);
    public Vector2 positionOffset = new(0, 30);

    List<Widget> _widgets = [];
    float _targetVisibility;
    float _visibility;
    /// <summary>
    /// The local place of the fully shown window; Fade slides towards it.
    /// </summary>
    Vector3 _restingPlace;
    Vector3 _size;

    public static void Show(string? contentText) => Show(contentText, Color.White);

    public static void Show(string? contentText, Color color) => _instance?.SetText(contentText, color);

    public static void Hide() => _instance?._targetVisibility = 0;

    /// <summary>Fades in with a text, or out without one; the window keeps its own colours.</summary>
    public void SetText(string? content, Color bgColor)
    {
        _targetVisibility = string.IsNullOrEmpty(content) ? 0 : 1;
        if (!string.IsNullOrEmpty(content))
        {
            // The order matters: the background is measured from the new text, and the position
            // from the size that gives.
            text.Text = content;
            FitBackground();
            UpdatePosition();
        }
        SetAlpha(_visibility * _visibility);
    }

    public void SetAlpha(float val)
    {
        foreach (var widget in _widgets)
            widget.Alpha = val;
    }

    /// <summary>Hangs the window down and to the right of the pointer, as far as the screen's edges let it.</summary>
    public void UpdatePosition()
    {
        // Without a camera, pixels are counted from the screen's centre, and only the resting
        // place is stored; Fade applies it.
        if (uiCamera is null)
        {
            var pixel = new Vector2(
                Math.Min(Mouse.Position.X, Display.Width - _size.X),
                Math.Max(Mouse.Position.Y, _size.Y)
            );
            _restingPlace = new Vector3(pixel - Display.Size / 2, Transform.LocalPosition.Z);
            return;
        }

        // Pixels per local unit: at height 1080, half-height 1 and parent scale 1/540 it is 1.
        var pixelsPerUnit = Display.Height * 0.5f / (uiCamera.HalfHeight / (Transform.Parent?.WorldScale.Y ?? 1));
        var share = _size.AsVector2() * pixelsPerUnit / Display.Size;
        var point = Vector2.Clamp(Mouse.Position / Display.Size, Vector2.Zero, Vector2.One);
        // A window a quarter of the screen wide, with the pointer at 0.9, starts at 0.75.
        point = new Vector2(Math.Min(point.X, 1 - share.X), Math.Max(point.Y, share.Y));
        Transform.Position = uiCamera.FromViewport(new Vector3(point, 0)) with { Z = Transform.Position.Z };

        var place = Vector2.Truncate(Transform.LocalPosition.AsVector2() + positionOffset);
        Transform.LocalPosition = _restingPlace = new Vector3(place, Transform.LocalPosition.Z);
    }

    protected override void CreateHook() => _instance = this;

    protected override void DestroyHook()
    {
        // A newer window may have taken the slot, and must keep it.
        if (_instance == this)
            _instance = null;
    }

    protected override void FirstFrameHook()
    {
        _widgets = SceneObject.GetAllInChildren<Widget>();
        _restingPlace = Transform.LocalPosition;
        _size = Transform.LocalScale;
        uiCamera ??= WidgetTools.CameraFor(SceneObject.Layer);
        SetAlpha(0);
    }

    protected override void FrameTick()
    {
        // The exact comparison works because Fade ends by snapping to the target.
        if (_visibility != _targetVisibility)
            Fade();
        if (followMousePosition && _visibility > 0)
            UpdatePosition();
    }

    void FitBackground()
    {
        if (background is null)
            return;

        var border = background.Sprite?.Border.Sum ?? Vector2.Zero;
        // A text of 200 by 40, padding of 4 and border sums of 12 give 216 by 56.
        _size = new Vector3(text.Size * text.RelativeSize + backgroundPadding + border, 1);
        SceneObjectUtils.setLocalYPosition(text.Transform, 2 * backgroundPadding.Y);
        background.Transform.LocalScale = _size;
    }

    void Fade()
    {
        // At speed 10 a frame of 0.02 s covers a fifth of the remaining way: 0, 0.2, 0.36. The
        // clamp keeps a long frame from overshooting.
        _visibility = float.Lerp(_visibility, _targetVisibility, Math.Clamp(Clock.Delta * appearSpeed, 0, 1));
        if (Math.Abs(_visibility - _targetVisibility) < Settled)
            _visibility = _targetVisibility;
        SetAlpha(_visibility * _visibility);
        if (!scalingTransitions)
            return;

        // The window starts at 1.5 times its size, a quarter of its width left and of its height
        // up, so it shrinks around its centre: 200 wide, it spans -50 to 250, then 0 to 200.
        var start = _restingPlace - _size * new Vector3(0.25f, -0.25f, 0);
        Transform.LocalScale = new Vector3(1.5f - 0.5f * _visibility);
        Transform.LocalPosition = Vector3.Lerp(start, _restingPlace, _visibility);
    }
}
