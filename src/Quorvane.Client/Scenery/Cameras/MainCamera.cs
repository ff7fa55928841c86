/*
 * Holds the scene's active camera in one session-wide slot, filled by EnableHook and emptied by
 * DisableHook, and passes zoom presses on to the rigs it has. When cameras change, the old one
 * must be disabled before the new one is enabled, because DisableHook empties the slot whoever is
 * in it.
 */
namespace Quorvane.Client.Scenery;

/// <summary>Publishes a scene's camera, rig and effects camera while its object is active.</summary>
public class MainCamera : Behaviour
{
    /// <summary>The rig on the same object unless set.</summary>
    [Wired(Optional = true)]
    internal InertialCameraManager? _inertialCamera;

    [Wired(Optional = true)]
    internal ExtendedDragOrbit? _oortCamera;

    [Wired(Optional = true)]
    internal EffectsCamera? _effectsCamera;

    [Wired]
    internal Camera _mainCamera = null!;

    public static MainCamera? Instance
    {
        get => InSession<MainCamera?>.Value;
        private set => InSession<MainCamera?>.Value = value;
    }
    public static EffectsCamera? EffectCamera => Instance?._effectsCamera;

    public InertialCameraManager? InertialCamera => _inertialCamera;
    public Camera Camera => _mainCamera;

    public void OnZoomInPressed()
    {
        // Both kinds of rig are tried, and one that isn't there is skipped, so the buttons needn't
        // know which the scene uses.
        _inertialCamera.OrNull()?.OnZoomInPressed();
        _oortCamera.OrNull()?.OnZoomInPressed();
    }

    public void OnZoomOutPressed()
    {
        _inertialCamera.OrNull()?.OnZoomOutPressed();
        _oortCamera.OrNull()?.OnZoomOutPressed();
    }

    protected override void EnableHook()
    {
        // The error is only logged: the newcomer takes the slot all the same.
        if (Instance != null)
            DebugLog.Error("The activation of the main camera failed: another one is active.");
        Instance = this;
        _inertialCamera ??= SceneObject.Get<InertialCameraManager>();
    }

    protected override void DisableHook()
    {
        if (Instance == null)
            DebugLog.Error("The deactivation of the main camera failed: none is active.");
        Instance = null;
    }
}
