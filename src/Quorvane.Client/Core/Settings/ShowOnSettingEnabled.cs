/*
 * Keeps an object's active state in step with one setting by listening for setting changes while
 * this behaviour is enabled.
 */
namespace Quorvane.Client.Core;

/// <summary>Shows an object exactly while a boolean setting is on.</summary>
public class ShowOnSettingEnabled : Behaviour
{
    [Wired]
    internal SceneObject _parent = null!;
    internal SettingsEnum _setting;

    protected override void EnableHook()
    {
        SettingsController.OnSettingChanged += OnSettingChanged;
        // Catches up with changes made while no handler was subscribed.
        OnSettingChanged(_setting);
    }

    protected override void DisableHook() => SettingsController.OnSettingChanged -= OnSettingChanged;

    void OnSettingChanged(SettingsEnum setting)
    {
        // None makes it read the setting again, whichever one is watched.
        if (setting == _setting || setting == SettingsEnum.None)
            _parent.SetActive(SettingsController.GetSetting(_setting));
    }
}
