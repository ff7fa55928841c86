using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>What explorers found in a hex: fragments or a tritium boss.</summary>
public class OortExploredEntity(OortEntityType type, RadarModel.Hex anchor) : OortRadarAnchoredModel(type, anchor)
{
    public static OortExploredEntity DeserializeExplored(CommandData data, RadarModel.Hex anchor) =>
        new((OortEntityType)data.GetInt("type"), anchor);

    public override string ToString() => $"[OortExploredEntity] type={Type}";
}
