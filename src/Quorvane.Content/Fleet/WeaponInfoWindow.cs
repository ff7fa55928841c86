/*
 * Builds the shell dialog as a tree of interface nodes and stores each node that shows live data
 * in a field of the view, which fills it later. Window lays out the tile beside a column of texts,
 * Properties makes the list, and Property makes one row of it. No values are set here; the note
 * about a missing captain starts hidden.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Fleet;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>The window of what a shell does: its tile, its description and its buffed properties.</summary>
static class WeaponInfoWindow
{
    /// <summary>
    /// The order here is the order of the rows on screen and of the entries in view._rows, so index
    /// 0 is damage and index 4 is hit points. Each string serves both as the row's title and as its
    /// node name.
    /// </summary>
    static readonly string[] PropertyTitles =
    [
        "SHELL_PROPERTY_DAMAGE",
        "SHELL_PROPERTY_COOLDOWN",
        "SHELL_PROPERTY_ENERGY",
        "SHELL_PROPERTY_DURATION",
        "SHELL_PROPERTY_HP",
    ];

    [Template(PopUpController.MobileUIPath + WeaponInfoPopup.PopupName)]
    static SceneObject Window() =>
        Window<WeaponInfoPopup>(
            "WEAPON_INFO_TITLE",
            WindowSize.Dialog,
            view =>
                Row(
                        view._slot = Slots.Lot(),
                        Column(
                                view._description = Paragraph().Lines(0).FillWidth(),
                                view._properties = Properties(),
                                view._noCaptainNote = Small("WEAPON_INFO_NO_CAPTAIN")
                                    .Tint(Theme.Muted)
                                    .Lines(2)
                                    .FillWidth()
                                    .Hidden()
                            )
                            .Gap(Theme.Margin)
                            .FillWidth()
                    )
                    .Gap(Theme.Margin)
                    .Align(Pivot.Top),
            nameof(WeaponInfoPopup.OnClosePressed)
        );

    /// <summary>
    /// The spread runs the Select at once, so all five rows are already in view._rows when the grid
    /// is made.
    /// </summary>
    static Node<ShellPropertiesView> Properties() =>
        View<ShellPropertiesView>(view =>
            view._grid = Rows([
                .. PropertyTitles.Select(title => (Node)Property(title).Set(view._rows.Add).Named(title)),
            ])
        );

    /// <summary>
    /// The press handler is passed by name and belongs to the row's own ShellPropertyView, not to
    /// the window's popup.
    /// </summary>
    static Node<ShellPropertyView> Property(string title) =>
        View<ShellPropertyView>(row =>
            Row(Muted(title).FillWidth(), row._value = Value()).Gap(Theme.Gap).FillWidth().OnClick(nameof(row.OnClick))
        );
}
