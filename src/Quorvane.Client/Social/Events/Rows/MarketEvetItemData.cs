/*
 * Fills the texts of a market deal, with the other party's name in capitals as both first and last
 * argument.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Social;

/// <summary>A sale or an automatic purchase at the market, with its price.</summary>
public class MarketEvetItemData : BaseEventItemData
{
    public MarketEvetItemData(BaseEventInfo info)
        : base(info)
    {
        var sale = (MarketEventInfo)info;
        string other = (info.username ?? "").ToUpperInvariant();
        // Halves round to even and the total uses the unrounded price: at 0.125 for 100 units the
        // texts get 0.12 and 12.
        localizationInfo = GetLocalizationInfo(
            other,
            sale.baseName,
            sale.quantity,
            QuorvaneLocalization.getValue(entityTypeName(sale.resourceType)),
            Math.Round(sale.PricePerUnit, 2, MidpointRounding.ToEven),
            Math.Round(sale.PricePerUnit * sale.quantity, MidpointRounding.ToEven),
            other
        );
    }
}
