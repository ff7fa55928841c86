/*
 * Turns a kind of offer into its configuration record and into the object that carries it out. The
 * two switches must be extended together when a kind is added.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>Makes the record and the performer of each kind of offer.</summary>
public static class OfferTypesFactory
{
    /// <summary>
    /// A kind without its own case loses its value here: the record keeps the picture, but its
    /// ActionType reads None.
    /// </summary>
    public static ConfigOffer CreateConfig(
        ConfigOfferwall.Type actionType,
        string picURL,
        CommandData actionButtonData
    ) =>
        actionType switch
        {
            ConfigOfferwall.Type.PMAdmins => new ConfigOfferPMAdmins(picURL, actionButtonData),
            ConfigOfferwall.Type.OpenURL => new ConfigOfferOpenURL(picURL, actionButtonData),
            _ => new ConfigOffer(ConfigOfferwall.Type.None, picURL),
        };

    /// <summary>
    /// Null means that there is nothing to perform, so callers must check before StartAction.
    /// </summary>
    public static IOfferAction? CreateActionPerformer(ConfigOfferwall.Type actionType) =>
        actionType switch
        {
            ConfigOfferwall.Type.PMAdmins => new ActionOfferPMAdmins(),
            ConfigOfferwall.Type.OpenURL => new ActionOfferOpenURL(),
            _ => null,
        };
}
