/*
 * Derives an award's icon, name, description and picture address from its type, by looking up
 * localization keys built around that type. A server record supplies the type under "name", and
 * the texts are read once, at construction.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>An award of a profile; everything but its type follows from the type.</summary>
public class ProfileAward
{
    public readonly string type;
    public readonly string icon;
    public readonly string name;
    public readonly string description;
    public readonly string PicURL;

    public ProfileAward(CommandData record)
        : this(record.GetString("name")) { }

    public ProfileAward(string type)
    {
        this.type = type;
        icon = QuorvaneLocalization.getFormat("PROFILE_AWARD_{0}_icon", type);
        name = QuorvaneLocalization.getFormat("PROFILE_AWARD_{0}_name", type);
        description = QuorvaneLocalization.getFormat("PROFILE_AWARD_{0}_description", type);
        PicURL = GetPicURL(type);
    }

    /// <summary>
    /// The localized text is appended to the configured base address.
    /// </summary>
    public static string GetPicURL(string type) =>
        ConfigMaster.GamePicturesURL + QuorvaneLocalization.getFormat("PROFILE_AWARD_{0}_PICURL", type);
}
