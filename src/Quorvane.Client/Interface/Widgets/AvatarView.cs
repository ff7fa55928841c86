/*
 * Fills whichever of its optional widgets are wired with a player's picture and details. SetUser
 * clears the view, writes the name and asks for the picture; its answer leads to a second request
 * for the facts, made only if a widget shows them. Answers may arrive after the view has moved on,
 * so each step asks Shows whether the name still applies. While enabled, the view also follows
 * renames and changes of the own avatar.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Interface;

/// <summary>Shows a player anywhere in the interface: picture and name and, where there is room, fraction, clan, guild and rank.</summary>
public class AvatarView : Behaviour
{
    [Wired(Optional = true)]
    internal TextureWidget? _avatarTexture;

    [Wired(Optional = true)]
    internal SpriteWidget? _avatarSprite;

    [Wired(Optional = true)]
    internal LabelWidget? _usernameLabel;

    [Wired(Optional = true)]
    internal LabelWidget? _guildLabel;

    [Wired(Optional = true)]
    internal LabelWidget? _rankLabel;

    [Wired(Optional = true)]
    internal IAvatarBadge? _fractionView;

    [Wired(Optional = true)]
    internal IAvatarBadge? _clanView;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    internal bool _closePopupOnClick;
    string? _username;
    /// <summary>
    /// True while a fixed sprite and caption are shown; renames, avatar changes, late answers and
    /// clicks are then ignored.
    /// </summary>
    bool _customUsernameAndAvatar;
    /// <summary>
    /// True from Clear until the picture request is answered for the current name.
    /// </summary>
    bool _isLoading;

    public string? Username
    {
        get => _username;
        // Only stores the name; loading is left to SetUser, which skips a name already stored
        // unless forced.
        set => _username = value;
    }

    bool ShowsFacts => _fractionView != null || _clanView != null || _guildLabel != null || _rankLabel != null;

    /// <summary>
    /// An index of -1 means no guild and gives an empty text; 3 gives the prefix followed by the
    /// text for GUILD_3_TITLE.
    /// </summary>
    public static string GetGuildText(int guildInd) =>
        guildInd == -1
            ? ""
            : QuorvaneLocalization.getValue("GUILD_PREFIX")
                + QuorvaneLocalization.getFormat("GUILD_{0}_TITLE", guildInd);

    public static string GetLocalizedRank(int rankInd) =>
        rankInd == -1 ? "" : QuorvaneLocalization.getFormat("EF_RANK_{0}_TITLE", rankInd);

    /// <summary>The picture is always looked up by name, whatever id is given.</summary>
    public void SetUser(string name, string? avatarID = null, bool force = false)
    {
        // After a fixed picture even the same name must load again, since the view does not show
        // that player's own picture.
        if (name == _username && !force && !_customUsernameAndAvatar)
            return;
        // Must precede the requests: it stores the name their callbacks are checked against, and
        // looks for a texture on this object if none is wired.
        Clear(name, fixedSprite: false);
        var relations = Registered<IRelations>.Current;
        // Only the caption uses the base name; lookups and comparisons keep the full one.
        _usernameLabel?.Text = relations.GetBaseName(name, relations.GetPlayerTypeFromName(name));
        _waiting?.ShowWaiting();
        // With no texture to fill, the picture step counts as answered at once, so the facts still
        // load.
        if (_avatarTexture != null)
            PlayerShortInfoManager.GetAvatar(
                name,
                _avatarTexture,
                success => onUserAvatarDownloaded(success, name),
                () => Shows(name)
            );
        else
            onUserAvatarDownloaded(false, name);
    }

    /// <summary>Shows a fixed picture and caption, as for a computer opponent.</summary>
    public void SetOverridenUsernameSprite(string name, string spriteName)
    {
        Clear(name, fixedSprite: true);
        _usernameLabel?.Text = name;
        _avatarSprite?.SpriteName = spriteName;
    }

    public void OnClick()
    {
        if (_customUsernameAndAvatar)
            return;
        if (_closePopupOnClick)
            PopUpController.Instance.closePopup();
        Registered<IFeatureWindows>.Current.ShowProfile(_username ?? "");
    }

    /// <summary>
    /// Own-avatar changes are not heard while disabled, so a view of the current player reloads
    /// here. Each subscription is undone in DisableHook.
    /// </summary>
    protected override void EnableHook()
    {
        PlayerShortInfoManager.OnOwnAvatarChanged += UpdateIfOwnAwatar;
        Registered<IPlayerRenames>.Current.Follow(OnNameChanged);
        // Loading switches the picture's object off and on, and that may be this very object.
        if (!_isLoading)
            UpdateIfOwnAwatar();
    }

    protected override void DisableHook()
    {
        PlayerShortInfoManager.OnOwnAvatarChanged -= UpdateIfOwnAwatar;
        Registered<IPlayerRenames>.Current.Forget(OnNameChanged);
    }

    /// <summary>A widget that showed the player by his old name shows the new one.</summary>
    void OnNameChanged(string oldName, string newName, bool isOwn)
    {
        if (!_customUsernameAndAvatar && _username == oldName)
            SetUser(newName, force: true);
    }

    /// <summary>
    /// Callbacks can outlive this object, hence the check that it still exists.
    /// </summary>
    bool Shows(string name) => this.Exists() && !_customUsernameAndAvatar && name == _username;

    void UpdateIfOwnAwatar()
    {
        if (Shows(PlayerModel.CurrPlayerName))
            SetUser(PlayerModel.CurrPlayerName, force: true);
    }

    void Clear(string name, bool fixedSprite)
    {
        _username = name;
        _customUsernameAndAvatar = fixedSprite;
        _avatarTexture ??= SceneObject.Get<TextureWidget>();
        // Must be set before the object is activated below: if that is this very object,
        // EnableHook would otherwise start another load for the current player from within this
        // one.
        _isLoading = !fixedSprite;
        if (_avatarTexture != null)
        {
            PicturesDownloadManager.RemoveView(_avatarTexture);
            _avatarTexture.Texture = null;
            _avatarTexture.Enabled = !fixedSprite;
            _avatarTexture.SceneObject.SetActive(true);
        }
        _avatarSprite?.Enabled = fixedSprite;
        // Badges stay hidden until ShowFacts, so the previous player's are not seen beside the new
        // name.
        _fractionView?.SceneObject.SetActive(false);
        _clanView?.SceneObject.SetActive(false);
        _waiting?.Hide();
    }

    /// <summary>The name is the one asked for, which a later call may have replaced.</summary>
    void onUserAvatarDownloaded(bool success, string avatarOwnerName)
    {
        if (!Shows(avatarOwnerName))
            return;
        // Cleared only after the check above, so a late answer for an earlier name cannot end the
        // current load.
        _isLoading = false;
        _waiting?.Hide();
        if (!ShowsFacts)
            return;
        PlayerShortInfoManager.Get(
            avatarOwnerName,
            player =>
            {
                // The name is checked again because it may have changed during this second
                // request; a null player leaves the badges hidden.
                if (player != null && Shows(avatarOwnerName))
                    ShowFacts(player);
            }
        );
    }

    void ShowFacts(PlayerShortInfoManager.PlayerShortModel player)
    {
        // A badge without a value is switched off, while the labels below are given an empty text.
        _fractionView?.SceneObject.SetActive(!string.IsNullOrEmpty(player.Fraction));
        if (!string.IsNullOrEmpty(player.Fraction))
            _fractionView?.ShowNamed(player.Fraction);
        _clanView?.SceneObject.SetActive(!string.IsNullOrEmpty(player.Clan));
        if (!string.IsNullOrEmpty(player.Clan))
            _clanView?.ShowNamed(player.Clan);
        _guildLabel?.Text = GetGuildText(player.GuildInd);
        _rankLabel?.Text = GetLocalizedRank(player.RankInd);
    }
}
