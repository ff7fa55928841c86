namespace Quorvane.Client.Trade;

/// <summary>The colours of the auction's list, and whether the player leads a lot of the list last drawn.</summary>
public static class AuctionConstants
{
    public static readonly Color myHeaderSectionColor = new(0.762f, 1, 0, 1);
    public static readonly Color myBodySectionColor = new(0, 1, 0, 1);
    public static readonly Color SlotCheckedColor = new(0, 0, 0, 0);
    public static readonly Color SlotUnCheckedColor = new(0, 0, 0, 0.275f);

    static readonly SessionLocal<bool> DoWeHaveOurBetHeld = new();
    public static bool DoWeHaveOurBet
    {
        get => DoWeHaveOurBetHeld.Value;
        set => DoWeHaveOurBetHeld.Value = value;
    }
}
