/*
 * Builds the profile window and the two dialogs that show one award or one gift. Popup gives a
 * fixed width to the column from Side and the rest to Record, which stacks the statistics, the
 * generals and two shelves. The builders assign nodes to fields of the view while they create
 * them, so the layout expression is also the wiring that the view works through. Handlers are
 * passed as names taken with nameof, so a renamed method is caught at compile time. Award and Gift
 * make the shelf tiles, and the dialogs bind the same two view types to larger layouts.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;

namespace Quorvane.Content;

/// <summary>The profile window: who the player is, his record, generals, clan, awards and gifts, and what to do next.</summary>
static class ProfileWindow
{
    /// <summary>
    /// With the gap of 24 this leaves 776 of the window's 1080 for the record, before any margin of
    /// the window itself.
    /// </summary>
    const float SideWidth = 280;
    /// <summary>
    /// The portrait's layers are sized from this: the icon behind gets 96, the picture 112 and the
    /// frame 118, which reaches 3 past a centred picture on each side.
    /// </summary>
    const float PortraitSide = 112;
    const float ItemWidth = 112;
    /// <summary>
    /// Shared by the tiles and by the strip in Shelf that holds them. An award spends 56 on its
    /// picture and 4 on the gap, which leaves 60 for a name of two lines.
    /// </summary>
    const float ItemHeight = 120;
    const int GeneralMarks = 5;
    static readonly WindowSize Size = new(1080, 688);

    /// <summary>
    /// Both parts of the template key must stay compile-time constants, as an attribute accepts
    /// nothing else. The waiting mark comes last in the stack and so lies over the content instead
    /// of taking room beside it.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ProfileView2.PopupName)]
    static SceneObject Popup() =>
        Window<ProfileView2>(
            "PROFILE_TITLE",
            Size,
            view =>
                Stack(
                    Row(Side(view).Width(SideWidth).FillHeight(), Record(view).Fill()).Gap(24).Fill(),
                    view._waiting = Waiting()
                ),
            nameof(ProfileView2.OnClosePressed)
        );

    /// <summary>
    /// The filler takes the spare height, which keeps the portrait and clan at the top and the
    /// buttons at the bottom. The button groups for the player's own profile and for another's are
    /// both built and neither is hidden here, so the choice is left to the view through the two
    /// parent fields. The replay and rating buttons stand outside both groups and do not depend on
    /// that choice.
    /// </summary>
    static Node Side(ProfileView2 view) =>
        Column(
                view._avatar = View<AvatarView>(avatar =>
                    Column(
                            Stack(
                                    Icon(Glyph.Account).Size(PortraitSide - 16).Tint(Theme.Muted),
                                    avatar._avatarTexture = Picture().Size(PortraitSide),
                                    Sprite(Chrome.Frame).Size(PortraitSide + 6).Tint(Theme.Accent)
                                )
                                .Size(PortraitSide + 6),
                            avatar._usernameLabel = Title().Centered(),
                            Row(avatar._rankLabel = Muted(), avatar._guildLabel = Muted()).Gap(8).Centered().Packed(),
                            FractionWindows.Badge().Set(badge => avatar._fractionView = badge)
                        )
                        .Gap(8)
                        .Align(Pivot.Center)
                ),
                Clan(view),
                Filler(),
                view._ownPlayerProfileParent = Column(
                        Button(Glyph.AccountCog, "PROFILE_ACCOUNT_SETTINGS", nameof(view.OnAccountSettingsClick))
                            .FillWidth(),
                        Button(Glyph.BagPersonal, "PROFILE_INVENTORY", nameof(view.OnInventoryClick)).FillWidth(),
                        Button(Glyph.AccountBox, "PROFILE_AVATARS", nameof(view.OnAvatarPagesClick)).FillWidth()
                    )
                    .Gap(8)
                    .FillWidth(),
                view._otherPlayerProfileParent = Column(
                        Stack(
                            Button(
                                    Row(Icon(Glyph.AccountPlus).Size(20), view._unionButtonLabel = Caption()).Gap(6),
                                    nameof(view.OnOfferUnionClick),
                                    Emphasis.Primary
                                )
                                .FillWidth(),
                            view._contactsUnionWaiting = Waiting(0.5f)
                        ),
                        Row(
                                IconButton(Glyph.EmailOutline, nameof(view.OnSendMessageClick))
                                    .Tooltip("PROFILE_MESSAGE"),
                                IconButton(Glyph.ChatOutline, nameof(view.OnStartChatClick)).Tooltip("PROFILE_CHAT"),
                                IconButton(Glyph.Eye, nameof(view.OnInspectPressed)).Tooltip("PROFILE_INSPECT"),
                                IconButton(Glyph.Gift, nameof(view.OnSendGiftClick)).Tooltip("PROFILE_SEND_GIFT")
                            )
                            .Gap(8)
                            .Centered()
                    )
                    .Gap(8)
                    .FillWidth(),
                Row(
                        Button(Glyph.Replay, "PROFILE_REPLAYS", nameof(view.OnBattleRepliesClick)).FillWidth(),
                        IconButton(Glyph.Podium, nameof(view.OnRatingClick)).Tooltip("PROFILE_RATING")
                    )
                    .Gap(8)
                    .FillWidth()
            )
            .Gap(12);

    /// <summary>The four groups of the clan area share one place; the view shows one of them.</summary>
    static Node Clan(ProfileView2 view) =>
        Stack(
                view._clanInfoParent = Button(
                        Row(Icon(Glyph.ShieldHome).Size(20), view._clanInfoLabel = Caption()).Gap(6),
                        nameof(view.OnClanInfoPressed)
                    )
                    .FillWidth(),
                view._clanCreateParent = Row(
                        view._noClanLabel = Muted().FillWidth(),
                        Button(Glyph.Plus, "PROFILE_CLAN_CREATE", nameof(view.OnClanCreatePressed))
                    )
                    .Gap(8)
                    .FillWidth(),
                view._clanInvitesParent = Button(
                        Row(
                                Icon(Glyph.EmailOpen).Size(20),
                                Caption("PROFILE_CLAN_INVITES"),
                                Badge(view._clanInvitesCount = Small(), Theme.Action)
                            )
                            .Gap(6),
                        nameof(view.OnClanInvitesPressed)
                    )
                    .FillWidth(),
                view._otherClanParent = Row(
                        Icon(Glyph.ShieldHome).Size(20).Tint(Theme.Muted),
                        view._otherClanLabel = Value().FillWidth()
                    )
                    .Gap(6)
                    .FillWidth()
            )
            .FillWidth();

    /// <summary>
    /// Shelf takes its arguments by position and five of its six are nodes, so a swapped pair would
    /// still compile and show up only as a misplaced button or note.
    /// </summary>
    static Node Record(ProfileView2 view) =>
        Column(
                Section(
                    "PROFILE_STATISTICS",
                    Grid(
                            2,
                            Stat("PROFILE_OVERALL_RATING", view._overallRating = Value()),
                            Stat("PROFILE_ARENA_WINS", view._arenaWins = Value()),
                            Stat("PROFILE_BASES_CONQUERED", view._basesConquered = Value()),
                            Stat("PROFILE_BASE_DEFENSES", view._baseDefenses = Value()),
                            Stat("PROFILE_ALIENS_DESTROYED", view._aliensDestroyed = Value()),
                            Stat("PROFILE_CAPTURES", view._captures = Value())
                        )
                        .Gap(24)
                        .FillWidth()
                ),
                Generals(view),
                Shelf(
                    "PROFILE_AWARDS",
                    view._awardsCount = Value(),
                    view._previousAwards = IconButton(Glyph.ChevronLeft, nameof(view.OnPreviousAwardsPressed)),
                    view._awardsGrid = Strip(view._awardTemplate = Award().Named("Award")),
                    view._noAwards = Note("PROFILE_NO_AWARDS"),
                    view._nextAwards = IconButton(Glyph.ChevronRight, nameof(view.OnNextAwardsPressed))
                ),
                Shelf(
                    "PROFILE_GIFTS",
                    view._giftsCount = Value(),
                    view._previousGifts = IconButton(Glyph.ChevronLeft, nameof(view.OnPreviousGiftsPressed)),
                    view._giftsGrid = Strip(view._giftTemplate = Gift().Named("Gift")),
                    view._noGifts = Note("PROFILE_NO_GIFTS"),
                    view._nextGifts = IconButton(Glyph.ChevronRight, nameof(view.OnNextGiftsPressed))
                )
            )
            .Gap(8);

    /// <summary>
    /// Meant to run once for a view, since each run appends another GeneralMarks stars to
    /// _capsCounters without clearing it. The note for an empty list shares one place with the
    /// strip of cards.
    /// </summary>
    static Node Generals(ProfileView2 view)
    {
        var marks = new List<Node>();
        for (int i = 0; i < GeneralMarks; i++)
        {
            var lit = Icon(Glyph.Star).Size(16).Tint(Theme.Action);
            // Index 0 is the first star in the row and index 4 the last. The view must already
            // have created the list, as nothing here does.
            view._capsCounters.Add(lit);
            // The lit star covers a muted outline of the same size, so hiding it leaves the
            // outline visible and the row as wide as before.
            marks.Add(Stack(Icon(Glyph.StarOutline).Size(16).Tint(Theme.Muted), lit).Size(16));
        }
        return Column(
                Row(Heading("PROFILE_GENERALS").FillWidth(), Row(marks).Gap(2)),
                Stack(
                        view._capsGrid = Strip(view._capTemplate = CaptainCards.Card().Named("General"))
                            .Gap(4)
                            .Height(CaptainCards.Height)
                            .FillWidth(),
                        view._noGenerals = Note("PROFILE_NO_GENERALS").Centered()
                    )
                    .FillWidth()
            )
            .Gap(6)
            .FillWidth();
    }

    /// <summary>
    /// The strip and the note for an empty shelf share one place between the two buttons, so
    /// showing one instead of the other does not move them. The strip's fixed height keeps the
    /// shelf as tall without tiles as with them.
    /// </summary>
    static Node Shelf(string heading, Node count, Node previous, Node strip, Node emptyNote, Node next) =>
        Column(
                Row(Heading(heading), Badge(count, Theme.Accent)).Gap(8),
                Row(
                        previous,
                        Stack(strip.Gap(8).FillWidth().Height(ItemHeight), emptyNote.Centered()).FillWidth(),
                        next
                    )
                    .Gap(8)
                    .FillWidth()
            )
            .Gap(6)
            .FillWidth();

    /// <summary>
    /// The picture and its waiting mark share a square of 56, so the name below stays put while a
    /// picture loads.
    /// </summary>
    static Node<AchievementView> Award() =>
        View<AchievementView>(award =>
                Column(
                        Stack(award._ico = Picture().Size(56), award._waiting = Waiting(0.4f)).Size(56),
                        award._name = Small().Lines(2).Width(ItemWidth - 8).Centered()
                    )
                    .Gap(4)
                    .Align(Pivot.Center)
                    .Size(ItemWidth, ItemHeight)
                    .Backed(Chrome.Panel)
            )
            .Clickable();

    /// <summary>
    /// The giver's name makes a third element, and a smaller picture and gaps pay for it: 120 less
    /// 48 and two gaps of 2 leaves 68 for two lines of name and one of author.
    /// </summary>
    static Node<GiftView> Gift() =>
        View<GiftView>(gift =>
                Column(
                        Stack(gift._ico = Picture().Size(48), gift._icoWaiting = Waiting(0.4f)).Size(48),
                        gift._name = Small().Lines(2).Width(ItemWidth - 8).Centered(),
                        gift._author = Small().Tint(Theme.Muted).Width(ItemWidth - 8).Centered()
                    )
                    .Gap(2)
                    .Align(Pivot.Center)
                    .Size(ItemWidth, ItemHeight)
                    .Backed(Chrome.Panel)
            )
            .Clickable();

    /// <summary>
    /// Binds the same view type as the shelf tile, with a picture of 96 instead of 56. Of the two
    /// layouts, this one alone sets _description.
    /// </summary>
    [Template(PopUpController.MobileUIPath + AchievementView.PopupName)]
    static SceneObject AwardPopup() =>
        Window<AchievementView>(
            "PROFILE_AWARD_TITLE",
            WindowSize.Dialog,
            award =>
                Row(
                        Stack(award._ico = Picture().Size(96), award._waiting = Waiting(0.6f)).Size(96),
                        Column(award._name = Heading(), award._description = Paragraph().Lines(3)).Gap(8).FillWidth()
                    )
                    .Gap(16),
            nameof(AchievementView.OnClosePressed)
        );

    /// <summary>
    /// Adds the giver's message, which the tile does not bind. The with expression switches
    /// wrapping on in a copy, so the shared Emoticons.Style stays unchanged.
    /// </summary>
    [Template(PopUpController.MobileUIPath + GiftView.PopupName)]
    static SceneObject GiftPopup() =>
        Window<GiftView>(
            "PROFILE_GIFT_TITLE",
            WindowSize.Dialog,
            gift =>
                Row(
                        Stack(gift._ico = Picture().Size(96), gift._icoWaiting = Waiting(0.6f)).Size(96),
                        Column(
                                gift._name = Heading(),
                                Row(Muted("PROFILE_GIFT_FROM"), gift._author = Value()).Gap(6),
                                gift._text = Label(null, Emoticons.Style with { Wraps = true }).Lines(3)
                            )
                            .Gap(8)
                            .FillWidth()
                    )
                    .Gap(16),
            nameof(GiftView.OnClosePressed)
        );
}
