/*
 * Builds the node trees of the hangar's popups, each keyed by the client's mobile UI path and the
 * popup's own name. A Window call takes the title key, the size, a lambda for the content and the
 * name of the close handler. Inside the lambda, nodes are assigned to the view's fields in the
 * middle of the layout expression, so the same pass that places a label also hands it to the view.
 * Nothing here fills in ship data: the view's class works on the nodes it was given. BuyButton is
 * a part placed in the zoomed ship's window and not a popup itself.
 */
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>
/// The windows of a ship: its equipment by itself, the zoomed ship of a piloting skill in its common and premium forms,
/// and the purchase of the premium one.
/// </summary>
static class ShipWindows
{
    /// <summary>
    /// Size of the model picture in the zoomed window. The column of tabs above it has no width of
    /// its own set here, and the statistics column beside it fills what is left.
    /// </summary>
    const float ModelWidth = 460;
    const float ModelHeight = 340;

    [Template(PopUpController.MobileUIPath + ShipViewNotBattle.PopupName)]
    static SceneObject ShipWindow() =>
        Window<ShipViewNotBattle>(
            "HANGAR_SHIP_TITLE",
            WindowSize.Large,
            ship => HangarParts.ShipContent(ship, editable: true),
            nameof(ShipViewNotBattle.OnClosePressed)
        );

    /// <summary>
    /// Both tabs work on one picture: they pass the same _tabMarks and differ in their handler, so
    /// there is a single _texture to update when the form changes.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ZoomedShipPopup.PopupName)]
    static SceneObject Zoomed() =>
        Window<ZoomedShipPopup>(
            "HANGAR_ZOOMED_SHIP_TITLE",
            WindowSize.Large,
            view =>
                Row(
                        Column(
                                TabStrip(
                                    Tab("HANGAR_SHIP_COMMON", nameof(view.OnCommonTabPressed), view._tabMarks),
                                    Tab("HANGAR_SHIP_PREMIUM", nameof(view.OnPremiumTabPressed), view._tabMarks)
                                ),
                                Well(
                                    view._texture = ModelPicture("Zoomed ship", radius: 1.6f)
                                        .Size(ModelWidth, ModelHeight)
                                )
                            )
                            .Gap(Theme.Margin),
                        Column(
                                Section(
                                    "CAPTAIN_BATTLE_STATS",
                                    view._stats = CaptainStatistics.BattleStats().FillWidth()
                                ),
                                Filler(),
                                view._buyButton = BuyButton()
                            )
                            .Gap(Theme.Margin)
                            .Fill()
                    )
                    .Gap(Theme.Margin)
                    .Fill(),
            nameof(ZoomedShipPopup.OnClosePressed)
        );

    /// <summary>
    /// Returns the typed node, which lets Zoomed assign it to _buyButton. The offer text is visible
    /// at first and the owned row is hidden. _upgradedLabel receives that whole row, while
    /// _ownedParent receives only the crown in it.
    /// </summary>
    static Node<BuyPremiumShipButton> BuyButton() =>
        View<BuyPremiumShipButton>(button =>
            Column(
                    button._upgradeLabel = Muted("HANGAR_PREMIUM_SHIP_OFFER").Lines(2).FillWidth(),
                    button._upgradedLabel = Row(
                            button._ownedParent = Icon(Glyph.Crown).Size(24).Tint(Theme.Action),
                            Text("HANGAR_PREMIUM_SHIP_OWNED")
                        )
                        .Gap(Theme.Gap)
                        .Hidden(),
                    Buttons(
                        button._button = Button(
                            "HANGAR_BUY_PREMIUM_SHIP",
                            nameof(BuyPremiumShipButton.OnClick),
                            Emphasis.Primary
                        )
                    )
                )
                .Gap(Theme.Gap)
                .FillWidth()
        );

    /// <summary>
    /// Several fields hold a container and its content separately: _descriptionPanel is the scroll
    /// area and _bonuses the paragraph in it, and _buyButtonParent is the row around the button.
    /// The row for a missing skill starts hidden, with the skill's name already in the warning
    /// colour.
    /// </summary>
    [Template(PopUpController.MobileUIPath + BuyPremiumShipPopup.PopupName)]
    static SceneObject Buy() =>
        Window<BuyPremiumShipPopup>(
            "HANGAR_BUY_PREMIUM_SHIP_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                    Well(view._shipPicture = Icon().Size(330, 200)).Centered(),
                    view._descriptionPanel = Scroll(view._bonuses = Paragraph().Lines(0).FillWidth()).Height(120),
                    Stat(
                        "HANGAR_PREMIUM_SHIP_PRICE",
                        Row(Icon("deyteriy_icon-big").Size(20), view._requiredDeuterium = Value()).Gap(4)
                    ),
                    view._requiredSkillParent = Row(
                            Muted("HANGAR_PREMIUM_SHIP_NEEDS"),
                            view._requiredSkill = Text().Tint(Theme.Bad)
                        )
                        .Gap(Theme.Gap)
                        .Hidden(),
                    view._buyButtonParent = Buttons(Button("HANGAR_BUY", nameof(view.OnBuyPressed), Emphasis.Primary))
                ),
            nameof(BuyPremiumShipPopup.OnClosePressed)
        );
}
