/*
 * Holds a player's buffs in insertion order and notifies observers when its methods change them.
 * Update replaces the whole list from server records, and the two sum methods total the effects
 * that match a filter.
 */
using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>The ordered buffs of one player, observed by that player's buffables.</summary>
public class BuffsModel : Observable, IBuffsModelControllable
{
    readonly List<Buff> _buffs = [];

    public int BuffsCount => _buffs.Count;
    public int BuffCount => _buffs.Count;

    public Buff GetBuff(int index) => _buffs[index];

    public Buff GetBuffAt(int index) => _buffs[index];

    /// <summary>
    /// Returns the held list itself, so a change made through it alters the model without notifying
    /// observers.
    /// </summary>
    public List<Buff> GetBuffs() => _buffs;

    public void AddBuff(Buff buff)
    {
        _buffs.Add(buff);
        NotifyObservers();
    }

    public void RemoveBuff(Buff buff)
    {
        if (_buffs.Remove(buff))
            NotifyObservers();
    }

    public void RemoveBuffAt(int index)
    {
        _buffs.RemoveAt(index);
        NotifyObservers();
    }

    public void Clear()
    {
        _buffs.Clear();
        NotifyObservers();
    }

    public void Update(IList buffsData)
    {
        // Opened before Clear and disposed on leaving the method, even by an exception, so the
        // clearing and all additions belong to one batch.
        using var batch = new BuffsBatch(this);
        Clear();
        foreach (var buff in BuffsDeserializer.ReadBuffs(buffsData))
            AddBuff(buff);
    }

    public float GetMultipliersSumm(Buff filter) => Sum(filter, config => config.Multiplier);

    public float GetAdditionsSumm(Buff filter) => Sum(filter, config => config.Addition);

    /// <summary>
    /// Effects are added, not compounded: matching multipliers of 0.1 and 0.05 give 0.15. No match
    /// gives 0.
    /// </summary>
    float Sum(Buff filter, Func<BuffConfig, float> part) =>
        _buffs.Where(filter.IsSubsetOf).Aggregate(0f, (sum, buff) => sum + part(buff.Config));
}
