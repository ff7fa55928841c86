namespace Quorvane.Client.Social;

/// <summary>A lot won at the auction, for so much tritium.</summary>
public class AuctionEventItemData : BaseEventItemData
{
    public AuctionEventItemData(BaseEventInfo info)
        : base(info) => localizationInfo = GetLocalizationInfo(((AuctionEventInfo)info).tritium);
}
