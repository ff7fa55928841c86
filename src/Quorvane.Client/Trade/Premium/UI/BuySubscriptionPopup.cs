using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Trade;

/// <summary>
/// Asks a player whose promo period is over, or whose subscription has run out, to buy the subscription or to play
/// free; buying goes on in the premium window's account tab.
/// </summary>
public class BuySubscriptionPopup : Behaviour
{
    public const string PopupName = "Premium/BuySubscriptionPopup";
    const string OwnName = "BuySubscriptionPopup";

    [Wired]
    internal LabelWidget _descriptionAfterPromo = null!,
        _descriptionAfterSubscription = null!,
        _buyAfterPromoTitle = null!,
        _buyAfterSubscriptionTitle = null!;

    public static QuestModel? BuySubscriptionQuest =>
        QuestsModel.Instance.GetQuestByName(QuestsConfig.BuySubscription, true);

    /// <summary>True while the player has never had a subscription: the promo period has ended without one.</summary>
    public static bool AfterPromo => BaseModel.PremiumServices?.GetPremiumSubscriptionService() == null;

    /// <summary>Opens the popup unless it is open already: both the login and the premium window's closing may ask.</summary>
    public static void Show()
    {
        if (PopUpController.Instance.GetActivePopUpByName(OwnName) != null)
            return;
        PopUpController.Instance.showPopUp(PopupName);
    }

    protected override void EnableHook()
    {
        bool afterPromo = AfterPromo;
        _descriptionAfterPromo.SceneObject.SetActive(afterPromo);
        _buyAfterPromoTitle.SceneObject.SetActive(afterPromo);
        _descriptionAfterSubscription.SceneObject.SetActive(!afterPromo);
        _buyAfterSubscriptionTitle.SceneObject.SetActive(!afterPromo);
    }

    public void OnBuySubscriptionPressed()
    {
        if (AfterPromo && BuySubscriptionQuest is { } quest)
            QuestsController.Instance.SendCompleteNow(quest.Id, true, _ => ShowPremiumOffer());
        else
            ShowPremiumOffer();
    }

    public void OnPlayFreePressed() =>
        ConfirmationPopup.Show(
            confirmed =>
            {
                if (!confirmed)
                    return;
                CloseSelf();
                if (AfterPromo)
                {
                    if (BuySubscriptionQuest is { } quest)
                        QuestsController.Instance.SendCompleteNow(quest.Id, false);
                }
                else if (BaseModel.PremiumServices?.GetPremiumSubscriptionService() is { } subscription)
                    PremiumServicesController.Instance.Remove(subscription.Id);
            },
            QuorvaneLocalization.getValue("PREMIUM_PLAY_FREE_CONFIRMATION")
        );

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    /// <summary>The account tab sells or prolongs the subscription; leaving it without one brings this popup back.</summary>
    static void ShowPremiumOffer()
    {
        CloseSelf();
        string name = PremiumServicesConfig.PremiumSubscriptionServiceName ?? "";
        PremiumServicesView.ShowBuyPremiumAccountProposition(
            "",
            _ =>
            {
                if (BaseModel.PremiumServices?.GetService(name) == null)
                    PremiumServicesController.Instance.ShowBuySubscriptionPopupIfNeeded();
            }
        );
    }

    /// <summary>Closes this popup where it is still open; the answer of a request may come after the player closed it.</summary>
    static void CloseSelf()
    {
        if (PopUpController.Instance.GetActivePopUpByName(OwnName) is { } popup)
            PopUpController.Instance.CloseIfStacked(popup);
    }
}
