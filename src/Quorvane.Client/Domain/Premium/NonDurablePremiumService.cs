using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A service that is bought once and stays.</summary>
public class NonDurablePremiumService(CommandData? data = null)
    : PremiumService(data),
        INonDurablePremiumServiceControllable;

/// <summary>Marks a service that the model has nothing to change in.</summary>
public interface INonDurablePremiumServiceControllable;
