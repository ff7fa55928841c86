/*
 * Moves a hand picture along a drag path and counts the finished loops. Show stores the start
 * function, the vector and the shift, then resets the time and the loop count; FrameTick advances
 * the time, works the path out afresh and sets place and opacity. Because the start is asked for
 * on each running frame, the hand follows a control that moves. The running flag and the loop
 * count are static, so Show and StopAnimation on one finger also act on another that shares them.
 */
namespace Quorvane.Client.Quests;

/// <summary>The hand that drags from a control along a vector, again and again, fading in at the start and out at the end.</summary>
public class TutorialFinger : Behaviour
{
    const float FingerAnimationTime = 1;
    const float _beyondStartEndPosAnimationLength = 40;

    static readonly SessionLocal<bool> _isAnimationCanPlay = new();

    /// <summary>Loops played since the hand was last shown.</summary>
    static readonly SessionLocal<int> PlayerdLoopsHeld = new();
    public static int PlayerdLoops
    {
        get => PlayerdLoopsHeld.Value;
        private set => PlayerdLoopsHeld.Value = value;
    }

    [Wired]
    internal SpriteWidget _fingerUnpressedSprite = null!;

    [Wired]
    internal SpriteWidget _fingerPressedSprite = null!;

    float _animationTime = FingerAnimationTime;
    bool _loop;
    float _beyondStartEndPosAnimationFraction;
    Func<Vector2>? _getStartPos;
    Vector2 _dragVector;
    Vector2 _dragStartShift;
    float _elapsedTime;

    public bool IsHidden { get; private set; } = true;

    /// <summary>A zero drag has no direction to show, so the hand stays as it was.</summary>
    public void Show(Func<Vector2> getStartPos, Vector2 dragVector, Vector2 dragStartShift, bool loop)
    {
        // The path is tried before any field changes. A zero vector gives 0/0, so the start is NaN
        // and the previous animation goes on untouched.
        var (start, _, fraction) = Path(getStartPos, dragVector, dragStartShift);
        if (float.IsNaN(start.X) || float.IsNaN(start.Y))
            return;
        (_getStartPos, _dragVector, _dragStartShift, _beyondStartEndPosAnimationFraction) = (
            getStartPos,
            dragVector,
            dragStartShift,
            fraction
        );
        SceneObject.SetActive(true);
        IsHidden = false;
        (_elapsedTime, _loop, PlayerdLoops) = (0, loop, 0);
        InterfacePlacement.PlaceAt(Transform, start);
        _animationTime = FingerAnimationTime;
        _isAnimationCanPlay.Value = true;
        _fingerPressedSprite.SceneObject.SetActive(true);
        _fingerUnpressedSprite.SceneObject.SetActive(false);
    }

    public void Hide()
    {
        IsHidden = true;
        StopAllRoutines();
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Freezes the hand where it is, still visible; Hide takes it away, and Show sets it going
    /// again.
    /// </summary>
    public void StopAnimation() => _isAnimationCanPlay.Value = false;

    /// <summary>The path starts a little before the control and ends at the drag's end.</summary>
    public static (Vector2 Start, Vector2 End, float FadeFraction) Path(
        Func<Vector2> getStartPos,
        Vector2 dragVector,
        Vector2 dragStartShift
    )
    {
        var origin = getStartPos() + dragStartShift;
        float length = dragVector.Length();
        // A drag of (120, 0) starts 40 units before the origin and ends 120 after it, with a fade
        // share of 40 / (120 + 80) = 0.2.
        return (
            origin - _beyondStartEndPosAnimationLength * dragVector / length,
            origin + dragVector,
            _beyondStartEndPosAnimationLength / (length + 2 * _beyondStartEndPosAnimationLength)
        );
    }

    /// <summary>The pressed hand's opacity at a time of the loop.</summary>
    public static float Opacity(float elapsed, float animationTime, float fadeFraction)
    {
        // Time to the nearer end of the loop. With a loop of 1 and a fade of 0.2, both 0.1 and 0.9
        // give half opacity.
        float e = elapsed < animationTime / 2 ? elapsed : animationTime - elapsed;
        return Math.Clamp(e / fadeFraction, 0, 1);
    }

    protected override void CreateHook() => Hide();

    protected override void FrameTick()
    {
        if (!_isAnimationCanPlay.Value || IsHidden || _getStartPos == null || _elapsedTime > _animationTime)
            return;
        _elapsedTime += Clock.Delta;
        var (start, end, fraction) = Path(_getStartPos, _dragVector, _dragStartShift);
        _beyondStartEndPosAnimationFraction = fraction;
        var place = Vector2.Lerp(start, end, Math.Min(_elapsedTime / _animationTime, 1));
        // A start function may itself yield NaN; the hand then keeps its last place for this
        // frame.
        if (!float.IsNaN(place.X) && !float.IsNaN(place.Y))
            InterfacePlacement.PlaceAt(Transform, place);
        _fingerPressedSprite.Alpha = Opacity(
            Math.Min(_elapsedTime, _animationTime),
            _animationTime,
            _beyondStartEndPosAnimationFraction
        );
        if (_elapsedTime < _animationTime)
            return;
        // Restarts from zero, so time beyond the loop's end is not carried into the next one.
        _elapsedTime = 0;
        PlayerdLoops++;
        if (!_loop)
            _isAnimationCanPlay.Value = false;
    }
}
