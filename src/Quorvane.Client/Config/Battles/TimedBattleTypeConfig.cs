using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The windows of server time in which a battle type is open.</summary>
public class TimedBattleTypeConfig
{
    public TimedBattleTypeConfig(CommandData data)
    {
        Type = data.GetRawValue("BattleType", null) is int number
            ? (BattleType)number
            : Enum.Parse<BattleType>(data.GetString("BattleType"));
        VsAliens = data.GetBool("VsAliens", false);
        var windows = data.OptionalRecordList("ShownIntervals");
        ShowTimes = [.. windows.Select(window => window.GetLong("ShowTime", long.MaxValue))];
        HideTimes = [.. windows.Select(window => window.GetLong("HideTime", 0))];
        ShowWhenOpensIn = data.GetLong("ShowWhenOpensIn", 0);
    }

    public BattleType Type { get; }
    public bool VsAliens { get; }
    public IReadOnlyList<long> ShowTimes { get; }

    /// <summary>The closing times, paired with <see cref="ShowTimes"/> by index.</summary>
    public IReadOnlyList<long> HideTimes { get; }

    /// <summary>How many milliseconds before it opens the battle type is announced.</summary>
    public long ShowWhenOpensIn { get; }
}
