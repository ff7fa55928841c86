using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

// The effects on the ship, with their views.
public partial class ShipBase
{
    public void AddEffect(EffectOnShip effect)
    {
        if (_clearingEffects)
            return;
        if (effect.EffectType == EffectType.Invisibility && InvisibilityEffect is { } old)
        {
            old.Stop();
            _effects.Remove(old);
        }
        _effects.Add(effect);
        effect.Begin();
    }

    public void RemoveEffect(int index)
    {
        var effect = _effects[index];
        effect.Stop();
        _effects.Remove(effect);
    }

    public void RemoveEffect(EffectType type)
    {
        for (var index = _effects.Count - 1; index >= 0; index--)
        {
            if (index < _effects.Count && _effects[index].EffectType == type)
                RemoveEffect(index);
        }
    }

    public EffectOnShip? GetEffect(EffectType type)
    {
        foreach (var effect in _effects)
        {
            if (effect.EffectType == type)
                return effect;
        }
        return null;
    }

    public bool HasEffect(EffectType type) => GetEffect(type) is not null;

    /// <summary>Whether a protection or a dispel other than this one still runs on the ship.</summary>
    internal bool IsProtectedBesides(EffectOnShip effect) =>
        !_clearingEffects && _effects.Exists(other => other != effect && other is InvulnerabilityToEffects);

    public EffectOnShip? InvisibilityEffect => GetEffect(EffectType.Invisibility);

    public void OnDispelUsed(long endTime)
    {
        for (var index = _effects.Count - 1; index >= 0; index--)
        {
            if (index < _effects.Count && _effects[index].IsNegative)
                RemoveEffect(index);
        }
        if (EventAddEffect.CreateEffect(this, EffectType.Dispel, endTime) is { } dispel)
            AddEffect(dispel);
    }

    /// <summary>The scene objects of the effects' views, which stay shown while the ship's view hides itself.</summary>
    public void GetEffectViews(List<SceneObject> views)
    {
        foreach (var effect in _effects)
        {
            if (effect.ViewSceneObject is { } view)
                views.Add(view);
        }
    }

    void UpdateEffects()
    {
        for (var index = _effects.Count - 1; index >= 0; index--)
        {
            if (index >= _effects.Count)
                continue;
            var effect = _effects[index];
            effect.Tick();
            if (effect.Ended && index < _effects.Count && _effects[index] == effect)
            {
                effect.Stop();
                _effects.Remove(effect);
            }
        }
    }

    // Stops from the last to the first; the protection that a negative effect's stop would add goes with the list,
    // so it is not begun at all and takes no view.
    void ClearEffects()
    {
        var effects = _effects;
        _clearingEffects = true;
        for (var index = effects.Count - 1; index >= 0; index--)
            effects[index].Stop();
        _clearingEffects = false;
        _effects = [];
    }
}
