using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>The older purchase of a service on one base, for some days and a number of its people.</summary>
public class PremiumBuyLocalService(ServerCommand code, int days, int baseId, string resourceName, int quantity)
    : TimeoutCommand((int)code)
{
    public int baseId = baseId;
    public string resourceName = resourceName;
    public int quantity = quantity;
    public int days = days;

    protected override void DoPrepareRequest(CommandData data)
    {
        data.SetInt("baseId", baseId);
        data.SetInt("days", days);
        data.SetInt(resourceName, quantity);
    }
}

/// <summary>Buys spies that set out by themselves from a base.</summary>
public class PremiumServiceBuyAutoEspionageCommand(int days, int baseId, int quantity)
    : PremiumBuyLocalService(ServerCommand.PremiumServiceBuyAutoEspionage, days, baseId, "spies", quantity);

/// <summary>Buys pilots that set out by themselves from a base.</summary>
public class PremiumServiceBuyAutoExplorationCommand(int days, int baseId, int quantity)
    : PremiumBuyLocalService(ServerCommand.PremiumServiceBuyAutoExploration, days, baseId, "pilots", quantity);
