namespace Quorvane.Sandbox;

/// <summary>Switches with which a test makes the sandbox misbehave.</summary>
public sealed class Faults
{
    readonly World _world;
    readonly Dictionary<Cmd, Queue<Mishap>> _mishaps = [];
    readonly HashSet<string> _refusedBalancers = [];
    readonly HashSet<string> _brokenPaths = [];
    readonly Dictionary<int, List<byte[]>> _copies = [];

    // The two sets have a lock of their own, below the world's, so that a connection or an HTTP request is not kept
    // waiting while a long command holds the world.
    readonly Lock _sets = new();

    internal Faults(World world) => _world = world;

    /// <summary>What happens to one command instead of its ordinary handling.</summary>
    internal sealed record Mishap(bool IsApplied, string? Error = null);

    /// <summary>Changes the master configuration each time it is served, say to block a version.</summary>
    public Action<JsonObject>? EditMaster { get; set; }

    /// <summary>The next commands with this code are answered with the error and change nothing.</summary>
    public void Fail(Cmd code, string error, int times = 1) => Plan(code, new Mishap(IsApplied: false, error), times);

    /// <summary>The next commands with this code are neither applied nor answered.</summary>
    public void Ignore(Cmd code, int times = 1) => Plan(code, new Mishap(IsApplied: false), times);

    /// <summary>The next commands with this code are applied, but their answers are lost.</summary>
    public void LoseAnswer(Cmd code, int times = 1) => Plan(code, new Mishap(IsApplied: true), times);

    /// <summary>Sends any bytes as one line on every open link.</summary>
    public void SendLine(byte[] line) => Locked(() => _world.Clients.ForEach(client => client.SendLine(line)));

    /// <summary>From now on keeps a copy of every line sent with these codes, answers and pushes alike.</summary>
    public void Copy(params Cmd[] codes)
    {
        lock (_sets)
            foreach (var code in codes)
                _copies.TryAdd((int)code, []);
    }

    /// <summary>The lines kept with this code, oldest first.</summary>
    public IReadOnlyList<byte[]> Copies(Cmd code)
    {
        lock (_sets)
            return _copies.TryGetValue((int)code, out var lines) ? [.. lines] : [];
    }

    /// <summary>Cuts every open link; logins stay valid.</summary>
    public void DropLinks() => Locked(() => _world.Clients.ToList().ForEach(client => client.Close()));

    /// <summary>Cuts the balancer's links and lets no new one in.</summary>
    public void RefuseBalancer(string address) =>
        Locked(() =>
        {
            lock (_sets)
                _refusedBalancers.Add(address);
            _world.Clients.FindAll(client => client.Balancer == address).ForEach(client => client.Close());
        });

    /// <summary>Ends every login: open links get "NO_ENOUGH_RIGHTS", restores "EXPIRED_SESSION".</summary>
    public void ExpireLogins() => Locked(_world.ExpireLogins);

    /// <summary>The HTTP path is answered with a server error.</summary>
    public void BreakPath(string path)
    {
        lock (_sets)
            _brokenPaths.Add(path);
    }

    /// <summary>Takes back every switch.</summary>
    public void Clear() =>
        Locked(() =>
        {
            _mishaps.Clear();
            lock (_sets)
            {
                _refusedBalancers.Clear();
                _brokenPaths.Clear();
                _copies.Clear();
            }
            EditMaster = null;
        });

    /// <summary>Sees each line on its way out, and keeps it when its code is being copied.</summary>
    internal void Saw(byte[] line)
    {
        lock (_sets)
        {
            if (_copies.Count == 0)
                return;
            try
            {
                if (
                    JsonNode.Parse(line) is JsonObject { } record
                    && record["cmd"] is JsonValue value
                    && value.TryGetValue(out int code)
                    && _copies.TryGetValue(code, out var lines)
                )
                    lines.Add(line);
            }
            catch (JsonException)
            {
                // A line a test spoilt on purpose is not one to keep.
            }
        }
    }

    internal Mishap? Take(Cmd code) =>
        _mishaps.TryGetValue(code, out var planned) && planned.TryDequeue(out var next) ? next : null;

    internal bool Refuses(string balancer) => Holds(_refusedBalancers, balancer);

    internal bool Breaks(string path) => Holds(_brokenPaths, path);

    bool Holds(HashSet<string> set, string item)
    {
        lock (_sets)
            return set.Contains(item);
    }

    void Plan(Cmd code, Mishap mishap, int times) =>
        Locked(() =>
            _mishaps[code] = new([.. _mishaps.GetValueOrDefault(code) ?? [], .. Enumerable.Repeat(mishap, times)])
        );

    void Locked(Action action)
    {
        lock (_world.Gate)
            action();
    }
}
