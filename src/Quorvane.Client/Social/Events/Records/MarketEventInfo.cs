/*
 * Reads a market deal from its record, replacing the user name that the base class read with an
 * upper-case one.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>A sale or an automatic purchase on the market.</summary>
public class MarketEventInfo : BaseEventInfo
{
    public string baseName;
    public int quantity;
    public EntityType resourceType;

    public MarketEventInfo(CommandData data)
        : base(data)
    {
        baseName = data.GetString("baseName");
        username = data.GetString("username").ToUpperInvariant();
        quantity = data.GetInt("quantity");
        PricePerUnit = data.GetFloat("price");
        resourceType = (EntityType)data.GetInt("resourceType");
    }

    /// <summary>
    /// Read as a float and widened, so 0.1 is held as about 0.100000001; round it for display.
    /// </summary>
    public double PricePerUnit { get; }
}
