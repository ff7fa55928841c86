/*
 * Holds the name and single amount of a configured buff, either read from a record or given
 * directly, and turns them into display text through BuffsContainer. An instance made without a
 * record has no configuration, so its limits text is empty and its visibility is judged by name.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>One configured buff of a card, skill or science, prepared for display.</summary>
public class BuffInfo
{
    readonly BuffConfig? _buffConfig;
    StatisticsConfigInfo? _statisticsCategory;

    public BuffInfo() { }

    public BuffInfo(string name, float buffValue)
    {
        this.name = name;
        this.buffValue = buffValue;
    }

    /// <summary>
    /// The copy shares the configuration object and any category already looked up.
    /// </summary>
    public BuffInfo(BuffInfo other)
        : this(other.name, other.buffValue)
    {
        shortName = other.shortName;
        isMultiplier = other.isMultiplier;
        _statisticsCategory = other._statisticsCategory;
        _buffConfig = other._buffConfig;
    }

    public BuffInfo(CommandData data)
    {
        _buffConfig = new BuffConfig(data);
        name = data.GetString("predicate");
        shortName = _buffConfig.Name;
        // The presence of the key decides, not its value: a multiplier of 0 still makes this a
        // multiplier, and an addition beside it is not read.
        isMultiplier = data.ContainsKey("multiplier");
        buffValue = data.GetFloat(isMultiplier ? "multiplier" : "addition", 0);
    }

    public string shortName { get; set; } = "";

    /// <summary>The full predicate path.</summary>
    public string name { get; set; } = "";
    public bool isMultiplier { get; set; }
    public float buffValue { get; set; }

    public bool IsVisible => QuorvaneLocalization.BuffIsVisible(_buffConfig?.FullPredicate ?? name);
    /// <summary>
    /// Keeps an addition and a multiplier on the same predicate apart.
    /// </summary>
    public string key => $"{name}_{isMultiplier}";
    /// <summary>
    /// The amount is passed twice, but the opposite flags let just one through: 0.15 shows as +15%
    /// for a multiplier.
    /// </summary>
    public virtual string getBuffValue =>
        BuffsContainer.GetLocalizedValue(!isMultiplier, buffValue, isMultiplier, buffValue);
    public virtual string getLocalizedName => BuffsContainer.GetLocalizedBuffTitle(name);
    /// <summary>
    /// A category once found is kept even if shortName changes later; a null result is looked up
    /// again on the next read.
    /// </summary>
    public StatisticsConfigInfo? statisticsCategory =>
        _statisticsCategory ??= StatisticsConfigInfo.statisticsCategoryByBuffName(shortName);
    public string LocalizedBuffLimitsView =>
        _buffConfig == null ? "" : BuffConfig.GetLocalizedBuffLimitsForBuff(_buffConfig);

    public string GetLocalizedBuffView() => $"{getLocalizedName}  [FFFFFF]{getBuffValue}[-]";
}
