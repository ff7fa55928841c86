namespace Quorvane.Content;

/// <summary>The diplomacy window: the board of relations with its switches and filter, beside the offers of unions.</summary>
static class DiplomacyWindows
{
    const float OffersWidth = 312;
    const float BoardWidthDesktop = 1120 - 40 - OffersWidth - 24 - 24;
    const float BoardWidthMobile = 1120 - 40 - 24;

    [Template(PopUpController.MobileUIPath + DiplomacyPopup.PopupName)]
    static SceneObject Mobile() =>
        Popup(view =>
            Tabs(("DIPLOMACY_TAB_BOARD", Board(BoardWidthMobile).Fill()), ("DIPLOMACY_TAB_OFFERS", Offers().Fill()))
        );

    [Template(PopUpController.DesktopUIPath + DiplomacyPopup.PopupName)]
    static SceneObject Desktop() =>
        Popup(view => Row(Board(BoardWidthDesktop).Fill(), Offers().Width(OffersWidth).FillHeight()).Gap(24));

    static SceneObject Popup(Func<DiplomacyPopup, Node> content)
    {
        SceneObject? marker = null;
        return Window<DiplomacyPopup>(
                view =>
                    Row(
                        Title("DIPLOMACY_TITLE").FillWidth(),
                        Row(
                                Icon(Glyph.Incognito).Size(20).Tint(Hues.Stealth),
                                Muted().Bound("spies", "DIPLOMACY_SPIES_AT_HOME")
                            )
                            .Gap(6)
                            .Width(220)
                    ),
                WindowSize.Full,
                view =>
                    Stack(
                            content(view).Fill(),
                            Stack(Backdrop(Theme.Panel.WithAlpha(0.9f)).Fill(), Message("DIPLOMACY_UNDER_DEVELOPMENT"))
                                .Fill()
                                .InFront(5)
                                .Hidden()
                                .Into(out marker)
                        )
                        .Fill(),
                nameof(DiplomacyPopup.OnClosePressed)
            )
            .With<DiplomacyController>(controller => controller._diplomacyUnderDevelopment = marker);
    }

    static Node<DiplomacyRelationsView> Board(float width) =>
        View<DiplomacyRelationsView>(board =>
        {
            board._boardWidth = width;
            var templates = Stack(
                    RelationCards.Sizes.Select(
                        (_, size) => (Node)Strip(RelationCards.Card(size).Into(board._itemTemplatesBySizes))
                    )
                )
                .Hidden();
            var lanes = Column(
                    board._itemsOwnPos = Lane(),
                    Group(
                        board,
                        "DIPLOMACY_GROUP_UNIONS",
                        Glyph.Handshake,
                        RelationCards.UnionHue,
                        out board._unionsCount,
                        out board._unionPositions
                    ),
                    Group(
                        board,
                        "DIPLOMACY_GROUP_RAIDS",
                        Glyph.Pirate,
                        RelationCards.RaidHue,
                        out board._raidsCount,
                        out board._pirateRaidPositions
                    ),
                    Group(
                        board,
                        "DIPLOMACY_GROUP_ESPIONAGES",
                        Glyph.Incognito,
                        RelationCards.EspionageHue,
                        out board._espionagesCount,
                        out board._espionagePositions
                    ),
                    Group(
                        board,
                        "DIPLOMACY_GROUP_AGRESSIONS",
                        Glyph.SwordCross,
                        RelationCards.AgressionHue,
                        out board._agressionsCount,
                        out board._agressionPositions
                    ),
                    board._allGroupsHidden = Note("DIPLOMACY_ALL_GROUPS_HIDDEN").FillWidth().Hidden()
                )
                .Gap(Theme.Margin)
                .Packed()
                .FillWidth();
            board._itemsParent = board._itemsOwnPos.SceneObject;
            return Column(Filters(board), Stack(Scroll(lanes).Fill(), templates).Fill()).Gap(12);
        });

    static Node Filters(DiplomacyRelationsView board) =>
        Row(
                board._unionFilterCheckbox = Checkbox("DIPLOMACY_SHOW_UNIONS", nameof(board.OnFilterChanged)),
                board._raidFilterCheckbox = Checkbox("DIPLOMACY_SHOW_RAIDS", nameof(board.OnFilterChanged)),
                board._espionageFilterCheckbox = Checkbox("DIPLOMACY_SHOW_ESPIONAGES", nameof(board.OnFilterChanged)),
                board._agressionFilterCheckbox = Checkbox("DIPLOMACY_SHOW_AGRESSIONS", nameof(board.OnFilterChanged)),
                Spacer(),
                Stack(
                    board._filterCombobox = IconDropDown(nameof(board.OnFilterChanged), 200),
                    board._filterWaiting = Waiting(0.6f)
                ),
                board._minusButton = IconButton(Glyph.MagnifyMinusOutline, nameof(board.OnMinusClicked))
                    .Tooltip("DIPLOMACY_SMALLER_CARDS"),
                board._plusButton = IconButton(Glyph.MagnifyPlusOutline, nameof(board.OnPlusClicked))
                    .Tooltip("DIPLOMACY_LARGER_CARDS")
            )
            .Gap(Theme.Gap);

    static Node<TableLayout> Lane() => Strip().Set(table => table.Gap = new Vector2(Theme.Gap)).FillWidth();

    static Node Group(
        DiplomacyRelationsView board,
        string title,
        Glyph glyph,
        Color hue,
        out LabelWidget counter,
        out TableLayout lane
    )
    {
        var heading = Row(Icon(glyph).Size(22).Tint(hue), Heading(title), counter = Value()).Gap(8);
        var cards = Lane().Into(out lane);
        var empty = Note("DIPLOMACY_GROUP_FILTERED").FillWidth().Hidden().Into(board._groupEmptyNotes);
        return Column(heading, cards, empty).Gap(Theme.Gap).Packed().FillWidth().Into(board._groupParents);
    }

    static Node Offers() =>
        View<UnionsOffersObserverBehaviour>(list =>
            Section(
                "DIPLOMACY_OFFERS_TITLE",
                list._noUnionsTip = Note("DIPLOMACY_NO_UNIONS_TIP").FillWidth().Hidden(),
                Scroll(list._table = Rows(list._unionOfferTemplate = OfferRow()), empty: "DIPLOMACY_NO_OFFERS").Fill()
            )
        );

    static Node<UnionOfferView> OfferRow() =>
        View<UnionOfferView>(row =>
            Card(
                Row(
                        row._avatar = View<AvatarView>(avatar =>
                            Stack(
                                    avatar._avatarTexture = Picture().Size(40),
                                    Sprite(Chrome.Frame).Size(44).Tint(Theme.Edge)
                                )
                                .Size(44)
                        ),
                        Column(row._username = Value(), row._description = Note().Lines(2)).Gap(2).FillWidth()
                    )
                    .Gap(8),
                Stack(
                    row._offerToMeParent = Row(
                        Stack(
                                Button("DIPLOMACY_DECLINE", nameof(row.OnDeclinePressed)).FillWidth(),
                                row._denyWaiting = Waiting(0.5f)
                            )
                            .FillWidth(),
                        Stack(
                                Button("DIPLOMACY_ACCEPT", nameof(row.OnAcceptPressed), Emphasis.Positive).FillWidth(),
                                row._acceptWaiting = Waiting(0.5f)
                            )
                            .FillWidth()
                    ),
                    row._myOfferParent = Stack(
                        Button("DIPLOMACY_WITHDRAW", nameof(row.OnCancelOfferPressed)).FillWidth(),
                        row._cancelWaiting = Waiting(0.5f)
                    )
                )
            )
        );

    [Template(PopUpController.MobileUIPath + UnionProposalPopup.PopupName)]
    static SceneObject Proposal() =>
        Window<UnionProposalPopup>(
            "UNION_PROPOSAL_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                    view._avatar = View<AvatarView>(avatar =>
                        Row(
                                Stack(
                                        avatar._avatarTexture = Picture().Size(72),
                                        Sprite(Chrome.Frame).Size(76).Tint(Theme.Accent)
                                    )
                                    .Size(76),
                                avatar._usernameLabel = Title()
                            )
                            .Gap(Theme.Margin)
                    ),
                    Stack(
                        view._incomingParent = Column(
                            Paragraph("UNION_PROPOSAL_INCOMING").Lines(3),
                            Buttons(
                                Stack(
                                    Button("DIPLOMACY_DECLINE", nameof(view.OnNoPressed)),
                                    view._noWaiting = Waiting(0.5f)
                                ),
                                Stack(
                                    Button("DIPLOMACY_ACCEPT", nameof(view.OnYesPressed), Emphasis.Primary),
                                    view._yesWaiting = Waiting(0.5f)
                                )
                            )
                        ),
                        view._outcomingParent = Column(
                            Paragraph("UNION_PROPOSAL_OUTGOING").Lines(3),
                            Buttons(
                                Button("UNION_PROPOSAL_KEEP", nameof(view.OnNoPressed)),
                                Button("DIPLOMACY_WITHDRAW", nameof(view.OnYesPressed), Emphasis.Danger)
                            )
                        )
                    )
                ),
            nameof(UnionProposalPopup.OnClosePressed)
        );

    [Template(PopUpController.MobileUIPath + DiplomacyController.UnionDissolvePopupName)]
    static SceneObject Dissolve() =>
        Window<UnionDissolvePopup>(
            "UNION_DISSOLVE_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                    Signed(Glyph.LinkVariantOff, Theme.Bad, view._question = Message()),
                    Buttons(
                        Button("DIPLOMACY_KEEP_UNION", nameof(view.OnNoPressed)),
                        Button("UNION_DISSOLVE_CONFIRM", nameof(view.OnYesPressed), Emphasis.Danger)
                    )
                )
        );
}
