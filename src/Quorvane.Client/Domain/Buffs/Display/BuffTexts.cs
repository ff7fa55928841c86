/*
 * Formats amounts, limits, source titles and debug dumps for the buff classes. Multipliers and
 * relative limits are stored as fractions and scaled by 100 here, and the bracketed codes are
 * colour markup placed around the text.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>The number formats and text fragments that buffs are shown with.</summary>
internal static class BuffTexts
{
    /// <summary>
    /// The three sections serve positive, negative and zero, so zero still carries a sign: 2.6
    /// prints as +3, -3 as -3 and 0 as +0.
    /// </summary>
    public static string SignedWhole(float value) => value.ToString("+0;-0;+0");

    public static string SignedPercent(float fraction) => SignedWhole(fraction * 100) + "%";

    /// <summary>Seven digits hide the noise of single precision: 0.15 × 100 prints as 15.</summary>
    public static string Short(float value) => value.ToString("G7");

    /// <summary>
    /// A nonzero addition wins over the multiplier: (0.2, 0) gives 20, but (0.2, 5) gives 5.
    /// </summary>
    public static float SingleNumber(float multiplier, float addition) => addition != 0 ? addition : multiplier * 100;

    public static string Limits(BuffConfig limits)
    {
        // The sign of a relative limit is written here, not taken from the number: a
        // RelativeMinimum of 0.5 shows as -50%.
        var minimum = Bound(
            "BUFF_LIMIT_MIN_VALUE",
            limits.HasAbsoluteMinimum ? limits.AbsoluteMinimumFormatted : null,
            limits.HasRelativeMinimum ? $"-{Short(limits.RelativeMinimum * 100)}%" : null
        );
        var maximum = Bound(
            "BUFF_LIMIT_MAX_VALUE",
            limits.HasAbsoluteMaximum ? limits.AbsoluteMaximumFormatted : null,
            limits.HasRelativeMaximum ? $"+{Short(limits.RelativeMaximum * 100)}%" : null
        );
        // With neither bound the result is an empty string, without stray colour codes around
        // nothing.
        return minimum == null && maximum == null ? "" : $"[555555]{JoinPresent("   ", minimum, maximum)}[-]";
    }

    /// <summary>Names a card or skill with its kind, as in "Officer : Gunner".</summary>
    public static string SourceTitle(EntityType kind, string name)
    {
        var kindName = Entity.EntityTypeToName(kind);
        // This lookup gives no display text but the first part of the next key: a result of "x"
        // for the name "y" leads to the key "x_y_title".
        var arrayName = QuorvaneLocalization.getFormat("cardType_{0}_arrayName", kindName);
        return $"{QuorvaneLocalization.getFormat("cardType_{0}_title", kindName)} : {QuorvaneLocalization.getFormat("{0}_{1}_title", arrayName, name)}";
    }

    public static string WithLevel(string title, int level) =>
        $"{title} {QuorvaneLocalization.getValue("CURRENTBUILDING_LEVEL")}: {level}";

    public static string Dump(BuffsContainer container) =>
        DumpEffect(container.Multiplier, container.Addition, container.ApplyOrder)
        + $"FullPredicate={container.FullPredicate}\n";

    /// <summary>
    /// The values and types of the predicates come through delegates, so the caller decides where
    /// they are read from; one line is written per predicate kind.
    /// </summary>
    public static string Dump(
        BuffConfig config,
        Func<MacrosPredicate, long> valueOf,
        Func<MacrosPredicate, Enum> typeOf
    ) =>
        DumpEffect(config.Multiplier, config.Addition, config.Order)
        + $"_name={config.Name}\n"
        + string.Concat(
            config.MacrosPredicates.Select(kind =>
                $"predicate={kind}; value={Buff.ConvertIntToMacrosPredicate(kind, valueOf(kind))} macros type={typeOf(kind)}\n"
            )
        );

    static string DumpEffect(float multiplier, float addition, BuffApplyOrder order) =>
        $"Multiplier={multiplier}\nAddition={addition}\nApplyOrder={order}\n";

    /// <summary>
    /// Null tells Limits that this side has no bound at all. When both forms exist they are joined
    /// by the localized OR.
    /// </summary>
    static string? Bound(string labelKey, string? absolute, string? relative) =>
        absolute == null && relative == null
            ? null
            : $"{QuorvaneLocalization.getValue(labelKey)} [999999]{JoinPresent($" {QuorvaneLocalization.getValue("OR")} ", absolute, relative)}[-]";

    /// <summary>
    /// OfType drops the nulls, so a missing part leaves no separator behind.
    /// </summary>
    static string JoinPresent(string separator, params string?[] parts) =>
        string.Join(separator, parts.OfType<string>());
}
