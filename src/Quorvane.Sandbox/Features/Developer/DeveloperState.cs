namespace Quorvane.Sandbox;

/// <summary>When a game master last changed the account by hand, so that its client comes for the new state at once.</summary>
public sealed class DeveloperState
{
    public long ChangedAt { get; set; } = -1;

    /// <summary>Whether the client has yet to fetch the state since that change; every answer asks for it until then.</summary>
    public bool Unfetched { get; set; }
}
