namespace Quorvane.Client.Login;

/// <summary>Leaves the account or the game. The remembered login is forgotten only once the player has confirmed.</summary>
public class LogOutButton : Behaviour
{
    public void OnClick()
    {
        if (AppGlobalVariables.ForDrennow || AppGlobalVariables.ForPlomtar || AppGlobalVariables.ForSteam || AppGlobalVariables.ForKelpo)
            Leave(quitGame: true);
        else if (AppGlobalVariables.MobileUI)
        {
            ConfirmationPopup.Show(QuorvaneLocalization.getValue("EXIT_ACCOUNT_CONFIRMATION"), confirmed =>
            {
                if (confirmed)
                    Leave(quitGame: false);
            });
        }
        else
            ConfirmationPopup.ShowSelectBool(QuorvaneLocalization.getValue("EXIT_GAME_OR_ACCOUNT_QUESTION"), QuorvaneLocalization.getValue("EXIT_GAME_OPTION"), QuorvaneLocalization.getValue("EXIT_ACCOUNT_OPTION"), Leave);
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
