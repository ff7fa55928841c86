using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>A gift that can be sent, with its price in deuterium.</summary>
public class ProfileConfigGiftInfo(CommandData data, GiftCategory giftCategory)
{
    public GiftCategory category { get; } = giftCategory;
    public string type { get; } = data.GetString("type");
    public int deuterium { get; } = data.GetInt("deuterium");

    /// <summary>How many minutes the gift lasts.</summary>
    public float duration { get; } = data.GetFloat("durationTimeInMinutes");

    public string LocalizedTitle => QuorvaneLocalization.getFormat("PROFILE_GIFTS_{0}_{1}_name", category, type);
    public string PicURL => GetPicURL(category, type);

    public static string GetPicURL(GiftCategory category, string type) =>
        ConfigMaster.GamePicturesURL + QuorvaneLocalization.getFormat("PROFILE_GIFTS_{0}_{1}_PICURL", category, type);
}
