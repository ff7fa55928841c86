/*
 * Runs a ship's retreat by the smoothed server clock without calling the base methods, so no
 * effect view is taken. With an end at 10000, Begin opens a channel until 10500, and the first
 * Tick from 9300 on starts the ship's entry into it.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Battle;

/// <summary>A ship leaving the battle: a subspace channel opens and the ship shrinks into it shortly before the end.</summary>
public class RetreatEffect(ShipBase ship, long endTime) : PositiveEffectOnShip(ship, Domain.EffectType.Retreat, endTime)
{
    public const long TeleportEffectDurationBeforeEnd = 700;
    const long ChannelAfterEnd = 500;

    SubspaceView? _subspace;
    bool _teleportShown;

    public override void Begin()
    {
        _subspace = SubspaceView.Create(
            AppGlobalVariables.SmoothServerTick,
            endTime + ChannelAfterEnd,
            _ship.ShownPosition,
            false
        );
        _teleportShown = false;
        _ship.IsRetreating = true;
        _ship.RetreatEndTime = endTime;
    }

    public override void Tick()
    {
        if (_teleportShown || AppGlobalVariables.SmoothServerTick < endTime - TeleportEffectDurationBeforeEnd)
            return;
        // Set first so that the entry starts once, though Tick goes on being called until the end.
        _teleportShown = true;
        _ship.IsRetreating = false;
        var portalEnd = _subspace.OrNull()?.PortalEnd.Position ?? _ship.ShownPosition;
        _ship.ShowEnterSubspaceAnimation(_ship.ShownPosition, portalEnd);
    }

    public override void Stop()
    {
        // Only an early stop cancels the channel; after a full retreat it stays open until its own
        // end time.
        if (AppGlobalVariables.SmoothServerTick < endTime)
        {
            _subspace.OrNull()?.Cancel();
            _ship.IsRetreating = false;
        }
    }
}
