namespace Quorvane.Engine;

/// <summary>Makes a private field part of what a copy of its template receives.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class CopiedAttribute : Attribute;

/// <summary>Marks a reference that a template or scene fills, so that the content check can find an empty one.</summary>
public sealed class WiredAttribute : CopiedAttribute
{
    public bool Optional { get; set; }
}

/// <summary>Marks run-time state in a public or internal member: a copy starts with its initial value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Marks a plain class whose instances belong to the component that holds them, and are copied with it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class TemplateDataAttribute : Attribute;
