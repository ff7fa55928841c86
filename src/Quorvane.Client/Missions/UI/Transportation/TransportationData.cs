using Quorvane.Client.Domain;

namespace Quorvane.Client.Missions;

/// <summary>One kind of goods in the transportation window: what the source can give, what is chosen, what arrives.</summary>
public class TransportationData(EntityType type, int sourceQuantity, int destinationQuantity, int previousQuantity)
{
    int _quantityToSend = Math.Min(previousQuantity, sourceQuantity);

    public EntityType type { get; } = type;
    public int sourceQuantity { get; } = sourceQuantity;
    public int destinationQuantity { get; } = destinationQuantity;

    /// <summary>The share lost on the way, from 0 to 1.</summary>
    public float tax { get; set; }

    /// <summary>The amount chosen; a value outside what the source holds is ignored.</summary>
    public int currentQuantity
    {
        get => _quantityToSend;
        set
        {
            if (value >= 0 && value <= sourceQuantity)
                _quantityToSend = value;
        }
    }

    public int currentTax => (int)MathF.Ceiling(tax * _quantityToSend);
    public int currentQuantityWithoutTax => _quantityToSend - currentTax;
    public int currentSourceQuantity => sourceQuantity - _quantityToSend;
    public int currentDestinationQuantity => destinationQuantity + _quantityToSend - currentTax;
    public int QuantityToReceive => (int)MathF.Floor((1 - tax) * sourceQuantity);
}
