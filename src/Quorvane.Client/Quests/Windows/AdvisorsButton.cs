/*
 * Keeps two badges, for new and for completed quests, and an advisor's picture in step with the
 * quests model. FirstFrameHook subscribes to the model and counts once; from then on a notice from
 * the model or from an observed quest comes to UpdateData, which counts everything afresh. A press
 * opens the quests window through EventsQuestsView, and DestroyHook ends the subscriptions.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The HUD's button of the advisors: how many quests are new and finished, with the advisor who has news.</summary>
public class AdvisorsButton : PopupButton, IObserver
{
    internal bool _onlyOffers;

    [Wired]
    internal SceneObject _newQuestParent = null!;

    [Wired]
    internal LabelWidget _newQuestCount = null!;

    [Wired]
    internal SceneObject _completedQuestParent = null!;

    [Wired]
    internal LabelWidget _completedQuestCount = null!;

    [Wired(Optional = true)]
    internal SceneObject? _blinker;

    [Wired(Optional = true)]
    internal SpriteWidget? _advisorIcon;

    static readonly SessionEvent<Action> OnAdvisorButtonClickedHeld = new();
    public static event Action? OnAdvisorButtonClicked
    {
        add => OnAdvisorButtonClickedHeld.Add(value);
        remove => OnAdvisorButtonClickedHeld.Remove(value);
    }

    public int NewCount { get; private set; }
    public int CompletedCount { get; private set; }
    public string AdvisorSprite => _advisorIcon?.SpriteName ?? "";

    static QuestsModel Quests => QuestsModel.Instance;

    public override void OnClick()
    {
        // A missing UI strategy compares as not true, so the press goes on in that case.
        if (AppGlobalVariables.getUIStrategy?.isAlienBaseShowed == true)
            return;
        EventsQuestsView.Show(true);
        OnAdvisorButtonClickedHeld.Handlers?.Invoke();
        SyncCommand.SendAnticipateNotifications();
    }

    public bool QuestShown(QuestModel quest) => !_onlyOffers || quest.IsOffer;

    /// <summary>
    /// Whether the window that the button opens lists the quest, so that the badge counts what the player finds there:
    /// the offer wall its offers, the advisors' window the quests it shows, which are never offers.
    /// </summary>
    bool Lists(QuestModel quest) => _onlyOffers ? quest.IsOffer : quest.Visible;

    public void UpdateData(IObservable data)
    {
        // Each pass subscribes to the active quests again, which takes in those added since the
        // last one. Without offers-only, hidden quests are observed too, so one that turns visible
        // can bring a recount.
        foreach (var quest in Quests.ActiveQuests)
        {
            if (QuestShown(quest))
                quest.AddObserver(this);
        }
        var (newAdvisor, completedAdvisor) = (Advisors.MAIN, Advisors.MAIN);
        (NewCount, CompletedCount) = (0, 0);
        foreach (var quest in Quests.ActiveQuests)
        {
            if (!Lists(quest))
                continue;
            // An unviewed quest that is already completed counts in both badges. The last match in
            // the list gives the advisor.
            if (!quest.Viewed)
            {
                NewCount++;
                newAdvisor = quest.ViewConfig.Advisor;
            }
            if (quest.Status == QuestStatus.Completed)
            {
                CompletedCount++;
                completedAdvisor = quest.ViewConfig.Advisor;
            }
        }
        Show(_newQuestParent, _newQuestCount, NewCount);
        Show(_completedQuestParent, _completedQuestCount, CompletedCount);
        _blinker?.SetActive(NewCount > 0 || CompletedCount > 0);
        // Completed quests outrank new ones: with 3 new for SPY and 1 completed for BUILDER the
        // picture is BUILDER's. With neither, MAIN remains from the start of the pass.
        var advisor =
            CompletedCount >= 1 ? completedAdvisor
            : newAdvisor == Advisors.ALL ? Advisors.MAIN
            : newAdvisor;
        _advisorIcon?.SpriteName = AtlasManager.GetAdvisorPicName(advisor);
    }

    protected override void FirstFrameHook()
    {
        Quests.AddObserver(this);
        UpdateData(Quests);
    }

    protected override void DestroyHook()
    {
        Quests.RemoveObserver(this);
        // A quest observed while active may have been archived since, so both lists are gone
        // through.
        foreach (var quest in Quests.ActiveQuests.Concat(Quests.ArchievedQuests))
            quest.RemoveObserver(this);
    }

    static void Show(SceneObject parent, LabelWidget label, int count)
    {
        parent.SetActive(count >= 1);
        if (count >= 1)
            label.Text = $"{count}";
    }
}
