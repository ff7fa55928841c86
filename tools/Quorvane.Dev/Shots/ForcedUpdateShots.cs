using Quorvane.Client.Interface;
using Quorvane.Client.Profile;

namespace Quorvane.Dev;

/// <summary>The two windows of a forced move to a newer client.</summary>
static class ForcedUpdateShots
{
    [Shot("forced-login")]
    static void SetLogin(Game game) => PopUpController.Instance.showPopUp(ForceLoginPassUpdatePopupView.LoginPopupName);

    [Shot("forced-update-link")]
    static void FollowLink(Game game) =>
        PopUpController.Instance.showPopUp(ForceLoginPassUpdatePopupView.LinkPopupName);
}
