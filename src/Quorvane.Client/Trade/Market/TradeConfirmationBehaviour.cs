using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Trade;

/// <summary>
/// The market's question whether to switch the shown base's starbase on; after the switch's answer the base data are
/// fetched again, so that the market sees the starbase as it now is.
/// </summary>
public class TradeConfirmationBehaviour : BaseBehaviour
{
    public const string PopupName = "Market/MarketStarbaseSwitchPopup";

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    public void OnConfirmationAccepted()
    {
        PopUpController.Instance.closePopup();
        long playerId = ShownSelection.Player?.Id ?? PlayerModel.Current.Id;
        Registered<IStarbaseControl>.Current.SendSwitchState(
            ShownSelection.BaseId,
            playerId,
            enable: true,
            _ =>
            {
                SyncCommand.Send();
                SceneObject.OrNull()?.Destroy();
            }
        );
    }

    public void OnConfirmationDeclined() => PopUpController.Instance.closePopup();
}
