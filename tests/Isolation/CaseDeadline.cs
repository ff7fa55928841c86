namespace Quorvane.Tests;

/// <summary>
/// The time that a case running beside others in this process is given: past it, the game that the case drives
/// throws where it steps, so that the case unwinds and lets its game go.
/// </summary>
public interface ICaseDeadline : IDisposable
{
    /// <summary>Gives the current session, the case's, this deadline.</summary>
    void Hold();

    bool HasPassed { get; }

    /// <summary>Stops, from another thread, the servers of the games that a stuck case left running.</summary>
    void StopServers();
}

/// <summary>The deadline of cases that drive no game: nothing steps to keep to it, so only the runner's wait does.</summary>
sealed class NoDeadline : ICaseDeadline
{
    public bool HasPassed => false;

    public void Hold() { }

    public void StopServers() { }

    public void Dispose() { }
}
