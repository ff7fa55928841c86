/*
 * Holds an owned service's name and id, and picks the class that suits it from the catalogue.
 * Create checks the name and hands the record to a constructor, which applies it through the
 * virtual ApplyCommandData. Later records can be applied to the same object, so its observers stay
 * attached.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A premium service that the player owns.</summary>
public class PremiumService : Observable
{
    /// <summary>
    /// The override runs before any subclass constructor body, so a body that set the same
    /// properties would overwrite the record's values.
    /// </summary>
    public PremiumService(CommandData? data = null)
    {
        if (data != null)
            ApplyCommandData(data);
    }

    public string Name { get; private set; } = "";
    public int Id { get; private set; }
    public virtual bool IsGlobal => true;
    public virtual bool Active => true;
    public PremiumServicesConfig.PremiumServiceConfig Config => PremiumServicesConfig.Instance.Configs[Name];

    /// <summary>Builds the record of the class that the catalogue calls for; none for a name that it lacks.</summary>
    public static PremiumService? Create(CommandData data)
    {
        string name = data.GetString("name");
        if (!PremiumServicesConfig.Instance.Configs.TryGetValue(name, out var config))
        {
            DebugLog.Error($"The premium service {name} is not in the catalogue");
            return null;
        }
        // The first matching arm wins, so the two named services must precede the general and base
        // types. A non-durable service applied to a general still becomes a
        // LordRelatedPremiumService, because its type is tested before Durable.
        return config switch
        {
            {
                Durable: true,
                Type: PremiumServicesConfig.PremiumServiceType.PREMIUM_ACCOUNT
                    or PremiumServicesConfig.PremiumServiceType.PREMIUM_SUBSCRIPTION
            } => new DurablePremiumService(data),
            { Name: PremiumServicesConfig.AutoExplorationServiceName } => new AutoexplorationModel(data),
            { Name: PremiumServicesConfig.AutoEspionageServiceName } => new AutoespionageModel(data),
            { Type: PremiumServicesConfig.PremiumServiceType.APPLYABLE_ON_GENERAL } => new LordRelatedPremiumService(
                data
            ),
            { Type: PremiumServicesConfig.PremiumServiceType.APPLYABLE_ON_BASE } => new BaseRelatedPremiumService(data),
            { Durable: false } => new NonDurablePremiumService(data),
            _ => new DurablePremiumService(data),
        };
    }

    /// <summary>
    /// Observers are told here, so an override must set its own fields before it calls the base.
    /// </summary>
    public virtual void ApplyCommandData(CommandData data)
    {
        Name = data.GetString("name");
        Id = data.GetInt("id");
        NotifyObservers();
    }
}
