/*
 * Fills one row for a received invitation and joins its battle on a click. SetInfoInRow keeps the
 * model and draws from it; JoinClik reads the kept model, raises the waiting popup and passes
 * OnJoinBattle on to ArenaController. The answer takes the popup down and, on success, opens the
 * lobby. SetInfoInRow has to run first, because a click on a row without a model does nothing.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Arena;

/// <summary>One received invitation: who invites, to what battle and for what bet; its button joins the battle.</summary>
public class InvintationItem : Behaviour
{
    [Wired]
    internal LabelWidget _name = null!;

    [Wired(Optional = true)]
    internal ProductInfoView? _bet;

    [Wired]
    internal LabelWidget _battleType = null!;

    [Wired(Optional = true)]
    internal TextureWidget? avatarIcon;

    [Wired(Optional = true)]
    internal AvatarView? _avatarView;

    PresetBattleModel? _info;

    /// <summary>The owner's avatar id comes from another player, so it goes into the picture's address escaped.</summary>
    public void SetInfoInRow(PresetBattleModel info)
    {
        _info = info;
        _name.Text = info.InviterName ?? "";
        if (_bet is not null)
        {
            // A missing bet gives -2, which fails the test for a positive quantity just as zero
            // does, so the bet view is hidden and info.Bet is read again only when it exists.
            int quantity = info.Bet?.ReturnQuantityIfOneKey() ?? -2;
            _bet.SceneObject.SetActive(quantity > 0);
            if (quantity > 0)
                _bet.Init(info.Bet!.ReturnQuantityTypeIfOneKey(), quantity);
        }
        SetBattleType(info.Type, info.VsAlien);
        if (avatarIcon is not null && !string.IsNullOrEmpty(info.OwnerAvatarId))
            PlayerShortInfoManager.GetAvatarTextureById(Uri.EscapeDataString(info.OwnerAvatarId), avatarIcon, null);
        _avatarView?.SetUser(info.InviterName ?? "", info.OwnerAvatarId);
    }

    public void SetBattleType(BattleType type, bool vsAliens) =>
        _battleType.Text = Localization.Localize(BattleLobbyView.GetBattleModeTitleKey(type, vsAliens));

    public void SetTexture(Texture texture, string ownerName) => avatarIcon?.Texture = texture;

    public void JoinClik()
    {
        // Without the id of an existing battle the click ends before the waiting popup is raised,
        // since no answer would follow to hide it.
        if (_info?.ExistingId is not { } id)
            return;
        WaitingTimerPopup.Show();
        ArenaController.JoinBattle(id, OnJoinBattle);
    }

    public void OnJoinBattle(bool success)
    {
        WaitingTimerPopup.Hide();
        if (success)
            BattleLobbyView.ShowFromPresetBattle();
    }
}
