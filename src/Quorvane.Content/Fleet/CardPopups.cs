/*
 * Builds the window for putting one card on a general or a starbase or taking it off, and a
 * smaller window that asks before a contract is spent. The first comes in three variants under
 * separate paths, which all go through Popup; its two flags decide whether contracts are offered
 * and whether they are folded away. The builders store what they make in the view's fields and lay
 * opposite states, such as set and unset, over each other for the view to choose from. In both
 * windows the template of a card waits in a hidden "Templates" column inside the place where cards
 * are shown.
 */
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>
/// The window of one card put on or taken off a general or a starbase, with the contracts that lengthen an officer's
/// service; and the question whether to spend a contract.
/// </summary>
static class CardPopups
{
    /// <summary>
    /// The three variants share this size. The card row takes at least 140 of the height and the
    /// buffs take 80, so at most 420 is left for the title, the buttons, the gaps and any contracts
    /// that stand open.
    /// </summary>
    static readonly WindowSize Size = new(640, 640);

    /// <summary>
    /// The contracts stand open under the card here. Then _applyContractsButton holds the whole
    /// contracts section and not a button, and _contractsParent is not assigned.
    /// </summary>
    [Template(PopUpController.MobileUIPath + SetUnsetCardPopup.MobilePopupName)]
    static SceneObject Mobile() => Popup(contractsFolded: false, withContracts: true);

    /// <summary>
    /// Here _applyContractsButton is a real button, whose handler is OnOpenContractsClicked, and
    /// _contractsParent is the hidden panel laid over the card. A filler takes the room where the
    /// mobile variant has its contracts.
    /// </summary>
    [Template(PopUpController.DesktopUIPath + SetUnsetCardPopup.OfficerPopupName)]
    static SceneObject Officer() => Popup(contractsFolded: true, withContracts: true);

    /// <summary>
    /// Without contracts both conditions in Popup are false whatever contractsFolded says, so
    /// neither the section, the panel nor the button is built, and their fields are left
    /// unassigned.
    /// </summary>
    [Template(PopUpController.DesktopUIPath + SetUnsetCardPopup.OtherCardPopupName)]
    static SceneObject OtherCard() => Popup(contractsFolded: true, withContracts: false);

    /// <summary>
    /// Where the contracts are folded away they open in a block of their own, over the card, and closing folds them
    /// first; otherwise they stand under the card from the start.
    /// </summary>
    static SceneObject Popup(bool contractsFolded, bool withContracts) =>
        Window<SetUnsetCardPopup>(
            view => view._title = Title().FillWidth(),
            Size,
            view =>
                Stack(
                    Column(
                        CardRow(
                            view._cardViewParent = Stack(
                                    Column(view._cardViewTemplate = Slots.Lot()).Named("Templates").Hidden()
                                )
                                .Size(140),
                            Column(
                                    view._slotTitle = Text(),
                                    view._description = Note().Lines(3),
                                    view._timeRemaining = Value(),
                                    Owner(view)
                                )
                                .Gap(Theme.Gap)
                                .FillWidth()
                        ),
                        Scroll(view._buffs = BuildingPanels.BuffList()).Height(80),
                        withContracts && !contractsFolded
                            ? view._applyContractsButton = Contracts(view, closable: false).Fill()
                            : Filler(),
                        Buttons_(view, withContracts && contractsFolded)
                    ),
                    withContracts && contractsFolded
                        ? (view._contractsParent = Panel(Contracts(view, closable: true).Fill()).Fill().Hidden())
                        : Space(1),
                    view._applyContractWaiting = Waiting()
                ),
            nameof(SetUnsetCardPopup.OnClosePressed)
        );

    /// <summary>
    /// The general's row shows at first and the starbase's is hidden. The Set label says the card
    /// is not there yet, the state in which it can be put on, and the Unset label says that it is.
    /// Neither label starts hidden, so the view has to pick one.
    /// </summary>
    static Node Owner(SetUnsetCardPopup view) =>
        Stack(
            view._userCaptainParent = Row(
                    view._userCaptainIco = Icon().Size(40),
                    view._userCaptainName = Text(),
                    view._userCaptainSetParent = Muted("CARD_NOT_ON_GENERAL"),
                    view._userCaptainUnsetParent = Muted("CARD_ON_GENERAL")
                )
                .Gap(Theme.Gap),
            view._userStarbaseParent = Row(
                    view._userStarbaseIco = Icon().Size(40),
                    view._userStarbaseName = Text(),
                    view._userStarbaseSetParent = Muted("CARD_NOT_ON_STARBASE"),
                    view._userStarbaseUnsetParent = Muted("CARD_ON_STARBASE")
                )
                .Gap(Theme.Gap)
                .Hidden()
        );

    /// <summary>
    /// A closable section gets a close button with the same handler as the window's own, so the
    /// view must know from its state whether to fold the contracts or to close. The list is a
    /// CardHolderView of its own, with its own template, and Set hands it to the outer view.
    /// </summary>
    static Node Contracts(SetUnsetCardPopup view, bool closable) =>
        Column(
            Row(
                Heading("CARD_CONTRACTS").FillWidth(),
                view._contractDurationsFilter = IconDropDown(nameof(view.OnContractsDurationFilterChanged), 200),
                closable
                    // While the contracts are open they hide the window's own close, so this one answers Escape.
                    ? IconButton(Glyph.Close, nameof(view.OnClosePressed), Emphasis.Quiet)
                        .Tooltip("CARD_FOLD_CONTRACTS")
                        .With<EscapeButton>()
                    : null
            ),
            Muted("CARD_CONTRACTS_HINT"),
            Well(
                    Scroll(
                        View<CardHolderView>(list => list._itemsParent = Tiles(list._itemTemplate = Slots.Lot()))
                            .Set(list => view._contractsView = list),
                        empty: "CARD_NO_CONTRACTS"
                    )
                )
                .Fill()
        );

    /// <summary>
    /// The underscore keeps this method apart from the Buttons helper it calls; with the same name,
    /// the call inside would find this method first. The contracts button is made only for folded
    /// contracts, since otherwise the same field already holds the open section and would be
    /// overwritten. The unset button and the note that an improvement stays share one place.
    /// </summary>
    static Node Buttons_(SetUnsetCardPopup view, bool foldedContracts) =>
        Buttons(
            foldedContracts
                ? view._applyContractsButton = Button("CARD_CONTRACTS", nameof(view.OnOpenContractsClicked))
                : Space(1),
            Button("CARD_SHOP", nameof(view.OnShopPressed)),
            Stack(
                view._unsetButtonParent = Button("CARD_UNSET", nameof(view.OnUnsetPressed)),
                view._cantUnsetButtonParent = Muted("CARD_IMPROVE_STAYS").Lines(2).Width(160)
            ),
            view._setButtonParent = Button("CARD_SET", nameof(view.OnSetPressed), Emphasis.Primary)
        );

    /// <summary>
    /// Reads from left to right: the contract, an arrow, the officer. Only the contract's side
    /// carries a card template, and the officer's side starts as an empty stack; both have the
    /// fixed size of 140, so the row keeps its shape before any card arrives.
    /// </summary>
    [Template(PopUpController.DesktopUIPath + ContractApplyPopupView.PopupName)]
    static SceneObject ContractApply() =>
        Window<ContractApplyPopupView>(
            "CARD_CONTRACT_APPLY_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                    view._applyText = Paragraph(),
                    Row(
                            view._contractsParent = Stack(
                                    Column(view._identifiableItemTemplate = Slots.Lot()).Named("Templates").Hidden()
                                )
                                .Size(140),
                            Icon(Glyph.ArrowRightBold).Size(32).Tint(Theme.Accent),
                            view._officersParent = Stack().Size(140)
                        )
                        .Gap(Theme.Margin)
                        .Centered(),
                    Buttons(Button("CARD_APPLY", nameof(view.OnApplyPressed), Emphasis.Primary))
                ),
            nameof(ContractApplyPopupView.Close)
        );
}
