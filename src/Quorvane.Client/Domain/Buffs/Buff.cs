/*
 * Decides whether a modifier applies to a Buffable, by comparing a match type and a value for each
 * predicate. The two arrays run parallel to the predicate order of Config, so one index serves all
 * three. For a server record the values are parsed out of the configuration's full predicate path;
 * otherwise ResolveConfigToCurrBuff takes them from the configuration's constants and the caller's
 * dictionary. InitSuccessfull holds the outcome of construction, and AppliesTo does not consult
 * it, so check it before using a buff.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>One modifier in force: a configuration, a concrete value for each of its predicates, and its source.</summary>
public class Buff
{
    public enum MacrosType
    {
        Equals,
        NotEquals,
        Any,
    }

    /// <summary>
    /// Filled by Init, or by the first read of MacrosPredicateToString.
    /// </summary>
    static readonly SessionLocal<Dictionary<MacrosPredicate, string>?> _tokensHeld = new();
    static ref Dictionary<MacrosPredicate, string>? _tokens => ref _tokensHeld.Ref;

    long[] _macrosValues;
    MacrosType[] _macrosTypes;

    /// <summary>Reads a buff that the server sent; a value that cannot be converted raises an error.</summary>
    public Buff(CommandData data)
        : this(
            new BuffConfig(data),
            data.ContainsKey("source")
                ? BuffableDescriptor.buffableDescriptorByCommandData(data.GetCommandData("source"))
                : new BuffableDescriptor(EntityType.None)
        )
    {
        // Without a name the path is not parsed: the match types stay Equals, the values 0, and
        // InitSuccessfull false.
        if (!data.ContainsKey("name"))
            return;

        for (var index = 0; index < Config.PredicatesCount; index++)
            (_macrosTypes[index], _macrosValues[index]) = ReadPredicate(
                Config.FullPredicate,
                Config.GetPredicate(index)
            );
        // Reports only whether the configuration was read; a predicate that ReadPredicate logs as
        // wrong does not change it.
        InitSuccessfull = Config.InitSuccessfull;
    }

    public Buff(BuffConfig buffConfig, Dictionary<MacrosPredicate, long>? valuesToResolve, BuffableDescriptor? desc)
        : this(buffConfig, desc) => InitSuccessfull = ResolveConfigToCurrBuff(valuesToResolve);

    public Buff(BuffsContainer container, Dictionary<MacrosPredicate, long>? valuesToResolve)
        : this(new BuffConfig(container), valuesToResolve, container.Descriptor) { }

    Buff(BuffConfig config, BuffableDescriptor? descriptor)
    {
        Config = config;
        Descriptor = descriptor;
        _macrosValues = new long[config.PredicatesCount];
        _macrosTypes = new MacrosType[config.PredicatesCount];
    }

    /// <summary>The token that introduces each predicate kind in a path.</summary>
    public static Dictionary<MacrosPredicate, string> MacrosPredicateToString => _tokens ??= BuildTokens();

    public BuffConfig Config { get; }
    public BuffableDescriptor? Descriptor { get; }
    public bool InitSuccessfull { get; }
    public IReadOnlyList<long> PredicatesValues => _macrosValues;

    public static void Init() => _tokens = BuildTokens();

    /// <summary>
    /// A kind without a registered form is logged and gives 0, which the caller cannot tell from a
    /// 0 that was read.
    /// </summary>
    public static long ConvertMacrosPredicateToInt(MacrosPredicate kind, string text)
    {
        if (PredicateValueForms.ByKind.TryGetValue(kind, out var form))
            return form.Read(text);

        DebugLog.Error("ConvertMacrosPredicateToInt error");
        return 0;
    }

    public static string ConvertIntToMacrosPredicate(MacrosPredicate kind, long number)
    {
        if (PredicateValueForms.ByKind.TryGetValue(kind, out var form))
            return form.Write(number);

        DebugLog.Error("ConvertIntToMacrosPredicate error");
        return "";
    }

    /// <summary>
    /// Any ignores both values. NotEquals with 5 applies to 7 but not to 5.
    /// </summary>
    public static bool AppliesTo(MacrosType macrosType, long macrosValue, long macrosResolvedValue) =>
        macrosType switch
        {
            MacrosType.Equals => macrosValue == macrosResolvedValue,
            MacrosType.NotEquals => macrosValue != macrosResolvedValue,
            _ => true,
        };

    /// <summary>Logs the buff read from a record next to the container read from the same record.</summary>
    public static void TestBuffCreation(CommandData data, BuffsContainer container)
    {
        var buff = new Buff(data);
        if (!buff.InitSuccessfull)
            DebugLog.Error("Buff creation test failed");

        DebugLog.Info(
            "old buff logging:\n"
                + BuffTexts.Dump(container)
                + "new buff logging:\n"
                + BuffTexts.Dump(buff.Config, buff.GetValueByMacrosPredicate, kind => buff.GetMacrosType(kind))
                + buff.InitSuccessfull
        );
    }

    /// <summary>Fills in the predicate values; false when a macro of the configuration was not given.</summary>
    public bool ResolveConfigToCurrBuff(Dictionary<MacrosPredicate, long>? valuesToResolve)
    {
        // Starts from fresh arrays, so a repeated call keeps nothing of the earlier values.
        // InitSuccessfull is set only at construction, so a later caller has to use the returned
        // result.
        _macrosValues = new long[Config.PredicatesCount];
        _macrosTypes = new MacrosType[Config.PredicatesCount];

        var allResolved = true;
        for (var index = 0; index < Config.PredicatesCount; index++)
        {
            var kind = Config.GetPredicate(index);
            var type = Config.GetPredicateType(kind);
            _macrosTypes[index] = type switch
            {
                BuffConfig.MacrosConfigType.Any => MacrosType.Any,
                BuffConfig.MacrosConfigType.ConstantExcluded => MacrosType.NotEquals,
                _ => MacrosType.Equals,
            };

            // Only the Resolved type takes its value from the caller; the other types take what
            // the configuration holds.
            if (type != BuffConfig.MacrosConfigType.Resolved)
            {
                _macrosValues[index] = Config.GetConstantValue(kind);
            }
            else if (valuesToResolve?.TryGetValue(kind, out _macrosValues[index]) != true)
            {
                // Reached when the kind is missing and also when the dictionary is null. The value
                // stays 0 and the loop goes on, so each missing macro is logged and the other
                // predicates are still filled in.
                DebugLog.Error("Not all buffs resolved, cant create buff from config.");
                allResolved = false;
            }
        }
        return allResolved;
    }

    /// <summary>A buff and a buffable must carry exactly the same predicate kinds; "any" only frees the value.</summary>
    public bool AppliesTo(Buffable buffable)
    {
        // Equal counts, together with the check below that the buffable has each kind, establish
        // that both carry the same kinds. Without the count, an extra kind on the buffable would
        // go unnoticed.
        if (Config.Name != buffable.Name || Config.PredicatesCount != buffable.PredicatesCount)
            return false;

        for (var index = 0; index < _macrosValues.Length; index++)
        {
            var kind = Config.GetPredicate(index);
            if (
                !buffable.GetPredicateValueExists(kind)
                || !AppliesTo(_macrosTypes[index], _macrosValues[index], buffable.GetPredicateValue(kind))
            )
                return false;
        }
        return true;
    }

    /// <summary>
    /// Each predicate of the other buff must be Any, or have the same type and value as here. So
    /// "=5" is a subset of "=*" and of "=5", but "=*" is not a subset of "=5".
    /// </summary>
    public bool IsSubsetOf(Buff other) =>
        EveryPredicate(other, (own, others, sameValue) => others == MacrosType.Any || (own == others && sameValue));

    /// <summary>
    /// Any meets everything. For the rest, like types need the same value and unlike types need
    /// different ones: "=5" meets "=5" and "!=7", but neither "=7" nor "!=5".
    /// </summary>
    public bool IntersectionExists(Buff other) =>
        EveryPredicate(
            other,
            (own, others, sameValue) =>
                own == MacrosType.Any || others == MacrosType.Any || (own == others) == sameValue
        );

    /// <summary>
    /// A kind that the configuration does not carry gives NoConstant here and Any from
    /// GetMacrosType, so neither method throws for it.
    /// </summary>
    public long GetValueByMacrosPredicate(MacrosPredicate kind) =>
        Config.GetPredicateInd(kind) is >= 0 and var index ? _macrosValues[index] : BuffConfig.NoConstant;

    public MacrosType GetMacrosType(MacrosPredicate kind) =>
        Config.GetPredicateInd(kind) is >= 0 and var index ? _macrosTypes[index] : MacrosType.Any;

    public override string ToString() =>
        $"{Descriptor?.localizedName ?? "no desc"} name={Config.Name}, predicates="
        + string.Concat(Config.MacrosPredicates.Select(kind => $"{kind}{DescribeMatch(kind)}; "))
        + $"; {Config.GetBuffValue}; apply order={Config.Order}";

    /// <summary>
    /// Each token is a slash followed by the name of the enum member, so renaming a member changes
    /// its token.
    /// </summary>
    static Dictionary<MacrosPredicate, string> BuildTokens() =>
        Enum.GetValues<MacrosPredicate>().ToDictionary(kind => kind, kind => $"/{kind}");

    static (MacrosType, long) ReadPredicate(string path, MacrosPredicate kind)
    {
        // A kind whose segment is missing from the path is treated like one marked as any: it
        // matches every value.
        if (PredicateSegment.Find(path, kind) is not { IsAny: false } segment)
            return (MacrosType.Any, BuffConfig.NoConstant);

        var value = ConvertMacrosPredicateToInt(kind, segment.Constant);
        if (segment.IsExclusion)
            return (MacrosType.NotEquals, value);

        // NoConstant is no usable value for an exact match, so it is logged, yet the predicate is
        // still returned as Equals.
        if (value == BuffConfig.NoConstant)
            DebugLog.Error("wrong buff's FullPredicate = " + path);
        return (MacrosType.Equals, value);
    }

    /// <summary>
    /// Compares position by position, so it relies on both configurations listing their kinds in
    /// the same order. A different name or set of kinds gives false before any value is read, which
    /// also keeps the index within the other buff's arrays.
    /// </summary>
    bool EveryPredicate(Buff other, Func<MacrosType, MacrosType, bool, bool> passes) =>
        Config.HasSameNameAndKinds(other.Config)
        && Enumerable
            .Range(0, _macrosValues.Length)
            .All(index =>
                passes(
                    _macrosTypes[index],
                    other._macrosTypes[index],
                    _macrosValues[index] == other._macrosValues[index]
                )
            );

    string DescribeMatch(MacrosPredicate kind) =>
        GetMacrosType(kind) switch
        {
            MacrosType.Any => "=*",
            MacrosType.NotEquals => $"!={GetValueByMacrosPredicate(kind)}",
            _ => $"={GetValueByMacrosPredicate(kind)}",
        };
}
