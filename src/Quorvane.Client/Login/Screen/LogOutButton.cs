/*
 * Chooses how the player leaves according to the edition. Four editions quit at once, the mobile
 * interface asks for confirmation before logging out, and the others offer a choice whose answer
 * becomes the quitGame argument of Leave. Every route that goes ahead ends in Leave, which clears
 * the login information before it quits or logs out.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Login;

/// <summary>Leaves the account or the game. The remembered login is forgotten only once the player has confirmed.</summary>
public class LogOutButton : Behaviour
{
    public void OnClick()
    {
        if (
            AppGlobalVariables.ForDrennow
            || AppGlobalVariables.ForPlomtar
            || AppGlobalVariables.ForSteam
            || AppGlobalVariables.ForKelpo
        )
            Leave(quitGame: true);
        else if (AppGlobalVariables.MobileUI)
        {
            // A refusal arrives as false and does nothing, so the player stays logged in.
            ConfirmationPopup.Show(
                confirmed =>
                {
                    if (confirmed)
                        Leave(quitGame: false);
                },
                QuorvaneLocalization.getValue("EXIT_ACCOUNT_CONFIRMATION")
            );
        }
        else
            ConfirmationPopup.ShowSelectBool(
                Leave,
                QuorvaneLocalization.getValue("EXIT_GAME_OR_ACCOUNT_QUESTION"),
                QuorvaneLocalization.getValue("EXIT_GAME_OPTION"),
                QuorvaneLocalization.getValue("EXIT_ACCOUNT_OPTION")
            );
    }

    static void Leave(bool quitGame)
    {
        LoginController.ClearLoginInfo();
        if (quitGame)
            Runtime.Quit();
        else
            BaseModel.LogOut(true, true, false);
    }
}
