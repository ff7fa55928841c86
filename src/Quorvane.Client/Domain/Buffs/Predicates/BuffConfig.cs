/*
 * Splits a buff path into a name and a list of predicates, and keeps beside them either a
 * multiplier and an addition or four limits. ParseFullPredicate does the splitting for the
 * constructors that take a path, a record or a container, with PredicateSegment cutting out each
 * value; the constructor behind Copy takes the parts ready made. The comparison methods work on
 * the parsed parts, not on the path text. The static members turn values, limits and paths into
 * shown text, largely through BuffTexts and QuorvaneLocalization.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A parsed buff path together with what the buff does: a multiplier and an addition, or four limits.</summary>
public class BuffConfig
{
    /// <summary>
    /// The order of the members matters: parsing walks the kinds in this order and stores them so,
    /// whatever their order in the path. Comparisons go index by index and rely on it.
    /// </summary>
    public enum MacrosPredicate
    {
        BASE_ID,
        BASE_TYPE,
        PROCESS_TYPE,
        BUILDING_TYPE,
        BUILDING_ID,
        CATEGORY,
        TYPE,
        LEVEL,
        PRODUCT_TYPE,
        LORD_ID,
        LORD_TYPE,
        SHIP_TYPE,
        WEAPON_SECTOR_INDEX,
        WEAPON_TYPE,
        WEAPON_CATEGORY,
        CONTACT_LIST_TYPE,
        CARD_TYPE,
        ENTITY_TYPE,
        OBJECT_TYPE,
        BATTLE_TYPE,
        LOT_CATEGORY,
        LOT_TYPE,
        SHOP_OPERATION,
        EVENT_TYPE,
    }

    /// <summary>
    /// Only the two constant types carry a number after parsing; the others hold NoConstant.
    /// </summary>
    public enum MacrosConfigType
    {
        Constant,
        ConstantExcluded,

        /// <summary>The value is filled in when a buff is made from the configuration.</summary>
        Resolved,
        Any,
    }

    /// <summary>
    /// Any negative limit reads as absent, while 0 is a real limit.
    /// </summary>
    public const float NoLimit = -1;
    public const long NoConstant = -1;

    /// <summary>
    /// Three parallel arrays: one index addresses the kind, constant and type of the same
    /// predicate, so they must be replaced together and keep equal lengths.
    /// </summary>
    MacrosPredicate[] _predicateNames = [];
    long[] _predicateConstValues = [];
    MacrosConfigType[] _predicateTypes = [];
    StatisticsConfigInfo? _statisticsCategory;

    /// <summary>
    /// Does not throw on a bad record: the fault is logged, the object stays partly filled, and
    /// InitSuccessfull stays false. Callers have to check that flag.
    /// </summary>
    public BuffConfig(CommandData data)
    {
        try
        {
            Multiplier = data.GetFloat("multiplier", 0);
            Addition = data.GetFloat("addition", 0);
            // An unreadable order falls back to First but still makes InitSuccessfull false. A
            // number is cast without a check that the enum defines it.
            var order = ReadApplyOrder(data);
            Order = order ?? BuffApplyOrder.First;
            // The "name" field wins when a record has both fields.
            FullPredicate = data.GetString(data.ContainsKey("name") ? "name" : "predicate") ?? "";
            ParseFullPredicate(FullPredicate);
            InitSuccessfull = order != null && FullPredicate != "";
        }
        catch (Exception)
        {
            DebugLog.Error("Wrong buff config = " + data.ToJson());
        }
    }

    /// <summary>A configuration that only addresses buffs; it serves as a filter.</summary>
    public BuffConfig(string fullPredicate)
    {
        FullPredicate = fullPredicate;
        // Unlike the record constructor, this one lets the FormatException of a malformed path
        // reach the caller.
        ParseFullPredicate(fullPredicate);
    }

    public BuffConfig(
        string fullPredicate,
        float absoluteMinimum,
        float absoluteMaximum,
        float relativeMinimum,
        float relativeMaximum
    )
        : this(fullPredicate)
    {
        Order = BuffApplyOrder.Limit;
        AbsoluteMinimum = absoluteMinimum;
        AbsoluteMaximum = absoluteMaximum;
        RelativeMinimum = relativeMinimum;
        RelativeMaximum = relativeMaximum;
    }

    /// <summary>
    /// Takes the path, order and values from the container and parses the path anew; limits are not
    /// taken over.
    /// </summary>
    public BuffConfig(BuffsContainer container)
        : this(container.FullPredicate)
    {
        Order = container.ApplyOrder;
        Multiplier = container.Multiplier;
        Addition = container.Addition;
    }

    public BuffConfig(
        string name,
        IEnumerable<MacrosPredicate> kinds,
        IEnumerable<long> constants,
        IEnumerable<MacrosConfigType> types,
        BuffApplyOrder order,
        float multiplier,
        float addition,
        string fullPredicate
    )
    {
        Name = name;
        // The sequences are copied into new arrays and not checked against fullPredicate, so the
        // caller must pass matching parts, with kinds in enum order if the result is to be
        // compared with parsed configurations.
        _predicateNames = [.. kinds];
        _predicateConstValues = [.. constants];
        _predicateTypes = [.. types];
        Order = order;
        Multiplier = multiplier;
        Addition = addition;
        FullPredicate = fullPredicate;
    }

    public string Name { get; private set; } = "";
    /// <summary>
    /// Setting the path does not parse it; Name and the predicates stay as they were until
    /// ParseFullPredicate is called.
    /// </summary>
    public string FullPredicate { get; set; } = "";
    public BuffApplyOrder Order { get; }

    /// <summary>A fraction of the value: 0.2 adds 20 per cent.</summary>
    public float Multiplier { get; set; }
    public float Addition { get; set; }
    public float AbsoluteMinimum { get; set; }
    public float AbsoluteMaximum { get; set; }
    public float RelativeMinimum { get; set; }
    public float RelativeMaximum { get; set; }

    /// <summary>True when the configuration was read from a record without a fault.</summary>
    public bool InitSuccessfull { get; }

    /// <summary>
    /// Zero counts as an active limit here, so a limit is switched off with NoLimit and not with 0.
    /// </summary>
    public bool HasAbsoluteMinimum => AbsoluteMinimum >= 0;
    public bool HasAbsoluteMaximum => AbsoluteMaximum >= 0;
    public bool HasRelativeMinimum => RelativeMinimum >= 0;
    public bool HasRelativeMaximum => RelativeMaximum >= 0;
    public int PredicatesCount => _predicateNames.Length;
    public IReadOnlyList<MacrosPredicate> MacrosPredicates => _predicateNames;
    public BuffType Type => GetBuffType(Name);

    // Looked up late: the statistics categories are built after the records that hold buffs.
    public StatisticsConfigInfo? statisticsCategory =>
        _statisticsCategory ??= StatisticsConfigInfo.statisticsCategoryByBuffName(Name);

    /// <summary>
    /// A limit configuration shows its four limits, since its multiplier and addition say nothing
    /// about it.
    /// </summary>
    public string GetBuffValue =>
        Order == BuffApplyOrder.Limit ? GetLocalizedBuffLimits(this) : GetShownValue(Multiplier, Addition);
    public float GetFloatBuffValue => BuffTexts.SingleNumber(Multiplier, Addition);
    public string AbsoluteMinimumFormatted => FormatAbsoluteLimit(AbsoluteMinimum);
    public string AbsoluteMaximumFormatted => FormatAbsoluteLimit(AbsoluteMaximum);
    public string LocalizedTitle => GetLocalizedTitle(FullPredicate);
    public string LocalizedDescription => GetLocalizedDescription(FullPredicate);

    /// <summary>A limit configuration with no limit active, into which others can be merged.</summary>
    public static BuffConfig Unlimited(string fullPredicate = "") =>
        new(fullPredicate, NoLimit, NoLimit, NoLimit, NoLimit);

    public static BuffType GetBuffType(string text) =>
        text switch
        {
            "PERFORMANCE" => BuffType.Performance,
            "CAPACITY" => BuffType.Capacity,
            "CONSTRUCTION_SLOT/MAX_ORDER_COUNT" => BuffType.MaxOrderCount,
            _ => BuffType.Undefined,
        };

    public static BuffApplyOrder StringToApplyOrder(string text) =>
        text switch
        {
            "SECOND" => BuffApplyOrder.Second,
            "THIRD" => BuffApplyOrder.Third,
            _ => BuffApplyOrder.First,
        };

    /// <summary>
    /// Joins the percentage and the amount, leaving out whichever is 0; both at 0 give an empty
    /// text. An addition within 0.01 of a whole number is shown as whole: 4.995 counts as 5, while
    /// 2.5 keeps two decimals.
    /// </summary>
    public static string GetShownValue(float multiplier, float addition)
    {
        var percent = multiplier == 0 ? "" : BuffTexts.SignedPercent(multiplier);
        if (addition == 0)
            return percent;

        var isWhole = MathF.Abs(addition - MathF.Round(addition)) < 0.01f;
        var amount = isWhole ? BuffTexts.SignedWhole(addition) : addition.ToString("+0.00;-0.00");
        return multiplier == 0 ? amount : $"{percent} {amount}";
    }

    /// <summary>
    /// Sums multipliers and additions straight through, whatever the order of each configuration;
    /// an empty sequence gives an empty text.
    /// </summary>
    public static string GetShownTotalValue(IEnumerable<BuffConfig> configs)
    {
        float multiplier = 0,
            addition = 0;
        foreach (var config in configs)
        {
            multiplier += config.Multiplier;
            addition += config.Addition;
        }
        return GetShownValue(multiplier, addition);
    }

    public static string GetShownTotalValue(IEnumerable<BuffConfigAndDescriptorPair> pairs) =>
        GetShownTotalValue(pairs.Select(pair => pair.Config));

    public static string GetLocalizedBuffLimits(BuffConfig limits) => BuffTexts.Limits(limits);

    /// <summary>
    /// Shows the limits that the registered buffs control finds for the configuration, not the
    /// configuration's own.
    /// </summary>
    public static string GetLocalizedBuffLimitsForBuff(BuffConfig config) =>
        GetLocalizedBuffLimits(Registered<IBuffsControl>.Current.GetShownLimitsForBuff(config));

    /// <summary>
    /// Keeps at most two decimals: 1500 becomes 1.5 and 90000 becomes 90, each followed by the
    /// localized unit.
    /// </summary>
    public static string MsToSeconds(float milliseconds) =>
        $"{milliseconds / 1000:0.##}{QuorvaneLocalization.getValue("SHORT_SECOND_TITLE")}";

    public static string GetLocalizedTitle(string path) => QuorvaneLocalization.getFormat("predicate_{0}_title", path);

    public static string GetLocalizedDescription(string path) =>
        QuorvaneLocalization.getFormat("predicate_{0}_description", path);

    /// <summary>Logs the configuration read from a record next to the container read from the same record.</summary>
    public static void TestBuffConfigCreation(CommandData data, BuffsContainer container)
    {
        // The container is only printed for reading side by side; nothing compares the two in
        // code.
        var config = new BuffConfig(data);
        if (!config.InitSuccessfull)
            DebugLog.Error("Buff config creation test failed");

        DebugLog.Info(
            "old buff config logging:\n"
                + BuffTexts.Dump(container)
                + "new buff config logging:\n"
                + BuffTexts.Dump(config, config.GetConstantValue, kind => config.GetPredicateType(kind))
                + config.InitSuccessfull
        );
    }

    /// <summary>The order that a record names; null when it is there but neither a number nor a text.</summary>
    internal static BuffApplyOrder? ReadApplyOrder(CommandData data) =>
        data.GetRawValue("applyingOrder", (int)BuffApplyOrder.First) switch
        {
            int number => (BuffApplyOrder)number,
            string text => StringToApplyOrder(text),
            _ => null,
        };

    public MacrosPredicate GetPredicate(int index) => _predicateNames[index];

    public int GetPredicateInd(MacrosPredicate kind) => Array.IndexOf(_predicateNames, kind);

    public bool PredicateExists(MacrosPredicate kind) => GetPredicateInd(kind) >= 0;

    /// <summary>
    /// A kind that the path does not mention counts as Any, that is, as no restriction.
    /// </summary>
    public MacrosConfigType GetPredicateType(MacrosPredicate kind) =>
        GetPredicateInd(kind) is >= 0 and var index ? _predicateTypes[index] : MacrosConfigType.Any;

    /// <summary>
    /// NoConstant stands both for a missing kind and for a parsed one without a constant;
    /// GetPredicateType tells a constant from the rest.
    /// </summary>
    public long GetConstantValue(MacrosPredicate kind) =>
        GetPredicateInd(kind) is >= 0 and var index ? _predicateConstValues[index] : NoConstant;

    /// <summary>
    /// Finds each kind's value in the path and takes what follows the last value as the name. If
    /// the token of a kind were K, "/K/5/NAME/" would give the value 5, a next position of 5 and
    /// the name NAME. An empty path leaves the configuration without name or predicates.
    /// </summary>
    public void ParseFullPredicate(string text)
    {
        // Cleared first, so that a path that throws below does not leave the parts of an earlier
        // one behind.
        Name = "";
        (_predicateNames, _predicateTypes, _predicateConstValues) = ([], [], []);
        if (text == "")
            return;

        // With no predicates the name starts behind the leading slash.
        var nameStart = 1;
        var found = new List<(MacrosPredicate Kind, MacrosConfigType Type, long Constant)>();
        foreach (var kind in Enum.GetValues<MacrosPredicate>())
        {
            if (PredicateSegment.Find(text, kind) is not { } segment)
                continue;

            // Kinds are searched in enum order, not path order, so the furthest end marks where
            // the name begins.
            nameStart = Math.Max(nameStart, segment.Next);
            var type = Classify(segment);
            // The text of a macro or of Any is no constant and must not be converted to a number.
            var hasConstant = type is MacrosConfigType.Constant or MacrosConfigType.ConstantExcluded;
            found.Add(
                (kind, type, hasConstant ? Buff.ConvertMacrosPredicateToInt(kind, segment.Constant) : NoConstant)
            );
        }

        // The path ends right behind its last value or its leading slash.
        if (nameStart >= text.Length)
            throw new FormatException($"The buff path {text} has no name");

        // One trailing slash is optional and not part of the name.
        Name = text.EndsWith('/') ? text[nameStart..^1] : text[nameStart..];
        _predicateNames = [.. found.Select(predicate => predicate.Kind)];
        _predicateTypes = [.. found.Select(predicate => predicate.Type)];
        _predicateConstValues = [.. found.Select(predicate => predicate.Constant)];
    }

    public void ResetLimits() => AbsoluteMinimum = AbsoluteMaximum = RelativeMinimum = RelativeMaximum = NoLimit;

    /// <summary>Merges the limits of another configuration into this one: the larger minima and the smaller maxima.</summary>
    public void EncapsulateLimits(BuffConfig other)
    {
        // NoLimit is below every active limit, so Max alone handles an absent minimum: -1 and 3
        // give 3.
        AbsoluteMinimum = Math.Max(AbsoluteMinimum, other.AbsoluteMinimum);
        RelativeMinimum = Math.Max(RelativeMinimum, other.RelativeMinimum);
        // Min would pick -1 as the smaller maximum, so absent maxima are sorted out first: own 10
        // and other 7 give 7, own -1 and other 7 give 7, own 10 and other -1 keep 10.
        if (other.HasAbsoluteMaximum)
            AbsoluteMaximum = HasAbsoluteMaximum
                ? Math.Min(AbsoluteMaximum, other.AbsoluteMaximum)
                : other.AbsoluteMaximum;
        if (other.HasRelativeMaximum)
            RelativeMaximum = HasRelativeMaximum
                ? Math.Min(RelativeMaximum, other.RelativeMaximum)
                : other.RelativeMaximum;
    }

    /// <summary>A copy without the limits.</summary>
    public BuffConfig Copy() =>
        new(Name, _predicateNames, _predicateConstValues, _predicateTypes, Order, Multiplier, Addition, FullPredicate);

    /// <summary>
    /// Flips the effect in place and leaves limits alone; a second call restores the values. Use
    /// Copy first if the instance is shared.
    /// </summary>
    public void Negate()
    {
        Multiplier = -Multiplier;
        Addition = -Addition;
    }

    /// <summary>
    /// Compares what is addressed, not what is done to it: order, multiplier, addition and limits
    /// are ignored.
    /// </summary>
    public bool MacrosAndNameEquals(BuffConfig other) =>
        HasSameNameAndKinds(other)
        && _predicateTypes.SequenceEqual(other._predicateTypes)
        && _predicateConstValues.SequenceEqual(other._predicateConstValues);

    /// <summary>
    /// True when each predicate here is at least as narrow as its counterpart. Both sides must list
    /// the same kinds; a kind missing from one side gives false, even where the other has Any.
    /// </summary>
    public bool IsSubsetOf(BuffConfig other) =>
        HasSameNameAndKinds(other) && Enumerable.Range(0, PredicatesCount).All(index => IsWithin(other, index));

    internal bool HasSameNameAndKinds(BuffConfig other) =>
        Name == other.Name && _predicateNames.SequenceEqual(other._predicateNames);

    /// <summary>
    /// The exclusion test comes before the macro test, so an exclusion around a macro is classed as
    /// ConstantExcluded.
    /// </summary>
    static MacrosConfigType Classify(PredicateSegment segment) =>
        segment switch
        {
            { IsAny: true } => MacrosConfigType.Any,
            { IsExclusion: true } => MacrosConfigType.ConstantExcluded,
            { IsMacro: true } => MacrosConfigType.Resolved,
            _ => MacrosConfigType.Constant,
        };

    bool IsWithin(BuffConfig other, int index)
    {
        var sameConstant = _predicateConstValues[index] == other._predicateConstValues[index];
        // Anything fits into Any. The constant 5 fits into "not 7" but not into "not 5". Otherwise
        // type and constant must both agree, so an Any here does not fit into a constant there.
        return (_predicateTypes[index], other._predicateTypes[index]) switch
        {
            (_, MacrosConfigType.Any) => true,
            (MacrosConfigType.Constant, MacrosConfigType.ConstantExcluded) => !sameConstant,
            var (own, others) => own == others && sameConstant,
        };
    }

    /// <summary>
    /// The buff's name decides whether a limit is read as milliseconds and shown in seconds.
    /// </summary>
    string FormatAbsoluteLimit(float limit) =>
        ConfigGeneralVisualization.BuffShownInSeconds(Name) ? MsToSeconds(limit) : BuffTexts.Short(limit);
}
