namespace Quorvane.Content;

/// <summary>How much a button stands out.</summary>
public enum Emphasis
{
    Normal,

    /// <summary>The one main action of a window.</summary>
    Primary,
    Positive,
    Danger,

    /// <summary>Has no face until the pointer is over it.</summary>
    Quiet,
}
