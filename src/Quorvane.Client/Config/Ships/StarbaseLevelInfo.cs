using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The radar and cannon slots that one starbase level opens.</summary>
public class StarbaseLevelInfo(CommandData data, int level) : DomainObject
{
    public int accessLevel { get; } = level;
    public List<int> radarSlotsIndexes { get; } = data.OptionalNumberList<int>("radarSlotsIndexes");
    public List<int> cannonsIndexes { get; } = data.OptionalNumberList<int>("cannonsIndexes");
}
