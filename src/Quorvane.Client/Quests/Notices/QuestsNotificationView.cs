namespace Quorvane.Client.Quests;

/// <summary>The column of quest notices on the HUD.</summary>
public class QuestsNotificationView : Behaviour, IObserver
{
    [Wired]
    internal QuestNotificationView _template = null!;

    [Wired(Optional = true)]
    internal ScrollView? _panel;

    [Wired]
    internal TableLayout _grid = null!;

    internal List<QuestNotificationView> _shown = [];

    public IReadOnlyList<QuestNotificationView> Shown => _shown.FindAll(view => view.SceneObject.IsActive);

    public void UpdateData(IObservable data)
    {
        _panel?.ResetPosition();
        var ids = QuestNotificationsManager.Quests;
        AppUtils.AdjustViewsCount(_shown, _grid.SceneObject, _template, ids.Count, sortedNames: true);
        for (int i = 0; i < ids.Count; i++)
        {
            _shown[i].SceneObject.Name = AppUtils.GetItemName(i);
            _shown[i].Show(ids[i]);
        }
        MainLoopInstance.RepositionAfterSmallDelay(_grid as IRepositionable);
    }

    protected override void EnableHook()
    {
        _template.SceneObject.SetActive(false);
        QuestNotificationsManager.AddObserver(this);
        UpdateData(null!);
    }

    protected override void DisableHook() => QuestNotificationsManager.RemoveObserver(this);
}
