using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>A party's spies on a base that is seen on the map.</summary>
public class EspionageBaseActivityInfo(CommandData data) : DomainObject
{
    public string playerName = data.GetString("playerName").ToUpperInvariant();
    public PlayerType playerType = (PlayerType)data.GetInt("playerType");
    public int spies = data.GetInt("spies");
    public BaseInfo baseInfo = new(data.GetCommandData("base"));
}
