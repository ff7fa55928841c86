/*
 * Reads an offer from server data into a record with what its action needs. Create reads the
 * picture and the button, and OfferTypesFactory picks the subclass, whose constructor takes its
 * own fields from the button.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>An offer's picture and the kind of its action.</summary>
public class ConfigOffer(ConfigOfferwall.Type actionType, string picURL)
{
    public string PicURL { get; } = picURL;
    public ConfigOfferwall.Type ActionType { get; } = actionType;

    public static ConfigOffer Create(CommandData data)
    {
        string picture = data.GetStringOrEmpty("Pic");
        var button = data.RecordOrEmpty("ActionButton");
        // Only a defined name counts, in exact case. Enum.TryParse also accepts digits, so "1"
        // would pass as OpenURL without the int check. A missing or unknown type gives an offer
        // without an action.
        return
            Enum.TryParse(button.GetStringOrEmpty("Type"), ignoreCase: false, out ConfigOfferwall.Type kind)
            && Enum.IsDefined(kind)
            && !int.TryParse(button.GetStringOrEmpty("Type"), out _)
            ? OfferTypesFactory.CreateConfig(kind, picture, button)
            : new ConfigOffer(ConfigOfferwall.Type.None, picture);
    }
}

/// <summary>An offer to visit a web page.</summary>
public class ConfigOfferOpenURL(string picURL, CommandData button) : ConfigOffer(ConfigOfferwall.Type.OpenURL, picURL)
{
    public string URL { get; } = GetLocalizedURL(button);

    /// <summary>
    /// The value is either one address for everybody or a record by language. A language without an
    /// entry falls back to DEFAULT, then to empty text.
    /// </summary>
    public static string GetLocalizedURL(CommandData button) =>
        button.GetRawValue("URL") switch
        {
            string url => url,
            CommandData byLanguage => byLanguage.TryGetString(AppGlobalVariables.ClientLanguage)
                ?? byLanguage.GetStringOrEmpty("DEFAULT"),
            _ => "",
        };
}

/// <summary>An offer to write to the administration, perhaps after visiting a page.</summary>
public class ConfigOfferPMAdmins(string picURL, CommandData button) : ConfigOffer(ConfigOfferwall.Type.PMAdmins, picURL)
{
    public string PMTitle { get; } = button.GetStringOrEmpty("PM_TITLE");
    public string URL { get; } = ConfigOfferOpenURL.GetLocalizedURL(button);
}
