namespace Quorvane.Content;

/// <summary>The map's own panels: the counters of the selected asteroid, and the spies of an own one.</summary>
static class OortPanels
{
    public static Node Bottom() => Column(Spies(), Counters()).Gap(Theme.Margin).Align(Pivot.BottomLeft);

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

    static Node Counter(Glyph glyph, Color color, Node<LabelWidget> label) =>
        Row(Icon(glyph).Size(24).Tint(color), label).Gap(6).Align(Pivot.Left);
}
