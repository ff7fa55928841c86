/*
 * Fades a full-battle plane in and out by driving the brightness of its material. The static calls
 * reach the current instance and do nothing when there is none. StartTransition records the
 * direction and the start tick, and FrameTick works out the brightness from them until the
 * duration has passed.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Battle;

/// <summary>The plane over the whole battle that blinds the player while his own ship is blind.</summary>
public class BlindPlaneView : Behaviour
{
    const long TransitionDuration = 1500;
    const string BrightnessName = "_Brightness";

    static ref BlindPlaneView? _instance => ref InSession<BlindPlaneView?>.Ref;

    Renderer? _blindPlaneRenderer;
    bool _transitionExists;
    bool _transitionIsShowing;
    long _transitionStartTime;
    internal float _brightnessScale = 1;

    public static void StartShowing() => _instance?.StartTransition(showing: true);

    public static void StartHiding() => _instance?.StartTransition(showing: false);

    protected override void CreateHook()
    {
        _instance = this;
        _blindPlaneRenderer = SceneObject.Get<Renderer>();
        _blindPlaneRenderer?.OwnMaterial.Set(BrightnessName, 0f);
        _blindPlaneRenderer?.Enabled = false;
    }

    protected override void DestroyHook()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void FrameTick()
    {
        if (!_transitionExists || _blindPlaneRenderer == null)
            return;
        // The cast keeps the fraction; whole-number division would give 0 until the end. After 375
        // of 1500 ticks the share is 0.25, so brightness is 0.25 of the scale when showing and
        // 0.75 when hiding.
        var share = (float)(AppGlobalVariables.ClientTick - _transitionStartTime) / TransitionDuration;
        if (share >= 1)
        {
            // Later ticks return early, but this one still goes on to write the last brightness.
            // The renderer is switched off only after hiding, since a finished showing must stay
            // visible.
            _transitionExists = false;
            if (!_transitionIsShowing)
                _blindPlaneRenderer.Enabled = false;
        }
        _blindPlaneRenderer.OwnMaterial.Set(
            BrightnessName,
            _brightnessScale * (_transitionIsShowing ? share : 1 - share)
        );
    }

    void StartTransition(bool showing)
    {
        (_transitionExists, _transitionIsShowing, _transitionStartTime) = (
            true,
            showing,
            AppGlobalVariables.ClientTick
        );
        if (showing)
            _blindPlaneRenderer?.Enabled = true;
    }
}
