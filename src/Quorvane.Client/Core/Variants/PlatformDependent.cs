namespace Quorvane.Client.Core;

/// <summary>Shows or hides an object by platform flags. This client goes by those for Android, and then by the defaults.</summary>
public class PlatformDependent : Behaviour
{
    public bool disableByDefault;
    public bool disableOnIOS = true;
    public bool disableOnAndroid = true;
    public bool enableByDefault;
    public bool enableOnIOS;
    public bool enableOnAndroid;
    public bool enableInEditor = true;
    internal SceneObject? _objToControl;

    protected override void CreateHook()
    {
        _objToControl ??= SceneObject;
        if (enableOnAndroid)
            _objToControl.SetActive(true);
        else if (disableOnAndroid || disableByDefault)
            _objToControl.SetActive(false);
        else if (enableByDefault)
            _objToControl.SetActive(true);
    }
}
