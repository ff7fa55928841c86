/*
 * Shows one quest and follows its changes as an observer. Show binds the view to a quest id and
 * can be called again to reuse the view for another quest; changes of the quest then come through
 * UpdateData to UpdateView. DisableHook ends the observation, so a view that is enabled again
 * needs a new Show.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Quests;

/// <summary>One notice of a quest: its advisor, its title and whether it is new, finished or running out.</summary>
public class QuestNotificationView : Behaviour, IObserver
{
    [Wired]
    internal SpriteWidget _advisor = null!;

    [Wired]
    internal LabelWidget _title = null!;

    [Wired]
    internal SpriteWidget _status = null!;

    QuestModel? _quest;

    public QuestModel? Quest => _quest;

    /// <summary>
    /// Being unseen outranks being finished: an unviewed completed quest gets "1icon", a viewed one
    /// "4icon".
    /// </summary>
    public static string GetNotificationType(QuestModel quest) =>
        !quest.Viewed && quest.Status is not (QuestStatus.Claimed or QuestStatus.Failed) ? "1icon"
        : quest.Status == QuestStatus.Completed ? "4icon"
        : "2icon";

    public void Show(long questId)
    {
        // Leaves the old quest first; otherwise a reused view would also refresh on changes of a
        // quest it no longer shows.
        _quest?.RemoveObserver(this);
        _quest = QuestsModel.Instance.GetQuestById(questId);
        _quest?.AddObserver(this);
        UpdateView();
    }

    public void UpdateData(IObservable data) => UpdateView();

    public void UpdateView()
    {
        if (_quest == null)
            return;
        _advisor.SpriteName = AtlasManager.GetAdvisorPicName(_quest.ViewConfig.Advisor);
        _title.Text = _quest.LocalizedTitle;
        _status.SpriteName = GetNotificationType(_quest);
    }

    public void OnOpenPressed()
    {
        if (_quest != null)
            EventsQuestsView.Show(_quest);
    }

    public void OnClosePressed()
    {
        PopUpController.Instance.DisableOpeningPopupsInCurrFrame();
        if (_quest != null)
            QuestNotificationsManager.RemoveQuest(_quest.Id);
    }

    protected override void DisableHook()
    {
        _quest?.RemoveObserver(this);
        _quest = null;
    }
}
