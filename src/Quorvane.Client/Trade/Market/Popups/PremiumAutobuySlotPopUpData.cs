namespace Quorvane.Client.Trade;

/// <summary>The offer of one more auto-purchase slot: its message and its price in deuterium.</summary>
public class PremiumAutobuySlotPopUpData(string message, int price)
{
    public string message = message;
    public int price = price;
}
