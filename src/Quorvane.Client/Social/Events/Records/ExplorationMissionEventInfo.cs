using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>What explorers found; a count that wasn't reported is -1.</summary>
public class ExplorationMissionEventInfo(CommandData data) : EventWithBaseInfo(data)
{
    public OortEntityType objectType = (OortEntityType)data.GetInt("objectType");
    public int explored = data.GetInt("e", -1);
    public int obtained = data.GetInt("obtained", -1);
    public EntityType resourceType = (EntityType)data.GetInt("resourceType", (int)EntityType.None);
}
