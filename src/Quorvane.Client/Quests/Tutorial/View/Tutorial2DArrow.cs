/*
 * Draws one pointer in two modes: Show ties it to a TutorialControl, with a highlight and an
 * optional caption, and Show3D to a scene transform, with the arrow alone. A set _arrowTarget3d
 * marks the second mode, which is why Show clears it. After either call FrameTick moves the parts
 * until Hide. A control's position is used directly in the interface camera's space, while a scene
 * point first has to be carried there through the main camera's screen.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>The arrow that bobs beside a control, with a rectangular or round highlight and a caption; or hangs above a scene object.</summary>
public class Tutorial2DArrow : Behaviour
{
    public const int DefaultTweenSize = 50;
    const float HighlightSizeAnimationDuration = 1;
    const float ArrowDistance = 70;

    // Half the arrow's height and a little more: its tip stands just above the top of the models it points at.
    const float ArrowAboveTarget = 40;

    // Over the base a short bob, so that the arrow never reaches up to a building behind its target.
    const float BobAboveTarget = 16;
    /// <summary>
    /// The time of one way only; there and back takes two seconds.
    /// </summary>
    const float BobSeconds = 1;

    [Wired]
    internal SceneObject _arrowGraphic = null!;

    [Wired]
    internal SpriteWidget _highlight = null!;

    [Wired]
    internal SpriteWidget _highlightCircle = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _arrowText;

    [Wired(Optional = true)]
    internal SceneObject? _arrowTextParent;

    TutorialControl? _targetControl;
    Vector2 _arrowTargetShift;
    Vector2 _targetScreenPos;
    ArrowDirection _direction;
    bool _highlightSizeAnimation;
    Vector2 _highlightShift;
    bool _highlightIsCircle;
    int _tweenSize = DefaultTweenSize;
    float _highlightSizeAnimationRemainingTime;
    Vector2 _highlightSize;
    /// <summary>
    /// Kept from Show so that FrameTick can measure the highlight again when the control changes
    /// size.
    /// </summary>
    Func<Vector2>? _getHighlightSize;
    bool _isArrowPositionUpdating;
    Transform? _arrowTarget3d;
    float _targetHeight;
    float _bobTime;

    public bool IsHidden { get; private set; } = true;

    public void Show(
        TutorialControl targetControl,
        HighlightSettings highlightSettings,
        float arrowOffset,
        Func<Vector2> getHighlightSize,
        Vector2 highlightShift,
        bool highlightIsCircle,
        bool arrowPositionUpdating
    )
    {
        _arrowTarget3d = null;
        _isArrowPositionUpdating = arrowPositionUpdating;
        if (highlightSettings.ArrowDirection == ArrowDirection.None)
        {
            Hide();
            return;
        }
        (_targetControl, _highlightShift, _getHighlightSize, _highlightIsCircle) = (
            targetControl,
            highlightShift,
            getHighlightSize,
            highlightIsCircle
        );
        _highlightSize = getHighlightSize();
        // With an arrowOffset of 30 the arrow stands 100 away from the control, so Left gives a
        // shift of (-100, 0).
        float offset = arrowOffset + ArrowDistance;
        _arrowTargetShift = highlightSettings.ArrowDirection switch
        {
            ArrowDirection.Top => new Vector2(0, offset),
            ArrowDirection.Bottom => new Vector2(0, -offset),
            ArrowDirection.Left => new Vector2(-offset, 0),
            _ => new Vector2(offset, 0),
        };
        (_direction, _tweenSize) = (highlightSettings.ArrowDirection, highlightSettings.ArrowTweenSize);
        _highlightSizeAnimation = highlightSettings.HighlightAnimationEnabled;
        if (_highlightSizeAnimation)
            _highlightSizeAnimationRemainingTime = HighlightSizeAnimationDuration;
        IsHidden = false;
        _bobTime = 0;
        // Has to come before the caption, which is placed from the _targetScreenPos read in here.
        UpdateParams();
        UpdateHighlightText(highlightSettings);
    }

    public void Show3D(Transform target, ArrowDirection direction)
    {
        (_arrowTarget3d, _direction, _isArrowPositionUpdating) = (target, direction, true);
        // Measured once for each target rather than every frame, so the arrow keeps this height
        // even if the models change later.
        _targetHeight = HeightOfModels(target);
        IsHidden = false;
        _highlightSizeAnimation = false;
        _arrowGraphic.SetActive(true);
        _highlight.SceneObject.SetActive(false);
        _highlightCircle.SceneObject.SetActive(false);
        _arrowTextParent.OrNull()?.SetActive(false);
    }

    public void Hide()
    {
        if (!IsHidden)
            HideParts();
    }

    void HideParts()
    {
        IsHidden = true;
        _arrowGraphic.SetActive(false);
        _highlight.SceneObject.SetActive(false);
        _highlightCircle.SceneObject.SetActive(false);
        _arrowTextParent.OrNull()?.SetActive(false);
        _highlightSizeAnimation = false;
        _arrowTarget3d = null;
    }

    /// <summary>During the size animation the highlight starts twenty times too large and shrinks onto the control within a second.</summary>
    public float HighlightScale =>
        _highlightSizeAnimation ? float.Lerp(20, 1, Math.Clamp(1 - _highlightSizeAnimationRemainingTime, 0, 1)) : 1;

    /// <summary>Where the arrow stands, in the interface camera's space, before its bob.</summary>
    public Vector2 ArrowPosition => _targetScreenPos + _arrowTargetShift;

    /// <summary>
    /// Calls HideParts directly: IsHidden starts out true, so Hide would do nothing and leave the
    /// wired parts as they were.
    /// </summary>
    protected override void CreateHook() => HideParts();

    protected override void FrameTick()
    {
        if (IsHidden)
            return;
        _bobTime += Clock.Delta;
        if (_arrowTarget3d != null)
        {
            Update3DPosition();
            return;
        }
        UpdateParams();
        // With the flag set, the highlight keeps the size measured in Show. Otherwise it is
        // measured each frame, and a difference shorter than one unit is ignored.
        if (!_isArrowPositionUpdating && _getHighlightSize != null)
        {
            var size = _getHighlightSize();
            if (Vector2.DistanceSquared(size, _highlightSize) >= 1)
                _highlightSize = size;
        }
        if (_highlightSizeAnimation)
        {
            _highlightSizeAnimationRemainingTime -= Clock.Delta;
            // Places the highlight again because its scale depends on the time just reduced. With
            // half a second left the scale is 10.5; below zero it is clamped to 1, so ending the
            // animation makes no jump.
            UpdateParams();
            if (_highlightSizeAnimationRemainingTime < 0)
                _highlightSizeAnimation = false;
        }
    }

    void UpdateParams()
    {
        if (!_targetControl.Exists())
            return;
        _targetScreenPos = _targetControl.GetScreenPos();
        // The arrow points at the control from its side and bobs towards it and back.
        float bob = _tweenSize * PingPong(_bobTime / BobSeconds);
        // The bob is taken off the arrow's distance, so it only ever moves towards the control.
        // For Top with a distance of 70 and a tween size of 50, the arrow travels between 70 and
        // 20 above the control, and stands at 45 half a second after Show.
        var (away, angle) = _direction switch
        {
            ArrowDirection.Top => (new Vector2(0, bob), 180f),
            ArrowDirection.Bottom => (new Vector2(0, -bob), 0f),
            ArrowDirection.Left => (new Vector2(-bob, 0), -90f),
            _ => (new Vector2(bob, 0), 90f),
        };
        _arrowGraphic.SetActive(true);
        InterfacePlacement.PlaceAt(_arrowGraphic.Transform, ArrowPosition - away);
        _arrowGraphic.Transform.LocalEuler = new Vector3(0, 0, angle);
        UpdateHighlightParams(_targetScreenPos + _highlightShift);
    }

    void UpdateHighlightParams(Vector2 targetScreenPos)
    {
        // Both sprites are set on each call, so a round highlight leaves no rectangular one
        // showing from the control before, and the other way round.
        var (shown, other) = _highlightIsCircle ? (_highlightCircle, _highlight) : (_highlight, _highlightCircle);
        InterfacePlacement.PlaceAt(shown.Transform, targetScreenPos);
        shown.Size = _highlightSize * HighlightScale;
        shown.SceneObject.SetActive(true);
        other.SceneObject.SetActive(false);
    }

    void UpdateHighlightText(HighlightSettings settings)
    {
        if (_arrowTextParent == null)
            return;
        if (settings.HighlightText == "")
        {
            _arrowTextParent.SetActive(false);
            return;
        }
        _arrowTextParent.SetActive(true);
        // The caption is placed only when Show runs; FrameTick doesn't move it.
        InterfacePlacement.PlaceAt(_arrowTextParent.Transform, _targetScreenPos + settings.HighlightTextShift);
        _arrowText?.Text = QuorvaneLocalization.getValue(settings.HighlightText);
    }

    void Update3DPosition()
    {
        if (Camera.Main is not { } main || !_arrowTarget3d.Exists())
            return;
        // The scene object lies beneath the windows: its arrow stays away while a window's cover dims the scene.
        bool covered = PopUpController.Instance.Exists() && PopUpController.Instance.CoversScene;
        _arrowGraphic.SetActive(!covered);
        if (covered)
            return;
        var screen = main.ToScreen(_arrowTarget3d.Position + _arrowTarget3d.Up * _targetHeight);
        if (Transform.Root.SceneObject.GetInChildren<WidgetEvents>() is not { } camera)
            return;
        // The screen point goes through the interface camera into that camera's local space, which
        // is what PlaceAt expects.
        var point = camera.Transform.PointToLocal(camera.Camera.ToWorld(screen with { Z = 0 }));
        // The bob is added to the height, so the arrow moves between 40 and 56 above the models'
        // top and never dips into them.
        float bob = BobAboveTarget * PingPong(_bobTime / BobSeconds);
        InterfacePlacement.PlaceAt(_arrowGraphic.Transform, new Vector2(point.X, point.Y + ArrowAboveTarget + bob));
        _arrowGraphic.Transform.LocalEuler = new Vector3(0, 0, 180);
    }

    /// <summary>
    /// How far the top of an object's models stands above it: above a small building, the arrow would otherwise point
    /// at a taller one behind it.
    /// </summary>
    static float HeightOfModels(Transform target)
    {
        // Starting from the object's own height keeps the result from going below zero, and gives
        // zero when it has no models. An object at 2 whose models reach 5 and 9 gives 7.
        float top = target.Position.Y;
        foreach (var renderer in target.SceneObject.GetAllInChildren<Renderer>())
            if (renderer is not ParticleEmitter)
                top = MathF.Max(top, renderer.Bounds.Max.Y);
        return top - target.Position.Y;
    }

    static float PingPong(float t)
    {
        // Rises from 0 to 1 and falls back over a period of 2: 0.25 gives 0.25, 1.25 gives 0.75
        // and 2 gives 0 again. Expects a time that isn't negative.
        float phase = t % 2;
        return phase < 1 ? phase : 2 - phase;
    }
}
