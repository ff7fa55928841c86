/*
 * Handles the price of a command on the client in two separate steps. Before sending,
 * assertOnEnoughResources compares each price with what the paying base holds and raises an alert
 * at the first shortfall. After a successful answer, DoInvokeResult takes the prices off the local
 * counts. Both steps pick the base through PayingBase, and a fault changes nothing because no
 * fault handler is passed to the base class.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Checks that the player can pay for a command, and deducts the price once the server has agreed.</summary>
public class ChangeResourcesResponder() : Responder(null)
{
    /// <summary>
    /// A kind of price without an entry here still gets an alert, under the general key in
    /// assertNotEnoughResource.
    /// </summary>
    static readonly Dictionary<EntityType, string> _errorCodesMap = new()
    {
        [EntityType.Credits] = AppGlobalConstants.ErrorCodes.NotEnoughCredits,
        [EntityType.Deuterium] = AppGlobalConstants.ErrorCodes.NotEnoughDeuterium,
        [EntityType.Minibot] = AppGlobalConstants.ErrorCodes.NotEnoughMinibots,
        [EntityType.Tritium] = AppGlobalConstants.ErrorCodes.NotEnoughTritium,
        [EntityType.Spy] = AppGlobalConstants.ErrorCodes.NotEnoughSpies,
        [EntityType.Microchip] = AppGlobalConstants.ErrorCodes.NotEnoughMicrochips,
    };

    /// <summary>True, after an alert about the first missing resource, when the command can't be paid for.</summary>
    public static bool assertOnEnoughResources(IChangedResourcesCommand source)
    {
        // While the alien base is shown no price is checked, and false lets the command go ahead.
        if (AppGlobalVariables.getUIStrategy.isAlienBaseShowed)
            return false;

        long baseId = PayingBase(source);
        foreach (var price in source.getChangedResources)
        {
            // Holding exactly the price is enough: 50 held against a price of 50 passes, 49 raises
            // the alert and ends the check.
            if (price.quantity != 0 && AppUtils.entityCountByBase(baseId, price.type) < price.quantity)
            {
                assertNotEnoughResource(price.type);
                return true;
            }
        }
        return false;
    }

    public static void assertNotEnoughResource(EntityType type)
    {
        if (!_errorCodesMap.TryGetValue(type, out string? key))
        {
            DebugLog.Error($"Not found error code for {type}");
            key = "NOT_ENOUGH_RESOURCES";
        }
        ClientInterface.Current.showAlertWithMessageKey(key);
    }

    protected override void DoInvokeResult(Response response)
    {
        if (response.command is not IChangedResourcesCommand source)
        {
            DebugLog.Warning($"{response.command} not implement {nameof(IChangedResourcesCommand)}");
            return;
        }

        long baseId = PayingBase(source);
        foreach (var price in source.getChangedResources)
        {
            // The new count stops at zero when less is held by now than the price: 30 held less 50
            // gives 0, not -20.
            int left = Math.Max(0, AppUtils.entityCountByBase(baseId, price.type) - price.quantity);
            AppUtils.changeEntitiesCountOnBase(baseId, price.type, left);
        }
    }

    /// <summary>
    /// A command that names its own base pays from there; any other pays from the base selected on
    /// screen.
    /// </summary>
    static long PayingBase(IChangedResourcesCommand source) =>
        source is IChangedResourcesOnBaseCommand onBase ? onBase.getBaseId : ShownSelection.BaseId;
}
