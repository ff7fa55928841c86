namespace Quorvane.Client.Trade;

/// <summary>The two lists of a shop tab. The server's "sector" numbers are the other way round.</summary>
public enum ShopSector
{
    PERMANENT,
    DYNAMIC,
}
