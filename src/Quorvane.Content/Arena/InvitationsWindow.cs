/*
 * Builds the window for InvitationsPopup, the same for the mobile and desktop template paths. The
 * row template is made inside the scrolling grid and handed to the view with it; the note for an
 * empty list shares the grid's place and starts hidden, left for the view to show.
 */
using Quorvane.Client.Arena;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>Every invitation the player holds, a row each with the way into its battle.</summary>
static class InvitationsWindow
{
    [Template(PopUpController.MobileUIPath + InvitationsPopup.PopupName)]
    static SceneObject Mobile() => Make();

    [Template(PopUpController.DesktopUIPath + InvitationsPopup.PopupName)]
    static SceneObject Desktop() => Make();

    static SceneObject Make() =>
        Window<InvitationsPopup>(
            "ARENA_INVITATIONS",
            WindowSize.Dialog,
            view =>
                Stack(
                        Scroll(view._grid = Rows(view._rowTemplate = ArenaHud.InvitationRow()).Gap(6)).Fill(),
                        view._noItemsParent = Note("ARENA_NO_INVITATIONS").Hidden()
                    )
                    .Fill(),
            nameof(InvitationsPopup.OnClosePressed)
        );
}
