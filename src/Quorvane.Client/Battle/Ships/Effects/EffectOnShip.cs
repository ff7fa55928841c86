/*
 * Ties a timed effect to a pooled view: Begin takes the view that fits the effect type, Tick keeps
 * it on the ship, and Stop returns it. Stopping a negative effect also adds a protection effect to
 * the same ship.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Battle;

/// <summary>An effect of a known type, with the view that shows it on the ship.</summary>
public abstract class EffectOnShip(ShipBase ship, EffectType type, long endTime) : Effect(ship, endTime)
{
    protected EffectOnShipView? _view;

    public EffectType EffectType { get; } = type;

    public SceneObject? ViewSceneObject => _view.OrNull()?.SceneObject;

    public bool CreatesInvulnerabilityToEffects => IsNegative;

    public override void Begin()
    {
        _view = TakeView();
        // A type without a view, or a missing resource container, is only logged. The effect stays
        // on the ship and runs its time unseen, since Tick and Stop accept a null view.
        if (_view is null)
        {
            DebugLog.Error("Effect view not found for " + EffectType);
            return;
        }
        _view.Init(_ship, endTime);
    }

    public override void Tick()
    {
        if (_view.OrNull() is { } view)
            view.Transform.Position = _ship.ShownPosition;
    }

    public override void Stop()
    {
        if (_view.OrNull() is { } view)
            Pool.Instance.OrNull()?.Push(view);
        _view = null;
        // The protection counts from the actual stop, not from the planned end: stopped at 5000
        // with a duration of 2000, it lasts until 7000. AddEffect changes the ship's effect list
        // during this call, so a loop over that list has to allow for it; while the ship clears
        // its effects, AddEffect ignores the request.
        if (IsNegative)
            _ship.AddEffect(
                new InvulnerabilityToEffects(
                    _ship,
                    EffectType.InvulnerabilityToEffects,
                    AppGlobalVariables.SmoothServerTick + _ship.InvulnerabilityToEffectsDuration
                )
            );
    }

    protected virtual EffectOnShipView? TakeView()
    {
        var container = BattleResourceContainer.Instance;
        return EffectType switch
        {
            EffectType.Blindness => container?.GetBlueScreenEffect(),
            EffectType.Disability => container?.GetDisabilityEffect(),
            EffectType.Invulnerability => container?.GetInvulnerabilityEffect(),
            EffectType.UnlimEnergy => container?.GetUnlimEnergyEffect(),
            EffectType.InvulnerabilityToEffects or EffectType.Dispel => container?.CreateDispelInstance(),
            EffectType.Bog or EffectType.Disability2 => container?.GetBogOnShipEffect(),
            EffectType.ImmortalityAfterJoin => container?.GetAfterJoinInvulnerabilityEffect(),
            _ => null,
        };
    }
}
