/*
 * Shows an object and creates a template according to the session's seasonal mode. Each dependant
 * joins the session's list on creation and evaluates itself at once, or when the master
 * configuration has been parsed. Setting VisualizationMode later evaluates the registered ones
 * again, so Evaluate first clears away what its previous run created.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Core;

/// <summary>Shows an object, or creates a template, in some of the seasonal modes that the master configuration announces.</summary>
public class VisualizationModeDependant : Behaviour
{
    public const string DefaultVisualizationMode = "normal";
    public const string HalloweenVisualizationMode = "halloween";

    static readonly SessionLocal<List<VisualizationModeDependant>> _instancesHeld = new(() => []);
    static List<VisualizationModeDependant> _instances => _instancesHeld.Value;
    static readonly SessionLocal<string> _visualizationModeHeld = new(() => DefaultVisualizationMode);
    static ref string _visualizationMode => ref _visualizationModeHeld.Ref;

    internal List<string>? _enabledInModes;
    internal List<string>? _disabledInModes;
    internal bool _enabledByDefault;
    internal SceneObject? _objToActivate;
    internal SceneObject? _templateToInstantiate;
    internal string _DLCTemplateToInstantiate = "";
    internal string _DLCBundleName = "";
    SceneObject? _instance;

    public static string VisualizationMode
    {
        get => _visualizationMode;
        set
        {
            _visualizationMode = value;
            // Walks a copy, since evaluating can create or destroy dependants and so change the
            // list; those gone meanwhile are skipped.
            foreach (var dependant in Enumerable.Reverse(_instances).ToList())
                dependant.OrNull()?.Evaluate();
        }
    }

    /// <summary>
    /// The disabled list wins: with _enabledByDefault set and "halloween" disabled, "normal" gives
    /// true and "halloween" false.
    /// </summary>
    bool IsOn =>
        (_enabledByDefault || _enabledInModes?.Contains(_visualizationMode) == true)
        && _disabledInModes?.Contains(_visualizationMode) != true;

    protected override void CreateHook()
    {
        _instances.Add(this);
        if (ConfigMaster.Instance != null)
            Evaluate();
        else
            ConfigMaster.OnMasterConfigParsed += Evaluate;
    }

    protected override void DestroyHook()
    {
        _instances.Remove(this);
        ConfigMaster.OnMasterConfigParsed -= Evaluate;
    }

    void Evaluate()
    {
        // Makes the wait one-shot: a mode set before the configuration arrives evaluates early,
        // and the event must not repeat it.
        ConfigMaster.OnMasterConfigParsed -= Evaluate;
        _instance.OrNull()?.Destroy();
        _instance = null;
        _objToActivate?.SetActive(IsOn);
        if (!IsOn)
            return;

        var loaded =
            _DLCTemplateToInstantiate.Length > 0
                ? DLC.Load(_DLCTemplateToInstantiate, _DLCBundleName) as SceneObject
                : null;
        // The loaded template is preferred, with _templateToInstantiate as the fallback when no
        // name is set or the load gives no SceneObject.
        if ((loaded ?? _templateToInstantiate) is not { } template)
            return;
        _instance = ClassUtils.Instantiate(template);
        ClassExtensions.SetParent(_instance, SceneObject);
    }
}
