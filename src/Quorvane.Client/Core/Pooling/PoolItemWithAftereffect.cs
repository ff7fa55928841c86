/*
 * Splits a return into two steps: Deactivate switches the effects off and starts a wait, and
 * EndDelayedDeactivation then hides the object. Pool.Push lists the item at once, but _activated
 * stays true during the wait, so ReadyForReusage keeps Pool from handing it out.
 * Pool.ReturnAllItems can end the wait early.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Core;

/// <summary>A pooled item that stays visible for a while after its return, and is not handed out meanwhile.</summary>
public class PoolItemWithAftereffect : PoolItemWithEffects
{
    const float ReturnMarkRadius = 30;
    const float ReturnMarkSeconds = 5;

    internal float _aftereffectDuration = 5;
    bool _delayedDeactivationInProcess;
    bool _activated;
    int _returns;

    public bool DelayedDeactivationInProcess => _delayedDeactivationInProcess;
    public override bool ReadyForReusage => !_activated;

    public override void Activate()
    {
        _delayedDeactivationInProcess = false;
        _activated = true;
        base.Activate();
    }

    public override void Deactivate()
    {
        // A new copy that Pool pushes before any use stops here, and a second return during the
        // wait does not restart it.
        if (!_activated || _delayedDeactivationInProcess)
            return;
        if (AppGlobalVariables.DebugDrawGeometryInBattle)
            DeveloperOverlay.Current.DrawCircle(
                Transform.Position.XY,
                ReturnMarkRadius,
                Color.Green,
                ReturnMarkSeconds
            );
        _delayedDeactivationInProcess = true;
        SwitchEffects(on: false);
        if (!SceneObject.IsActiveInScene)
            DebugLog.Error("already deactivated");

        // The wait of an earlier return that was cut short must not end this one.
        var thisReturn = ++_returns;
        // With a duration of 5, a first return at 0 s that is cut short and a second at 3 s leave
        // a callback at 5 s holding 1 while _returns is 2, so only the one at 8 s ends the wait.
        MainLoopInstance.ExecuteAfterDelay(
            _aftereffectDuration,
            () =>
            {
                if (this.Exists() && thisReturn == _returns)
                    EndDelayedDeactivation();
            }
        );
    }

    public void EndDelayedDeactivation()
    {
        if (!_delayedDeactivationInProcess)
            return;
        _delayedDeactivationInProcess = false;
        _activated = false;
        DeactivateBase();
    }

    void DeactivateBase()
    {
        SceneObject.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Clear());
        base.Deactivate();
    }
}
