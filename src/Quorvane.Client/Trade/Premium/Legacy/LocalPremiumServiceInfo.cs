using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>An older service record that is bound to one base.</summary>
public class LocalPremiumServiceInfo(CommandData data) : PremiumServiceInfo(data)
{
    public int baseId = data.GetInt("baseId");

    public override string key => $"{base.key}_{baseId}";
}
