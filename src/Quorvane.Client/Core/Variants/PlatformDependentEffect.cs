namespace Quorvane.Client.Core;

/// <summary>Removes an effect, given or named by its class, from the camera of its object where the platform flags say so.</summary>
public class PlatformDependentEffect : Behaviour
{
    public string? EffectName;
    public bool disableOnIOS = true;
    public bool disableOnAndroid = true;
    public bool enableInEditor = true;
    internal Component? _Effect;

    protected override void CreateHook()
    {
        if (!EffectName.IsNullOrEmpty())
            _Effect = SceneObject.Components.FirstOrDefault(component => component.GetType().Name == EffectName);
        if (disableOnAndroid)
            _Effect.OrNull()?.Remove();
    }
}
