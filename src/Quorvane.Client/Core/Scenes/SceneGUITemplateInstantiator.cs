namespace Quorvane.Client.Core;

/// <summary>Puts the scene's interface, in the current layout where it has one, into the scene while enabled.</summary>
public class SceneGUITemplateInstantiator : Behaviour
{
    internal string _templatePathInResourcesPopups = "";
    SceneObject? _instance;

    public static event Action? onInterfaceInstantiated;

    protected override void EnableHook()
    {
        var template =
            Assets.Load<SceneObject>(ClientInterface.Current.UIPath + _templatePathInResourcesPopups)
            ?? Assets.Load<SceneObject>(ClientInterface.Current.UIPathAlt + _templatePathInResourcesPopups)
            ?? throw new InvalidOperationException($"There is no interface template {_templatePathInResourcesPopups}.");
        _instance = ClassUtils.Instantiate(template);
        _instance.Transform.Position = Transform.Position;
        onInterfaceInstantiated?.Invoke();
    }

    protected override void DisableHook()
    {
        _instance.OrNull()?.Destroy();
        _instance = null;
    }
}
