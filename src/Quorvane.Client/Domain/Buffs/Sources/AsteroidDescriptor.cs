/*
 * Shows an asteroid's name with the localized title of its base type; the values hold the name
 * first and the base type second, and a shorter list throws.
 */
using System.Collections;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>The type of an asteroid as a source of buffs.</summary>
public class AsteroidDescriptor(string name, BaseType baseType, EntityType descriptorType)
    : BuffableDescriptor(descriptorType)
{
    public AsteroidDescriptor(IList values)
        : this(TextAt(values, 0), EnumUtils.parse<BaseType>(TextAt(values, 1)), EntityType.Asteroid) { }

    public override string localizedName =>
        $"{name} ({QuorvaneLocalization.getFormat("Asteroids_{0}_title", baseType)})";
}
