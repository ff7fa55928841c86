namespace Quorvane.Client.Domain;

/// <summary>An object that the radar sees but no explorer has visited.</summary>
public class OortExplorableModel(RadarModel.Hex anchor)
    : OortRadarAnchoredModel(OortEntityType.UNDEFINED_OBJECT, anchor)
{
    public override string ToString() => "[OortExplorableModel]";
}
