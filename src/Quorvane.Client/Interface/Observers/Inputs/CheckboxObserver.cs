namespace Quorvane.Client.Interface;

/// <summary>Shows a bound flag in a checkbox.</summary>
public class CheckboxObserver : BaseDataTypeObserverBehaviour<bool>
{
    [Wired(Optional = true)]
    internal ToggleWidget? _checkbox;

    public override void DataHasChanged(string key, bool data) =>
        (_checkbox ??= SceneObject.Get<ToggleWidget>())?.IsChecked = data;
}
