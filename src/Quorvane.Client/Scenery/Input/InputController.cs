/*
 * Reads the touches once per frame and publishes them as properties, raising taps on the way.
 * While the lock count is not zero, the pinch and the move are zero and no tap is raised, but the
 * mouse position still follows. The private touch fields carry one finger's press from its start
 * to its end. Swipes are not detected here: a caller reports them through Swipe.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Scenery;

/// <summary>Condenses the touches of a frame into a pinch value, a one-finger move and taps.</summary>
public class InputController : Behaviour
{
    public const float PinchEnlargeCoef = 0.01f;
    public const float TapMaxDistance = 48;
    public const float DefaultScreenHeight = 480;
    public const int MouseLeftButton = 0;
    public const int MouseRightButton = 1;

    int inputLocked;
    Vector2 startPos;
    bool isTouched;
    bool isTappable;
    int fingerId;

    public event Action<Vector2>? OnTap;
    public event Action<Vector2>? OnSwipe;

    public static InputController? Instance
    {
        get => InSession<InputController?>.Value;
        private set => InSession<InputController?>.Value = value;
    }
    public static float ScreenHeightCoefficient => Display.Height / DefaultScreenHeight;

    /// <summary>Positive while two fingers spread, negative while they close.</summary>
    public float Enlarge { get; private set; }
    public Vector2 Move { get; private set; }
    public Vector2 MousePosition { get; private set; }
    public bool IsInputLocked => inputLocked != 0;

    public static float ScaleScalar(float value) => value * ScreenHeightCoefficient;

    /// <summary>
    /// Locks nest, so each needs its own UnlockInput: after two locks, one unlock leaves a count of
    /// 1 and input stays locked.
    /// </summary>
    public void LockInput() => inputLocked++;

    public void UnlockInput()
    {
        if (--inputLocked < 0)
            DebugLog.Warning("Input locked < 0!");
    }

    public void Swipe(Vector2 dir)
    {
        OnSwipe?.Invoke(dir);
        DebugLog.Info($"Swipe: {dir}");
    }

    protected override void CreateHook() => Instance = this;

    protected override void FirstFrameHook() => (inputLocked, isTouched) = (0, false);

    protected override void FrameTick()
    {
        Enlarge = MeasureEnlarge();
        Move = FollowFirstTouch();
        MousePosition = QuorvaneInput.mousePosition.XY;
    }

    float MeasureEnlarge()
    {
        if (IsInputLocked || QuorvaneInput.touchCount < 2)
            return 0;
        var (first, second) = (QuorvaneInput.GetTouch(0), QuorvaneInput.GetTouch(1));
        var middle = (first.Position + second.Position) / 2;
        var size = PinchEnlargeCoef * (first.Delta.Length() + second.Delta.Length());
        // Fingers moving 10 each straight apart make angles of 0 + 0 and give 0.01 * 20 = 0.2;
        // straight together they make 360 and give -0.2. When one finger rests at 90, the other
        // decides the sign.
        return AngleOutwards(first, middle) + AngleOutwards(second, middle) < 180 ? size : -size;
    }

    /// <summary>A resting finger counts as moving neither in nor out.</summary>
    static float AngleOutwards(TouchPoint touch, Vector2 middle) =>
        touch.Delta == Vector2.Zero ? 90 : Vector2.Angle(touch.Position - middle, touch.Delta);

    Vector2 FollowFirstTouch()
    {
        if (IsInputLocked || QuorvaneInput.touchCount == 0)
            return Vector2.Zero;
        var touch = QuorvaneInput.GetTouch(0);
        // The tap is judged from the start recorded here: on a screen 480 high, straying 50 from
        // it drops the tap for the rest of the press, even if the finger comes back.
        if (touch.State == TouchState.Began)
            (startPos, fingerId, isTouched, isTappable) = (touch.Position, touch.Id, true, true);
        else if (touch.State == TouchState.Ended && touch.Id == fingerId && isTappable)
        {
            OnTap?.Invoke(touch.Position);
            isTouched = false;
        }
        else if (isTappable)
            isTappable = ScaleScalar(Vector2.Distance(startPos, touch.Position)) < TapMaxDistance;
        return QuorvaneInput.touchCount == 1 && isTouched ? touch.Delta : Vector2.Zero;
    }
}
