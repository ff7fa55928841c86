using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The price range of one traded good; prices are for a pack of <see cref="packSize"/> units.</summary>
public class MarketLotConfigInfo(CommandData data)
{
    public int minPrice { get; } = data.GetInt("minPrice");
    public int maxPrice { get; } = data.GetInt("maxPrice");
    public int recommendedPrice { get; } = data.GetInt("recommendedPrice");
    public int packSize { get; } = data.GetInt("packSize");
}
