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

    /// <summary>The bar above the notices, which makes room with them.</summary>
    internal SceneObject? _header;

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

    /// <summary>The notices are the player's own business: on another's base they make room for its panels.</summary>
    protected override void FrameTick()
    {
        bool own = BaseView2.IsCurrPlayerShown && !AsteroidSelectionOpen;
        if (_grid.SceneObject.IsActive == own)
            return;
        _grid.SceneObject.SetActive(own);
        _header?.SetActive(own);
    }

    static bool AsteroidSelectionOpen => AsteroidSelectionPanelView.PanelShown;
}
