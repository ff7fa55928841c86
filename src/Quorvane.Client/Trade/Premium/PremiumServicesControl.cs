using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The premium services' controller as the login reaches it.</summary>
internal sealed class PremiumServicesControl : IPremiumServicesControl
{
    public void Initialize(CommandData data) => PremiumServicesController.Instance.Initialize(data);
}
