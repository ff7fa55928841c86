/*
 * Passes the item's activation and return on to each AftereffectBehaviour in its tree.
 * _effectsActivated holds the last state switched to, so repeating a state reaches no effect, and
 * a copy pushed before its first use sends no OnDeactivated.
 */
namespace Quorvane.Client.Core;

/// <summary>A pooled item that switches the after-effect behaviours of its tree on and off with itself.</summary>
public class PoolItemWithEffects : PoolItemByName
{
    bool _effectsActivated;
    List<AftereffectBehaviour>? _effects;

    public override void Activate()
    {
        base.Activate();
        SwitchEffects(on: true);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        SwitchEffects(on: false);
    }

    protected override void CreateHook() => FindEffects();

    protected void SwitchEffects(bool on)
    {
        if (_effectsActivated == on)
            return;
        foreach (var effect in FindEffects())
        {
            if (on)
                effect.OnActivated();
            else
                effect.OnDeactivated();
        }
        _effectsActivated = on;
    }

    /// <summary>
    /// Searched once and then kept, so an effect added to the tree later is not switched.
    /// </summary>
    List<AftereffectBehaviour> FindEffects() =>
        _effects ??= SceneObject.GetAllInChildren<AftereffectBehaviour>(includeInactive: true);
}
