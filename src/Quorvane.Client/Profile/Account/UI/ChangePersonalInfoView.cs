/*
 * Runs the login, password and e-mail pages of the account window, which are pages of one slider.
 * UpdateView returns to the overview and fills it from AuthMethodsModel and the cached profile,
 * loading the sign-in methods first if they are missing. Each page's button checks its input,
 * shows its waiting arrow, sends a request through AccountSettingsController and goes back to the
 * overview when the reply allows. The view also observes the model, so a change there redraws it.
 */
using System.Text.RegularExpressions;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>The account's login and e-mail, and the pages that set a login, change the password and change the e-mail.</summary>
public class ChangePersonalInfoView : Behaviour, IObserver
{
    /// <summary>
    /// The values are cast to int and used as page numbers of the slider, so they must keep to the
    /// order of its pages.
    /// </summary>
    public enum ContentTypes
    {
        Overview = 0,
        SetLogin = 1,
        ChangePass = 2,
        ChangeMail = 3,
    }

    [Wired]
    internal ContentSlider _contentSlider = null!;

    [Wired]
    internal SceneObject _loginPassShownParent = null!,
        _emailShownParent = null!,
        _loginExistsParent = null!,
        _loginNotExistsParent = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _authTypesWaitingParent;

    [Wired]
    internal LabelWidget _login = null!,
        _email = null!;

    [Wired]
    internal InputWidget _loginInput = null!,
        _currPassSettingInput = null!,
        _currPassSettingInput2 = null!,
        _currPassChangingInput = null!,
        _nextPassChangingInput = null!,
        _nextPassChangingInput2 = null!,
        _mailInput = null!;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _setLoginWaiting,
        _changePassWaiting,
        _changeMailWaiting;

    static AuthMethodsModel Methods => AuthMethodsModel.CurrPlayerInstance;

    public void UpdateView()
    {
        _contentSlider.ShowContentInstantly((int)ContentTypes.Overview);
        bool loginShown = ConfigMaster.AccountLoginPasswordModifyingEnabled;
        _loginPassShownParent.SetActive(loginShown);
        // The methods are not loaded yet, so the login block waits for them while the e-mail part
        // below is still filled at once. On success UpdateView runs again and is expected to find
        // Inited true, which takes it to the other branch; if success left it false, the request
        // would be repeated. On failure the block is hidden.
        if (loginShown && !Methods.Inited)
        {
            _authTypesWaitingParent?.ShowWaiting();
            AccountSettingsController.SendGetAuthMethods(success =>
            {
                if (!this.Exists())
                    return;
                _authTypesWaitingParent?.Hide();
                if (success)
                    UpdateView();
                else
                    _loginPassShownParent.SetActive(false);
            });
        }
        else if (loginShown)
        {
            bool exists = Methods.AuthorizationMethodExists(AuthType.LOGIN);
            _loginExistsParent.SetActive(exists);
            _loginNotExistsParent.SetActive(!exists);
            if (exists)
                _login.Text = Methods.GetAuthorizationMethodIdentifier(AuthType.LOGIN);
        }
        bool emailShown = ConfigMaster.AccountEmailModifyingEnabled;
        _emailShownParent.SetActive(emailShown);
        // The prompt stands in when there is no cached profile, no personal data in it, or an
        // empty e-mail.
        if (emailShown)
            _email.Text = ProfileModel.GetCached(PlayerModel.CurrPlayerName)?.PersonalData?.Email
                is { Length: > 0 } email
                ? email
                : QuorvaneLocalization.getValue("YOU_CAN_TYPE_HERE");
    }

    public void OnShowSetLoginPressed() => _contentSlider.ShowContent((int)ContentTypes.SetLogin, true);

    public void OnShowChangePassPressed() => _contentSlider.ShowContent((int)ContentTypes.ChangePass, true);

    public void OnShowChangeEmailPressed() => _contentSlider.ShowContent((int)ContentTypes.ChangeMail, true);

    public void OnBackPressed() => BackToOverview();

    public void OnSetLoginPressed() =>
        OnSetLoginPasswordPressed(
            _loginInput,
            _currPassSettingInput,
            _currPassSettingInput2,
            _setLoginWaiting,
            success =>
            {
                // A mismatch or a failed request leaves this page open with its input, so the
                // player can try again.
                if (success && this.Exists())
                {
                    BackToOverview();
                    UpdateView();
                }
            }
        );

    /// <summary>Gives the account a login and password once both typed passwords agree.</summary>
    public static void OnSetLoginPasswordPressed(
        InputWidget loginInput,
        InputWidget passInput1,
        InputWidget passInput2,
        WaitingArrowWithBlackout? waiting,
        Action<bool>? onResponse
    )
    {
        // On a mismatch no request is sent, but the caller still hears false, so onResponse, if
        // given, gets an answer on this path too. The alert has already been shown by
        // PasswordConfirmation.
        if (!PasswordConfirmation(passInput1.Text, passInput2.Text))
        {
            onResponse?.Invoke(false);
            return;
        }
        waiting?.ShowWaiting();
        AccountSettingsController.SendSetLogin(
            loginInput.Text,
            passInput1.Text,
            success =>
            {
                // This method is static and serves other windows too, so it has no view of its own
                // to check. Only the arrow is tested for being gone; callers must check their own
                // view inside onResponse.
                waiting.OrNull()?.Hide();
                onResponse?.Invoke(success);
            }
        );
    }

    public void OnChangePassPressed()
    {
        // Only the new password is compared with its repetition here; the current one goes along
        // with the request.
        if (!PasswordConfirmation(_nextPassChangingInput.Text, _nextPassChangingInput2.Text))
            return;
        _changePassWaiting?.ShowWaiting();
        AccountSettingsController.SendChangePlayerPassword(
            _currPassChangingInput.Text,
            _nextPassChangingInput.Text,
            _ =>
            {
                if (!this.Exists())
                    return;
                _changePassWaiting?.Hide();
                BackToOverview();
            }
        );
    }

    public void OnChangeEmailPressed()
    {
        // A wrong address ends here with an alert, and the typed text stays in the field for
        // correction.
        if (!EmailValid(_mailInput.Text))
        {
            PopUpController.Instance.showAlertWithMessageKey("PROFILE_ALERTS_WRONG_EMAIL");
            return;
        }
        _changeMailWaiting?.ShowWaiting();
        AccountSettingsController.SendChangeEmail(
            _mailInput.Text,
            _ =>
            {
                if (!this.Exists())
                    return;
                _changeMailWaiting?.Hide();
                BackToOverview();
                UpdateView();
            }
        );
    }

    /// <summary>
    /// Compares exactly, with case: "Abc1" and "abc1" do not agree. It shows the alert itself, so
    /// callers need only stop on false.
    /// </summary>
    public static bool PasswordConfirmation(string pass1, string pass2)
    {
        if (pass1 == pass2)
            return true;
        PopUpController.Instance.showAlertWithMessageKey("GAME_PASS_CONFIRMATION_FAILED");
        return false;
    }

    /// <summary>
    /// The pattern comes from the configuration and must carry its own anchors, since IsMatch
    /// accepts a match anywhere in the text. The time limit bounds a slow pattern: past one second
    /// the call throws RegexMatchTimeoutException instead of returning false.
    /// </summary>
    public static bool EmailValid(string email) =>
        Regex.IsMatch(
            email,
            ConfigController.Instance.getConfig<ProfileConfig>().emailPattern,
            RegexOptions.None,
            TimeSpan.FromSeconds(1)
        );

    void BackToOverview()
    {
        _contentSlider.ShowContent((int)ContentTypes.Overview, false);
        // Typed passwords are cleared on each way back through here, so they do not reappear when
        // a page is opened again. The login and e-mail inputs keep their text.
        foreach (
            var input in new[]
            {
                _currPassSettingInput,
                _currPassSettingInput2,
                _currPassChangingInput,
                _nextPassChangingInput,
                _nextPassChangingInput2,
            }
        )
            input.Text = "";
    }

    /// <summary>
    /// Since UpdateView starts by showing the overview, a change in the model also takes the player
    /// off whichever page is open.
    /// </summary>
    void IObserver.UpdateData(IObservable data) => UpdateView();

    protected override void EnableHook()
    {
        Methods.AddObserver(this);
        UpdateView();
    }

    protected override void DisableHook() => Methods.RemoveObserver(this);
}
