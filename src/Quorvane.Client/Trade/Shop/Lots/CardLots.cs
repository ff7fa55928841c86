using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>The shop's card lots as a card's model asks them.</summary>
internal sealed class CardLots : ICardLots
{
    public long GetNominalDuration(EntityType type, string name) => ShopCardLot.GetNominalDuration(type, name);

    public string GetLocalizedName(EntityType type, string name) => ShopCardLot.GetLocalizedName(type, name);
}
