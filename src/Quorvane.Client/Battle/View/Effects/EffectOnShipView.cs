/*
 * Attaches an effect to a ship and switches its emitters off ahead of the end time, so that
 * particles already in flight can fade.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Battle;

/// <summary>The particles of an effect on a ship, which stop a little before the effect ends.</summary>
public class EffectOnShipView : PoolItemByName
{
    [Wired(Optional = true)]
    internal List<ParticleEmitter>? _effects;
    internal float _endEffectDuration = 0.5f;

    bool _effectIsEnding;
    long _endTime;

    public virtual void Init(ShipBase ship, long endTime)
    {
        Transform.SetParent(ship.Transform);
        Transform.Position = ship.Transform.Position;
        _endTime = endTime;
        // Clears the state of an earlier use; otherwise FrameTick would never stop the emission of
        // a reused view.
        _effectIsEnding = false;
        SwitchEmission(on: true);
    }

    protected override void FrameTick()
    {
        // The lead is in seconds and the ticks in milliseconds: with an end of 10000 and a lead of
        // 0.5, emission stops at the first tick above 9500. The flag makes this happen once per
        // Init.
        if (_effectIsEnding || _endTime - (long)(_endEffectDuration * 1000) >= AppGlobalVariables.SmoothServerTick)
            return;
        SwitchEmission(on: false);
        _effectIsEnding = true;
    }

    void SwitchEmission(bool on)
    {
        foreach (var effect in _effects ?? [])
            effect.IsEmitting = on;
    }
}
