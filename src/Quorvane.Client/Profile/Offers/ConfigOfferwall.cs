/*
 * Holds the configured offers by quest name. Init replaces the whole set, and GetOffer and IsOffer
 * look names up in it.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>The quests that are offers, which the offer wall shows instead of the quest lists.</summary>
public class ConfigOfferwall
{
    readonly Dictionary<string, ConfigOffer> _offers;

    /// <summary>
    /// ToDictionary throws on a repeated key, so quest names must be unique in the section.
    /// </summary>
    ConfigOfferwall(CommandData section) =>
        _offers = section.NamedRecords().ToDictionary(offer => offer.Key, offer => ConfigOffer.Create(offer.Record));

    /// <summary>What an offer's button does.</summary>
    public enum Type
    {
        None,
        OpenURL,
        PMAdmins,
        LoginViaVK,
    }

    static readonly SessionLocal<ConfigOfferwall?> InstanceHeld = new();
    public static ConfigOfferwall? Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public static void Init(CommandData data) => Instance = new ConfigOfferwall(data.RecordOrEmpty("OfferwallQuests"));

    /// <summary>
    /// Null both before Init and for a quest that is not an offer.
    /// </summary>
    public static ConfigOffer? GetOffer(string questName) => Instance?._offers.GetValueOrDefault(questName);

    public static bool IsOffer(string questName) => GetOffer(questName) != null;
}
