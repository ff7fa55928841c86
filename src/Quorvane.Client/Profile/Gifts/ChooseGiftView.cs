/*
 * Lists the gifts of one tab in pages and leads from a chosen gift to the window that sends it.
 * EnableHook subscribes to the tabs and the pagination and opens tab 0; OnTabChanged sets the
 * number of pages and shows the first, and OnPageChanged fills the table. A click goes through
 * OnGiftClicked to GiftConfigView.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile;

/// <summary>The choice of a gift for the player whose profile is shown: for friends, for enemies, for holidays.</summary>
public class ChooseGiftView : Behaviour
{
    public const string PopupName = "Profile/ProfileChooseGiftPopUp";
    const int PageSize = 30;

    [Wired]
    internal GridLayout _table = null!;

    [Wired]
    internal GiftConfigView _template = null!;

    [Wired(Optional = true)]
    internal PaginationView? _pagination;

    [Wired(Optional = true)]
    internal TabButtonsView? _tabs;

    readonly List<GiftConfigView> _items = [];
    int _shownTab;
    int _shownPage;

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    static ProfileConfig Config => ConfigController.Instance.getConfig<ProfileConfig>();

    List<ProfileConfigGiftInfo> TabGifts =>
        _shownTab switch
        {
            0 => Config.GiftsForFriend,
            1 => Config.GiftsForEnemy,
            _ => Config.GiftsForHoliday,
        };

    public void OnTabChanged(int tab)
    {
        _shownTab = tab;
        // Rounds up to whole pages: 30 gifts give 59 / 30 = 1 page, 31 give 60 / 30 = 2, and none
        // give 29 / 30 = 0.
        _pagination?.SetPagesCount((TabGifts.Count + PageSize - 1) / PageSize, 0);
        // Called directly so that the table is filled even in a layout without pagination.
        OnPageChanged(0);
    }

    public void OnPageChanged(int page)
    {
        _shownPage = page;
        var gifts = TabGifts;
        AppUtils.ShowItemsPagedList(
            page,
            PageSize,
            gifts.Count,
            _items,
            _template,
            _table,
            (i, item) => item.Show(gifts[i], OnGiftClicked)
        );
    }

    void OnGiftClicked(ProfileConfigGiftInfo gift)
    {
        // closePopup names no window, so the choice is closed before the send window opens on top.
        PopUpController.Instance.closePopup();
        GiftConfigView.ShowSendPopup(gift, ProfileView2.ShownPlayer);
    }

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    protected override void EnableHook()
    {
        _template.SceneObject.SetActive(false);
        _tabs?.OnTabChanged += OnTabChanged;
        _pagination?.OnPageChanged += OnPageChanged;
        OnTabChanged(0);
    }

    protected override void DisableHook()
    {
        // Undoes the subscriptions of EnableHook; without this, each new showing would add the
        // handlers once more.
        _tabs?.OnTabChanged -= OnTabChanged;
        _pagination?.OnPageChanged -= OnPageChanged;
    }
}
