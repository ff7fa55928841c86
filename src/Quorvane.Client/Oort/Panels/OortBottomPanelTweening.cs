namespace Quorvane.Client.Oort;

/// <summary>A group of buttons under the map's filters, any of which checks every filter toggle again.</summary>
public class OortBottomPanelTweening : Behaviour
{
    [Wired]
    internal List<WidgetListener> _tweenBtns = [];

    [Wired]
    internal SceneObject _toggles = null!;

    protected override void FirstFrameHook()
    {
        foreach (var button in _tweenBtns)
            button.Clicked += OnTweenBtnClick;
    }

    protected override void DestroyHook()
    {
        foreach (var button in _tweenBtns)
            button.Clicked -= OnTweenBtnClick;
    }

    void OnTweenBtnClick(SceneObject button)
    {
        foreach (var toggle in _toggles.GetAllInChildren<ToggleWidget>(true))
            toggle.IsChecked = true;
    }
}
