/*
 * Wraps the record it is given in a ChangeNamePriceConfig and makes itself the session's Instance,
 * so building another one replaces the price that readers of Instance see.
 */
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

    static readonly SessionLocal<ConfigUserName> InstanceHeld = new();
    public static ConfigUserName Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public ChangeNamePriceConfig ChangeNameConfig { get; set; }
}
