/*
 * Chooses one template by the current resource class and instantiates it, either at creation or at
 * the first frame as _processOnCreation says. The choice is made once, so a later change of
 * quality does not replace the copy.
 */
namespace Quorvane.Client.Core;

/// <summary>Creates, below its object, the template that belongs to the current class of resources.</summary>
public class QualityLevelDependantTemplate : Behaviour
{
    internal List<SceneObject?> _templatesByQualityLevels = [];
    internal List<string> _templatePathByQualityLevels = [];
    internal string _assetBundleName = "";
    internal bool _processOnCreation = true;

    protected override void CreateHook()
    {
        if (_processOnCreation)
            Process();
    }

    protected override void FirstFrameHook()
    {
        if (!_processOnCreation)
            Process();
    }

    void Process()
    {
        var index = QualityResourcesController.GetCurrResourceQualityInd();
        // A single entry in the path list makes it win over the direct templates. The chosen list
        // needs an entry at this index; a null template creates nothing.
        var template =
            _templatePathByQualityLevels.Count > 0
                ? DLC.Load(_templatePathByQualityLevels[index], _assetBundleName) as SceneObject
                : _templatesByQualityLevels[index];
        if (template != null)
            ClassExtensions.SetParent(ClassUtils.Instantiate(template), SceneObject);
    }
}
