/*
 * Copies the profile record into read-only properties and sorts the sendable gifts into one list
 * per category. ReadGifts builds those lists, and OnConfigServer completes the avatar addresses.
 * Both run inside the constructor, so AppGlobalVariables.ConfigServer must be set beforehand.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>Avatars, the rules for names and e-mail addresses, and the gifts that players send each other.</summary>
public class ProfileConfig : BaseDataConfigInfo
{
    /// <summary>
    /// Leaves the initial values in place: empty texts and lists, zero sizes and price, and the two
    /// addresses on the default site.
    /// </summary>
    public ProfileConfig() { }

    public ProfileConfig(CommandData data)
    {
        DefaultAvatar = data.GetString("defaultAvatar");
        // An address such as "/a" gets the configuration server put before it; one that does not
        // begin with a slash is kept as it is.
        downloadurl = OnConfigServer(data.GetString("avatarDownloadUrl"));
        uploadurl = OnConfigServer(data.GetString("avatarUploadUrl"));
        customAvatarPrice = data.GetInt("customAvatarPrice");
        // Property initialisers run before this body, so the property already holds its default
        // address and can serve as its own fallback.
        ActiveRegistrationUrl = data.GetString("activeRegistrationUrl", ActiveRegistrationUrl);
        RefUrl = data.GetString("refUrl", RefUrl);
        namePatternPrefix = data.TryGetString("namePatternPrefix");
        namePatternSufix = data.TryGetString("namePatternSufix");
        nameMinSize = data.GetInt("nameMinSize");
        nameMaxSize = data.GetInt("nameMaxSize");
        emailPattern = data.GetString("emailPattern");
        StandartAvatars = data.TextList("standardAvatars");
        PremiumAvatars = data.TextList("premiumAvatars");

        var categories = data.GetCommandData("giftCategories");
        GiftsForFriend = ReadGifts(categories, GiftCategory.FOR_FRIEND);
        GiftsForEnemy = ReadGifts(categories, GiftCategory.FOR_ENEMY);
        // Only the holiday category is checked for first; without it the list stays empty. The
        // nameof text equals the key that ReadGifts builds with ToString.
        if (categories.ContainsKey(nameof(GiftCategory.FOR_HOLIDAY)))
            GiftsForHoliday = ReadGifts(categories, GiftCategory.FOR_HOLIDAY);
        AlienAvatar = data.GetString("alienAvatar");
    }

    public string DefaultAvatar { get; } = "";
    public string AlienAvatar { get; } = "";
    public List<string> StandartAvatars { get; } = [];
    public List<string> PremiumAvatars { get; } = [];

    /// <summary>The address of an avatar's picture, less the avatar's id.</summary>
    public string downloadurl { get; } = "";
    public string uploadurl { get; } = "";
    public int customAvatarPrice { get; }

    public string ActiveRegistrationUrl { get; } = AppGlobalConstants.DefaultSite + "/effectiveRegistration";
    public string RefUrl { get; } = AppGlobalConstants.DefaultSite + "/ajax/userGetRef";
    public string? namePatternPrefix { get; }
    public string? namePatternSufix { get; }
    public int nameMinSize { get; }
    public int nameMaxSize { get; }
    public string emailPattern { get; } = "";

    public List<ProfileConfigGiftInfo> GiftsForFriend { get; } = [];
    public List<ProfileConfigGiftInfo> GiftsForEnemy { get; } = [];
    public List<ProfileConfigGiftInfo> GiftsForHoliday { get; } = [];

    // A cached document cannot name the host of a server that takes a new port each time, so it gives a bare path.
    static string OnConfigServer(string address) =>
        address.StartsWith('/') ? AppGlobalVariables.ConfigServer + address : address;

    /// <summary>
    /// The enum member's name is the document key, so renaming a member changes which record is
    /// read.
    /// </summary>
    static List<ProfileConfigGiftInfo> ReadGifts(CommandData categories, GiftCategory category) =>
        [
            .. categories
                .GetCommandData(category.ToString())
                .GetCommandData("gifts")
                .NamedRecords()
                .Select(gift => new ProfileConfigGiftInfo(gift.Record, category)),
        ];
}
