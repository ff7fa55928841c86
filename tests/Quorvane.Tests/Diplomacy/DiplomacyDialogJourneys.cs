/*
 * Opens three dialogs in turn over the diplomacy window and checks after each opening and closing
 * that this window is still there. The dialogs are held as pairs of a name, used in failure
 * messages, and an action that opens them. Each round must end with the diplomacy window alone,
 * because the next one counts on it.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Interface;
using Quorvane.Client.Social;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The small windows that the diplomacy window opens stand over it, also where a window covers the screen.</summary>
public sealed class DiplomacyDialogJourneys
{
    [IsolatedFact]
    public void The_union_search_offer_and_dissolve_windows_leave_the_diplomacy_window_open_behind_them()
    {
        // In the mobile layout a window otherwise replaces the one beneath it, so this is where
        // the diplomacy window could vanish.
        using var game = Game.StartLoggedIn(Accounts.Developed, new() { Layout = InterfaceLayout.Mobile });
        var popups = PopUpController.Instance;
        var diplomacy = popups.showPopUp(DiplomacyPopup.PopupName)!;
        game.Settle();
        (string, Action)[] dialogs =
        [
            ("the union search", () => SearchView.ShowSearch("Offer a union", _ => { })),
            ("a union offer", () => UnionProposalPopup.Show("VESNA", incoming: true)),
            (
                "the dissolve question",
                () => popups.showPopUpWithData(DiplomacyController.UnionDissolvePopupName, "LYRA")
            ),
        ];
        foreach (var (name, open) in dialogs)
        {
            open();
            game.Settle();
            // Two open windows are the diplomacy window and the dialog; a dialog that took its
            // place would leave one.
            Assert.True(popups.CountOpenedPopUps == 2 && diplomacy.IsActiveInScene, $"behind {name}");
            popups.closePopup();
            game.Settle();
            Assert.True(popups.IsOpen(diplomacy) && diplomacy.IsActiveInScene, $"after {name}");
        }
    }
}
