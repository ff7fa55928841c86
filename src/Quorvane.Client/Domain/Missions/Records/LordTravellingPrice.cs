using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>What one general's flight costs in microchips, and the ship level the price was set for.</summary>
public class LordTravellingPrice
{
    public LordTravellingPrice(CommandData data)
    {
        ShipLevel = data.GetInt("shipLevel", 0);
        Price = data.GetInt("price");
    }

    /// <summary>A price known only as a consumption, for no particular ship.</summary>
    public LordTravellingPrice(int consumption) => (ShipLevel, Price) = (-1, consumption);

    public int ShipLevel { get; }
    public int Price { get; }
}
