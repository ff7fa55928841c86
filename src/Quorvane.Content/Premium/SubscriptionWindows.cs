/*
 * Builds one popup for two occasions, the end of a promo period and the end of a subscription. The
 * title and the description each exist twice, stacked in one place and stored in separate fields,
 * and the view picks the pair that fits. The buttons are the same for both occasions.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>The offer of the subscription that follows the promo period or a subscription that has run out.</summary>
static class SubscriptionWindows
{
    /// <summary>
    /// Registered under the mobile and the desktop path, so both get this layout. The four texts
    /// are created visible; the view has to show a title and a description of the same occasion and
    /// hide the others. Both descriptions get 4 lines, so they claim equal room. Closing the window
    /// has its own handler, apart from OnPlayFreePressed.
    /// </summary>
    [Template(PopUpController.MobileUIPath + BuySubscriptionPopup.PopupName)]
    [Template(PopUpController.DesktopUIPath + BuySubscriptionPopup.PopupName)]
    static SceneObject BuySubscription() =>
        Window<BuySubscriptionPopup>(
                view =>
                    Stack(
                        view._buyAfterPromoTitle = Title("PREMIUM_SUBSCRIPTION_AFTER_PROMO_TITLE"),
                        view._buyAfterSubscriptionTitle = Title("PREMIUM_SUBSCRIPTION_AFTER_SUBSCRIPTION_TITLE")
                    ),
                WindowSize.Dialog,
                view =>
                    Column(
                            Signed(
                                Glyph.Crown,
                                Theme.Action,
                                Stack(
                                    view._descriptionAfterPromo = Paragraph("PREMIUM_SUBSCRIPTION_AFTER_PROMO")
                                        .Lines(4)
                                        .FillWidth(),
                                    view._descriptionAfterSubscription = Paragraph(
                                            "PREMIUM_SUBSCRIPTION_AFTER_SUBSCRIPTION"
                                        )
                                        .Lines(4)
                                        .FillWidth()
                                )
                            ),
                            Buttons(
                                Button("PREMIUM_PLAY_FREE", nameof(view.OnPlayFreePressed)),
                                Button(
                                    Glyph.Crown,
                                    "PREMIUM_BUY_SUBSCRIPTION",
                                    nameof(view.OnBuySubscriptionPressed),
                                    Emphasis.Primary
                                )
                            )
                        )
                        .Gap(Theme.Margin),
                nameof(BuySubscriptionPopup.OnClosePressed)
            )
            .Overlay();
}
