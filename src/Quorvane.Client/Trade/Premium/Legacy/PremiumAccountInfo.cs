using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>An offer of the premium account for some days.</summary>
public record PremiumAccountInfo(int days, int deuterium)
{
    public PremiumAccountInfo(CommandData data)
        : this(data.GetInt("days"), data.GetInt("deuterium")) { }

    public PremiumAccountInfo(int days, EntityContainer price)
        : this(days, price.Deuterium) { }
}
