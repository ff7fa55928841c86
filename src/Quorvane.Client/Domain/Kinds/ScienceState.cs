namespace Quorvane.Client.Domain;

/// <summary>Where a science stands. The first four come from the server; those after <see cref="Default"/> are only shown.</summary>
public enum ScienceState
{
    PROGRESSING,
    SUSPENDED,

    /// <summary>Researched, but not in force until it is activated.</summary>
    COMPLETED,
    ACTIVATED,
    Default,
    Start,
    StartWithoutQueue,
    Blocked,
    IsDisabled,
    InQueue,
}
