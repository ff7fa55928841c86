namespace Quorvane.Client.Interface;

/// <summary>Switches panels by the clicks of their tab buttons, and remembers the one shown last.</summary>
public class UITabControl : Behaviour
{
    internal List<SceneObject> _panels = [];
    internal List<VisibleOnMultiPanels> _multiPanels = [];
    internal List<WidgetListener> _tab_buttons = [];
    internal bool _resetPanelOnEnable = true;
    internal List<SceneObject> _activeSprites = [];

    [Wired(Optional = true)]
    internal TabToggleColor? _tabColorsHelper;
    SceneObject? _lastActivePanel;

    public int SelectedTabInd => _lastActivePanel == null ? -1 : _panels.IndexOf(_lastActivePanel);

    public void ResetActivePanel() => SetActiveTab(0);

    public void SetActiveTab(int tabInd) => SetActivePanel(_panels.ElementAtOrDefault(tabInd));

    public void SetActivePanel(SceneObject? panel)
    {
        _lastActivePanel = panel;
        var index = SelectedTabInd;
        _panels.SingleOut(index);
        SetActiveSprite(index);
        if (index >= 0)
            _tabColorsHelper?.SetSelectedInd(index);
        foreach (var shared in _multiPanels)
            shared.ObjToEnable?.SetActive(panel != null && shared.OnPanelsVisible.Contains(panel));
    }

    public void SetActiveSprite(int index) => _activeSprites.SingleOut(index);

    public void OnTabBtnClick(SceneObject sender)
    {
        var index = _tab_buttons.FindLastIndex(button => button.OrNull()?.SceneObject == sender);
        if (index >= 0)
            SetActiveTab(index);
    }

    protected override void FirstFrameHook()
    {
        foreach (var button in _tab_buttons)
            button.OrNull()?.Clicked += OnTabBtnClick;
        // A window that chose its tab as it opened keeps it.
        if (_lastActivePanel == null)
            ResetActivePanel();
    }

    protected override void EnableHook()
    {
        if (_resetPanelOnEnable)
            ResetActivePanel();
        else
            SetActivePanel(_lastActivePanel);
    }

    protected override void DisableHook() => _lastActivePanel.OrNull()?.SetActive(false);
}
