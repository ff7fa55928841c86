/*
 * Works out a single on or off from the settings and gives it to the listed behaviours and
 * objects. While enabled it observes QualityLevelObservable, which QualityResourcesController
 * notifies from UpdateQuality.
 */
namespace Quorvane.Client.Core;

/// <summary>Switches behaviours and objects by the quality level, the advanced effects setting and the scene.</summary>
public class EnableOnGraphicsQualityLevel : Behaviour, IObserver
{
    internal int _requiredQualityLevel;
    internal bool _exactQualityLevel;
    internal bool _requiresAdvancedEffectsEnabled;
    internal List<string>? _requiredScenes;
    internal List<Behaviour?> _behavioursToEnable = [];
    internal List<SceneObject> _gameObjectsToEnable = [];

    /// <summary>
    /// All three conditions must hold. With a required level of 1, level 2 passes unless
    /// _exactQualityLevel is set. A null scene list admits any scene, an empty one admits none.
    /// </summary>
    bool IsOn =>
        (!_requiresAdvancedEffectsEnabled || SettingsController.GetSetting(SettingsEnum.AdvancedEffects))
        && (_exactQualityLevel ? Quality.Level == _requiredQualityLevel : Quality.Level >= _requiredQualityLevel)
        && _requiredScenes?.Contains(Scene.CurrentScene) != false;

    public void UpdateData(IObservable data)
    {
        var on = IsOn;
        _behavioursToEnable.ForEach(behaviour => behaviour.OrNull()?.Enabled = on);
        _gameObjectsToEnable.ForEach(target => target.SetActive(on));
    }

    protected override void EnableHook()
    {
        QualityResourcesController.QualityLevelObservable.AddObserver(this);
        // Evaluated at once, because changes announced while this was disabled did not reach it.
        UpdateData(QualityResourcesController.QualityLevelObservable);
    }

    protected override void DisableHook() => QualityResourcesController.QualityLevelObservable.RemoveObserver(this);
}
