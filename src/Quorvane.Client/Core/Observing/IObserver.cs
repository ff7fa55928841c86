namespace Quorvane.Client.Core;

/// <summary>Something that is told when a model it watches has changed.</summary>
public interface IObserver
{
    void UpdateData(IObservable data);
}
