/*
 * Shows every avatar open to choice as one flat list, uploads first, then regular, then premium, a
 * page of tiles at a time. Enabling subscribes to the pager and the model and asks for the
 * uploads. A change of the model rebuilds the list through UpdateView, while a change of page only
 * redraws the tiles through UpdateCurrPage. The selection is an index into the whole list, and
 * Apply sends the avatar found there. Uploading is left to ChangeAvatarController, whose progress
 * is polled on each frame.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile;

/// <summary>The avatar tab: the player's uploads, the regular and the premium avatars on pages, and Apply.</summary>
public class ChangeAvatarView : Behaviour, IObserver
{
    [Wired]
    internal SceneObject _avatarsEnabled = null!;

    [Wired]
    internal SceneObject _avatarsDisabled = null!;

    [Wired]
    internal WaitingArrowWithBlackout _waitingAvatars = null!;

    [Wired]
    internal AvailableAvatarItemView _template = null!;

    [Wired]
    internal GridLayout _table = null!;

    [Wired]
    internal PaginationView _pagination = null!;

    [Wired]
    internal WaitingArrowWithBlackout _applyWaiting = null!;

    [Wired(Optional = true)]
    internal SceneObject? _isUploadingParent;

    [Wired(Optional = true)]
    internal SliderWidget? _uploadingProgress;

    readonly List<AvailableAvatarModel> _itemsToShow = [];
    readonly List<AvailableAvatarItemView> _shownItems = [];
    int _shownPage;
    /// <summary>
    /// Counts across all pages, not within the shown one; -1 means that nothing is selected.
    /// </summary>
    int _selectedInd = -1;

    public IReadOnlyList<AvailableAvatarModel> ItemsToShow => _itemsToShow;
    public IReadOnlyList<AvailableAvatarItemView> ShownItems => _shownItems;
    public int SelectedInd => _selectedInd;

    /// <summary>A device short of memory that keeps no pictures shows no avatars.</summary>
    static bool AvatarsAvailable =>
        !(QualityResourcesController.LowOnMemory && PicturesDownloadManager.MaxCachedPicturesCount == 0);

    public void UpdateData(IObservable data) => UpdateView();

    public void UpdateView()
    {
        _itemsToShow.Clear();
        _itemsToShow.AddRange(
            ChangeAvatarModel.CustomAvatars.Select(id => new AvailableAvatarModel(
                id,
                AvailableAvatarModel.Types.Custom
            ))
        );
        _itemsToShow.AddRange(
            ChangeAvatarModel.RegularAvatars.Select(id => new AvailableAvatarModel(
                id,
                AvailableAvatarModel.Types.Regular
            ))
        );
        _itemsToShow.AddRange(
            ChangeAvatarModel.PremiumAvatars.Select(id => new AvailableAvatarModel(
                id,
                AvailableAvatarModel.Types.Premium
            ))
        );
        _pagination.SetItemsCount(_itemsToShow.Count, resetPage: true);
        // Set here as well as in the pager, so the redraw below starts on the first page without
        // depending on a page event.
        _shownPage = 0;
        // The selection starts on the player's present avatar if his short info is already
        // downloaded. FindIndex gives -1 for an id found in none of the sets, and then no tile is
        // marked.
        _selectedInd = PlayerShortInfoManager.GetIfAlreadyDownloaded(PlayerModel.CurrPlayerName) is { } own
            ? _itemsToShow.FindIndex(item => item.Id == own.AvatarId)
            : -1;
        UpdateCurrPage();
    }

    public void UpdateCurrPage()
    {
        // The callback's i is an index into the whole list, so it can be compared with the
        // selection directly; a selection on another page marks no tile here.
        AppUtils.ShowItemsPagedList(
            _shownPage,
            _pagination._pageSize,
            _itemsToShow.Count,
            _shownItems,
            _template,
            _table,
            (i, item) => item.Show(_itemsToShow[i], i == _selectedInd)
        );
    }

    public void OnPageChanged(int page)
    {
        _shownPage = page;
        UpdateCurrPage();
    }

    public void OnItemClick(AvailableAvatarItemView sender)
    {
        int position = _shownItems.IndexOf(sender);
        AppUtils.Assert(position >= 0, "Click should be only on one of _shownItems");
        if (position < 0)
            return;
        // Turns the place on the page into a place in the list: the tile at position 2 of a page
        // that starts at 20 selects index 22.
        _selectedInd = position + _pagination.StartInd;
        // Only the shown tiles need updating, since those of other pages take their mark from the
        // index when they are drawn.
        foreach (var item in _shownItems)
            item.Selected = item == sender;
    }

    public void OnApplyAvatarPressed()
    {
        // Returns before the arrow is shown, because without a request no answer would come to
        // hide it.
        if (_selectedInd < 0 || _selectedInd >= _itemsToShow.Count)
            return;
        _applyWaiting.ShowWaiting();
        // Both outcomes hide the arrow, a declined premium proposition included, as that is
        // answered with false.
        ChangeAvatarController.SelectAvatar(_itemsToShow[_selectedInd].Id, _ => _applyWaiting.Hide());
    }

    /// <summary>
    /// Confirming the price only opens the picture picker; the deuterium is taken off in
    /// ChangeAvatarController after the upload has succeeded.
    /// </summary>
    public void OnUploadAvatarPressed() =>
        SpendingConfirmationPopup.Show(
            OnUploadAwatarConfirmed,
            QuorvaneLocalization.getValue("UPLOAD_AVATAR_CONFIRM"),
            ConfigController.Instance.getConfig<ProfileConfig>().customAvatarPrice,
            CurrencyType.DEUTERIUM
        );

    public void OnUploadAwatarConfirmed(bool confirmed)
    {
        if (confirmed)
            PicturePicker.DoPick(OnPicturePicked);
    }

    public void OnPicturePicked(bool success, string path)
    {
        // No callback is needed: the controller raises the alerts itself, and a new upload reaches
        // this list through the model's notification.
        if (success)
            ChangeAvatarController.UploadAvatar(path, null);
        else
            PopUpController.Instance.showAlertWithMessageKey("AVATAR_TO_UPLOAD_NOT_SELECTED");
    }

    /// <summary>Shows the progress panel exactly while an upload runs.</summary>
    public void UpdateUploadingProgress()
    {
        // Skips the frame only when the panel is hidden and no upload runs. Once an upload ends
        // the panel is still active, so one more pass gets through and hides it.
        if (_isUploadingParent == null || !_isUploadingParent.IsActive && !ChangeAvatarController.IsUploadingAvatar)
            return;
        _isUploadingParent.SetActive(ChangeAvatarController.IsUploadingAvatar);
        _uploadingProgress?.Value = ChangeAvatarController.UploadingAvatarProgress;
    }

    protected override void FrameTick() => UpdateUploadingProgress();

    protected override void EnableHook()
    {
        bool available = AvatarsAvailable;
        _avatarsEnabled.SetActive(available);
        _avatarsDisabled.SetActive(!available);
        _pagination.OnPageChanged += OnPageChanged;
        _template.SceneObject.SetActive(false);
        // Subscribed before the uploads are requested, so that a change arriving with the answer
        // is not missed.
        ChangeAvatarModel.AddModelObserver(this);
        if (!available)
            return;
        _waitingAvatars.ShowWaiting();
        ChangeAvatarController.InitModel(success =>
        {
            if (success)
                _waitingAvatars.Hide();
            // The list is built after a failed fetch too, because the regular and premium avatars
            // come from the configuration.
            UpdateView();
        });
    }

    protected override void DisableHook()
    {
        // Undoes both subscriptions made on enabling; otherwise each new enabling would add
        // another handler to the pager.
        _pagination.OnPageChanged -= OnPageChanged;
        ChangeAvatarModel.RemoveModelObserver(this);
    }
}
