/*
 * Builds the window for InvitationArrivedWindow under its mobile and desktop template paths, both
 * from the same Make. The builder stores the count label, the invitation row and the button pair
 * in the view's fields, and the buttons name the view's methods to call.
 */
using Quorvane.Client.Arena;
using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>An invitation that arrived away from the arena: who invites to what, and the ways to answer.</summary>
static class InvitationWindow
{
    [Template(PopUpController.MobileUIPath + InvitationArrivedWindow.PopupName)]
    static SceneObject Mobile() => Make();

    [Template(PopUpController.DesktopUIPath + InvitationArrivedWindow.PopupName)]
    static SceneObject Desktop() => Make();

    static SceneObject Make() =>
        Window<InvitationArrivedWindow>(
            "ARENA_INVITATION_TITLE",
            WindowSize.Dialog,
            view =>
                Column(
                    Row(Muted("ARENA_INVITATIONS"), view._invitationsCount = Value()).Gap(6),
                    view._invitationView = ArenaHud.InvitationRow(),
                    Buttons(Pair(view))
                ),
            nameof(InvitationArrivedWindow.OnClosePressed)
        );

    static Node Pair(InvitationArrivedWindow view)
    {
        var accept = Button("ARENA_ACCEPT_INVITATION", nameof(view.OnAcceptPressed), Emphasis.Primary);
        var arena = Button("ARENA_GO_TO_ARENA", nameof(view.OnGoToArenaPressed));
        // The row puts the arena button left and accept right, while the pair takes accept as
        // _button1. The two orders are independent, so swapping the row does not change which is
        // first for the pair.
        return Row(arena, accept)
            .Gap(Theme.Gap)
            .As<TwoButtonsOrOneInCenter>(pair => (pair._button1, pair._button2) = (accept, arena))
            .Into(out view._buttons);
    }
}
