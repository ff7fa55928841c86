using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The ship that a piloting skill gives, and its premium twin.</summary>
public class SkillShipConfig(CommandData data)
{
    public ShipType DefaultShipType { get; } = data.MemberAt<ShipType>("defaultShipType");
    public ShipType PremiumShipType { get; } = data.MemberAt<ShipType>("premiumShipType");
    public EntityContainer PremiumShipPrice { get; } = data.PriceAt("premiumShipPrice");
}
