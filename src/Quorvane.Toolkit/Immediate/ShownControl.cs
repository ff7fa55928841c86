namespace Quorvane.Toolkit;

/// <summary>What an immediate-mode control is.</summary>
public enum ControlKind
{
    Label,
    Button,
    Toggle,
    Field,
}

/// <summary>A control that the last immediate-mode pass drew: its caption or text, and its place in pixels from the top left.</summary>
public sealed record ShownControl(string Text, Rect Place, ControlKind Kind, bool Value = false)
{
    internal int Id { get; init; }
}
