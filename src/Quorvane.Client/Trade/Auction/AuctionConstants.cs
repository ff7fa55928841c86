namespace Quorvane.Client.Trade;

/// <summary>The colours of the auction's list.</summary>
public static class AuctionConstants
{
    public static readonly Color SlotCheckedColor = new(0, 0, 0, 0);
    public static readonly Color SlotUnCheckedColor = new(0, 0, 0, 0.275f);
}
