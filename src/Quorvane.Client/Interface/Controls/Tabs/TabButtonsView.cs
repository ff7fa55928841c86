namespace Quorvane.Client.Interface;

/// <summary>Shows one of several tab contents and marks its button.</summary>
public class TabButtonsView : Behaviour
{
    const int NoTab = -1;

    internal List<SceneObject> _dimmers = [];
    internal List<SceneObject> _activeTabButton = [];
    internal List<SceneObject> _tabs = [];
    internal List<SceneObject> _tabButtonSenders = [];
    internal int _activatedTabOnEnable = NoTab;
    internal int _activatedTabOnStart = NoTab;
    Func<int, bool>? _canActivateTab;

    public event Action<int>? OnTabChanged;

    public int SelectedInd { get; set; }

    public void Init(Func<int, bool>? canActivateTab) => _canActivateTab = canActivateTab;

    public void SetSelected(int ind)
    {
        if (_canActivateTab?.Invoke(ind) == false)
            return;
        SelectedInd = ind;
        _dimmers.SingleOut(ind, active: false);
        _activeTabButton.SingleOut(ind);
        _tabs.SingleOut(ind);
        OnTabChanged?.Invoke(ind);
    }

    public void OnTabPressed(SceneObject sender) => SelectIfAny(_tabButtonSenders.IndexOf(sender));

    protected override void EnableHook() => SelectIfAny(_activatedTabOnEnable);

    protected override void FirstFrameHook() => SelectIfAny(_activatedTabOnStart);

    void SelectIfAny(int ind)
    {
        if (ind != NoTab)
            SetSelected(ind);
    }
}
