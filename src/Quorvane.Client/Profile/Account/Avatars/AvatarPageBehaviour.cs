/*
 * Lays out one of two avatar lists on pages and applies the avatar chosen there. Show fills both
 * lists through SetData, and BuildCommon and BuildPremium switch between them by rebuilding the
 * pages. A slot reports its check through its page to ChooseAvatar, and RefreshPage puts the mark
 * back on the slots of the page on view. The choice is kept apart from the pages, so it outlives a
 * change of page or list.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;

namespace Quorvane.Client.Profile;

/// <summary>
/// The game's avatars on pages, the regular ones or the premium ones, with Apply. A premium avatar is offered with a
/// premium account first to a player who holds none.
/// </summary>
public class AvatarPageBehaviour : PageBehaviour
{
    public const string PopupName = "Profile/ProfileAvatarPagesPopup";

    [Wired]
    internal LabelWidget _pageCountLabel = null!;

    List<AvatarInfo> _avatarInfoCommonList = [];

    List<AvatarInfo> _avatarInfoPremiumList = [];

    AvatarInfo? _info;

    bool _premiumPageShown;

    public AvatarInfo? Info => _info;

    public bool PremiumPageShown => _premiumPageShown;

    /// <summary>Opens the chooser over the game's regular and premium avatars.</summary>
    public static void Show()
    {
        if (PopUpController.Instance.showPopUp(PopupName)?.Get<AvatarPageBehaviour>() is not { } view)
            return;
        view.SetData(
            [.. ChangeAvatarModel.RegularAvatars.Select(id => new AvatarInfo(id))],
            [.. ChangeAvatarModel.PremiumAvatars.Select(id => new AvatarInfo(id))]
        );
    }

    public void SetData(List<AvatarInfo> avatarInfoCommon, List<AvatarInfo> avatarInfoPremium)
    {
        (_avatarInfoCommonList, _avatarInfoPremiumList) = (avatarInfoCommon, avatarInfoPremium);
        // The first regular avatar is chosen from the start; with no regular avatars the choice is
        // null, and a confirmed Apply returns without doing anything.
        _info = avatarInfoCommon.FirstOrDefault();
        BuildCommon();
    }

    public void BuildCommon() => Build(_avatarInfoCommonList, premium: false);

    public void BuildPremium() => Build(_avatarInfoPremiumList, premium: true);

    public void ChooseAvatar(AvatarInfo info) => _info = info;

    public void OnApplyClick()
    {
        if (!_premiumPageShown || ChangeAvatarController.HasPremium)
        {
            OnChangeAvatarConfirmed(true);
            return;
        }
        // The proposition answers into the same method as the direct way, so a refusal arrives
        // there as false and leaves the chooser as it is.
        PremiumServicesView.ShowBuyPremiumAccountProposition(
            QuorvaneLocalization.getValue("PREMIUM_BUY_ACCOUNT_FOR_AVATARS"),
            OnChangeAvatarConfirmed
        );
    }

    public void OnChangeAvatarConfirmed(bool confirmed)
    {
        if (!confirmed || _info == null)
            return;
        DebugLog.Info("comfirmed");
        PopUpController.Instance.closePopup();
        ChangeAvatarController.SelectAvatar(_info.guid, null);
    }

    /// <summary>A page shown marks the chosen avatar, wherever it was chosen.</summary>
    public override void RefreshPage()
    {
        base.RefreshPage();
        if (CurrentPage is not AvatarPage page)
            return;
        // AvatarInfo is compared by reference, so the mark follows the very object that was
        // chosen; two entries with equal ids would still be told apart.
        foreach (var slot in page.Slots)
            slot.CheckBox.IsChecked = slot.Info == _info;
    }

    void Build(List<AvatarInfo> avatars, bool premium)
    {
        ClearPages();
        checkNewPage();
        foreach (var avatar in avatars)
            CurrentPage!.AddItem(avatar);
        // A last page that received no avatar is dropped before the first page is shown and the
        // pages are counted.
        if (Pages.Count > 0 && Pages[^1].ItemCount == 0)
            RemovePage(Pages[^1]);
        OnFirstPageClick();
        _pageCountLabel.Text = Pages.Count.ToString(CultureInfo.InvariantCulture);
        _premiumPageShown = premium;
    }
}
