/*
 * Builds the offer wall for both layouts, the template of one offer and the button for the HUD.
 * Popup places three tabs above a single scrolling list, whose rows follow the template made by
 * Offer, so the tabs share one list and do not own one each. Each offer nests a QuestView for its
 * text, reward and timer inside an OfferView for its picture and state. The views get their
 * controls by assignment during building and are called back by method name.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;
using Quorvane.Client.Quests;

namespace Quorvane.Content;

/// <summary>The offer wall with its three lists, the row of an offer, and the HUD's button that opens it.</summary>
static class OfferwallWindow
{
    /// <summary>
    /// The key must stay equal to the one Offer uses for the icon behind its picture.
    /// </summary>
    [AssetSource]
    static void RegisterIcons() => Icons.Plated("offer_default", Glyph.Gift, Theme.Action);

    /// <summary>
    /// The list and the note about having no offers share a stack, and the note starts hidden, so
    /// the view has to show it when a list turns out empty.
    /// </summary>
    [Template(PopUpController.MobileUIPath + OfferwallView.PopupName)]
    [Template(PopUpController.DesktopUIPath + OfferwallView.PopupName)]
    static SceneObject Popup() =>
        Window<OfferwallView>(
            "OFFERWALL_TITLE",
            WindowSize.Large,
            view =>
            {
                // Collects the mark of each tab as the tabs are created, in the order timed,
                // constant, claimed.
                var marks = new List<SceneObject>();
                // Each tab is taken as a ToggleWidget and the strip is made a radio group, so the
                // three act as one choice.
                var strip = TabStrip(
                        Tab("OFFERWALL_TIMED", nameof(view.OnTimedOffersTabPressed), marks).As<ToggleWidget>(),
                        Tab("OFFERWALL_CONSTANT", nameof(view.OnConstantOffersTabPressed), marks).As<ToggleWidget>(),
                        Tab("OFFERWALL_CLAIMED", nameof(view.OnClaimedOffersTabPressed), marks).As<ToggleWidget>()
                    )
                    .RadioGroup();
                // Has to run after the strip is built, since the list is empty before that. Only
                // the mark at index 0, the timed offers, starts active; those at 1 and 2 are
                // switched off.
                foreach (var (mark, i) in marks.Select((mark, i) => (mark, i)))
                    mark.SetActive(i == 0);
                // The row template and its parent are both handed to the view, which needs the two
                // together to fill the list.
                return Column(
                        strip,
                        Stack(
                                view._panel = Scroll(view._itemsParent = Rows(view._itemTemplate = Offer()).Gap(6))
                                    .Fill(),
                                view._noOffersParent = Note("OFFERWALL_NONE").Centered().Hidden()
                            )
                            .Fill()
                    )
                    .Gap(Theme.Gap);
            },
            nameof(OfferwallView.OnClosePressed)
        );

    /// <summary>
    /// Row template of an offer. The default icon, the picture and its waiting mark share one
    /// place, so the icon can stand in while there is no picture. The four states at the end share
    /// another: the take button is visible at first, and waiting, claimed and failed start hidden.
    /// They all have the width 150, so a change of state does not move the text beside them.
    /// Showing one state means hiding the others, or they overlap.
    /// </summary>
    static Node<OfferView> Offer() =>
        View<OfferView>(row =>
            CardRow(
                    Stack(
                        Icon("offer_default").Size(64),
                        row._pic = Picture().Size(64),
                        row._picWaiting = Waiting(0.4f)
                    ),
                    row._questView = View<QuestView>(quest =>
                            Column(
                                    quest.Title = Value().FillWidth(),
                                    quest.Description = Small().Lines(2).FillWidth(),
                                    Row(
                                            quest.RewardTable = Strip(quest._rewardTemplate = QuestWindows.RewardItem())
                                                .Gap(Theme.Gap)
                                                .FillWidth(),
                                            quest._timerParent = Row(
                                                    Icon(Glyph.TimerOutline).Size(18).Tint(Theme.Bad),
                                                    quest._timer = Small().Width(110)
                                                )
                                                .Gap(4)
                                        )
                                        .Gap(Theme.Gap)
                                )
                                .Gap(4)
                        )
                        .FillWidth(),
                    Stack(
                            row._actionButtonParent = Stack(
                                Button("OFFERWALL_TAKE", nameof(row.OnTakeActionClicked), Emphasis.Primary).Width(150),
                                row._actionWaiting = Waiting(0.5f)
                            ),
                            row._waitingCompletionParent = Muted("OFFERWALL_WAITING").Width(150).Hidden(),
                            row._claimedParent = Badge(Small("OFFERWALL_CLAIMED_MARK"), Theme.Good).Width(150).Hidden(),
                            row._failedParent = Badge(Small("OFFERWALL_FAILED_MARK"), Theme.Bad).Width(150).Hidden()
                        )
                        .Width(150)
                )
                .Gap(Theme.Margin)
        );

    /// <summary>
    /// The caller sets the width, and the height is fixed at 32. The label kept in _time starts
    /// with the offer wall's caption, so the button has a text before the view writes to it.
    /// </summary>
    public static Node HudButton(float width) =>
        View<OfferwallButton>(button =>
                Row(Icon(Glyph.Gift).Size(20).Tint(Theme.Action), button._time = Small("HUD_OFFERWALL").FillWidth())
                    .Gap(4)
                    .Pad(6, 0)
                    .Size(width, 32)
                    .Backed(Chrome.Card)
            )
            .Named("HUD_OFFERWALL")
            .Tooltip("HUD_OFFERWALL")
            .Clickable();
}
