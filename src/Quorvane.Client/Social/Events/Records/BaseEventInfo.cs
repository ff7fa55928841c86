using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>Something that happened to the player.</summary>
public class BaseEventInfo
{
    public string? id;
    public EventsType type;

    /// <summary>The kind as received, also when the client has no name for it.</summary>
    public int typeNumber;
    public long time;

    /// <summary>The other player concerned.</summary>
    public string? username;
    public PlayerType playerType;

    public BaseEventInfo(CommandData data)
    {
        id = data.TryGetString("id");
        typeNumber = data.GetInt("type", 0);
        type = Enum.IsDefined((EventsType)typeNumber) ? (EventsType)typeNumber : EventsType.CONFIGURABLE_EVENT;
        time = data.GetLong("time", 0);
        username = data.TryGetString("username");
        playerType = (PlayerType)data.GetInt("playerType", 0);
        Viewed = data.GetBool("viewed", false);
    }

    /// <summary>The selection mark of the event table.</summary>
    public bool IsChecked { get; set; }
    public bool Viewed { get; }

    public string GetBaseNameByPlayerType(string name) =>
        playerType == PlayerType.ALIEN ? DiplomacyService.getBaseName(username ?? "", PlayerType.ALIEN) : name;
}
