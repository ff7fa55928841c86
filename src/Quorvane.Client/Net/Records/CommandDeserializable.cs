namespace Quorvane.Client.Net;

/// <summary>Marks a field that <see cref="CommandDeserializer"/> fills, from the given key or else the field's own name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CommandDeserializable(string? name = null) : Attribute
{
    public string? Name { get; set; } = name;
}
