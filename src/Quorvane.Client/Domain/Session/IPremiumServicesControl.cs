using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>What the login asks of the premium services' controller; the trade feature provides it.</summary>
public interface IPremiumServicesControl
{
    /// <summary>Fills the premium services' model from the login data.</summary>
    void Initialize(CommandData data);
}
