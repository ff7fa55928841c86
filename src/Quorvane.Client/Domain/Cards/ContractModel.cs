/*
 * Defines the contract card, whose duration is looked up by name in the configuration each time
 * rather than stored.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A contract that prolongs an officer's service by the duration configured for its name.</summary>
public class ContractModel : CardModel
{
    public ContractModel(int id, long delay, string name)
        : base(id, name) { }

    public ContractModel(CommandData record)
        : base(record) { }

    public override EntityType EnhancementCardType => EntityType.Contract;
    public override bool CanBeEquipped => false;
    public override long Duration => ConfigContracts.GetContractDurationByName(name);
    public long delay => Duration;

    public string getFormatedDelayTime
    {
        get
        {
            // Seconds are dropped: 93,780,000 ms gives "1d 2h 3m".
            var time = TimeSpan.FromMilliseconds(Duration);
            return $"{time.Days}d {time.Hours}h {time.Minutes}m";
        }
    }

    /// <summary>
    /// The 0 loses nothing, because the copy finds its duration by name.
    /// </summary>
    public override ContractModel Clone() => new(id, 0, name);

    /// <summary>
    /// The durations are compared instead of the names, so differently named contracts with the
    /// same id and duration are equal.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is ContractModel other && other.id == id && other.Duration == Duration;

    public override int GetHashCode() => id;
}
