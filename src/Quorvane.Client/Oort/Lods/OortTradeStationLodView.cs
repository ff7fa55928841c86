using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>A trade station, as large as its reach on the map.</summary>
public class OortTradeStationLodView : OortEntityLodView
{
    const float ScalePerKm = 0.0016206962f;

    [Wired(Optional = true)]
    internal Transform? _scaleParent;

    public override void Show(OortEntityModel? model, Action? onPressed)
    {
        base.Show(model, onPressed);
        _scaleParent?.LocalScale =
            Vector3.One * (model is OortTradeStationModel station ? station.Radius * ScalePerKm : 1);
    }
}
