namespace Quorvane.Client.Scenery;

/// <summary>Switches the effects camera and its blur.</summary>
public class EffectsCamera : Behaviour
{
    [Wired]
    internal SceneObject _effectCameraObject = null!;

    [Wired]
    internal ScreenBlur _blur = null!;
    internal bool _isEnabledOnStart;

    /// <summary>Whether the effects camera runs; unlike <see cref="Component.Enabled"/> it is not about this holder.</summary>
    public bool enabled
    {
        get => _effectCameraObject.IsActive;
        set => _effectCameraObject.SetActive(value);
    }

    public bool blur
    {
        get => _blur.Enabled;
        set => _blur.Enabled = value;
    }

    protected override void CreateHook() => enabled = _isEnabledOnStart;

    protected override void FirstFrameHook() => enabled = _isEnabledOnStart;
}
