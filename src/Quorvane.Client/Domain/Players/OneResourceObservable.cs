using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>Tells which entity kind changed and on which base; no kind means that any may have changed.</summary>
public class OneResourceObservable : Observable
{
    public long BaseId { get; set; } = -1;
    public EntityType Type { get; set; } = EntityType.None;

    public void NotifyObservers(EntityType type, long baseId)
    {
        Type = type;
        BaseId = baseId;
        NotifyObservers();
    }

    /// <summary>A batch remembers only its last change, so a second notice without a kind follows it.</summary>
    public override void EndBatchChangeVirtual()
    {
        base.EndBatchChangeVirtual();
        NotifyObservers(EntityType.None, -1);
    }
}
