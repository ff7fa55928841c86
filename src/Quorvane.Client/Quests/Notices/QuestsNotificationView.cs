using Quorvane.Client.Base;
using Quorvane.Client.Core;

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

    /// <summary>What holds the list, scroll bar and all, which is hidden whole so that it takes no taps.</summary>
    internal SceneObject? _list;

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

    /// <summary>
    /// The notices are the player's own business on his base: on another's base, over the open list of asteroids and on
    /// the star map they make room for the panels there.
    /// </summary>
    protected override void FrameTick()
    {
        bool own = BaseView2.IsCurrPlayerShown && !AsteroidSelectionOpen && Scene.CurrentSceneName == Scene.Base;
        var list = _list ?? _grid.SceneObject;
        if (list.IsActive == own)
            return;
        list.SetActive(own);
        _header?.SetActive(own);
    }

    static bool AsteroidSelectionOpen => AsteroidSelectionPanelView.PanelShown;
}
