/*
 * Shows the chat's mute settings as toggles and the other languages on display as flags. The
 * stored settings are the source: Refresh copies them into the toggles when the window opens and
 * after a setting changes, and a toggle's handler writes its state back through ChatController.
 * Toggles say "shown" where the settings say "muted", so the value is inverted both ways. The
 * flags are built once, on the first opening.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>What the chat shows: ordinary, join, system and other-language lines, and the flags of the languages shown.</summary>
public class ChatSettingsView : Behaviour
{
    public const string PopupName = "Chat/ChatSettings";

    [Wired]
    internal ToggleWidget _notMuteChanel = null!;

    [Wired]
    internal ToggleWidget _notMuteJoinMessages = null!;

    [Wired]
    internal ToggleWidget _notMuteSystemMessages = null!;

    [Wired]
    internal ToggleWidget _notMuteOtherLanguages = null!;

    [Wired(Optional = true)]
    internal TableLayout? _shownLangsTable;

    [Wired(Optional = true)]
    internal SpriteWidget? _shownLangsTemplate;

    [Wired(Optional = true)]
    internal SceneObject? _shownLangsParent;

    readonly List<SpriteWidget> _shownLangs = [];
    /// <summary>
    /// Set at the first attempt, so reopening the window adds no second row of flags.
    /// </summary>
    bool _flagsBuilt;

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    /// <summary>The toggles report their state, also when it is set here, so each handler takes the state, not a change.</summary>
    public void OnMuteToggleClick(bool shown) => ChatController.SetChatMessagesMuted(!shown);

    public void OnMuteJoinMessagesToggleClick(bool shown) => ChatController.SetJoinMessagesMuted(!shown);

    public void OnMuteSystemMessagesToggleClick(bool shown) => ChatController.SetSystemMessagesMuted(!shown);

    public void OnMuteOtherLanguagesToggleClick(bool shown) => ChatController.SetOtherLangsMuted(!shown);

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        // Subscribed only while the window is enabled; DisableHook must mirror this, or a closed
        // window would go on refreshing.
        SettingsController.OnSettingChanged += OnSettingChanged;
        Refresh();
        if (!_flagsBuilt)
            BuildFlags();
    }

    protected override void DisableHook() => SettingsController.OnSettingChanged -= OnSettingChanged;

    void OnSettingChanged(SettingsEnum setting) => Refresh();

    void Refresh()
    {
        // Setting a toggle calls its handler, which hands back the same value: a stored mute of
        // true unchecks the toggle, and its false is inverted to true again.
        _notMuteChanel.IsChecked = !ChatModel.IsChatMuted;
        _notMuteJoinMessages.IsChecked = !SettingsController.GetSetting(SettingsEnum.ChatJoinMessagesMuted);
        _notMuteSystemMessages.IsChecked = !SettingsController.GetSetting(SettingsEnum.ChatSystemMessagesMuted);
        _notMuteOtherLanguages.IsChecked = !SettingsController.GetSetting(SettingsEnum.ChatOtherLangsMuted);
    }

    void BuildFlags()
    {
        _flagsBuilt = true;
        if (_shownLangsTable == null || _shownLangsTemplate == null)
            return;
        _shownLangsTemplate.SceneObject.SetActive(false);
        // The client's own language gets no flag, and a missing config counts as an empty list.
        var languages = (ConfigGeneralVisualization.Instance?.ChatShownLanguages ?? [])
            .Where(language => language != AppGlobalVariables.ClientLanguage)
            .ToList();
        foreach (string language in languages)
        {
            var flag = _shownLangsTemplate.Copy(_shownLangsTable.Transform);
            flag.SpriteName = AtlasManager.LanguageSprite(language);
            // The template was switched off above, so each copy is switched on by itself.
            flag.SceneObject.SetActive(true);
            _shownLangs.Add(flag);
        }
        _shownLangsTable.Reposition();
        // With no other language to show, the whole block around the flags is hidden.
        _shownLangsParent?.SetActive(_shownLangs.Count > 0);
    }
}
