/*
 * Holds what a quest pays out as get-only values. Reading a quest's configuration starts from the
 * empty reward of the parameterless constructor and then overwrites it from the rewardHolder part.
 * Clone builds a new reward around a cloned entity container.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>What claiming a quest brings. Empty names stand for no award and no service.</summary>
public class QuestReward(
    EntityContainer entities,
    string award,
    BaseType rewardBaseType,
    string premiumServiceName,
    long premiumServiceDuration
)
{
    public QuestReward()
        : this(new EntityContainer(true), "", BaseType.NONE, "", 0) { }

    public QuestReward(CommandData questConfig)
        : this()
    {
        var holder = questConfig.GetCommandData("rewardHolder");
        // A holder without a reward part keeps the empty container set by the chained constructor,
        // just as a missing baseType keeps NONE.
        if (holder.GetCommandDataOrNull("reward") is { } reward)
            Entities = new EntityContainer(reward, true, false);
        Award = holder.GetStringOrEmpty("award");
        if (holder.ContainsKey("baseType"))
            RewardBaseType = holder.MemberAt<BaseType>("baseType");
        var premium = holder.GetCommandDataOrNull("premium");
        PremiumServiceName = premium?.GetString("name") ?? "";
        // The duration is -1 when the premium part or its duration is missing, unlike the 0 of an
        // empty reward.
        PremiumServiceDuration = premium?.GetLong("duration", -1) ?? -1;
    }

    public EntityContainer Entities { get; } = entities;
    public string Award { get; } = award;
    public BaseType RewardBaseType { get; } = rewardBaseType;
    public string PremiumServiceName { get; } = premiumServiceName;
    public long PremiumServiceDuration { get; } = premiumServiceDuration;

    public QuestReward Clone() =>
        new(Entities.Clone(), Award, RewardBaseType, PremiumServiceName, PremiumServiceDuration);
}
