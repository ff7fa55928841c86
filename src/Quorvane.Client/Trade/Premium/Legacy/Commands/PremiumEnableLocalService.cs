using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>
/// Switches on an older service on a base with a number of its people; with none it goes as a plain switch of state.
/// </summary>
public class PremiumEnableLocalService(
    ServerCommand code,
    string key,
    int id,
    PremiumServiceType type,
    string resourceName,
    int quantity
) : TimeoutCommand((int)(quantity < 1 ? ServerCommand.PremiumServiceSwitchState : code))
{
    public int id = id;
    public string resourceName = resourceName;
    public int quantity = quantity;
    public int type = (int)type;
    public string key = key;

    protected override void DoPrepareRequest(CommandData data)
    {
        data.SetInt("premiumServiceId", id);
        data.SetInt("type", type);
        data.SetInt(resourceName, quantity);
    }
}

/// <summary>Switches on the spies that set out by themselves.</summary>
public class PremiumServiceEnableAutoEspionageCommand(string key, int id, int quantity)
    : PremiumEnableLocalService(
        ServerCommand.PremiumServiceEnableAutoEspionage,
        key,
        id,
        PremiumServiceType.AUTO_ESPIONAGE,
        "spies",
        quantity
    );

/// <summary>Switches on the pilots that set out by themselves.</summary>
public class PremiumServiceEnableAutoExplorationCommand(string key, int id, int quantity)
    : PremiumEnableLocalService(
        ServerCommand.PremiumServiceEnableAutoExploration,
        key,
        id,
        PremiumServiceType.AUTO_EXPLORATION,
        "pilots",
        quantity
    );
