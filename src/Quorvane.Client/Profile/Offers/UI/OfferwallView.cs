/*
 * Lists the player's offer quests under three tabs and follows the quests model while enabled.
 * Enabling, a change of tab and a notification from the model all end in UpdateView, which reports
 * offers as viewed, filters the quests for the selected tab and binds one OfferView row to each.
 * CalcShownQuests depends on the tab and the model alone, so OfferwallButton can use it for its
 * countdown without an open wall.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Quests;

namespace Quorvane.Client.Profile;

/// <summary>The offer wall: the player's offers that run out, those that stay, and those claimed.</summary>
public class OfferwallView : Behaviour, IObserver
{
    public const string PopupName = "Offerwall/OfferwallPopup";

    [Wired]
    internal OfferView _itemTemplate = null!;

    [Wired]
    internal TableLayout _itemsParent = null!;

    [Wired(Optional = true)]
    internal ScrollView? _panel;

    [Wired(Optional = true)]
    internal SceneObject? _noOffersParent;

    internal List<OfferView> _views = [];

    List<QuestModel> _shownQuests = [];
    Tabs _selectedTab;

    /// <summary>The three lists of the wall.</summary>
    public enum Tabs
    {
        TimedOffers,
        ConstantOffers,
        Claimed,
    }

    public Tabs SelectedTab => _selectedTab;
    public IReadOnlyList<QuestModel> ShownQuests => _shownQuests;
    public IReadOnlyList<OfferView> Rows => _views.FindAll(view => view.SceneObject.IsActive);

    public static void Show() => PopUpController.Instance.showPopUp(PopupName);

    public static List<QuestModel> CalcShownQuests(Tabs tab)
    {
        // Claimed offers come from the archived quests, the other two tabs from the active ones.
        var source = tab == Tabs.Claimed ? QuestsModel.Instance.ArchievedQuests : QuestsModel.Instance.ActiveQuests;
        // TimeCapped divides the active offers, so one that passes the first two tests lands in
        // exactly one of the two active tabs. A quest without localization appears in no tab.
        return
        [
            .. source.Where(quest =>
                ConfigOfferwall.IsOffer(quest.Name)
                && quest.ViewConfig.LocalizationExists
                && tab switch
                {
                    Tabs.TimedOffers => quest.TimeCapped,
                    Tabs.ConstantOffers => !quest.TimeCapped,
                    _ => true,
                }
            ),
        ];
    }

    public void OnTimedOffersTabPressed() => ChangeTab(Tabs.TimedOffers);

    public void OnConstantOffersTabPressed() => ChangeTab(Tabs.ConstantOffers);

    public void OnClaimedOffersTabPressed() => ChangeTab(Tabs.Claimed);

    public void OnClosePressed() => PopUpController.Instance.closePopup();

    public void UpdateData(IObservable observable) => UpdateView();

    public void ChangeTab(Tabs tab)
    {
        // Pressing the open tab again does nothing, which keeps the scroll position.
        if (tab == _selectedTab)
            return;
        _panel?.ResetPosition();
        // Must be set before UpdateView, which reads it to choose the quests.
        _selectedTab = tab;
        UpdateView();
    }

    public void UpdateView()
    {
        SetAllOffersViewed();
        _shownQuests = CalcShownQuests(_selectedTab);
        // Has to come before the loop, which indexes _views up to the number of shown quests.
        AppUtils.AdjustViewsCount(_views, _itemsParent.SceneObject, _itemTemplate, _shownQuests.Count);
        for (int i = 0; i < _shownQuests.Count; i++)
        {
            _views[i].SceneObject.Name = AppUtils.GetItemName(i);
            _views[i].Show(_shownQuests[i]);
        }
        _noOffersParent?.SetActive(_shownQuests.Count == 0);
        MainLoopInstance.RepositionAfterSmallDelay(_itemsParent as IRepositionable);
    }

    public static void SetAllOffersViewed()
    {
        // Goes through all active quests whatever tab is selected, so opening the wall also counts
        // the offers under the other tabs as viewed.
        foreach (var quest in QuestsModel.Instance.ActiveQuests)
        {
            if (quest is { IsOffer: true, Viewed: false })
                QuestsController.Instance.EnqueueQuestViewedRequest(quest.Id);
        }
    }

    protected override void EnableHook()
    {
        _itemTemplate.SceneObject.SetActive(false);
        QuestsModel.Instance.AddObserver(this);
        // Assigned directly because ChangeTab returns early when the tab is already selected, as
        // TimedOffers is on a new view, and the list would then stay unfilled.
        _selectedTab = Tabs.TimedOffers;
        UpdateView();
    }

    protected override void DisableHook() => QuestsModel.Instance.RemoveObserver(this);
}
