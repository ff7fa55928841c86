namespace Quorvane.Sandbox;

/// <summary>Where a sandbox keeps its files, where it listens and which clock it follows.</summary>
/// <param name="DataFolder">The folder for its keys and saved accounts; it is made when missing.</param>
public sealed record SandboxOptions(string DataFolder)
{
    /// <summary>The port of the configuration server; 0 takes a free one.</summary>
    public int HttpPort { get; init; }

    /// <summary>The port that all balancers share; 0 takes a free one.</summary>
    public int GamePort { get; init; }

    /// <summary>Loopback addresses that act as balancers besides 127.0.0.1.</summary>
    public IReadOnlyList<string> ExtraBalancers { get; init; } = [];

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The folder with the documents to serve: master.json, Rules, Interface, Texts and Pictures.</summary>
    public string RulesFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Data");

    /// <summary>Receives the problems that the sandbox meets, from any thread.</summary>
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>What one link may ask of the sandbox.</summary>
    public LinkLimits Limits { get; init; } = new();

    /// <summary>
    /// Roles by login, for accounts that exist or are registered later; a role never comes from the client.
    /// </summary>
    public IReadOnlyDictionary<string, Role> Staff { get; init; } = new Dictionary<string, Role>();

    /// <summary>
    /// Whether the sandbox's rivals raid the players' bases, and their allies the rivals', on their own; tests send their
    /// raids themselves.
    /// </summary>
    public bool RivalsRaid { get; init; }

    /// <summary>
    /// Makes the id of each new account, from which the sandbox's players and traders around it are seeded: pictures
    /// give ids in a fixed order, so that two runs show the same world.
    /// </summary>
    public Func<Guid> NewAccountId { get; init; } = Guid.NewGuid;

    /// <summary>Features besides the sandbox's own, for tests.</summary>
    public IReadOnlyList<Feature> ExtraFeatures { get; init; } = [];
}
