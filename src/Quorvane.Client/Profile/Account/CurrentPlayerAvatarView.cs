/*
 * Loads the current player's avatar into a texture widget on the first frame, and again whenever
 * PlayerShortInfoManager reports that it changed.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile;

/// <summary>Shows the current player's own picture and follows its changes.</summary>
public class CurrentPlayerAvatarView : Behaviour
{
    [Wired(Optional = true)]
    internal TextureWidget? _avatarTexture;

    [Wired(Optional = true)]
    internal WaitingArrowWithBlackout? _waiting;

    public void SetAvatar()
    {
        _waiting?.ShowWaiting();
        // The answer may come when the arrow is already gone, hence OrNull before Hide.
        PlayerShortInfoManager.GetAvatar(PlayerModel.CurrPlayerName, _avatarTexture, _ => _waiting.OrNull()?.Hide());
    }

    protected override void FirstFrameHook()
    {
        _avatarTexture ??= SceneObject.Get<TextureWidget>();
        PlayerShortInfoManager.OnOwnAvatarChanged += SetAvatar;
        SetAvatar();
    }

    /// <summary>
    /// The event belongs to the manager, not to this view, and would go on calling SetAvatar after
    /// the view's destruction.
    /// </summary>
    protected override void DestroyHook() => PlayerShortInfoManager.OnOwnAvatarChanged -= SetAvatar;
}
