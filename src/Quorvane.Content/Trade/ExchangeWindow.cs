/*
 * Builds the dialog in which tritium is given for deuterium, and hands its live parts to a
 * TritiumToDeuteriumConverter. The content lambda receives that view and stores the labels, the
 * slider and the plus-minus control in its fields while the tree is being built, so the view can
 * write to them later. Input goes the other way, through method names taken with nameof from the
 * same view.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Content;

/// <summary>The exchange of tritium for deuterium: both stocks, the rate, and the amount to exchange.</summary>
static class ExchangeWindow
{
    /// <summary>
    /// Two attributes put the same tree under the mobile and the desktop path, so a change here
    /// reaches both. The cancel button and the dialog's last argument name the same method,
    /// ClosePopup.
    /// </summary>
    [Template(PopUpController.MobileUIPath + TritiumToDeuteriumConverter.PopupName)]
    [Template(PopUpController.DesktopUIPath + TritiumToDeuteriumConverter.PopupName)]
    static SceneObject Popup() =>
        DialogWindow<TritiumToDeuteriumConverter>(
            "EXCHANGE_TITLE",
            view =>
                Column(
                    Row(
                            Cost(Icon("tritiy-big").Size(24), view._tritiumStockLabel = Value()).FillWidth(),
                            Muted("EXCHANGE_RATE"),
                            view._tritiumToDeuteriumRateLabel = Value(),
                            Cost(Icon("deyteriy_icon-big").Size(24), view._deuteriumStockLabel = Value())
                                .RightAligned()
                                .FillWidth()
                        )
                        .Gap(Theme.Gap),
                    Row(
                            view._slider = Slider(nameof(view.OnTritiumConverterSliderChanged)).FillWidth(),
                            view._plusMinus = PlusMinus()
                        )
                        .Gap(Theme.Gap),
                    Row(
                            Muted("EXCHANGE_GIVE"),
                            Cost(Icon("tritiy-big").Size(20), view._tritiumToSellLabel = Value()),
                            Spacer(),
                            Muted("EXCHANGE_GET"),
                            Cost(Icon("deyteriy_icon-big").Size(20), view._deuteriumToBuyLabel = Value())
                        )
                        .Gap(Theme.Gap),
                    Buttons(
                        Button("EXCHANGE_CANCEL", nameof(view.ClosePopup)),
                        Button("EXCHANGE_OK", nameof(view.OnOkButtonClick), Emphasis.Primary)
                    )
                ),
            nameof(TritiumToDeuteriumConverter.ClosePopup)
        );
}
