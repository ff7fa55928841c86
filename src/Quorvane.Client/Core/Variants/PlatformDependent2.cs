namespace Quorvane.Client.Core;

/// <summary>Shows or hides an object by the flag for Android or, where that is left open, by the default one.</summary>
public class PlatformDependent2 : Behaviour
{
    public ExtendedBoolean enabledByDefault;
    public ExtendedBoolean enabledOnIOS;
    public ExtendedBoolean enabledOnAndroid;
    public ExtendedBoolean enabledInStandalone;
    public ExtendedBoolean enabledInWeb;
    public ExtendedBoolean enabledInEditor;
    internal SceneObject? _objToControl;

    protected override void CreateHook()
    {
        var flag = enabledOnAndroid == ExtendedBoolean.NotDefined ? enabledByDefault : enabledOnAndroid;
        if (flag != ExtendedBoolean.NotDefined)
            SetSetting(flag == ExtendedBoolean.True);
    }

    protected virtual void SetSetting(bool enabled) => _objToControl?.SetActive(enabled);
}
