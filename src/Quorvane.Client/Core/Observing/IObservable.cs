namespace Quorvane.Client.Core;

/// <summary>A model that can be watched, and whose changes can be grouped.</summary>
public interface IObservable
{
    void AddObserver(IObserver? observer);
    void RemoveObserver(IObserver? observer);
    void StartBatchChange();
    void EndBatchChange();
}
