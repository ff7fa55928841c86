/*
 * Carries the choices of one premium purchase in fields that stay open to change. The constructor
 * that takes a legacy kind turns it into a service name through PremiumServicesConfig and passes
 * the rest on to the main one.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Trade;

/// <summary>What the older premium purchase popup offers: a service, its interval and what it applies to.</summary>
public class PremiumPopUpData(
    string? premiumServiceName,
    string intervalName,
    int baseId,
    int generalId,
    bool autoprolong
)
{
    public string? PremiumServiceName = premiumServiceName;
    public bool IsCloseAllPopUps;
    public string IntervalName = intervalName;
    public int BaseId = baseId;
    public int GeneralId = generalId;
    public bool Autoprolong = autoprolong;
    /// <summary>
    /// Stays false unless the constructor with a service kind sets it.
    /// </summary>
    public bool CloseAllPopupsAfterBuy;

    public PremiumPopUpData(
        PremiumServiceType type,
        string intervalName,
        int baseId,
        int generalId,
        bool autoprolong,
        bool closeAllPopupsAfterBuy
    )
        : this(PremiumServicesConfig.LegacyServiceTypeToName(type), intervalName, baseId, generalId, autoprolong) =>
        CloseAllPopupsAfterBuy = closeAllPopupsAfterBuy;
}
