using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>An asteroid that nobody owns; its stored name is a text key.</summary>
public class EmptyBaseInfo(string name, string asteroidId, int baseId, BaseLocationInfo? location)
    : BaseInfo(baseId, -1, name, BaseType.EMPTY, location)
{
    public string asteroidId { get; set; } = asteroidId;

    public override string name
    {
        get => QuorvaneLocalization.getValue(originalName);
        set => base.name = value;
    }
}
