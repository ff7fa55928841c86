using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The rules of one quest; without a record it has no reward, prices or buffs.</summary>
public class QuestConfig(CommandData? data)
{
    List<BuffConfig>? _buffs;

    /// <summary>Builds a fresh reward, which the caller may change.</summary>
    public QuestReward GetQuestConstRewards() => data == null ? new QuestReward() : new QuestReward(data);

    public EntityContainer? GetQuestFinishNowDeuteriumPrice() => data?.OptionalPriceAt("completePrice");

    public EntityContainer? GetQuestFailNowDeuteriumPrice() => data?.OptionalPriceAt("failPrice");

    public EntityContainer? GetQuestFinishOrFailNowPrice() =>
        GetQuestFinishNowDeuteriumPrice() ?? GetQuestFailNowDeuteriumPrice();

    public List<BuffConfig>? GetBuffs() =>
        _buffs ??=
            data?.ContainsKey("buffs") == true
                ? data.GetRecords("buffs").ConvertAll(buff => new BuffConfig(buff))
                : null;
}
