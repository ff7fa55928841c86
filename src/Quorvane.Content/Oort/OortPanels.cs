/*
 * Builds the panels that OortScene docks at the left edge of the map: Bottom for the spy and
 * asteroid counters, Filters for the base filters and relation tabs. Each panel is a node tree
 * whose labels and rows are written into the fields of a view component while the tree is put
 * together. The numbers and states shown are therefore not set here. The views fill them in
 * through those fields.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;

namespace Quorvane.Content;

/// <summary>The map's own panels: the base filters, the counters of the selected asteroid, and the spies of an own one.</summary>
static class OortPanels
{
    public static Node Bottom() => Column(Spies(), Counters()).Gap(Theme.Margin).Align(Pivot.BottomLeft);

    /// <summary>Which bases the whole cloud shows, one box a relation, and a button that shows them all again.</summary>
    public static Node Filters(SceneObject relations, SceneObject relationsList, SceneObject covered)
    {
        // All four tabs unfold the same relationsList, and each also receives the object it
        // covers. The behaviour on the row holds the whole relations panel, so that panel must
        // exist before Filters is called.
        var tabs = Row(
                RelationTab("1btn_allies", Glyph.Handshake, Theme.Good, "OORT_RELATIONS_ALLIES"),
                RelationTab("2btn_enemies", Glyph.Sword, Theme.Bad, "OORT_RELATIONS_ENEMIES"),
                RelationTab("3tbtn_aliens", Glyph.Alien, OortLooks.Alien, "OORT_RELATIONS_ALIENS"),
                RelationTab("4tbtn_clans", Glyph.ShieldAccount, Theme.Accent, "OORT_RELATIONS_CLANS")
            )
            .Gap(6)
            .With<RelationshipPanelBehaviour>(panel => panel._tweenerPanel = relations);
        // One box may stand for several flags: the enemy box listens to both Enemy and Agression,
        // the others to one flag each.
        var boxes = Row(
                Filter(Glyph.Home, Theme.Accent, "OORT_FILTER_OWN", FilterOortBasesFlags.Own),
                Filter(Glyph.Handshake, Theme.Good, "OORT_FILTER_ALLIES", FilterOortBasesFlags.Ally),
                Filter(
                    Glyph.Sword,
                    Theme.Bad,
                    "OORT_FILTER_ENEMIES",
                    FilterOortBasesFlags.Enemy,
                    FilterOortBasesFlags.Agression
                ),
                Filter(Glyph.Alien, OortLooks.Alien, "OORT_FILTER_ALIENS", FilterOortBasesFlags.Ai),
                Filter(Glyph.AccountQuestion, Theme.Text, "OORT_FILTER_NEUTRAL", FilterOortBasesFlags.Neutral)
            )
            .Gap(6);
        // Only the row of boxes is given to the group as its toggles, which is why it is built
        // beforehand and kept apart from the tabs. The show-all button goes into the group's
        // _tweenBtns instead.
        return View<OortBottomPanelTweening>(group =>
        {
            group._toggles = boxes.SceneObject;
            return Row(
                    IconButton(Glyph.CheckAll, null, Emphasis.Quiet)
                        .Tooltip("OORT_FILTER_ALL")
                        .As<WidgetListener>()
                        .Into(group._tweenBtns),
                    boxes,
                    tabs
                )
                .Gap(Theme.Margin)
                .Pad(12, 6)
                .Backed(Chrome.Panel);
        });

        // A tab that folds out the list of the players of one relation over the sector's list.
        Node RelationTab(string name, Glyph glyph, Color color, string tooltip) =>
            Stack(
                    Icon(glyph).Size(20).Tint(color),
                    Icon(Glyph.AccountMultiple).Size(12).Tint(Theme.Text).At(Pivot.BottomRight)
                )
                .Size(FilterSide)
                .Backed(Chrome.Card)
                .Clickable()
                .Named(name)
                .With<UIButtonTweenEx>(button => button.tweenTarget = relationsList)
                .With<OortRelationTab>(tab => tab._covered = covered)
                .Tooltip(tooltip);
    }

    /// <summary>A plate with the relation's mark, lit and ticked while its bases are shown.</summary>
    static Node Filter(Glyph glyph, Color color, string tooltip, params FilterOortBasesFlags[] flags)
    {
        // The lit plate has the same side as the box, so it covers the background fully. In the
        // stack it lies beneath the icon and the tick lies on top.
        var lit = Sprite(Chrome.CardSelected).Size(FilterSide);
        var tick = Icon(Glyph.CheckBold).Size(14).Tint(Theme.Accent).At(Pivot.BottomRight);
        // Both marks start hidden, so a box does not look switched on before its toggle has a
        // state to show.
        lit.SceneObject.SetActive(false);
        tick.SceneObject.SetActive(false);
        // The toggle owns both marks, so plate and tick change together. The observer is bound to
        // the model's filterFlag by name and reacts to the flags passed in, and nameof makes a
        // rename of that member carry through.
        return Stack(lit, Icon(glyph).Size(20).Tint(color), tick)
            .Size(FilterSide)
            .Backed(Chrome.Well)
            .Clickable()
            .As<ToggleWidget>(toggle => toggle.Marks.AddRange([lit.SceneObject, tick.SceneObject]))
            .With<OortFilterObserver>(filter =>
                (filter.EventName, filter._listenFlags) = (nameof(OortModel.filterFlag), [.. flags])
            )
            .Tooltip(tooltip);
    }

    /// <summary>
    /// Shared by the filter boxes and the relation tabs, so both rows line up at one height.
    /// </summary>
    const float FilterSide = 36;

    /// <summary>
    /// Each label is created in place and written straight into the view's field, then wrapped with
    /// its icon. A counter added here needs a field of its own in the view, or nothing can update
    /// it.
    /// </summary>
    static Node Counters() =>
        View<OortBottomPanelView>(panel =>
            Row(
                    Counter(Glyph.AccountTie, Hues.People, Value().Into(out panel._captainsOnSelectedAsteroidCount))
                        .Tooltip("OORT_PANEL_GENERALS"),
                    Counter(Glyph.Incognito, Theme.Accent, Value().Into(out panel._espionagesFromSelectedAsteroidCount))
                        .Tooltip("OORT_PANEL_ESPIONAGES")
                )
                .Gap(Theme.Margin)
                .Pad(12, 6)
                .Size(196, 44)
                .Backed(Chrome.Panel)
        );

    /// <summary>
    /// Besides the four labels, the view receives the finished row as _ownbaseSelectedParent, which
    /// gives it one node that holds all the counters together.
    /// </summary>
    static Node Spies() =>
        View<OortBottomPanelEspionageTabView>(tab =>
            Row(
                    Counter(Glyph.Incognito, Theme.Good, Value().Into(out tab._freeSpies))
                        .Tooltip("OORT_PANEL_SPIES_HOME"),
                    Counter(Glyph.Airplane, Theme.Accent, Value().Into(out tab._occupiedSpies))
                        .Tooltip("OORT_PANEL_SPIES_AWAY"),
                    Counter(Glyph.AccountGroup, Theme.Text, Value().Into(out tab._totalSpies))
                        .Tooltip("OORT_PANEL_SPIES_TOTAL"),
                    Counter(Glyph.HomeGroup, Hues.People, Value().Into(out tab._freePlace))
                        .Tooltip("OORT_PANEL_SPIES_ROOM")
                )
                .Gap(Theme.Margin)
                .Pad(12, 6)
                .Size(352, 44)
                .Backed(Chrome.Panel)
                .Into(out tab._ownbaseSelectedParent)
        );

    /// <summary>
    /// The label comes from the caller, because the caller must also store it in a view. This
    /// method only sets the icon before it.
    /// </summary>
    static Node Counter(Glyph glyph, Color color, Node<LabelWidget> label) =>
        Row(Icon(glyph).Size(24).Tint(color), label).Gap(6).Align(Pivot.Left);
}
