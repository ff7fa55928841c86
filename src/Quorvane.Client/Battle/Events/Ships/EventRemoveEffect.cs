using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The server ends every effect of a type on a ship.</summary>
public class EventRemoveEffect(CommandData data, long time) : BattleEvent(time)
{
    readonly long _shipId = data.GetLong("shipId");
    readonly EffectType _effectType = (EffectType)data.GetInt("effectType", 0);

    public override void Execute()
    {
        if (BattleInstance.Instance is not null)
            FindShip(_shipId, true)?.RemoveEffect(_effectType);
    }
}
