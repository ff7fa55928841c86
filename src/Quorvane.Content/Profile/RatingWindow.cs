/*
 * Builds the rating window in two layouts that share one frame. Popup and Desktop each pass Window
 * a function that makes the choices at the top, either tabs with radio buttons or two drop-down
 * lists, and Window puts the header, the rows and the page controls below. Fields of RatingView
 * are filled while the nodes are built, so each layout sets its own choice fields and leaves the
 * other's alone. Header and RatingRow share the column widths and must list the columns in the
 * same order, or captions and figures no longer line up.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;

namespace Quorvane.Content;

/// <summary>The rating: tabs, filters, a table of fourteen rows with sortable columns, and the pages.</summary>
static class RatingWindow
{
    /// <summary>
    /// Header and RatingRow both read these widths. The five fixed columns take 816, five gaps of 8
    /// take 40 and the side pads 8, which makes 864 of the window's 1120. The coordinates column
    /// fills what remains.
    /// </summary>
    const float IndexWidth = 56;
    const float NameWidth = 300;
    const float ValueWidth = 120;
    const float ClanWidth = 200;
    const float TitleWidth = 140;

    /// <summary>Wide enough for the longest column and filter names, which a narrower list cut short.</summary>
    const float DropDownWidth = 280;
    /// <summary>
    /// Fourteen rows with gaps of 2 need 14 × 30 + 13 × 2 = 446 of the window's height of 688, so
    /// each unit added here costs 14.
    /// </summary>
    const float RowHeight = 30;
    const float NoteWidth = 400;
    static readonly WindowSize Size = new(1120, 688);

    /// <summary>
    /// Each radio button reports to its own handler, whereas a desktop list sends every choice to a
    /// single one.
    /// </summary>
    [Template(PopUpController.MobileUIPath + RatingView.PopupName)]
    static SceneObject Popup() =>
        Window(view =>
            Column(
                Row(Tabs(view).FillWidth(), Search(view)).Gap(Theme.Gap).FillWidth(),
                Row(
                        view.FilterAllCheckbox = Radio("GAME_RATING_FILTERS_ALL", nameof(view.OnFilterAllPressed)),
                        view.FilterAlliesCheckbox = Radio(
                            "GAME_RATING_FILTERS_ALLIES",
                            nameof(view.OnFilterAlliesPressed)
                        ),
                        view.FilterEnemiesCheckbox = Radio(
                            "GAME_RATING_FILTERS_ENEMIES",
                            nameof(view.OnFilterEnemiesPressed)
                        ),
                        view.FilterMeCheckbox = Radio("GAME_RATING_FILTERS_ME", nameof(view.OnFilterMePressed)),
                        view.FilterClansCheckbox = Radio("GAME_RATING_FILTERS_CLAN", nameof(view.OnFilterClansPressed)),
                        view.FilterFractionsCheckbox = Radio(
                            "DIPLOMACY_FRACTION_TITLE",
                            nameof(view.OnFilterFractionsPressed)
                        ),
                        view.FilterEFTitleCheckbox = Radio(
                            "PROFILE_RATING_EF_TITLE",
                            nameof(view.OnFilterEFTitlePressed)
                        )
                    )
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

    /// <summary>
    /// The choices function runs first and receives the same view as the shared parts. The explicit
    /// type argument on the inner call makes it bind to the imported window builder; without it the
    /// name would resolve to this method, which does not take these arguments.
    /// </summary>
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

    /// <summary>
    /// Each call writes its tab's background straight into a field of the view. The handler and the
    /// field in one call must belong to the same tab, as the compiler would accept a mixed pair.
    /// </summary>
    static Node Tabs(RatingView view) =>
        TabStrip(
            Tab(
                "GAME_RATING_TAB_ALIENS",
                nameof(view.OnAliensDestroyedTabPressed),
                out view.AliensDestroyedTabBackground
            ),
            Tab("GAME_RATING_TAB_GENERALS", nameof(view.OnGeneralsTabPressed), out view.GeneralsTabBackground),
            Tab("GAME_RATING_TAB_OVERALL", nameof(view.OnOverallTabPressed), out view.OverallTabBackground),
            Tab("GAME_RATING_TAB_ROBBERIES", nameof(view.OnRobberiesTabPressed), out view.RobberiesTabBackground),
            Tab("GAME_RATING_TAB_VICTORIES", nameof(view.OnVictoriesTabPressed), out view.VictoriesTabBackground)
        );

    /// <summary>A tab button whose background the view switches between the selected and the plain picture.</summary>
    static Node Tab(string key, string handler, out SpriteWidget? background)
    {
        // Every tab starts with the plain picture, so none looks selected until the view changes
        // one.
        var back = Sprite(RatingView.TabUnselectedSprite).Named("Background");
        // The background stretches over the whole stack, whose width comes from the caption and
        // its pad of 20 on either side.
        back.Box.Widens = back.Box.Heightens = true;
        background = back;
        var caption = Caption(key).Centered().Pad(20, 0);
        var tab = Stack(back, caption).Named(key).Height(Theme.ControlHeight).As<ButtonWidget>();
        Chrome.MakeResponsive(tab, caption);
        tab.Part.Caption = caption;
        // The background widens, but the tab itself must not claim spare width in the strip, so
        // the flag is cleared on the finished tab.
        return tab.OnClick(handler).Change(box => box.Widens = false);
    }

    /// <summary>How each tab's figures are counted; the view shows the shown tab's.</summary>
    static Node Notes(RatingView view) =>
        Stack(
            view.aliensDestroyedRatingUpdatingDescription = Note("GAME_RATING_NOTE_ALIENS").Hidden(),
            view.generalsRatingUpdatingDescription = Note("GAME_RATING_NOTE_GENERALS").Hidden(),
            view.overallRatingUpdatingDescription = Note("GAME_RATING_NOTE_OVERALL").Hidden(),
            view.robberiesRatingUpdatingDescription = Note("GAME_RATING_NOTE_ROBBERIES").Hidden(),
            view.victoriesRatingUpdatingDescription = Note("GAME_RATING_NOTE_VICTORIES").Hidden()
        );

    static Node Search(RatingView view) =>
        Row(
                Icon(Glyph.Magnify).Size(20).Tint(Theme.Muted),
                view.SearchInputLabel = Value().Width(180),
                IconButton(Glyph.AccountSearch, nameof(view.OnSearchNamePressed)).Tooltip("GAME_RATING_SEARCHINRATING")
            )
            .Gap(6);

    /// <summary>
    /// The cells are built in one order and placed in another. The final Row decides what is seen,
    /// and it has to match the order of cells in RatingRow.
    /// </summary>
    static Node Header(RatingView view)
    {
        // This caption starts without text and is kept in the view, because the column shows the
        // figure of whichever tab is chosen.
        var tab = HeaderCell(
            view.TabRowCaptionLabel = Muted(),
            nameof(view.OnSortByCurrTabPressed),
            ValueWidth,
            out view.TabColumnSortAscendingView,
            out view.TabColumnSortDescendingView
        );
        var name = HeaderCell(
            Muted("GAME_RATING_COLUMN_NAME"),
            nameof(view.OnSortByNamePressed),
            NameWidth,
            out view.NameSortAscendingView,
            out view.NameSortDescendingView
        );
        var clan = HeaderCell(
            Muted("GAME_RATING_COLUMN_CLAN"),
            nameof(view.OnSortByClanPressed),
            ClanWidth,
            out view.ClanSortAscendingView,
            out view.ClanSortDescendingView
        );
        var title = HeaderCell(
            Muted("GAME_RATING_COLUMN_TITLE"),
            nameof(view.OnSortByEFTitlePressed),
            TitleWidth,
            out view.TitleSortAscendingView,
            out view.TitleSortDescendingView
        );
        // A width of 0 makes HeaderCell fill the remaining space, as _coordinates does in each
        // row.
        var place = HeaderCell(
            Muted("GAME_RATING_COLUMN_COORDINATES"),
            nameof(view.OnSortByCoordinatesPressed),
            0,
            out view.CoordinatesSortAscendingView,
            out view.CoordinatesSortDescendingView
        );
        // Made without HeaderCell, so this column reacts to a click but has no arrows to show a
        // direction.
        var number = Row(Muted("GAME_RATING_COLUMN_PLACE"))
            .OnClick(nameof(view.OnSortByNumberPressed))
            .Touchable()
            .Width(IndexWidth);
        return Row(number, name, tab, clan, title, place).Gap(8).Pad(4, 0).FillWidth();
    }

    /// <summary>A column header that sorts by its column, with the two arrows that show the direction.</summary>
    static Node HeaderCell(
        Node caption,
        string handler,
        float width,
        out SceneObject? ascending,
        out SceneObject? descending
    )
    {
        // Both arrows start hidden and later share one place beside the caption, so turning the
        // sort direction does not shift the header.
        var up = Icon(Glyph.ArrowUp).Size(16).Tint(Theme.Accent).Hidden();
        var down = Icon(Glyph.ArrowDown).Size(16).Tint(Theme.Accent).Hidden();
        (ascending, descending) = (up.SceneObject, down.SceneObject);
        var header = Row(caption, Stack(up, down)).Gap(4).OnClick(handler).Touchable();
        return width > 0 ? header.Width(width) : header.FillWidth();
    }

    /// <summary>
    /// The layers run from back to front: the card, the highlight, which starts hidden, and the
    /// cells. A highlight placed later would cover the text. The gap of 8 and the pad of 4 repeat
    /// those of Header and keep the cells under their captions. NameWidth also covers the picture
    /// of 24 and its gap, which leaves 268 for the name.
    /// </summary>
    static Node<RatingRecordView> RatingRow() =>
        View<RatingRecordView>(row =>
            Stack(
                    row._sBackground = Sprite(Chrome.Card).Fill(),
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

    /// <summary>
    /// The page field takes four characters, so 9999 is the highest page that can be typed. The
    /// slider is the flexible part of the line; the note's fixed width keeps the slider's length
    /// the same whichever note is shown.
    /// </summary>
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
                    // The knob stands half out of the track at either end; the pad keeps it off the note.
                    .Pad(12, 0)
                    .FillWidth(),
                Notes(view).Width(NoteWidth)
            )
            .Gap(Theme.Gap)
            .FillWidth();
}
