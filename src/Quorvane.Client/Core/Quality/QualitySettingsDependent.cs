namespace Quorvane.Client.Core;

/// <summary>Shows its object only from a minimum quality level on.</summary>
public class QualitySettingsDependent : Behaviour
{
    public int minQualityLevel = 1;

    protected override void CreateHook()
    {
        SettingsController.OnQualityLevelChanged += Evaluate;
        Evaluate();
    }

    protected override void DestroyHook() => SettingsController.OnQualityLevelChanged -= Evaluate;

    void Evaluate() => SceneObject.SetActive(Quality.Level >= minQualityLevel);
}
