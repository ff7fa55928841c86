/*
 * Builds the fraction windows and the pieces they share, storing nodes in the fields of the views
 * as the layout expressions are evaluated. The information window puts the details of one fraction
 * on the left and two tabs on the right, the list of fractions and the player's own panel; the
 * change window is a separate template. FractionConfigView serves as the window's root, as a badge
 * and as a list row, and each builder fills only the fields its form shows. Tables get one named
 * row that is also stored as their template, and alternative states share a Stack in which all but
 * the starting one are usually hidden.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>
/// The fractions: a badge that opens one's information, the information window with the list of all fractions and the
/// player's own fraction panel beside it, and the change of fraction.
/// </summary>
static class FractionWindows
{
    /// <summary>
    /// The number of badges made for each relation list. With 3, the allies and the enemies get
    /// three each, six in all, and this layout has no place for a fourth. The badges are made once,
    /// while the window is built.
    /// </summary>
    const int RelatedShown = 3;
    /// <summary>
    /// The details column keeps this width, and the tabs beside it fill what is left of the window.
    /// </summary>
    const float DetailsWidth = 420;

    /// <summary>A fraction's emblem and name, which opens its information.</summary>
    public static Node<FractionConfigView> Badge() =>
        View<FractionConfigView>(badge =>
                Row(badge._icon = Icon("UC").Size(28), badge._nameLabel = Small().Width(96)).Gap(6)
            )
            .Clickable();

    /// <summary>
    /// Details receives the window's own view and fills its fields, while AllFractions and Mine
    /// create views of their own inside the tabs and take nothing from it. State that the tabs need
    /// from the window therefore has to reach them some other way than through these calls.
    /// </summary>
    [Template(PopUpController.MobileUIPath + FractionConfigView.InfoPopupName)]
    static SceneObject Info() =>
        Window<FractionConfigView>(
            "FRACTIONS_INFO_TITLE",
            WindowSize.Full,
            view =>
                Row(
                        Details(view).Width(DetailsWidth).FillHeight(),
                        Tabs(("FRACTIONS_ALL_TAB", AllFractions()), ("FRACTIONS_MINE_TAB", Mine())).Fill()
                    )
                    .Gap(24)
                    .Fill(),
            nameof(FractionConfigView.OnClosePressed)
        );

    /// <summary>
    /// The out arguments write straight into the view's fields, so those must remain fields: C#
    /// does not accept a property there. The relation lists are passed by value instead, so Related
    /// works on the list objects the view already has and cannot replace them; _alliances and _wars
    /// must exist before this runs. Each of the three buff groups gets its own table, template and
    /// empty text, so one can be empty while another has rows.
    /// </summary>
    static Node Details(FractionConfigView view) =>
        Column(
                Row(
                        view._icon = Icon("UC").Size(64),
                        view._nameLabel = Title().FillWidth(),
                        IconButton(Glyph.InformationOutline, nameof(view.OnGeneralInfoPressed))
                            .Tooltip("FRACTIONS_GENERAL_INFO_TITLE")
                    )
                    .Gap(Theme.Gap)
                    .FillWidth(),
                view._descriptionLabel = Paragraph().Lines(3).FillWidth(),
                Related("FRACTIONS_ALLIES", view._alliances, out view._noAlliance, "FRACTIONS_NO_ALLIES"),
                Related("FRACTIONS_ENEMIES", view._wars, out view._noWar, "FRACTIONS_NO_ENEMIES"),
                Group(
                    "FRACTIONS_OWN_BUFFS",
                    out view._mainBuffsTable,
                    out view._mainBuffTemplate,
                    out view._noMainBuffs
                ),
                Group(
                    "FRACTIONS_BONUS_BUFFS",
                    out view._bonusBuffsTable,
                    out view._bonusBuffTemplate,
                    out view._noBonusBuffs
                ),
                Group(
                    "FRACTIONS_PENALTY_BUFFS",
                    out view._penaltyBuffsTable,
                    out view._penaltyBuffTemplate,
                    out view._noPenaltyBuffs
                )
            )
            .Gap(Theme.Gap);

    /// <summary>
    /// Makes a caption with a row of RelatedShown badges below it and passes each badge into the
    /// caller's list. The Select is lazy: a badge is created and passed to views only when Row
    /// walks the sequence. It has to be walked exactly once, since a second pass would make three
    /// more badges that also go into the list.
    /// </summary>
    static Node Related(string key, List<FractionConfigView> views, out SceneObject? none, string noneKey)
    {
        // The text for having no relations shares a Stack with the badges and starts hidden, so it
        // takes their place without moving the rest of the column.
        var empty = Muted(noneKey).Hidden();
        // The caller gets the text as a SceneObject to switch on and off, while the local keeps it
        // as a node for the Stack below.
        none = empty;
        return Column(
                Muted(key),
                Stack(Row(Enumerable.Range(0, RelatedShown).Select(_ => (Node)Badge().Into(views))).Gap(8), empty)
            )
            .Gap(4);
    }

    /// <summary>
    /// Builds one captioned buff table and hands back the three parts the caller has to keep. They
    /// come out as out parameters because the return value is the node for the layout, so one call
    /// can sit inside the Column expression and still set three fields.
    /// </summary>
    static Node Group(string key, out TableLayout? table, out BuffView? template, out SceneObject? none)
    {
        // Kept in a local because it is used twice: as the table's single child and as the
        // template given to the caller. Both must be the same row.
        var row = BuffRow();
        // The table starts with just this one row; further rows are not made here.
        var rows = Rows(row.Named("Buff")).Gap(2).FillWidth();
        // Hidden at first and stacked with the rows, like the empty text of the relation lists.
        var empty = Muted("FRACTIONS_NO_BUFFS").Hidden();
        (table, template, none) = (rows, row, empty);
        return Column(Caption(key), Stack(rows, empty).FillWidth()).Gap(4).FillWidth();
    }

    /// <summary>
    /// The form of a buff for the tables, with icon, title and value. The fixed width of 72 and the
    /// right alignment line the values up from row to row.
    /// </summary>
    static Node<BuffView> BuffRow() =>
        View<BuffView>(row =>
            Row(
                    row._ico = Icon().Size(20),
                    row._title = Small().FillWidth(),
                    row._value = Small().Width(72).RightAligned().Tint(Theme.Accent)
                )
                .Gap(6)
                .FillWidth()
        );

    /// <summary>
    /// The assignments are evaluated from the inside out: the row is built and stored as _template,
    /// then the table holding it as _table, then the scroll area as _draggablePanel. All three are
    /// set by the time the builder returns.
    /// </summary>
    static Node<AllFractionsView> AllFractions() =>
        View<AllFractionsView>(view =>
                view._draggablePanel = Scroll(
                        view._table = Rows(view._template = FractionRow().Named("Fraction")).Gap(6).FillWidth()
                    )
                    .Fill()
            )
            .Fill();

    /// <summary>
    /// The three markers share one cell 96 wide and all start hidden, so a new row shows none. They
    /// are alternatives: two shown together would lie on top of each other. The cell keeps its
    /// width even when empty, so names and descriptions get the same room in each row.
    /// </summary>
    static Node<FractionConfigView> FractionRow() =>
        View<FractionConfigView>(row =>
                CardRow(
                        row._icon = Icon("UC").Size(44),
                        Column(row._nameLabel = Heading(), row._descriptionLabel = Small().Lines(2).FillWidth())
                            .Gap(2)
                            .FillWidth(),
                        Stack(
                                row._ownMarker = Mark(Glyph.Home, "FRACTIONS_OWN_MARK", Theme.Accent),
                                row._allianceMarker = Mark(Glyph.Handshake, "FRACTIONS_ALLY_MARK", Theme.Good),
                                row._warMarker = Mark(Glyph.SwordCross, "FRACTIONS_WAR_MARK", Theme.Bad)
                            )
                            .Width(96)
                    )
                    .Gap(Theme.Gap)
                    .FillWidth()
            )
            .Clickable();

    /// <summary>
    /// Hidden applies to the whole row, so the icon and its text appear and disappear together
    /// through the one reference stored by the caller.
    /// </summary>
    static Node Mark(Glyph glyph, string key, Color color) =>
        Row(Icon(glyph).Size(18).Tint(color), Small(key).Tint(color)).Gap(4).Hidden();

    /// <summary>
    /// The lower Stack holds two states of the same place: the change button, visible at first, and
    /// the column with text and progress bar, hidden at first. Whoever shows one has to hide the
    /// other. The button's handler is FractionView's OnChangePressed; nameof gives only
    /// "OnChangePressed", the same string the change window uses for a method of
    /// ChangeFractionView, so the string alone does not tell them apart.
    /// </summary>
    static Node<FractionView> Mine() =>
        View<FractionView>(view =>
                Column(
                        Row(view._playerName = Heading(), Spacer(), view._fraction = Badge())
                            .Gap(Theme.Gap)
                            .FillWidth(),
                        view._matureParent = Note("FRACTIONS_MATURE_NOTE").FillWidth().Hidden(),
                        view._draggablePanel = Scroll(
                                view._effectsTable = Rows(view._effectTemplate = Effect().Named("Effect"))
                                    .Gap(6)
                                    .FillWidth()
                            )
                            .Fill(),
                        Stack(
                                view._changeButtonParent = Button(
                                    Glyph.SwapHorizontal,
                                    "FRACTIONS_CHANGE",
                                    nameof(view.OnChangePressed),
                                    Emphasis.Primary
                                ),
                                view._changingParent = Column(
                                        view._changingLabel = Text().Lines(2).FillWidth(),
                                        view._changingProgress = ProgressBar().FillWidth()
                                    )
                                    .Gap(4)
                                    .FillWidth()
                                    .Hidden()
                            )
                            .FillWidth()
                    )
                    .Gap(Theme.Gap)
                    .Fill()
            )
            .Fill();

    /// <summary>
    /// One row of the effects table, with two sets of alternatives. The caption starts as the own
    /// part, with bonus and penalty hidden; the lower Stack starts with the buff strip, with its
    /// three messages hidden. The fixed width of 120 keeps the source badges in line whichever
    /// caption shows, and the fixed height of 28 keeps the card equally tall for buffs or a
    /// message.
    /// </summary>
    static Node<FractionAttackAftereffectView> Effect() =>
        View<FractionAttackAftereffectView>(row =>
            Card(
                    Row(
                            Stack(
                                    row._ownPart = Caption("FRACTIONS_EFFECT_OWN"),
                                    row._bonusPart = Caption("FRACTIONS_EFFECT_BONUS").Tint(Theme.Good).Hidden(),
                                    row._penaltyPart = Caption("FRACTIONS_EFFECT_PENALTY").Tint(Theme.Bad).Hidden()
                                )
                                .Width(120),
                            row._source = Badge(),
                            Spacer(),
                            row._remainingTime = Muted()
                        )
                        .Gap(Theme.Gap)
                        .FillWidth(),
                    Stack(
                            row._buffsTable = Strip(row._buffTemplate = BuffChip().Named("Buff")).Gap(12),
                            row._noBuffs = Muted("FRACTIONS_NO_BUFFS").Hidden(),
                            row._withheldByChange = Muted("FRACTIONS_WITHHELD_BY_CHANGE").Hidden(),
                            row._withheldByAttack = Muted("FRACTIONS_WITHHELD_BY_ATTACK").Hidden()
                        )
                        .Height(28)
                        .FillWidth()
                )
                .Gap(6)
                .FillWidth()
        );

    /// <summary>
    /// The short form of a buff for the strip in an effect: it sets _ico and _value but leaves
    /// _title unassigned, so a BuffView built this way has no title label from here.
    /// </summary>
    static Node<BuffView> BuffChip() =>
        View<BuffView>(chip => Row(chip._ico = Icon().Size(20), chip._value = Small().Tint(Theme.Accent)).Gap(4));

    /// <summary>
    /// The form and the waiting display share a Stack, with the waiting display as its last child;
    /// it is not hidden here, unlike the alternatives in the other layouts. _deuteriumParent holds
    /// the complete price line, so caption, icon and amount can be handled as one, while _price is
    /// only the amount. The currency icon's name is looked up once, when the window is built.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ChangeFractionView.PopupName)]
    static SceneObject Change() =>
        Window<ChangeFractionView>(
            "FRACTIONS_CHANGE_TITLE",
            WindowSize.Dialog,
            view =>
                Stack(
                    Column(
                            Note("FRACTIONS_CHANGE_HINT").FillWidth(),
                            Field("FRACTIONS_CHANGE_TO", view._fractions = IconDropDown(null, 320)),
                            Stat("FRACTIONS_CHANGE_DURATION", view._duration = Value()),
                            view._deuteriumParent = Stat(
                                "FRACTIONS_CHANGE_PRICE",
                                Cost(
                                    Icon(AtlasManager.GetCurrencyPicName(CurrencyType.DEUTERIUM)),
                                    view._price = Value()
                                )
                            ),
                            Buttons(
                                Button("FRACTIONS_CHANGE_CANCEL", nameof(view.OnClosePressed)),
                                view._changeButton = Button(
                                    "FRACTIONS_CHANGE",
                                    nameof(view.OnChangePressed),
                                    Emphasis.Primary
                                )
                            )
                        )
                        .Gap(Theme.Gap)
                        .FillWidth(),
                    view._waiting = Waiting()
                ),
            nameof(ChangeFractionView.OnClosePressed)
        );
}
