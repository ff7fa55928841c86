using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The login screen's developer panel: names the server that the build aims at, lets the build parameters be edited
/// as text or taken from a preset, and starts the login again with them. It shows only where the login scene's build
/// settings allow it.
/// </summary>
public class BuildSettingsInputView : Behaviour
{
    public const string ShowCaption = "Build settings";
    public const string ApplyCaption = "Apply";

    internal DevelopmentSettings? _settings;

    [Wired]
    internal SceneObject _showSettingsButtonParent = null!;

    [Wired]
    internal LabelWidget _buttonLabel = null!;

    [Wired]
    internal SceneObject _settingsParent = null!;

    [Wired(Optional = true)]
    internal LabelWidget? _settingsText;

    [Wired]
    internal LabelWidget _settingsTextMobile = null!;

    internal Input2? _input;

    [Wired]
    internal LabelWidget _currServer = null!;

    bool _inputShown;

    public LabelWidget SettingsText => _settingsTextMobile;

    protected override void FirstFrameHook()
    {
        _settings ??= DevelopmentSettings.Instance;
        _input ??= _settingsTextMobile.SceneObject.Get<Input2>();
        ShowIfAllowed();
    }

    /// <summary>Shows the panel's button and presets only where the build settings allow them.</summary>
    internal void ShowIfAllowed()
    {
        var shown = _settings is { ShowChangeBuildSettingsGUI: true };
        _showSettingsButtonParent.SetActive(shown);
        _settingsParent.SetActive(false);
        if (shown)
            _currServer.Text = _settings!.Server.ToString();
    }

    public void OnShowApplyButtonClicked()
    {
        _inputShown = !_inputShown;
        _buttonLabel.Text = _inputShown ? ApplyCaption : ShowCaption;
        _settingsParent.SetActive(_inputShown);
        if (_inputShown)
        {
            _settingsTextMobile.Text = (_settings?._buildSettingsFromLoginScene ?? new()).ToReadableString();
            return;
        }
        _input?.FinishInput();
        ApplyBuildSettingsString(_settingsTextMobile.Text);
    }

    /// <summary>Lays the parameters over the login scene's settings and starts the login again with them.</summary>
    /// <remarks>A text that is no parameter list is logged and changes nothing, so that a typo never ends the login.</remarks>
    public void ApplyBuildSettingsString(string paramsString)
    {
        var settings = _settings?._buildSettingsFromLoginScene ?? new DevelopmentSettings.BuildSettings();
        try
        {
            settings.ApplyOnTop(
                DevelopmentSettings.BuildSettings.GetParamsStringFromReadableString(paramsString),
                "Build parameters entered in runtime"
            );
        }
        catch (Exception error) when (error is FormatException or ArgumentException or OverflowException)
        {
            DebugLog.Warning("The build parameters could not be read: " + error.Message);
            return;
        }
        BaseModel.LogOut(breakNetworkConnection: true, gotoLoginScene: true, autologin: false);
        DevelopmentSettings.BuildSettingsEnteredInRuntime = settings;
        _settings?.Init();
        ConfigMaster.Reset();
    }

    public void OnProd101Click() => ApplyBuildSettingsString("Server=Prod&VersionForMasterConfig=101web");

    public void OnQa100Click() => ApplyBuildSettingsString("Server=Qa&VersionForMasterConfig=100");

    public void OnStageStageClick() => ApplyBuildSettingsString("Server=Stage&VersionForMasterConfig=stage");

    public void OnStageExt100Click() => ApplyBuildSettingsString("Server=StageExternal&VersionForMasterConfig=test");

    public void OnAutodeployClick() => ApplyBuildSettingsString("Server=Autodeploy&VersionForMasterConfig=100");

    public void OnProdNoTut() =>
        ApplyBuildSettingsString("Server=Prod&VersionForMasterConfig=quorvaneru&TutorialEnabled=False");

    public void OnProdTutorial() =>
        ApplyBuildSettingsString("Server=Prod&VersionForMasterConfig=test&TutorialEnabled=True");

    public void OnAutodeployTutorial() =>
        ApplyBuildSettingsString("Server=Autodeploy&VersionForMasterConfig=test&TutorialEnabled=True");

    public void OnSextTutorial() =>
        ApplyBuildSettingsString("Server=StageExternal&VersionForMasterConfig=test&TutorialEnabled=True");

    public void OnSextNoTutorial() =>
        ApplyBuildSettingsString("Server=StageExternal&VersionForMasterConfig=test&TutorialEnabled=False");
}
