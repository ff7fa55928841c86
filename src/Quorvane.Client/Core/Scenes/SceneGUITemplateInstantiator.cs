/*
 * Creates a copy of an interface template whenever its object is enabled and destroys that copy
 * when it is disabled. EnableHook and DisableHook share the copy through _instance.
 */
namespace Quorvane.Client.Core;

/// <summary>Puts the scene's interface, in the current layout where it has one, into the scene while enabled.</summary>
public class SceneGUITemplateInstantiator : Behaviour
{
    internal string _templatePathInResourcesPopups = "";
    SceneObject? _instance;

    static readonly SessionEvent<Action> onInterfaceInstantiatedHeld = new();
    public static event Action? onInterfaceInstantiated
    {
        add => onInterfaceInstantiatedHeld.Add(value);
        remove => onInterfaceInstantiatedHeld.Remove(value);
    }

    protected override void EnableHook()
    {
        // The path under UIPath wins, and UIPathAlt is tried only if that gives null. With
        // neither, enabling fails with the exception.
        var template =
            Assets.Load<SceneObject>(ClientInterface.Current.UIPath + _templatePathInResourcesPopups)
            ?? Assets.Load<SceneObject>(ClientInterface.Current.UIPathAlt + _templatePathInResourcesPopups)
            ?? throw new InvalidOperationException($"There is no interface template {_templatePathInResourcesPopups}.");
        _instance = ClassUtils.Instantiate(template);
        _instance.Transform.Position = Transform.Position;
        // Raised last, so that handlers find the copy already at this object's position.
        onInterfaceInstantiatedHeld.Handlers?.Invoke();
    }

    protected override void DisableHook()
    {
        _instance.OrNull()?.Destroy();
        _instance = null;
    }
}
