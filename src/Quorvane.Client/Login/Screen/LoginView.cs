/*
 * Holds the widget references of a login screen and the few operations that switch groups of them.
 * OpenRegistration and CloseRegistration both go through ShowForm, which activates one of the two
 * popups and deactivates the other. ShowSocialButtons matches the social login objects to the
 * master configuration, and ShowProgress presents loading progress as a scaled transform and a
 * percentage.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Login;

/// <summary>The widgets of one variant of the login screen.</summary>
public class LoginView : Behaviour
{
    [Wired]
    internal LabelWidget _loginLabel = null!;

    [Wired]
    internal LabelWidget _passwordLabel = null!;

    /// <summary>
    /// Widgets marked optional are nullable because a variant may lack them, so code that uses one
    /// has to check for null first. The other wired fields are declared non-null, and the methods
    /// here use them without a check.
    /// </summary>
    [Wired(Optional = true)]
    internal ButtonWidget? _playButton;

    [Wired]
    internal ToggleWidget _rememberMeCheckbox = null!;

    [Wired]
    internal LabelWidget _serverInfoLable = null!;

    [Wired]
    internal LabelWidget _tcpConnectionStateLabel = null!;

    [Wired(Optional = true)]
    internal SceneObject? _loginContent;

    [Wired(Optional = true)]
    internal SceneObject? _loadingContent;

    [Wired(Optional = true)]
    internal SceneObject? _lightSpeedParticles;

    [Wired(Optional = true)]
    internal SceneObject? _asteroid;

    [Wired]
    internal LabelWidget _loadingLabel = null!;

    [Wired]
    internal Transform _asteroidProgress = null!;
    /// <summary>
    /// This scale and the next are the two ends that ShowProgress blends between to size
    /// _asteroidProgress.
    /// </summary>
    internal float _minAsterScale = 1;
    internal float _maxAsterScale = 10;

    [Wired(Optional = true)]
    internal SceneObject? _engLogo;

    [Wired(Optional = true)]
    internal SceneObject? _rusLogo;

    [Wired]
    internal InputWidget _loginInput = null!;

    [Wired]
    internal InputWidget _passwordInput = null!;

    [Wired]
    internal ButtonWidget _loginViaFacebook = null!;

    [Wired]
    internal ButtonWidget _loginViaTwitter = null!;

    [Wired]
    internal ButtonWidget _loginViaGoogle = null!;

    [Wired(Optional = true)]
    internal ButtonWidget? _loginViaVKButton;

    [Wired]
    internal ButtonWidget _loginViaApple = null!;

    [Wired(Optional = true)]
    internal ButtonWidget? _loginViaDeviceId;

    [Wired]
    internal SceneObject _registerButtonParent = null!;

    [Wired]
    internal SceneObject _registerWithRefButtonParent = null!;

    [Wired(Optional = true)]
    internal ButtonWidget? _privacyButton;

    [Wired(Optional = true)]
    internal ButtonWidget? _supportButton;

    [Wired]
    internal Transform _loginPopup = null!;

    [Wired]
    internal SceneObject _registrationPopup = null!;

    [Wired]
    internal InputWidget _registrationLoginInput = null!;

    [Wired]
    internal InputWidget _registrationPasswordInput = null!;

    [Wired]
    internal InputWidget _registrationEmailInput = null!;

    [Wired]
    internal InputWidget _registrationNicknameInput = null!;

    [Wired]
    internal ButtonWidget _registerButton = null!;

    [Wired]
    internal ButtonWidget _cancelRegistrationButton = null!;
    public bool _utilsScene;

    [Wired(Optional = true)]
    internal SceneObject? _loginViaSocialMasterConfigHideable;
    /// <summary>
    /// Each of these lists groups the objects that one network's setting shows or hides together.
    /// An entry may be missing, since Show skips it.
    /// </summary>
    internal List<SceneObject> _loginViaVKMasterConfigHideable = [];
    internal List<SceneObject> _loginViaTwitterMasterConfigHideable = [];
    internal List<SceneObject> _loginViaFacebookMasterConfigHideable = [];
    internal List<SceneObject> _loginViaGooglePlusMasterConfigHideable = [];
    internal List<TableLayout> _socialButtonsTables = [];

    [Wired(Optional = true)]
    public BlockedVersionPopup? BlockedVersionPopup;

    [Wired]
    public SceneObject VersionAlert = null!;

    [Wired]
    public ButtonWidget VersionAlertUpdateButton = null!;

    /// <summary>
    /// Reads the state of the popup itself, so there is no separate flag to keep in step with
    /// ShowForm.
    /// </summary>
    public bool IsRegistering => _registrationPopup.IsActiveInScene;

    public void OpenRegistration() => ShowForm(registration: true);

    public void CloseRegistration() => ShowForm(registration: false);

    /// <summary>Shows the social buttons that the master configuration allows; before it is known, none.</summary>
    internal void ShowSocialButtons(bool masterConfigKnown)
    {
        // The known flag is tested first in each condition, so the settings of ConfigMaster are
        // not read at all while the configuration is still unknown.
        _loginViaSocialMasterConfigHideable?.SetActive(masterConfigKnown && ConfigMaster.SocialLoginEnabled);
        Show(_loginViaVKMasterConfigHideable, masterConfigKnown && ConfigMaster.SocialVKLoginEnabled);
        Show(_loginViaTwitterMasterConfigHideable, masterConfigKnown && ConfigMaster.SocialTwitterLoginEnabled);
        Show(_loginViaFacebookMasterConfigHideable, masterConfigKnown && ConfigMaster.SocialFacebookLoginEnabled);
        Show(_loginViaGooglePlusMasterConfigHideable, masterConfigKnown && ConfigMaster.SocialGooglePlusLoginEnabled);
        // Showing or hiding buttons changes what a table has to arrange, so the tables are marked
        // only after the last visibility change.
        foreach (var table in _socialButtonsTables)
            table.NeedsReposition = true;
    }

    internal void ShowProgress(float progress)
    {
        // Progress is a fraction, with 1 as complete: 0.42 gives the label 42%. Nothing is clamped
        // here, so the caller has to keep the value in range.
        _asteroidProgress.LocalScale = new Vector3(Maths.Blend(_minAsterScale, _maxAsterScale, progress));
        _loadingLabel.Text = $"{Maths.Round(progress * 100)}%";
        _loadingLabel.SceneObject.SetActive(true);
    }

    /// <summary>
    /// OrNull turns a missing entry into null, so one empty slot in a list does not stop the rest
    /// from being switched.
    /// </summary>
    static void Show(List<SceneObject> objects, bool shown) =>
        objects.ForEach(button => button.OrNull()?.SetActive(shown));

    /// <summary>
    /// The popups are switched before the input is selected, so that the selected field belongs to
    /// the form now on show.
    /// </summary>
    void ShowForm(bool registration)
    {
        _loginPopup.SceneObject.SetActive(!registration);
        _registrationPopup.SetActive(registration);
        (registration ? _registrationLoginInput : _loginInput).IsSelected = true;
    }
}
