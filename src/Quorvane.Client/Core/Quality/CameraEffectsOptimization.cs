namespace Quorvane.Client.Core;

/// <summary>Turns the costly effects of its camera off at the lowest quality level.</summary>
public class CameraEffectsOptimization : Behaviour
{
    protected override void CreateHook()
    {
        if (Quality.Level > 0)
            return;
        SceneObject.Get<ScreenBlur>()?.Enabled = false;
        SceneObject.Get<ScreenGlow>()?.Enabled = false;
    }
}
