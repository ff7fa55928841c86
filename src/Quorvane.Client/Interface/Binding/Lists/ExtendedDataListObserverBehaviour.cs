namespace Quorvane.Client.Interface;

/// <summary>A list in a scrolling table, which scrolls back to its start and closes its sections when it changes.</summary>
public class ExtendedDataListObserverBehaviour : DataListObserverBehaviour
{
    const float SecondsUntilSecondReset = 0.5f;

    public bool ResetPanelPosition = true;
    internal bool _dontCloseOnUpdate = false;

    object? prevData;

    public override void DataHasChanged(string key, object? data)
    {
        ShowItems(data);
        RepositionLayouts();
        SceneObject.Get<TableLayout>()?.Reposition();
        if (ResetPanelPosition)
        {
            ResetPanel();
            CallLater(ResetPanel, SecondsUntilSecondReset);
        }

        if (!ReferenceEquals(data, prevData) && !_dontCloseOnUpdate)
            SceneObject.Send("CloseAllSections");
        prevData = data;
    }

    public void ResetPanel() => SceneObject.SendUp(nameof(ScrollView.ResetPosition));
}
