using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>A service as the older premium requests describe it.</summary>
public class PremiumServiceInfo(CommandData data)
{
    public int id = data.GetInt("id");
    public PremiumServiceType type = (PremiumServiceType)data.GetInt("type");

    /// <summary>When the service ends.</summary>
    public long date = data.GetLong("date");
    public bool enabled = data.GetBool("enabled");

    public virtual string key => type.ToString();
}
