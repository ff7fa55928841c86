namespace Quorvane.Content;

/// <summary>The rating: tabs, filters, a table of fourteen rows with sortable columns, and the pages.</summary>
static class RatingWindow
{
    const float IndexWidth = 56;
    const float NameWidth = 300;
    const float ValueWidth = 120;
    const float ClanWidth = 200;
    const float TitleWidth = 140;

    /// <summary>Wide enough for the longest column and filter names, which a narrower list cut short.</summary>
    const float DropDownWidth = 280;
    const float RowHeight = 30;
    static readonly WindowSize Size = new(1120, 688);

    static readonly (string Key, string Handler)[] TabButtons =
    [
        ("GAME_RATING_TAB_ALIENS", nameof(RatingView.OnAliensDestroyedTabPressed)),
        ("GAME_RATING_TAB_GENERALS", nameof(RatingView.OnGeneralsTabPressed)),
        ("GAME_RATING_TAB_OVERALL", nameof(RatingView.OnOverallTabPressed)),
        ("GAME_RATING_TAB_ROBBERIES", nameof(RatingView.OnRobberiesTabPressed)),
        ("GAME_RATING_TAB_VICTORIES", nameof(RatingView.OnVictoriesTabPressed)),
    ];

    static readonly (string Key, string Handler)[] Filters =
    [
        ("GAME_RATING_FILTERS_ALL", nameof(RatingView.OnFilterAllPressed)),
        ("GAME_RATING_FILTERS_ALLIES", nameof(RatingView.OnFilterAlliesPressed)),
        ("GAME_RATING_FILTERS_ENEMIES", nameof(RatingView.OnFilterEnemiesPressed)),
        ("GAME_RATING_FILTERS_ME", nameof(RatingView.OnFilterMePressed)),
        ("GAME_RATING_FILTERS_CLAN", nameof(RatingView.OnFilterClansPressed)),
        ("DIPLOMACY_FRACTION_TITLE", nameof(RatingView.OnFilterFractionsPressed)),
        ("PROFILE_RATING_EF_TITLE", nameof(RatingView.OnFilterEFTitlePressed)),
    ];

    [Template(PopUpController.MobileUIPath + RatingView.PopupName)]
    static SceneObject Popup() =>
        Window(view =>
            Column(
                Row(Tabs(view).FillWidth(), Search(view)).Gap(Theme.Gap).FillWidth(),
                Row(Filters.Select(filter => (Node)Radio(filter.Key, filter.Handler).Into(view._filterBoxes)))
                    .Gap(Theme.Margin)
                    .RadioGroup()
            )
        );

    /// <summary>The desktop picks the tab and the filter from two drop-down lists.</summary>
    [Template(PopUpController.DesktopUIPath + RatingView.PopupName)]
    static SceneObject Desktop() =>
        Window(view =>
            Row(
                    Muted("GAME_RATING_SHOWN_COLUMN"),
                    view._tabSelection = IconDropDown(nameof(view.OnTabComboboxValueChanged), DropDownWidth),
                    Muted("GAME_RATING_SHOWN_PLAYERS"),
                    view._filterSelection = IconDropDown(nameof(view.OnFilterComboboxValueChanged), DropDownWidth),
                    Stack().FillWidth(),
                    Search(view)
                )
                .Gap(Theme.Gap)
                .FillWidth()
        );

    static SceneObject Window(Func<RatingView, Node> choices) =>
        Window<RatingView>(
            "GAME_RATING_TITLE",
            Size,
            view =>
                Column(
                        choices(view),
                        Header(view),
                        view.RowsGrid = Rows(view._ratingRowTemplate = RatingRow().Named("Row")).Gap(2).FillWidth(),
                        Filler(),
                        Pages(view)
                    )
                    .Gap(Theme.Gap),
            nameof(RatingView.HideWindow)
        );

    static Node Tabs(RatingView view) =>
        TabStrip(TabButtons.Select(tab => (Node)KitButtons.Tab(tab.Key, tab.Handler, view._tabMarks)));

    static Node Search(RatingView view) =>
        Row(
                Icon(Glyph.Magnify).Size(20).Tint(Theme.Muted),
                view.SearchInputLabel = Value().Width(180),
                IconButton(Glyph.AccountSearch, nameof(view.OnSearchNamePressed)).Tooltip("GAME_RATING_SEARCHINRATING")
            )
            .Gap(6);

    /// <summary>The headers are made in the order of the view's sort arrows: the tab column, name, clan, title, place.</summary>
    static Node Header(RatingView view)
    {
        var tab = HeaderCell(view.TabRowCaptionLabel = Muted(), nameof(view.OnSortByCurrTabPressed), ValueWidth, view);
        var name = HeaderCell(Muted("GAME_RATING_COLUMN_NAME"), nameof(view.OnSortByNamePressed), NameWidth, view);
        var clan = HeaderCell(Muted("GAME_RATING_COLUMN_CLAN"), nameof(view.OnSortByClanPressed), ClanWidth, view);
        var title = HeaderCell(
            Muted("GAME_RATING_COLUMN_TITLE"),
            nameof(view.OnSortByEFTitlePressed),
            TitleWidth,
            view
        );
        var place = HeaderCell(
            Muted("GAME_RATING_COLUMN_COORDINATES"),
            nameof(view.OnSortByCoordinatesPressed),
            0,
            view
        );
        var number = HeaderCell(
            Muted("GAME_RATING_COLUMN_PLACE"),
            nameof(view.OnSortByNumberPressed),
            IndexWidth,
            null
        );
        return Row(number, name, tab, clan, title, place).Gap(8).Pad(4, 0).FillWidth();
    }

    /// <summary>A column header that sorts by its column, with the two arrows that show the direction.</summary>
    static Node HeaderCell(Node caption, string handler, float width, RatingView? view)
    {
        var arrows =
            view == null
                ? null
                : Stack(
                    Icon(Glyph.ArrowUp).Size(16).Tint(Theme.Accent).Hidden().Into(view._sortArrows),
                    Icon(Glyph.ArrowDown).Size(16).Tint(Theme.Accent).Hidden().Into(view._sortArrows)
                );
        var header = Row(caption, arrows).Gap(4).OnClick(handler).Touchable();
        return width > 0 ? header.Width(width) : header.FillWidth();
    }

    static Node<RatingRecordView> RatingRow() =>
        View<RatingRecordView>(row =>
            Stack(
                    row._background = Sprite(Chrome.Card).Fill(),
                    row._highlightSprite = Sprite(Chrome.CardSelected).Fill().Hidden(),
                    Row(
                            row._index = Value().Width(IndexWidth).Centered(),
                            row._avatarView = View<AvatarView>(avatar =>
                                    Row(avatar._avatarTexture = Picture().Size(24), avatar._usernameLabel = Value())
                                        .Gap(8)
                                        .Width(NameWidth)
                                )
                                .Clickable(),
                            row._tabRow = Value().Width(ValueWidth),
                            row._clanName = Text().Width(ClanWidth),
                            row._title = Text().Width(TitleWidth),
                            row._coordinates = Muted().FillWidth()
                        )
                        .Gap(8)
                        .Pad(4, 0)
                        .FillWidth()
                )
                .Height(RowHeight)
                .FillWidth()
        );

    static Node Pages(RatingView view) =>
        Row(
                IconButton(Glyph.PageFirst, nameof(view.OnFirstPagePressed)),
                IconButton(Glyph.ChevronLeft, nameof(view.OnPrevPagePressed)),
                view.ShownPageInput = NumberInput(nameof(view.OnEnteredPage), maxLength: 4).Width(72),
                Muted("/"),
                view.PagesCountLabel = Value().Width(40),
                IconButton(Glyph.ChevronRight, nameof(view.OnNextPagePressed)),
                IconButton(Glyph.PageLast, nameof(view.OnLastPagePressed)),
                view._pagination = View<PaginationView>(pager =>
                        pager._slider = Slider(nameof(pager.OnSliderChanged)).FillWidth()
                    )
                    .FillWidth()
            )
            .Gap(Theme.Gap)
            .FillWidth();
}
