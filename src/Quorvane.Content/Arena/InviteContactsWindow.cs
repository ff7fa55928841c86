/*
 * Builds the window for InviteWindow, one layout under both the mobile and desktop template paths.
 * A SearchView wraps the content: its fields take the query, while its own result table is built
 * but hidden, and the window's table of ContactItem rows is what the player sees. The builders
 * store the widgets in the fields of both views as they go, and the buttons call the views'
 * methods by name.
 */
using Quorvane.Client.Arena;
using Quorvane.Client.Interface;
using Quorvane.Client.Social;

namespace Quorvane.Content;

/// <summary>The players to invite into the lobby: the last team and the mail contacts, or a search's finds, each with its button.</summary>
static class InviteContactsWindow
{
    [Template(PopUpController.MobileUIPath + InviteWindow.PopupName)]
    static SceneObject Mobile() => Make();

    [Template(PopUpController.DesktopUIPath + InviteWindow.PopupName)]
    static SceneObject Desktop() => Make();

    static SceneObject Make() =>
        Window<InviteWindow>(
            "INVITE_TO_BATTLE_BUTTON",
            WindowSize.Wide,
            view =>
            {
                // Made ahead of the layout because it is used twice, in the view's list of
                // empty-state objects and in the stack with the table. It starts hidden, so the
                // window does not claim that there are no players before the view has looked.
                var empty = Note("ARENA_INVITE_NO_PLAYERS").Centered().Hidden();
                view._noItemsParents = [empty.SceneObject];
                // The search only looks names up; the window lists its finds, so the search's own list stays hidden.
                return View<SearchView>(search =>
                        Column([
                                .. MailWindows.SearchFields(search, nameof(view.OnFindContactsClick)),
                                Stack(
                                        view._contactsParent = Muted("ARENA_INVITE_CONTACTS").At(Pivot.Left).Hidden(),
                                        view._searchResultsParent = Muted("ARENA_INVITE_FOUND").At(Pivot.Left).Hidden()
                                    )
                                    .Height(24)
                                    .FillWidth(),
                                Stack(
                                        Stack(search._table = Rows(search._rowTemplate = MailWindows.ContactRow()))
                                            .Hidden(),
                                        view._scroll = Scroll(
                                                view._table = Rows(view._invintationTemplate = ContactItem()).Gap(6)
                                            )
                                            .Fill(),
                                        empty,
                                        view._waitingItems = Waiting()
                                    )
                                    .Height(300)
                                    .FillWidth(),
                            ])
                            .Gap(Theme.Gap)
                    )
                    .FillWidth()
                    .Into(out view._searchView);
            },
            nameof(InviteWindow.OnClosePressed)
        );

    /// <summary>
    /// The button and the waiting arrow share one place in the row, so the arrow can take over from
    /// the button without shifting the name. _buttonParent holds the button's own scene object, and
    /// InviteClick belongs to the row, so a press reaches the contact it was made on.
    /// </summary>
    static Node<InvintationContactItem> ContactItem() =>
        View<InvintationContactItem>(row =>
            CardRow(
                    Icon(Glyph.Account).Size(28).Tint(Theme.Muted),
                    row._name = Value().FillWidth(),
                    Stack(
                        row._buttonParent = Button(
                            Glyph.AccountPlus,
                            "ARENA_INVITE",
                            nameof(row.InviteClick),
                            Emphasis.Quiet
                        ).SceneObject,
                        row._waiting = Waiting(0.5f)
                    )
                )
                .Gap(Theme.Gap)
                .Height(52)
                .FillWidth()
        );
}
