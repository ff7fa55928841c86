using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The price of changing the player's name.</summary>
public class ConfigUserName : BaseDataConfigInfo
{
    public ConfigUserName(CommandData data)
    {
        Instance = this;
        ChangeNameConfig = new ChangeNamePriceConfig(data);
    }

    public static ConfigUserName Instance { get; set; } = null!;

    public ChangeNamePriceConfig ChangeNameConfig { get; set; }
}
