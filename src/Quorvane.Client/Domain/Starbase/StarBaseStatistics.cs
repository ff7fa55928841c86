/*
 * Holds the numbers shown for a starbase record and owns the two buffables behind its weapon and
 * health limits. The limits read 0 until SetBuffables has run, and Destroy releases the pair.
 */
namespace Quorvane.Client.Domain;

/// <summary>The counts and limits that screens show of a starbase record.</summary>
public class StarBaseStatistics
{
    BuffableInt? _healthLimit;
    BuffableInt? _weaponLimit;

    public virtual int radarLimit { get; set; }
    public virtual int cannonLimit { get; set; }
    public virtual int radarRadius { get; set; }
    public virtual int repairedRadarsCount { get; set; }
    public virtual int repairedCannonsCount { get; set; }
    public virtual int weaponLimit => _weaponLimit?.Value ?? 0;
    public virtual int healthLimit => _healthLimit?.Value ?? 0;
    public virtual int currentHealth { get; set; }

    /// <summary>Takes ownership of the two limits.</summary>
    public void SetBuffables(BuffableInt healthLimit, BuffableInt weaponLimit)
    {
        // The old pair goes first, so a buffable already held here must not be passed in again.
        DestroyBuffables();
        _healthLimit = healthLimit;
        _weaponLimit = weaponLimit;
    }

    public void DestroyBuffables()
    {
        _weaponLimit?.Destroy();
        _healthLimit?.Destroy();
    }

    public void Destroy() => DestroyBuffables();
}
