namespace Quorvane.Client.Interface;

/// <summary>Sends a message to a target when its object is enabled, and another when it is disabled.</summary>
public class CallOnEnable : Behaviour
{
    internal string _onEnableFuncName = "";
    internal string _onDisableFuncName = "";

    [Wired(Optional = true)]
    internal SceneObject? _target;

    public void CallFunc(string name)
    {
        if (name.Length > 0)
            _target.OrNull()?.Send(name, this);
    }

    protected override void EnableHook() => CallFunc(_onEnableFuncName);

    protected override void DisableHook() => CallFunc(_onDisableFuncName);
}
