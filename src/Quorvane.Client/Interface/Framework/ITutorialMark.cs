namespace Quorvane.Client.Interface;

/// <summary>
/// The mark by which the tutorial finds a widget, where the widget itself names which of its kind it is: a battle's
/// icon by its kind, a hex or a sector by its index.
/// </summary>
public interface ITutorialMark
{
    /// <summary>Tells marks of one kind apart.</summary>
    string? Name { get; set; }
}
