/*
 * Turns each record under "limits" into a Buff whose configuration carries the bounds, and offers
 * the list through the session's Instance. Without "limits" the list is empty.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The bounds that no stack of buffs can push a value beyond.</summary>
public class ConfigBuffsLimit : BaseDataConfigInfo
{
    /// <summary>
    /// Stands for each bound that a record omits: one with only an absoluteMaximum of 50 yields -1,
    /// 50, -1, -1.
    /// </summary>
    const float NoBound = -1;

    readonly List<Buff> _limits = [];

    public ConfigBuffsLimit(CommandData data)
    {
        Instance = this;
        _limits.AddRange(data.OptionalRecordList("limits").Select(ReadLimit));
    }

    static readonly SessionLocal<ConfigBuffsLimit> InstanceHeld = new();
    public static ConfigBuffsLimit Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public IReadOnlyList<Buff> Limits => _limits;

    static Buff ReadLimit(CommandData limit)
    {
        // The four bounds are passed by position, so their order must be kept.
        var config = new BuffConfig(
            limit.GetString("predicate"),
            limit.GetFloat("absoluteMinimum", NoBound),
            limit.GetFloat("absoluteMaximum", NoBound),
            limit.GetFloat("relativeMinimum", NoBound),
            limit.GetFloat("relativeMaximum", NoBound)
        );
        return new Buff(config, [], new LimitDescriptor());
    }
}
