/*
 * Fills the currency labels and the player's own avatar. CreateHook subscribes to the player's
 * resources, and FirstFrameHook draws the counts once, binds the buttons and arranges the avatar's
 * loading, first after a delay and later on OnOwnAvatarChanged. DestroyHook takes the
 * subscriptions back. The widgets are optional, so an absent one is skipped.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.UI;

/// <summary>The hangar's small bar: the player's currencies and avatar, and the settings and wiki buttons.</summary>
public class CurrenciesView : Behaviour, IObserver
{
    const float AvatarDelay = 2;

    [Wired(Optional = true)]
    internal LabelWidget? _credits;

    [Wired(Optional = true)]
    internal LabelWidget? _deuterium;

    [Wired(Optional = true)]
    internal LabelWidget? _tritium;

    [Wired(Optional = true)]
    internal WidgetListener? _wikiButton;

    [Wired(Optional = true)]
    internal WidgetListener? _settingsButton;

    [Wired(Optional = true)]
    internal SceneObject? _wikiParent;

    [Wired(Optional = true)]
    internal TextureWidget? _avatarTexture;

    /// <summary>
    /// Kept from CreateHook so that DestroyHook leaves the same object, even if CurrPlayer has
    /// changed in between.
    /// </summary>
    PlayerModel? _observedPlayer;

    public void UpdateData(IObservable? data)
    {
        // The notice is not read: the three counts are taken afresh, which is why FirstFrameHook
        // can pass null.
        _credits?.Text = CountOf(EntityType.Credits);
        _deuterium?.Text = CountOf(EntityType.Deuterium);
        _tritium?.Text = CountOf(EntityType.Tritium);
    }

    public void UpdateAvatar()
    {
        // The delayed call from FirstFrameHook is not cancelled on destruction, so the texture may
        // be gone by now.
        if (_avatarTexture.Exists())
            PlayerShortInfoManager.GetAvatar(PlayerModel.CurrPlayerName, _avatarTexture, null);
    }

    public void RegisterAvatarUpdate()
    {
        if (_avatarTexture != null)
            PlayerShortInfoManager.OnOwnAvatarChanged += UpdateAvatar;
    }

    protected override void CreateHook()
    {
        _observedPlayer = PlayerModel.CurrPlayer;
        _observedPlayer?.AddResourceObserver(this);
        AppGlobalVariables.getUIStrategy.handleHangarControlPanel(SceneObject);
        _wikiParent?.SetActive(ControlPanel.HasWiki);
    }

    protected override void FirstFrameHook()
    {
        UpdateData(null);
        _settingsButton?.Clicked += ControlPanel.ShowSettings;
        _wikiButton?.Clicked += ControlPanel.OnWikiClicked;
        MainLoopInstance.ExecuteAfterDelay(AvatarDelay, UpdateAvatar);
        RegisterAvatarUpdate();
    }

    protected override void DestroyHook()
    {
        _observedPlayer?.RemoveResourceObserver(this);
        _observedPlayer = null;
        _settingsButton?.Clicked -= ControlPanel.ShowSettings;
        _wikiButton?.Clicked -= ControlPanel.OnWikiClicked;
        PlayerShortInfoManager.OnOwnAvatarChanged -= UpdateAvatar;
    }

    /// <summary>
    /// With no shown player the count falls back to 0, so the labels read zero instead of failing.
    /// </summary>
    static string CountOf(EntityType currency) =>
        (BaseView2.ShownPlayer?.EntitiesCount(currency) ?? 0).ToResourceString();
}
