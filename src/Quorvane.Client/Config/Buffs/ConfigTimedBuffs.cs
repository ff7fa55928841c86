using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>Buffs that are in force for everybody between two moments.</summary>
public class ConfigTimedBuffs : BaseDataConfigInfo
{
    static readonly SessionLocal<ConfigTimedBuffs?> _instanceHeld = new();
    static ref ConfigTimedBuffs? _instance => ref _instanceHeld.Ref;
    readonly List<TimedBuffsItem> _items = [];

    public ConfigTimedBuffs(CommandData data)
    {
        _instance = this;
        _items.AddRange(data.OptionalRecordList("timedBuffs").Select(item => new TimedBuffsItem(item)));
    }

    /// <summary>New buffs for everything in force at that server time, both ends included.</summary>
    public static List<Buff> GetBuffsForTime(long time) =>
        [
            .. (_instance?._items ?? [])
                .Where(item => item.StartTime <= time && time <= item.EndTime)
                .SelectMany(item => item.Buffs)
                .Select(config => new Buff(config, [], null)),
        ];

    /// <summary>The buffs of one span of time.</summary>
    public class TimedBuffsItem(CommandData data)
    {
        public long StartTime { get; } = data.GetLong("startTime", 0);
        public long EndTime { get; } = data.GetLong("endTime", long.MaxValue);
        public List<BuffConfig> Buffs { get; } = [.. data.RecordList("buffs").Select(buff => new BuffConfig(buff))];
    }
}
