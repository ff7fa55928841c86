using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Disables another behaviour some time after each enabling of its own.</summary>
public class DisableAfterSeconds : Behaviour
{
    [Wired(Optional = true)]
    internal Behaviour? _toDisable;
    internal float _delay = 10;

    public virtual void OnTimeout()
    {
        if (this.Exists())
            _toDisable.OrNull()?.Enabled = false;
    }

    protected override void EnableHook() => MainLoopInstance.ExecuteAfterDelay(_delay, OnTimeout);
}
