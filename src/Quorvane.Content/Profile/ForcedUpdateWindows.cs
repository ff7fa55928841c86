/*
 * Builds two dialogs on the same view class, ForceLoginPassUpdatePopupView, each registered under
 * its own popup name. Both pass NoCloseButton, so the way on is the single button each one offers.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;

namespace Quorvane.Content;

/// <summary>
/// The two windows that stand before a forced move to a newer client: set a login, or follow the link. Neither can
/// be closed: the move is the operators' decision.
/// </summary>
static class ForcedUpdateWindows
{
    /// <summary>
    /// Only this dialog fills the input fields and _waiting, so view code that also runs for the
    /// link dialog cannot count on them. The password is typed into two separate inputs, which lets
    /// the view compare them.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ForceLoginPassUpdatePopupView.LoginPopupName)]
    static SceneObject SetLogin() =>
        DialogWindow<ForceLoginPassUpdatePopupView>(
            "FORCE_LOGIN_TITLE",
            view =>
                Column(
                    Signed(Glyph.AccountLock, Theme.Accent, Message("FORCE_LOGIN_TEXT")),
                    Field("ACCOUNT_LOGIN", view._loginInput = Input("ACCOUNT_LOGIN_HINT", maxLength: 64)),
                    Field("ACCOUNT_PASSWORD", view._passInput1 = Password()),
                    Field("ACCOUNT_PASSWORD_AGAIN", view._passInput2 = Password()),
                    Stack(
                        Buttons(Button("DIALOG_APPLY", nameof(view.OnApplyPressed), Emphasis.Primary)),
                        view._waiting = Waiting(0.5f)
                    )
                ),
            NoCloseButton
        );

    /// <summary>
    /// Sets no fields on the view: its one button calls OnLinkButtonPressed.
    /// </summary>
    [Template(PopUpController.MobileUIPath + ForceLoginPassUpdatePopupView.LinkPopupName)]
    static SceneObject FollowLink() =>
        DialogWindow<ForceLoginPassUpdatePopupView>(
            "FORCE_UPDATE_TITLE",
            view =>
                Column(
                    Signed(Glyph.Update, Theme.Accent, Message("FORCE_UPDATE_TEXT")),
                    Buttons(Button("FORCE_UPDATE_LINK", nameof(view.OnLinkButtonPressed), Emphasis.Primary))
                ),
            NoCloseButton
        );

    /// <summary>
    /// Each call makes a new input, so the two password fields share settings but not text.
    /// </summary>
    static Node<InputWidget> Password() =>
        Input("ACCOUNT_PASSWORD_HINT", maxLength: 64).Set(input => input.IsPassword = true);
}
