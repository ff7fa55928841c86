namespace Quorvane.Content;

/// <summary>The map's own panels: the counters of the selected asteroid.</summary>
static class OortPanels
{
    public static Node Bottom() =>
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

    static Node Counter(Glyph glyph, Color color, Node<LabelWidget> label) =>
        Row(Icon(glyph).Size(24).Tint(color), label).Gap(6).Align(Pivot.Left);
}
