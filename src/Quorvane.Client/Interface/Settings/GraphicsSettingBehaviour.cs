/*
 * Fills the settings window from the stored preferences and writes them back when the player
 * applies them. Init loads the controls, the change handlers keep the pending quality and
 * resolution in fields, and OnApplyClick stores and applies everything. The volume sliders differ:
 * they change SoundModel at once, and OnApplyClick then stores their values. OnLogin has to run
 * before Init, because the quality list is built from the names it translates. The static
 * properties forward to DeviceSettings, so other code can use them with no window open.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Interface;

/// <summary>The settings window, and the device-wide preferences that it owns.</summary>
public class GraphicsSettingBehaviour : BaseBehaviour
{
    public const float DefaultSoundVolume = DeviceSettings.DefaultSoundVolume;
    public const float DefaultMusicVolume = DeviceSettings.DefaultMusicVolume;

    static readonly string[] MobileLevelKeys = ["MOBILE_QUALITY_SIMPLE", "MOBILE_QUALITY_LEVEL1"];
    /// <summary>
    /// The position in the array is the quality level that is compared with Quality.Level and
    /// passed to SetQuality, so reordering the keys changes what each name selects.
    /// </summary>
    static readonly string[] DesktopLevelKeys = ["QUALITY_SIMPLE", "QUALITY_LEVEL1", "QUALITY_GOOD", "QUALITY_ULTRA"];
    /// <summary>
    /// Translated names in level order, empty until OnLogin fills it.
    /// </summary>
    static readonly SessionLocal<List<string>> _qualityLevels = new(() => []);

    [Wired(Optional = true)]
    internal ToggleWidget? _fullScreen;

    [Wired(Optional = true)]
    internal ToggleWidget? _alternativeInterfaceInFight;

    [Wired(Optional = true)]
    internal ToggleWidget? _trajectoryInFight;

    [Wired(Optional = true)]
    internal ToggleWidget? _advancedEffects;

    [Wired]
    internal ToggleWidget _visualizationModes = null!;

    [Wired]
    internal ToggleWidget _showExplorationNotifications = null!;

    [Wired(Optional = true)]
    internal ToggleWidget? _windowsAnimation;

    [Wired]
    internal ToggleWidget _battleMessages = null!;

    [Wired(Optional = true)]
    internal ToggleWidget? _battleResetWeapons;

    [Wired(Optional = true)]
    internal ToggleWidget? _moveScreenArrowBorder;

    [Wired]
    internal ToggleWidget _chatHideOtherLangs = null!;

    [Wired(Optional = true)]
    internal ToggleWidget? _fps;

    [Wired]
    internal PopupListWithIcons _qualityList = null!;

    [Wired(Optional = true)]
    internal DropDownWidget? _resolutionPopUpList;

    [Wired]
    internal SliderWidget _soundSlider = null!;

    [Wired]
    internal SliderWidget _musicSlider = null!;

    [Wired(Optional = true)]
    internal WidgetListener? _privacyButton;

    [Wired(Optional = true)]
    internal WidgetListener? _supportButton;

    [Wired(Optional = true)]
    internal WidgetListener? _moreGamesButton;

    [Wired(Optional = true)]
    internal SceneObject? _wikiParent;

    [Wired(Optional = true)]
    internal LabelWidget? _aboutCreatorsLabel;

    /// <summary>
    /// Maps the text shown in the list, such as 1920x1080, back to its size, so that
    /// OnResolutionChange need not parse it.
    /// </summary>
    readonly Dictionary<string, (int Width, int Height)> _resolutions = [];
    /// <summary>
    /// Name of the quality chosen in the list but not yet applied; OnApplyClick turns it back into
    /// a level.
    /// </summary>
    string? _qualitySettings;
    (int Width, int Height) _selectedResolution;

    public static float SoundVolume
    {
        get => DeviceSettings.SoundVolume;
        set => DeviceSettings.SoundVolume = value;
    }

    public static float MusicVolume
    {
        get => DeviceSettings.MusicVolume;
        set => DeviceSettings.MusicVolume = value;
    }

    public static bool Mute
    {
        get => DeviceSettings.Mute;
        set => DeviceSettings.Mute = value;
    }

    public static bool BattleMessagesOn
    {
        get => DeviceSettings.BattleMessagesOn;
        set => DeviceSettings.BattleMessagesOn = value;
    }

    public static bool VisualizationModesEnabled
    {
        get => DeviceSettings.VisualizationModesEnabled;
        set => DeviceSettings.VisualizationModesEnabled = value;
    }

    public static bool ExplorationNotificationsEnabled
    {
        get => DeviceSettings.ExplorationNotificationsEnabled;
        set => DeviceSettings.ExplorationNotificationsEnabled = value;
    }

    /// <summary>
    /// PopupAnimation.Play reads this at each call, so a change takes effect from the next popup.
    /// </summary>
    public static bool WindowsAnimationEnabled
    {
        get => DeviceSettings.WindowsAnimationEnabled;
        set => DeviceSettings.WindowsAnimationEnabled = value;
    }

    public static bool HotkeysShown
    {
        get => DeviceSettings.HotkeysShown;
        set => DeviceSettings.HotkeysShown = value;
    }

    public static bool ShowAllPremiumServices
    {
        get => DeviceSettings.ShowAllPremiumServices;
        set => DeviceSettings.ShowAllPremiumServices = value;
    }

    static string AnnouncedMode => DeviceSettings.AnnouncedMode;

    (ToggleWidget? Checkbox, SettingsEnum Setting)[] SettingCheckboxes =>
        [
            (_advancedEffects, SettingsEnum.AdvancedEffects),
            (_alternativeInterfaceInFight, SettingsEnum.AlternativeFightInterface),
            (_trajectoryInFight, SettingsEnum.TrajectoryInFight),
            (_moveScreenArrowBorder, SettingsEnum.MoveScreenArrowBorders),
            (_fps, SettingsEnum.ShowFPS),
            (_battleResetWeapons, SettingsEnum.BattleResetWeaponAfterShot),
        ];

    public static void Show() => ClientInterface.Current.showPopUp("Base/SettingsPopup");

    /// <summary>
    /// Lookups by name compare with the strings stored here, so the list widget and
    /// FindQualityIndexByName must both work from this one translation.
    /// </summary>
    public static void OnLogin() =>
        _qualityLevels.Value = [
            .. (AppGlobalVariables.IsMobile ? MobileLevelKeys : DesktopLevelKeys).Select(QuorvaneLocalization.getValue),
        ];

    public static void UpdateVisualizationMode() => DeviceSettings.UpdateVisualizationMode();

    /// <summary>
    /// FindIndex gives -1 for a null or unknown name, which Max turns into level 0. If two levels
    /// had the same translation, the lower one would be found.
    /// </summary>
    public static int FindQualityIndexByName(string? name) =>
        Math.Max(0, _qualityLevels.Value.FindIndex(level => level == name));

    public static string GetResolutionString((int Width, int Height) resolution) =>
        $"{resolution.Width}x{resolution.Height}";

    public override void Init()
    {
        base.Init();
        _aboutCreatorsLabel?.Text = QuorvaneLocalization
            .getValue("SETTINGS_CREATORS")
            .Replace("{VERSION}", AppGlobalVariables.VersionNumber);
        ShowQualityLevels();
        ShowResolutions();
        ShowCheckboxes();
        ShowLinks();
        // The sliders take their values from SoundModel, the same source that the change handlers
        // compare with, so loading them does not count as a change by the player.
        _soundSlider.Value = SoundModel.Instance.SoundVolume;
        _musicSlider.Value = SoundModel.Instance.MusicVolume;
    }

    public void OnApplyClick()
    {
        // Stored before the visualization mode is updated, so that the update runs with the new
        // choice already in place.
        StoreCheckboxes();
        UpdateVisualizationMode();
        // Without this checkbox the display mode is left alone, and SetQuality below is given
        // whatever Display reports.
        if (_fullScreen != null)
            Display.FullScreen = _fullScreen.IsChecked;
        MusicVolume = _musicSlider.Value;
        SoundVolume = _soundSlider.Value;
        ClientInterface.Current.closePopup();
        int level = FindQualityIndexByName(_qualitySettings);
        // Compared before SetQuality, while Quality.Level is still the old one. Only a real change
        // is reported as the player's choice, but SetQuality runs regardless, since the resolution
        // may have changed alone.
        if (level != Quality.Level)
            SettingsController.OnQualityChosenByPlayer(level);
        SettingsController.SetQuality(level, _selectedResolution.Width, _selectedResolution.Height, Display.FullScreen);
    }

    /// <summary>
    /// A selection that is not a string becomes null, which OnApplyClick resolves to level 0.
    /// </summary>
    public void OnSelectionChange() => _qualitySettings = _qualityList.SelectedItem as string;

    public void OnResolutionChange(string selection)
    {
        // Text that is not in the list leaves the earlier choice standing. The size is only
        // remembered here and takes effect in OnApplyClick.
        if (
            selection != GetResolutionString(_selectedResolution)
            && _resolutions.TryGetValue(selection, out var resolution)
        )
            _selectedResolution = resolution;
    }

    // Showing the current volume moves a slider too, and that must not lift the mute.
    public void OnSoundSliderChange(float value)
    {
        if (value == SoundModel.Instance.SoundVolume)
            return;
        Mute = false;
        SoundModel.Instance.SoundVolume = value;
    }

    /// <summary>
    /// Follows the same rule as the sound slider. Both clear the one shared Mute flag, so moving
    /// the music slider lifts the mute for sound effects too.
    /// </summary>
    public void OnMusicSliderChange(float value)
    {
        if (value == SoundModel.Instance.MusicVolume)
            return;
        Mute = false;
        SoundModel.Instance.MusicVolume = value;
    }

    public void OnSyncClick()
    {
        SyncCommand.SendUpdateEverything();
        ClientInterface.Current.ShowWaitingTimer();
    }

    public void OnSelfRepairClick() => SelfRepairView.Show();

    public void OnWikiClicked() => Registered<IInterfaceFeatures>.Current.OpenEncyclopedia(SceneObject);

    /// <summary>
    /// A portal without the address gets no button: an empty or null url hides it. The title is
    /// translated when the button is clicked, not when the window is filled.
    /// </summary>
    static void ShowLink(WidgetListener? button, string? url, string titleKey)
    {
        if (button == null)
            return;
        button.SceneObject.SetActive(!url.IsNullOrEmpty());
        button.SetClickHandler(_ => URLTools.OpenURL(url, QuorvaneLocalization.getValue(titleKey)));
    }

    void ShowQualityLevels()
    {
        // The level is capped to the last name in the list: with the two mobile names, level 3
        // selects index 1.
        _qualityList.SetItems(
            null,
            null,
            _qualityLevels.Value,
            null,
            Math.Min(Quality.Level, _qualityLevels.Value.Count - 1),
            [.. _qualityLevels.Value]
        );
        // Called directly so that _qualitySettings holds the shown name even if the player never
        // touches the list; left null, it would make OnApplyClick choose level 0.
        OnSelectionChange();
        // The list is hidden when the device has no choice of level or web content is downloading.
        // Its selection stays set, so applying still has a name to look up.
        _qualityList.SceneObject.SetActive(
            QualityResourcesController.GetGraphicsQualityLevelsCountForDevice() > 1
                && !Registered<IInterfaceFeatures>.Current.DownloadingWebContent
        );
    }

    void ShowResolutions()
    {
        // Set before the test for the list, because OnApplyClick passes this size on even where no
        // resolution list is wired.
        _selectedResolution = (Display.Width, Display.Height);
        if (_resolutionPopUpList == null)
            return;
        _resolutions.Clear();
        // The current size is appended in case Display.Resolutions lacks it, and TryAdd drops
        // repeats: 1920x1080 listed twice gives one row.
        foreach (var resolution in Display.Resolutions.Append(_selectedResolution))
            _resolutions.TryAdd(GetResolutionString(resolution), resolution);
        _resolutionPopUpList.Items = [.. _resolutions.Keys];
        _resolutionPopUpList.Selection = GetResolutionString(_selectedResolution);
    }

    void ShowCheckboxes()
    {
        foreach (var (checkbox, setting) in SettingCheckboxes)
            checkbox?.IsChecked = SettingsController.GetSetting(setting);
        _battleMessages.IsChecked = BattleMessagesOn;
        _chatHideOtherLangs.IsChecked = !Registered<IInterfaceFeatures>.Current.OtherLanguagesMuted;
        // Hidden while the announced mode is the default one. The box is still filled in below,
        // because StoreCheckboxes saves it either way and must write back the same value.
        _visualizationModes.SceneObject.SetActive(AnnouncedMode != VisualizationModeDependant.DefaultVisualizationMode);
        _visualizationModes.IsChecked = VisualizationModesEnabled;
        _showExplorationNotifications.IsChecked = ExplorationNotificationsEnabled;
        _windowsAnimation?.IsChecked = WindowsAnimationEnabled;
        _fullScreen?.IsChecked = Display.FullScreen;
    }

    void StoreCheckboxes()
    {
        foreach (var (checkbox, setting) in SettingCheckboxes)
        {
            // A checkbox missing from this layout leaves its stored setting as it was. The full
            // screen box is not handled here; OnApplyClick applies it to Display.
            if (checkbox != null)
                SettingsController.SetSetting(setting, checkbox.IsChecked);
        }
        Registered<IInterfaceFeatures>.Current.OtherLanguagesMuted = !_chatHideOtherLangs.IsChecked;
        BattleMessagesOn = _battleMessages.IsChecked;
        VisualizationModesEnabled = _visualizationModes.IsChecked;
        ExplorationNotificationsEnabled = _showExplorationNotifications.IsChecked;
        if (_windowsAnimation != null)
            WindowsAnimationEnabled = _windowsAnimation.IsChecked;
    }

    void ShowLinks()
    {
        var portal = ConfigGamePortals.GetCurr();
        ShowLink(_privacyButton, portal.PrivacyPolicyURL, "PRIVACY_TITLE");
        ShowLink(_supportButton, portal.SupportURL, "SUPPORT_TITLE");
        ShowLink(_moreGamesButton, portal.ForumURL, "FORUM_TITLE");
        // The address only decides whether the wiki entry is visible; a click goes through
        // OnWikiClicked, which opens the encyclopedia without using this URL.
        _wikiParent?.SetActive(!portal.WikiURL.IsNullOrEmpty());
    }
}
