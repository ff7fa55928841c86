namespace Quorvane.Client.Quests;

/// <summary>Turns alerts that the player can do something about into guidance.</summary>
public class PlaythroughController : Behaviour
{
    /// <summary>True when the key was handled here; false when the caller should show its ordinary alert.</summary>
    public static bool ShowPlayThroughAlertIfNeeded(string alertLocalizationKey)
    {
        DebugLog.Info(
            $"{AppGlobalVariables.ServerTimeString}--------------------ALERT with code {alertLocalizationKey}; "
        );
        if (alertLocalizationKey == AppGlobalConstants.ErrorCodes.SubscriptionExpired)
        {
            MainLoopInstance.ExecuteAtNextFrame(OnSubscriptionExpired);
            return true;
        }
        NotYet.Call("the guidance window of an alert");
        return false;
    }

    public static void OnSubscriptionExpired()
    {
        PopUpController.Instance.closeAllPopups();
        PremiumServicesController.Instance.ShowBuySubscriptionPopupIfNeeded();
    }
}
