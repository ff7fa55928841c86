namespace Quorvane.Client.Core;

/// <summary>Shows or hides an object by its default flags; this client has no battle front edition to read the others.</summary>
public class BattleFrontDependent : Behaviour
{
    public bool disableByDefault;
    public bool disableWhenBattleFront = true;
    public bool enableByDefault;
    public bool enableWhenBattleFront = true;
    public bool enableInEditor = true;
    internal SceneObject? _objToControl;

    protected override void CreateHook()
    {
        _objToControl ??= SceneObject;
        if (enableByDefault || disableByDefault)
            _objToControl.SetActive(!disableByDefault);
    }
}
