/*
 * Shows one sign-in method as linked or not and runs the player's request to change that.
 * UpdateView reads the state from AuthMethodsModel and shows one of the two buttons. Both press
 * handlers ask for confirmation first, and the callback of the request reports the result by an
 * alert and calls UpdateView to read the model again.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>One way of signing in: link it to the account, or unlink it.</summary>
public class AuthTypeLinkingView : Behaviour
{
    /// <summary>Set by the layout.</summary>
    internal AuthType _auth;

    [Wired]
    internal SceneObject _linkButtonParent = null!,
        _unlinkButtonParent = null!;

    public AuthType Auth => _auth;

    public void UpdateView()
    {
        bool linked = AuthMethodsModel.CurrPlayerInstance.AuthorizationMethodExists(_auth);
        _linkButtonParent.SetActive(!linked);
        _unlinkButtonParent.SetActive(linked);
    }

    public void OnLinkPressed() =>
        ConfirmationPopup.Show(
            confirmed =>
            {
                if (!confirmed)
                    return;
                WaitingTimerPopup.Show();
                AccountSettingsController.LinkAuth(
                    _auth,
                    success =>
                    {
                        // The waiting popup and the alert do not belong to this view, so they are
                        // handled whether or not it still exists. Only the refresh of the buttons
                        // needs the view, hence OrNull.
                        WaitingTimerPopup.Hide();
                        PopUpController.Instance.showAlertWithMessageKey(
                            success ? "AUTH_LINKING_SUCCESS" : "AUTH_LINKING_FAIL"
                        );
                        this.OrNull()?.UpdateView();
                    }
                );
            },
            QuorvaneLocalization.getValue("AUTH_LINKING_CONFIRMATION_" + _auth)
        );

    /// <summary>
    /// The text key ends in the name of the method: for STEAM it is
    /// AUTH_UNLINKING_CONFIRMATION_STEAM, so each method offered here needs its own text.
    /// </summary>
    public void OnUnlinkPressed() =>
        ConfirmationPopup.Show(
            confirmed =>
            {
                if (!confirmed)
                    return;
                Action<bool> reported = success =>
                {
                    PopUpController.Instance.showAlertWithMessageKey(
                        success ? "AUTH_UNLINKING_SUCCESS" : "AUTH_UNLINKING_FAIL"
                    );
                    this.OrNull()?.UpdateView();
                };
                if (_auth == AuthType.STEAM)
                    AccountSettingsController.UnlinkSteamAuth(reported);
                else
                    DebugLog.Error("Unlinking is not implemented for " + _auth);
            },
            QuorvaneLocalization.getValue("AUTH_UNLINKING_CONFIRMATION_" + _auth)
        );
}
