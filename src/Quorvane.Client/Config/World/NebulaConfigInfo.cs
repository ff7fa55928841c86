using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>One kind of nebula: its size, its model, how long it lives and how it shows what it hides.</summary>
public class NebulaConfigInfo(CommandData data)
{
    public string type { get; } = data.GetString("type");
    public int widthInKm { get; } = data.GetInt("widthInKm");
    public int heightInKm { get; } = data.GetInt("heightInKm");
    public string modelName { get; } = data.GetString("modelName");
    public long MinLifeTime { get; } = data.GetCommandData("lifeTimeInterval").GetLong("min");
    public long MaxLifeTime { get; } = data.GetCommandData("lifeTimeInterval").GetLong("max");
    public int priority => 0;

    public OrderedDictionary<OortEntityType, NebulaContainer> containers { get; } =
        data.RecordOrEmpty("containers")
            .MapRecords(MemberNames.Parse<OortEntityType>, (_, container) => new NebulaContainer(container));
}
