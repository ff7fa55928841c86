using Quorvane.Client.Domain;

namespace Quorvane.Client.Config;

/// <summary>How many units of one currency a unit of another buys, before buffs.</summary>
public record ExchangeSetting(EntityType fromType, EntityType toType, float factor);
