namespace Quorvane.Client.Interface;

/// <summary>Handlers for buttons that show or hide an object.</summary>
public class EnableDisableSceneObject : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _sceneObject;

    public void Enable() => _sceneObject.OrNull()?.SetActive(true);

    public void Disable() => _sceneObject.OrNull()?.SetActive(false);

    public void Toggle() => _sceneObject.OrNull()?.SetActive(!_sceneObject!.IsActive);
}
