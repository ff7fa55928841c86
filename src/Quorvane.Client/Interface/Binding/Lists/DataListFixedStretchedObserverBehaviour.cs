namespace Quorvane.Client.Interface;

/// <summary>A list that places its items at a fixed step, whatever their size.</summary>
public class DataListFixedStretchedObserverBehaviour : DataListObserverBehaviour
{
    public override Bounds calculateRelativeWidgetBounds(Transform trChild) => default;
}
