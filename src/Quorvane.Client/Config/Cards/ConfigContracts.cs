/*
 * Holds contract durations by name, in the order of the "contracts" record. The instance built
 * last answers the static lookups, so one must exist before they are used.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>How long the contracts of generals run.</summary>
public class ConfigContracts : BaseDataConfigInfo
{
    static readonly SessionLocal<ConfigContracts> _instanceHeld = new();
    static ref ConfigContracts _instance => ref _instanceHeld.Ref;
    readonly OrderedDictionary<string, long> _durations = [];

    public ConfigContracts(CommandData data)
    {
        _instance = this;
        var contracts = data.GetCommandData("contracts");
        foreach (var name in contracts.GetKeys())
            _durations.Add(name, contracts.GetLong(name));
    }

    public static IReadOnlyList<string> DurationNames => _instance._durations.Keys;

    /// <summary>
    /// A name that the record did not list throws, so take names from DurationNames.
    /// </summary>
    public static long GetContractDurationByName(string name) => _instance._durations[name];
}
