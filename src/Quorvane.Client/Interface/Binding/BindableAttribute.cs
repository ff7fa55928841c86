namespace Quorvane.Client.Interface;

/// <summary>Marks a model property whose setter announces its changes to the binding.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class BindableAttribute(string? propertyName = null) : Attribute
{
    public string? propertyName { get; } = propertyName;
}
