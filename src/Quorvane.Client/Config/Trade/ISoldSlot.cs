using Quorvane.Client.Domain;

namespace Quorvane.Client.Config;

/// <summary>What the shop's prices need of a stock offered for sale.</summary>
public interface ISoldSlot
{
    EntityType SlotSubType { get; }

    int Quantity { get; }

    string SlotName { get; }
}
