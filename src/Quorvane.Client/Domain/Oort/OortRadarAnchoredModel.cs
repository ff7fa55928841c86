namespace Quorvane.Client.Domain;

/// <summary>An object that exists only inside one radar hex and lies at its centre.</summary>
public abstract class OortRadarAnchoredModel(OortEntityType type, RadarModel.Hex anchor) : OortEntityModel(type)
{
    public RadarModel.Hex Anchor { get; } = anchor;

    public override IReadonlyOortLocationModel? Coo => Anchor.CalcCenterCoo();
    public override bool IsMultiplayerContent => false;

    public override bool Equals(object? obj) =>
        obj is OortRadarAnchoredModel other && other.Anchor.Id == Anchor.Id && other.Type == Type;

    public override int GetHashCode() => Anchor.Id.GetHashCode();
}
