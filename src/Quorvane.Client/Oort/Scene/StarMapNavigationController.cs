/*
 * Measures each press by its start tick and start point, and on release passes it to onTap or
 * onLongTap when the pointer has hardly moved; a drag leads to neither. FrameTick watches mouse
 * and touch together and records presses in static session values, so other views can ask IsTap
 * without holding this object. LateFrameTick separately refreshes the distance state once the
 * frame's other work is done.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;

namespace Quorvane.Client.Oort;

/// <summary>Tells a tap from a long press and from a drag, for the views of the map that ask before they react.</summary>
public class StarMapNavigationController : Behaviour
{
    /// <summary>
    /// Counted in ClientTick units: a press begun at tick 1000 is short up to 1499 and long from
    /// 1500.
    /// </summary>
    const long LongTouchDelay = 500;
    const float ClosePixels = 20;

    static readonly SessionLocal<long> _touchStartTick = new();
    static readonly SessionLocal<Vector2> _touchStartPos = new();

    int _prevTouchCount;
    Vector2 _prevTouchPos;

    public static bool TouchIsShort => AppGlobalVariables.ClientTick < _touchStartTick.Value + LongTouchDelay;

    public static bool IsTap =>
        TouchIsShort && PositionsAreClose(QuorvaneInput.mousePosition.AsVector2(), _touchStartPos.Value);

    /// <summary>
    /// The limit itself is outside: an offset of (12, 16) has length 20 and already counts as a
    /// drag.
    /// </summary>
    public static bool PositionsAreClose(Vector2 a, Vector2 b) => (a - b).Length() < ClosePixels;

    public void calculateOortDistanceState(bool fire)
    {
        if (AppGlobalVariables.getUIStrategy is OortUIStrategy strategy && OortModel.Instance?.currentBase is not null)
            strategy.SetDistanceState(OortDistanceState.ShowOort, fire);
    }

    protected override void LateFrameTick() => calculateOortDistanceState(false);

    public StarMapResource? selectedResource => StarMapController.Instance?.selectedResource;

    protected override void FrameTick()
    {
        var pointer = QuorvaneInput.mousePosition.AsVector2();
        int touches = QuorvaneInput.touchCount;
        if (QuorvaneInput.GetMouseButtonUp(0) && PositionsAreClose(pointer, _touchStartPos.Value))
            Release(TouchIsShort);
        // With no touch left there is no position to read, so the one kept from the previous frame
        // is compared.
        if (touches == 0 && _prevTouchCount == 1 && PositionsAreClose(_prevTouchPos, _touchStartPos.Value))
            Release(AppGlobalVariables.ClientTick < _touchStartTick.Value + LongTouchDelay);

        // Runs after the release checks, which still need the old start. A second finger, or a
        // drop from two fingers to one, does not restart the press.
        if (QuorvaneInput.GetMouseButtonDown(0) || (touches == 1 && _prevTouchCount == 0))
        {
            _touchStartTick.Value = AppGlobalVariables.ClientTick;
            _touchStartPos.Value = touches > 0 ? QuorvaneInput.GetTouch(0).Position : pointer;
        }
        _prevTouchCount = touches;
        if (touches > 0)
            _prevTouchPos = QuorvaneInput.GetTouch(0).Position;
    }

    void Release(bool isShort)
    {
        if (isShort)
            onTap(QuorvaneInput.mousePosition.AsVector2(), 1);
        else
            onLongTap(QuorvaneInput.mousePosition.AsVector2());
    }

    /// <summary>A tap is the views' own to handle; the map itself does nothing with it.</summary>
    public void onTap(Vector2 point, int count) { }

    /// <summary>Highlights the place under the pointer in the whole cloud; the press's own point is not read.</summary>
    public void onLongTap(Vector2 point)
    {
        // Overwrites the argument, so a caller cannot choose the place.
        point = QuorvaneInput.mousePosition.AsVector2();
        if (
            OortView2.Instance.OrNull() is not { CameraState: OortCameraController.DistanceState.Oort } scene
            || ScienceService.instance.isOwnNube
            || scene.GetOortLocationByScreenCoo(point, GeometryUtils.MapRadius) is not { } location
        )
            return;
        OortHighlightManager
            .Instance.OrNull()
            ?.OnHighlightTap(GeometryUtils.getSphereLocation(location, OortHighlightManager.Radius));
    }
}
