/*
 * Titles a buff source with a fraction's name and the kind of its buff. The text is composed on
 * each read, so it follows the configuration held at that moment.
 */
using System.Collections;
using Quorvane.Client.Config;

namespace Quorvane.Client.Domain;

/// <summary>A fraction, or the after-effect of attacking one, as a source of buffs.</summary>
public class FractionDescriptor(string sourceFractionName, FractionsConfig.BuffType buffType)
    : BuffableDescriptor(EntityType.None)
{
    /// <summary>
    /// The list gives only a name, at index 0, so the buff type is NONE.
    /// </summary>
    public FractionDescriptor(IList values)
        : this(TextAt(values, 0), FractionsConfig.BuffType.NONE) { }

    public string SourceFractionName { get; } = sourceFractionName;
    public FractionsConfig.BuffType BuffType { get; } = buffType;

    public override string localizedName
    {
        get
        {
            // Without a configuration, or without an entry for this name, the raw name is shown.
            var fraction = FractionsConfig.Instance?.Fractions.GetValueOrDefault(SourceFractionName);
            return $"{fraction?.LocalizedName ?? SourceFractionName} ({FractionsConfig.GetLocalizedBuffType(BuffType)})";
        }
    }
}
