namespace Quorvane.Client.Trade;

/// <summary>The controller of the market window.</summary>
public class TradeController
{
    /// <summary>Whether the market of the shown base may open; tells the player what stands in the way.</summary>
    public static bool handleShowMarket()
    {
        if (BaseView2.ShowEnableStarbaseIfDisabled())
            return false;
        if (
            BaseView2.ShownBase?.GetBuildingByType(EntityType.Market) is IReadonlySwitchableBuildingModel
            {
                Paused: false
            }
        )
            return true;

        PopUpController.Instance.showAlertWithMessageKey("NO_BASES_WITH_MARKET_FOUND");
        return false;
    }
}
