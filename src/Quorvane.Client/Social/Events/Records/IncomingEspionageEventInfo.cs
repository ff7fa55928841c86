using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>Spies arriving at a base, the player's own or an enemy's.</summary>
public class IncomingEspionageEventInfo(CommandData data) : BaseEventInfo(data)
{
    public string baseName = data.GetString("baseName");
    public int accessLevelId = data.GetInt("accessLevelId");
    public BattleLogInfo battleLog = new(data.GetCommandData("battleLog"));
    public BaseInfo baseInfo = new(data.GetCommandData("sourceBase"));
    public int evacuatedSpies = data.GetInt("evacuatedSpies", 0);
}
