using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>
/// Makes the player secure the account with a login and password before the client moves to a newer version, when
/// the master configuration asks for it: an account without a login sets one, one with a login is switched over.
/// </summary>
public static class ForceLoginPassUpdateController
{
    /// <summary>Called at every login; asks the server which login methods the account has.</summary>
    public static void ShowIfNeeded()
    {
        if (!ConfigMaster.ForceSetLoginPass)
            return;

        // A failed list leaves the model without a login, so the player is asked to set one.
        AccountSettingsController.SendGetAuthMethods(_ =>
        {
            bool hasLogin =
                AccountSettingsController.ControlledModel is AuthMethodsModel model
                && model.AuthorizationMethodExists(AuthType.LOGIN);
            if (hasLogin && ConfigMaster.ForceUpdateLink == "")
                QuitAndScheduleUpdate();
            else
                GameController.WaitForPopupsInitedAndCall(() =>
                    PopUpController.Instance.showPopUp(
                        hasLogin
                            ? ForceLoginPassUpdatePopupView.LinkPopupName
                            : ForceLoginPassUpdatePopupView.LoginPopupName
                    )
                );
        });
    }

    /// <summary>Keeps the forced versions for the next start, opens the update link and quits.</summary>
    public static void QuitAndScheduleUpdate()
    {
        if (ConfigMaster.ForceVersion != "")
            Registered<IBuildVersions>.Current.SetForceVersionChange(
                AppGlobalVariables.VersionNumber,
                ConfigMaster.ForceVersion
            );
        if (ConfigMaster.ForceMasterConfigVersion != "")
            Registered<IBuildVersions>.Current.SetForceMasterConfigVersionChange(
                AppGlobalVariables.VersionForMasterConfig,
                ConfigMaster.ForceMasterConfigVersion
            );
        if (ConfigMaster.ForceUpdateLink != "")
            URLTools.OpenURL(ConfigMaster.ForceUpdateLink);
        PopUpController.Instance.closePopup();
        Runtime.Quit();
    }
}
