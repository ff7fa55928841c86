/*
 * Keeps a marker on the cloud's sphere and turns a press on the sphere into a flight destination.
 * OnHighlightTap converts the touched point to a location, moves the marker through
 * HighlightedPos, hands the location to AsteroidMovementView and, on a repeated press, clicks the
 * start button. The marker is hidden again whenever the camera changes to any state but Oort.
 */
using System.Globalization;
using Quorvane.Client.Domain;
using Quorvane.Client.Scenery;

namespace Quorvane.Client.Oort;

/// <summary>Marks one place of the cloud, and makes a long press on the sphere the destination of a flight.</summary>
public class OortHighlightManager : Behaviour
{
    /// <summary>
    /// TrajectoryPreview draws its courses with this radius too, so the marker and the lines lie on
    /// one sphere.
    /// </summary>
    public const float Radius = 15;

    [Wired]
    internal SceneObject _highlightTarget = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _ouputLongitude,
        _ouputLattitude;

    [Wired(Optional = true)]
    internal SceneObject? _startManeurButton;

    IReadonlyOortLocationModel _highlightedPos = new OortLocationModel(0, 0);

    public static OortHighlightManager? Instance
    {
        get => InSession<OortHighlightManager?>.Value;
        private set => InSession<OortHighlightManager?>.Value = value;
    }

    public bool ViewEnabled { get; private set; }

    public IReadonlyOortLocationModel HighlightedPos
    {
        get => _highlightedPos;
        set
        {
            // Must be read before SetActive below, after which it would be true every time.
            bool wasShown = _highlightTarget.IsActive;
            var previous = _highlightedPos;
            _highlightTarget.Transform.Position = GeometryUtils.getSphereLocation(value, Radius);
            _highlightTarget.SetActive(true);
            bool near =
                MathF.Abs(previous.Latitude - value.Latitude) < 1
                && MathF.Abs(previous.Longitude - value.Longitude) < 1;
            // The tweens replay only for a marker that was hidden or moved a degree or more on
            // either axis: from 10, 20 to 10.5, 20.9 it just shifts, to 11, 20 it replays.
            if (!(wasShown && near))
                foreach (var tween in _highlightTarget.GetAllInChildren<WidgetTween>(includeInactive: true))
                {
                    tween.Rewind();
                    tween.Play(forward: true);
                }
            ViewEnabled = true;
            _highlightedPos = value;
        }
    }

    protected override void CreateHook()
    {
        Instance = this;
        ViewEnabled = false;
        _highlightTarget.SetActive(false);
    }

    protected override void DestroyHook()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void EnableHook() => OortCameraController.OnCameraStateChanged += OnCameraStateChanged;

    protected override void DisableHook() => OortCameraController.OnCameraStateChanged -= OnCameraStateChanged;

    void OnCameraStateChanged(
        OortCameraController.DistanceState previous,
        OortEntityView? selected,
        OortCameraController.DistanceState next
    )
    {
        if (next != OortCameraController.DistanceState.Oort)
            UnhighlightLocation();
    }

    public void UnhighlightLocation()
    {
        ViewEnabled = false;
        _highlightTarget.SetActive(false);
    }

    /// <summary>A second long press on the same whole degree presses the start button.</summary>
    public void OnHighlightTap(Vector3 point)
    {
        if (InertialCameraManager.IsCursorOverInterfaces())
            return;
        var location = GeometryUtils.GetOortLocationByPoint(point);
        // Compared before HighlightedPos is assigned, since the setter overwrites the old
        // position. The casts cut the fraction, so 12.2 and 12.9 match while 12.9 and 13.0 do not.
        bool same =
            (int)location.Longitude == (int)_highlightedPos.Longitude
            && (int)location.Latitude == (int)_highlightedPos.Latitude;
        HighlightedPos = location;
        // The destination is handed over before the click below, so the start button acts on the
        // new place.
        AsteroidMovementView.SetDestinationCoo(location);
        _ouputLongitude?.Text = ((int)location.Longitude).ToString(CultureInfo.InvariantCulture);
        _ouputLattitude?.Text = ((int)location.Latitude).ToString(CultureInfo.InvariantCulture);
        if (same && _startManeurButton != null)
            _startManeurButton.Send("OnClick");
        OortUiController.onShowClick();
    }
}
