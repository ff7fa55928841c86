using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>The buildings being worked on and those that wait, as screens read them; a place without one gives -1.</summary>
public interface IReadonlyConstructionLine : IObservable
{
    int BuildingsInLineCount { get; }
    int BuildingsInQueueCount { get; }
    int ConstructionLineCapacity { get; }
    int ConstructionQueueCapacity { get; }

    bool QueueContains(long id);
    bool LineContains(long id);
    long GetBuildingInLine(int ind);
    long GetBuildingInQueue(int ind);
    int GetIndInQueue(long id);
    int GetIndInLine(long id);
}
