/*
 * Carries the predicate path, amounts, order and source of a buff and formats them for rows. The
 * constructors from a record and from another container both pass through the one that takes plain
 * values, then fill in the type, enemy flag and order. The path is held twice, whole and split
 * into parts, and UpdateFullPredicate rebuilds the whole from the parts.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>One buff as it stands in a record, unparsed, with the texts that buff rows show.</summary>
public class BuffsContainer
{
    /// <summary>
    /// The path is read from "name" when that key is present, else from "predicate". A source that
    /// yields no descriptor becomes one of kind None, so Descriptor is not null after this
    /// constructor.
    /// </summary>
    public BuffsContainer(CommandData data, bool isBuffConfigOrBuff = false)
        : this(
            data.GetString(data.ContainsKey("name") ? "name" : "predicate", "PREDICATE PARSING ERROR"),
            data.GetFloat("addition", 0),
            data.GetFloat("multiplier", 0),
            BuffableDescriptor.buffableDescriptorByCommandData(data.GetCommandDataOrNull("source"))
                ?? new BuffableDescriptor(EntityType.None)
        )
    {
        Type = BuffConfig.GetBuffType(data.GetString("type", ""));
        IsEnemy = data.GetBool("enemy", false);
        // A record from which no order can be read counts as First.
        ApplyOrder = BuffConfig.ReadApplyOrder(data) ?? BuffApplyOrder.First;
    }

    /// <summary>Copies everything but the source.</summary>
    public BuffsContainer(BuffsContainer inContainerToClone)
        : this(
            inContainerToClone.FullPredicate,
            inContainerToClone.Addition,
            inContainerToClone.Multiplier,
            new BuffableDescriptor(EntityType.None)
        )
    {
        // These properties have no setter and the chained constructor doesn't take them, so they
        // must be copied here.
        Type = inContainerToClone.Type;
        IsEnemy = inContainerToClone.IsEnemy;
        ApplyOrder = inContainerToClone.ApplyOrder;
    }

    public BuffsContainer(string fullPredicate, float addition, float multiplier, BuffableDescriptor? descriptor)
    {
        FullPredicate = fullPredicate;
        // Empty pieces are removed, so "/a/b/" gives "a" and "b". The split happens only here:
        // setting FullPredicate later leaves BuffStrings as it was.
        BuffStrings = fullPredicate.Split('/', StringSplitOptions.RemoveEmptyEntries);
        Addition = addition;
        Multiplier = multiplier;
        Descriptor = descriptor;
    }

    public bool IsEnemy { get; }
    public string[] BuffStrings { get; }
    public string FullPredicate { get; set; }
    public float Multiplier { get; set; }
    public float Addition { get; set; }
    public BuffType Type { get; } = BuffType.Undefined;
    public BuffApplyOrder ApplyOrder { get; } = BuffApplyOrder.First;
    public BuffableDescriptor? Descriptor { get; }

    public string localizedName => BuffConfig.GetLocalizedDescription(FullPredicate);
    public string getBuffValue => GetValue(Multiplier, Addition);
    public float getFloatBuffValue => BuffTexts.SingleNumber(Multiplier, Addition);

    /// <summary>
    /// A zero part is left out: (0.1, 5) gives "+10% +5", and two zeros give an empty string. A
    /// multiplier alone leaves a trailing space.
    /// </summary>
    public static string GetValue(float multiplier, float addition) =>
        (multiplier == 0 ? "" : BuffTexts.SignedPercent(multiplier) + " ")
        + (addition == 0 ? "" : BuffTexts.SignedWhole(addition));

    /// <summary>An addition smaller than one is a share of something, so it is shown as a percentage too.</summary>
    public static string GetLocalizedValue(bool additionExists, float addition, bool multiplierExists, float multiplier)
    {
        // The bound is strict: 0.5 gives +50%, while 1 gives +1 and 2.5 gives +2.5.
        var amount =
            MathF.Abs(addition) < 1 ? BuffTexts.SignedPercent(addition) : addition.ToString("+0.##;-0.##;+0.##");
        // The flags, not the amounts, decide what appears, so an existing addition of 0 shows as
        // +0%. Callers with both parts get them unseparated: 5 and 0.1 give "+5+10%".
        return (additionExists ? amount : "") + (multiplierExists ? BuffTexts.SignedPercent(multiplier) : "");
    }

    public static string GetLocalizedBuffTitle(string name) => BuffConfig.GetLocalizedTitle(name);

    public static string GetLocalizedBuffView(
        string name,
        bool additionExists,
        float addition,
        bool multiplierExists,
        float multiplier
    ) =>
        $"[FFFFFF]{GetLocalizedBuffTitle(name)}[-]  [00B4FF]{GetLocalizedValue(additionExists, addition, multiplierExists, multiplier)}[-]\n";

    public static BuffApplyOrder StringToApplyOrder(string text) => BuffConfig.StringToApplyOrder(text);

    /// <summary>
    /// First has no arm of its own; it and any undefined value fall to the default.
    /// </summary>
    public static string ApplyOrderToString(BuffApplyOrder order) =>
        order switch
        {
            BuffApplyOrder.Third => "THIRD",
            BuffApplyOrder.Second => "SECOND",
            _ => "FIRST",
        };

    /// <summary>
    /// Call this after changing elements of BuffStrings, or FullPredicate keeps the old path. The
    /// parts "a" and "b" give "/a/b/", and no parts give "/".
    /// </summary>
    public void UpdateFullPredicate() => FullPredicate = "/" + string.Concat(BuffStrings.Select(part => part + "/"));

    /// <summary>Whether the two may be shown as one line: of buffs with a source, only the main building's merge.</summary>
    public virtual bool EqualsBuff(BuffsContainer other)
    {
        if (FullPredicate != other.FullPredicate)
            return false;

        // A null descriptor on either side allows the merge. The None placeholder is not null, so
        // two containers that carry it stay separate even with equal paths.
        return Descriptor == null
            || other.Descriptor == null
            || (
                Descriptor.Equals(other.Descriptor)
                && other.Descriptor is BuildingDescriptor { descriptorType: EntityType.MainBuilding }
            );
    }

    public string GetLocalizedBuffTitle() => GetLocalizedBuffTitle(FullPredicate);

    /// <summary>
    /// Here zero means absent, so a zero part is not shown and two zeros give an empty string.
    /// </summary>
    public string GetLocalizedValue() => GetLocalizedValue(Addition != 0, Addition, Multiplier != 0, Multiplier);

    public string GetLocalizedBuffView() =>
        GetLocalizedBuffView(FullPredicate, Addition != 0, Addition, Multiplier != 0, Multiplier);

    public override string ToString() =>
        $"{FullPredicate} +{BuffTexts.Short(Addition)} +{BuffTexts.Short(Multiplier)}%";
}
