using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>The price per pack that the player last asked for a product on a base, kept on the device.</summary>
public static class MarketDefaultPricesManager
{
    public static string GetKey(long baseId, EntityType type) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "MarketPrice_{0}_{1}_{2}",
            PlayerModel.CurrPlayerName,
            baseId,
            (int)type
        );

    public static int GetDefaultPrice(long baseId, EntityType type) =>
        Preferences.Has(GetKey(baseId, type))
            ? Preferences.GetInt(GetKey(baseId, type))
            : MarketConfig.Instance.lotConfigs.GetValueOrDefault(type)?.recommendedPrice ?? 0;

    public static void SetDefaultPrice(long baseId, EntityType type, int price) =>
        Preferences.SetInt(GetKey(baseId, type), price);
}
