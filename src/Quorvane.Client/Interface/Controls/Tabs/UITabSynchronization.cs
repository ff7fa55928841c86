namespace Quorvane.Client.Interface;

/// <summary>Passes a click on to the tab that goes with this one.</summary>
public class UITabSynchronization : Behaviour
{
    public UITab? PairTab;

    public void OnClick() => PairTab.OrNull()?.SyncOnClick();
}
