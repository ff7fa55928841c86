using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The battle types offered against one kind of enemy.</summary>
public class BattleWithEnemyConfig(CommandData data, bool withAliens)
{
    public OrderedDictionary<BattleType, BattleTypeConfig> BattleTypeConfigList { get; } =
        data.MapRecords(Entity.StringToBattleType, (type, record) => new BattleTypeConfig(record, type, withAliens));
}
