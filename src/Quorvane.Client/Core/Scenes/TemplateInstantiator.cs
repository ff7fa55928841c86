/*
 * Creates one copy of a template under its object on enabling and, if told to, destroys it on
 * disabling.
 */
namespace Quorvane.Client.Core;

/// <summary>Puts a copy of a template, given or loaded by path, below its object when enabled.</summary>
public class TemplateInstantiator : Behaviour
{
    internal SceneObject? _template;
    internal string _templatePathInResources = "";
    internal DLC.AssetBundlesEnum _bundle;
    internal bool _destroyOnDisable = true;
    SceneObject? _instance;

    protected override void EnableHook()
    {
        // A non-empty path replaces any template that was assigned directly, on each enabling.
        if (_templatePathInResources.Length > 0)
        {
            _template =
                _bundle == DLC.AssetBundlesEnum.None
                    ? DLC.Load(_templatePathInResources, _bundle.ToString()) as SceneObject
                    : Assets.Load<SceneObject>(_templatePathInResources);
        }
        // A copy that was kept through a disabling is reused here, so enabling again does not add
        // a second one.
        if (_template == null || _instance.Exists())
            return;
        _instance = AppFactory.createSceneObject(_template, SceneObject);
        _instance.Transform.LocalRotation = Quaternion.Identity;
    }

    protected override void DisableHook()
    {
        if (!_destroyOnDisable)
            return;
        _instance.OrNull()?.Destroy();
        _instance = null;
    }
}
