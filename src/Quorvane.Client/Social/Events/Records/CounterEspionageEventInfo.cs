/*
 * Extends a base event with the result of a counter-espionage, nesting the spy losses as a
 * BattleLogInfo built from the "battleLog" sub-record.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>A hunt for spies.</summary>
public class CounterEspionageEventInfo(CommandData data) : EventWithBaseInfo(data)
{
    public List<string> bases = data.GetStrings("bases");
    public BattleLogInfo battleLog = new(data.GetCommandData("battleLog"));
    public string? union = data.TryGetString("union");
    public bool isConnected = data.GetBool("connected");
}
