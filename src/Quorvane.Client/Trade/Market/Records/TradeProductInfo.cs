using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>One product of the market's product list, with what the selected base holds of it.</summary>
public class TradeProductInfo(EntityType type, string name, string spriteName, int count)
{
    public EntityType type = type;
    public string name = name;
    public string spriteName = spriteName;
    public bool isSelected;

    public TradeProductInfo(EntityType type)
        : this(type, TradeConstants.TitleOf(type), AtlasManager.GetEntityPicName(type), 0) { }

    public int EntityCount { get; set; } = count;

    public bool SetSeparator => type == EntityType.Microchip;
}
