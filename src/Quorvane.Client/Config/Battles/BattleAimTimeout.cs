using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The aim of holding out until the time runs out.</summary>
public class BattleAimTimeout(CommandData data) : BattleAim(data)
{
    public const string ConstName = "TIMEOUT";

    public long Duration { get; } = data.GetLong("duration");
}
