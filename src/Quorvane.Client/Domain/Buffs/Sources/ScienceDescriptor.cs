/*
 * Titles a buff source with a science and its level; a descriptor without a science is allowed and
 * gets a fixed text.
 */
using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>A studied science as a source of buffs.</summary>
public class ScienceDescriptor(EntityType descriptorType, ScienceInfo? science) : BuffableDescriptor(descriptorType)
{
    /// <summary>
    /// Index 0 is not read; the science is built from indexes 1 and 2.
    /// </summary>
    public ScienceDescriptor(IList values)
        : this(EntityType.Science, new ScienceInfo(TextAt(values, 1), IntAt(values, 2))) { }

    public ScienceInfo? Source { get; } = science;

    public override string localizedName =>
        Source == null
            ? "Unknown science"
            : $"{QuorvaneLocalization.getValue("SCIENCE")}: {Source.GetLocalizedTitleWithLevel()}";
}
