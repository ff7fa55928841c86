using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A drone whose template draws the circle it works in.</summary>
public class DroneWithRadius : ShipBase
{
    public float CircleRadius { get; private set; }

    public override void Init(CommandData data)
    {
        base.Init(data);
        CircleRadius = data.GetInt("radius");
    }
}
