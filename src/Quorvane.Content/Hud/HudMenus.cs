/*
 * Builds the two groups of feature buttons, the shortcuts at the left and the actions at the
 * bottom right, and binds their nodes to the views passed in. A button is made as a Tile, as an
 * Entry of an unfolding list or, for building, by hand, and then goes through Marked, which gives
 * it its name and tutorial number. Clicks are wired by method name, some on SceneButtonsView and
 * some on ControlPanel, so the nodes have to stand below the view whose handler they name. The
 * lists start hidden, and their tweens are handed to the view, whose handlers open them.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;
using Quorvane.Client.Social;
using Quorvane.Client.Trade;
using Quorvane.Client.UI;

namespace Quorvane.Content;

/// <summary>The HUD's buttons that open features, and the two panels that unfold from them.</summary>
static class HudMenus
{
    /// <summary>
    /// The number of the first control in TutorialControls; the others count up from it.
    /// </summary>
    const int FirstTutorialId = 100;
    /// <summary>
    /// Width of a tile. The width of the list entries and of the marks on the science and advisor
    /// buttons derives from it too.
    /// </summary>
    const float ButtonWidth = 76;
    /// <summary>
    /// Seconds that a list takes to unfold.
    /// </summary>
    const float UnfoldSeconds = 0.12f;

    /// <summary>Tutorial steps point at these by their place in the list, so new ones go at its end.</summary>
    static readonly List<string> TutorialControls =
    [
        "HUD_BASE",
        "HUD_HANGAR",
        "HUD_CLOUD",
        "HUD_ARENA",
        "HUD_BUILD",
        "HUD_MENU",
        "HUD_TRANSPORT",
        "HUD_MARKET",
        "HUD_STARBASE",
        "HUD_MISSIONS",
        "HUD_SCIENCE",
        "HUD_SHOP",
        "HUD_MAIL",
        "HUD_DIPLOMACY",
        "HUD_AUCTION",
        "HUD_RATING",
        "HUD_PREMIUM",
        "HUD_WIKI",
        "HUD_SEND_RESOURCES",
        "HUD_SEND_CYBORGS",
        "HUD_SEND_CAPTAINS",
        "HUD_CHAT",
    ];

    /// <summary>
    /// The number is the key's index plus 100, so HUD_BASE gives 100, HUD_MENU 105 and HUD_CHAT
    /// 121. A key that is not in the list has index -1 and gives 99, without an error. Inserting a
    /// key in the middle would shift the numbers of those after it.
    /// </summary>
    public static int TutorialIdOf(string key) => FirstTutorialId + TutorialControls.IndexOf(key);

    /// <summary>
    /// A button with a badge is wrapped in a Stack, so the badge lies over the tile's corner and
    /// takes no room in the column. The 60 passed to HudMarks repeats the height set in Tile, so
    /// the two have to change together.
    /// </summary>
    public static Node Shortcuts(SceneButtonsView view) =>
        Column(
            view._baseParent2 = Column(
                    Stack(
                        Tile(Glyph.MapMarkerPath, Theme.Accent, "HUD_MISSIONS", nameof(view.OnMissionsPressed)),
                        MissionsBadge.Make().At(Pivot.TopRight, 4, 4)
                    ),
                    Stack(
                        Tile(Glyph.Flask, Hues.Science, "HUD_SCIENCE", nameof(view.OnSciencePressed)),
                        ScienceWindows.HudMarks(ButtonWidth, 60)
                    ),
                    Tile(Glyph.Cart, Hues.Credits, "HUD_SHOP", nameof(view.OnShopPressed)),
                    Stack(
                        Tile(Glyph.Email, Hues.Electronics, "HUD_MAIL", nameof(view.OnMailPressed)),
                        MailBadge().At(Pivot.TopRight, 4, 4)
                    ),
                    ChatTile(view),
                    QuestHud.AdvisorsButton(ButtonWidth)
                )
                .Gap(4)
        );

    /// <summary>The chat's popup is the mobile layout's; the desktop layout has the panel at the screen's edge.</summary>
    static Node ChatTile(SceneButtonsView view)
    {
        // Kept in a variable because the node is needed twice below: as the holder of the
        // component and as the object that the component switches.
        var tile = Stack(
            Tile(Glyph.Forum, Theme.Accent, "HUD_CHAT", nameof(view.OnChatPressed)),
            ChatWindows.UnreadBadge().At(Pivot.TopRight, 4, 4).InFront(2)
        );
        return tile.With<EnableInMobileUI>(switcher => switcher._enabledParent.Add(tile));
    }

    /// <summary>
    /// The view gets the badge as _marker and the text inside it as _count, so it can show or hide
    /// the whole while it sets only the number. It starts hidden.
    /// </summary>
    public static Node MailBadge() =>
        View<MailNewLettersAlert>(alert =>
                alert._marker = Badge(alert._count = Small(), Theme.Bad).Hidden().Tooltip("HUD_MAIL_UNREAD")
            )
            .InFront(2);

    /// <summary>
    /// The two lists share one Stack above the row of buttons, so they open in the same place, and
    /// each hands its own tween to the view through the out argument. The menu tile carries both
    /// arrows on top of each other, for the view to show the one that fits. It also repeats the
    /// diplomacy and premium marks of the entries inside the list, which can't be seen while the
    /// list is closed.
    /// </summary>
    public static Node Actions(SceneButtonsView view, ControlPanel panel) =>
        view._baseParent = Stack(
            view._ownBaseParent = Column(
                Stack(
                    view._basicPanel = Unfolding(Features(view, panel), out view._basicPanelTweener),
                    view._transportationPanel = Unfolding(Transports(view), out view._transportationPanelTweener)
                ),
                Row(
                        Tile(Glyph.SpaceStation, Hues.Defence, "HUD_STARBASE", nameof(view.OnStarbasePressed)),
                        Tile(Glyph.Store, Theme.Good, "HUD_MARKET", nameof(view.OnMarketButtonPressed)),
                        Tile(Glyph.TruckFast, Hues.People, "HUD_TRANSPORT", nameof(view.OnTransportationPanelPressed)),
                        Stack(
                            Tile(
                                Stack(
                                    view._arrowClosed = Icon(Glyph.ChevronDoubleUp).Size(28),
                                    view._arrowOpened = Icon(Glyph.ChevronDoubleDown).Size(28)
                                ),
                                "HUD_MENU",
                                nameof(view.OnBasicPanelPressed)
                            ),
                            DiplomacyBadges().At(Pivot.TopRight, 4, 8),
                            PremiumWindows.Alarm(account: true, any: true).At(Pivot.TopLeft, 6, 6)
                        ),
                        Build(view)
                    )
                    .Gap(4)
                    .Align(Pivot.BottomRight)
            )
        );

    /// <summary>How many aggressions and offers of unions wait for the player, each shown only when there are any.</summary>
    static Node DiplomacyBadges() =>
        View<DiplomacyAlertBehaviour>(alert =>
            Row(
                    alert._agressionAlertParent = Badge(alert._agressionsCountLabel = Small(), Theme.Bad)
                        .Tooltip("HUD_DIPLOMACY_AGRESSIONS"),
                    alert._alliancesAlertParent = Badge(alert._alliancesCountLabel = Small(), Theme.Good)
                        .Tooltip("HUD_DIPLOMACY_OFFERS")
                )
                .Gap(2)
                .Packed()
                .InFront(2)
        );

    /// <summary>The marks that the player was outbid at the auction, or has won a lot there.</summary>
    static Node AuctionBadges() =>
        View<AuctionAlertBehaviour>(alert =>
            Row(
                    alert._warningObject = Badge(Icon(Glyph.AlertCircle).Size(16), Theme.Bad)
                        .Tooltip("HUD_AUCTION_OUTBID")
                        .Hidden(),
                    alert._winObject = Badge(Icon(Glyph.Trophy).Size(16), Theme.Good)
                        .Tooltip("HUD_AUCTION_WON")
                        .Hidden()
                )
                .Gap(2)
                .Packed()
                .InFront(2)
        );

    /// <summary>
    /// Made by hand because it is a primary Button of 88 by 80, larger than a tile of 76 by 60. It
    /// therefore calls Marked itself, with the same key as its caption.
    /// </summary>
    static Node Build(SceneButtonsView view) =>
        Marked(
            Button(
                    Column(Icon(Glyph.HammerWrench).Size(36), Caption("HUD_BUILD")).Gap(2),
                    nameof(view.BuildButtonClicked),
                    Emphasis.Primary
                )
                .Pad(4)
                .Size(88, 80),
            "HUD_BUILD"
        );

    /// <summary>
    /// The fight entry calls SceneButtonsView, the others ControlPanel. Each badge is a new node
    /// with its own view, apart from the one on the menu tile, so both copies keep themselves up to
    /// date. The rating entry also carries a component with its key as HideableName, through which
    /// the tutorial can refer to it.
    /// </summary>
    static Node Features(SceneButtonsView view, ControlPanel panel) =>
        Column(
            Entry(Glyph.SwordCross, Hues.Defence, "HUD_FIGHT", nameof(view.OnFightButtonPressed)),
            Stack(
                Entry(Glyph.Handshake, Theme.Good, "HUD_DIPLOMACY", nameof(panel.OnDiplomacyButtonClick)),
                DiplomacyBadges().At(Pivot.Right, -8)
            ),
            Stack(
                Entry(Glyph.Gavel, Hues.People, "HUD_AUCTION", nameof(panel.OnAuctionButtonClick)),
                AuctionBadges().At(Pivot.Right, -8)
            ),
            Entry(Glyph.Trophy, Hues.Credits, "HUD_RATING", nameof(panel.OnRatingButtonClick))
                .With<TutorialHideableControl>(hideable => hideable.HideableName = "HUD_RATING"),
            Stack(
                Entry(Glyph.Crown, Hues.Deuterium, "HUD_PREMIUM", nameof(panel.OnPremiumPressed)),
                PremiumWindows.Alarm(account: true, any: true).At(Pivot.Right, -12)
            ),
            panel._encyclopediaParent = Entry(
                Glyph.BookOpenVariant,
                Theme.Accent,
                "HUD_WIKI",
                nameof(panel.OnWikiPressed)
            )
        );

    /// <summary>
    /// Unlike the features, these entries need only SceneButtonsView, which has the handlers of all
    /// three.
    /// </summary>
    static Node Transports(SceneButtonsView view) =>
        Column(
            Entry(
                Glyph.PackageVariantClosed,
                Hues.Minerals,
                "HUD_SEND_RESOURCES",
                nameof(view.OnTransportButtonPressed)
            ),
            Entry(Glyph.AccountGroup, Hues.People, "HUD_SEND_CYBORGS", nameof(view.OnTransportCyborgsButtonPressed)),
            Entry(Glyph.AccountStar, Hues.Credits, "HUD_SEND_CAPTAINS", nameof(view.OnRelocateCaptainsPressed))
        );

    /// <summary>
    /// A list of entries that grows out of the row of buttons below it. It keeps to the right edge, over the last
    /// buttons, so that it leaves the advisors' notice at the bottom centre clear while it stays open.
    /// </summary>
    static Node Unfolding(Node entries, out ButtonTween? tweener)
    {
        // The origin at the bottom right makes the scaling start from the edge next to the
        // buttons, so the list grows upwards. Its order of 20 puts it well in front of the badges
        // on the tiles, which use 2.
        var list = entries
            .Gap(4)
            .Align(Pivot.Bottom)
            .Packed()
            .Origin(Pivot.BottomRight)
            .At(Pivot.BottomRight)
            .InFront(20)
            .Hidden();
        // Only the height is scaled, from 0.6. The three transport entries of 44 with two gaps of
        // 4 are 140 high, so that list starts at 84.
        list.With<ScaleTween>(tween =>
            (tween.From, tween.Duration, tween.Curve) = (new Vector3(1, 0.6f, 1), UnfoldSeconds, TweenCurve.EaseOut)
        );
        // Add returns the component, which the caller stores in the view as the handle for opening
        // the list, while the method itself returns the node for the layout.
        tweener = list.SceneObject.Add<ButtonTween>(tween => tween.RewindsOnPlay = true);
        return list;
    }

    /// <summary>
    /// The width is 3 * 76 - 8 = 220 and follows ButtonWidth. The caption fills what the icon
    /// leaves and keeps to the left, so the texts of a list line up.
    /// </summary>
    static Node Entry(Glyph glyph, Color color, string key, string handler) =>
        Marked(
            Row(Icon(glyph).Tint(color), Caption(key).FillWidth().Align(Pivot.Left))
                .Gap(12)
                .Pad(12, 0)
                .Size(3 * ButtonWidth - 8, 44)
                .Backed(Chrome.Card)
                .OnClick(handler),
            key
        );

    /// <summary>
    /// The usual form, with one glyph in one colour. The overload below takes a finished node,
    /// which the menu tile needs for its two arrows.
    /// </summary>
    internal static Node Tile(Glyph glyph, Color color, string key, string handler) =>
        Tile(Icon(glyph).Size(28).Tint(color), key, handler);

    static Node Tile(Node icon, string key, string handler)
    {
        var tile = Column(icon, Small(key))
            .Gap(2)
            .Align(Pivot.Center)
            .Size(ButtonWidth, 60)
            .Backed(Chrome.Panel)
            .OnClick(handler);
        // Must come after OnClick, since the tile has to have its ButtonWidget by now; the lookup
        // does not check for null. The normal face repeats the panel set as the background, and
        // only the hover face differs.
        var button = tile.SceneObject.Get<ButtonWidget>()!;
        (button.Normal, button.Hover) = (new ButtonFace(Chrome.Panel), new ButtonFace(Chrome.CardHover));
        return Marked(tile, key);
    }

    /// <summary>
    /// The key serves as the node's name and, through its place in TutorialControls, as the
    /// tutorial number. Both follow from one string, so renaming a key here means renaming it in
    /// the list.
    /// </summary>
    static Node Marked(Node button, string key) =>
        button.Named(key).With<TutorialButtonControl>(control => control.Id = TutorialIdOf(key));
}
