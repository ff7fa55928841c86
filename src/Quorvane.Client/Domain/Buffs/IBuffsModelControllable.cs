using System.Collections;

namespace Quorvane.Client.Domain;

/// <summary>The side of a buffs model through which it is edited.</summary>
public interface IBuffsModelControllable
{
    int BuffCount { get; }

    void AddBuff(Buff buff);
    void RemoveBuff(Buff buff);
    void RemoveBuffAt(int index);
    Buff GetBuffAt(int index);
    void Clear();
    void StartBatchChange();
    void EndBatchChange();
    void Update(IList buffsData);
    List<Buff> GetBuffs();
}
