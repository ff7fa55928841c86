using System.Collections.Immutable;

namespace Quorvane.Sandbox;

/// <summary>Everything that a running sandbox knows. One lock guards it, so features never think about threads.</summary>
internal sealed class World
{
    readonly TimeProvider _time;
    int _lastId;

    public World(SandboxOptions options, RuleBook rules, FeatureSet features, AccountStore accounts)
    {
        _time = options.Time;
        Log = options.Log;
        DataFolder = options.DataFolder;
        Logins = new LoginTable(Path.Combine(DataFolder, "logins.json"));
        Limits = options.Limits;
        Staff = options.Staff;
        RivalsRaid = options.RivalsRaid;
        NewAccountId = options.NewAccountId;
        Rules = rules;
        Features = features;
        Accounts = accounts;
        _lastId = Accounts.All.Select(account => account.LastId).DefaultIfEmpty().Max();
    }

    public Lock Gate { get; } = new();

    /// <summary>The catch-ups in slices under way, by account, each ending when it is over; the lock guards it.</summary>
    public Dictionary<Guid, Task> CatchingUp { get; } = [];

    /// <summary>How long the commands and the slices of long catch-ups have held the lock.</summary>
    public LockHolds Holds { get; } = new();

    int _waiting;

    /// <summary>Whether some player's command waits for the lock, which a long catch-up then lets in first.</summary>
    public bool CommandsWait => Volatile.Read(ref _waiting) > 0;

    /// <summary>Counts a command that waits for the lock until it has it.</summary>
    public void Awaiting() => Interlocked.Increment(ref _waiting);

    public void Entered() => Interlocked.Decrement(ref _waiting);

    public Action<string> Log { get; }

    public Func<Guid> NewAccountId { get; }

    public string DataFolder { get; }

    public RuleBook Rules { get; }

    public LinkLimits Limits { get; }

    /// <summary>The roles given to logins by whoever started the sandbox.</summary>
    public IReadOnlyDictionary<string, Role> Staff { get; }

    /// <summary>Whether the sandbox's rivals raid the players' bases on their own.</summary>
    public bool RivalsRaid { get; }

    public FeatureSet Features { get; }

    public AccountStore Accounts { get; }

    ImmutableList<ClientLink> _clients = [];

    /// <summary>
    /// The open links, as they stand when asked for. A link joins and leaves without the lock, so that one that arrives
    /// while a long change holds the lock, such as the rehearsal of a login, goes on with its handshake meanwhile.
    /// </summary>
    public ImmutableList<ClientLink> Clients => Volatile.Read(ref _clients);

    public void Join(ClientLink client) => ImmutableInterlocked.Update(ref _clients, list => list.Add(client));

    public void Leave(ClientLink client) => ImmutableInterlocked.Update(ref _clients, list => list.Remove(client));

    public LoginTable Logins { get; }

    public long Now => _time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The balancers' addresses as the master configuration lists them, and their common port.</summary>
    public IReadOnlyList<string> Balancers { get; set; } = [];

    public int GamePort { get; set; }

    /// <summary>Set when the sandbox stops, so that nothing woken by a clock works on after it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The clock itself, for what must wake up at an instant of it.</summary>
    public TimeProvider Time => _time;

    public int NextId() => ++_lastId;

    /// <summary>Runs work of a change that is then dropped, and gives back the ids that it took.</summary>
    public T GivingIdsBack<T>(Func<T> work)
    {
        int lastId = _lastId;
        try
        {
            return work();
        }
        finally
        {
            _lastId = lastId;
        }
    }

    /// <summary>Runs the action as one transaction: saved and announced when it returns, forgotten when it throws.</summary>
    public T Change<T>(Func<Transaction, T> action)
    {
        lock (Gate)
        {
            var change = new Transaction(this, client: null);
            var result = action(change);
            change.Commit();
            change.DeliverPushes();
            return result;
        }
    }

    /// <summary>
    /// Goes through a login and a full sync of one saved account, with the time to come back that its answer carries,
    /// in a transaction that is then dropped, so that the first real login finds the serializer's metadata, the rule
    /// lookups and the code paths warm. Nothing is saved, sent or handed out: the turn is a copy, the pushes and
    /// after-commit actions are never run, and the ids that a catch-up takes are given back before the lock is let go;
    /// no time passes for it. One account warms what all share, and the account with the most kinds of state warms the
    /// most; more would only hold up the commands that wait for the lock.
    /// </summary>
    /// <remarks>
    /// Work that must come first under the lock, such as the indexing of the rating, is given as
    /// <paramref name="before"/> and runs while the saved states are read aside.
    /// </remarks>
    public void Rehearse(Action? before = null)
    {
        List<Account> copies;
        lock (Gate)
            copies =
            [
                .. Accounts
                    .All.OrderByDescending(account => account.Sections.Count)
                    .Take(1)
                    .Select(account => Accounts.CopyOf(account.Id)),
            ];
        var aside = Task.Run(() => ReadStatesAside(copies));
        try
        {
            lock (Gate)
                before?.Invoke();
        }
        finally
        {
            // The copies are the rehearsal's own, and the serializer's metadata is built whole before it goes on.
            aside.Wait();
        }
        foreach (var id in copies.Select(copy => copy.Id))
        {
            lock (Gate)
            {
                try
                {
                    GivingIdsBack(() =>
                    {
                        // At the instant the account was last caught up: a rehearsal that passed a day of its time
                        // would hold the lock for all of it.
                        long reached = CatchUpSlices.ReachedBy(Accounts.ById(id)!);
                        var turn = new Transaction(this, client: null, Math.Min(Now, reached)).Open(id);
                        JsonSerializer.SerializeToUtf8Bytes(StateSync.DescribeReady(turn), Json.Wire);
                        // Every answer to a player tells him when to come back, which asks each feature.
                        NextUpdate.Soonest(Features, turn);
                        return AccountStore.Pack(turn.Account);
                    });
                }
                catch (Exception)
                {
                    // Whatever fails here fails again in the player's own command, which reports it.
                }
            }
        }
    }

    /// <summary>
    /// Reads and writes the saved states of the copies side by side and outside the lock, which builds the serializer's
    /// metadata of their classes; nothing else is shared. It takes at most half of the processors, so that a client
    /// that logs in meanwhile, and the sandbox's answers to it, are not kept waiting for a thread.
    /// </summary>
    void ReadStatesAside(List<Account> copies)
    {
        var classes = Features
            .Select(feature => feature.GetType().Assembly)
            .Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericType: false })
            .Where(type => type.GetConstructor(Type.EmptyTypes) is not null)
            .GroupBy(type => type.Name)
            .Where(sameName => sameName.Count() == 1)
            .ToDictionary(sameName => sameName.Key, sameName => sameName.Single());
        var sections = copies
            .SelectMany(copy => copy.Sections)
            .Where(section => classes.ContainsKey(section.Key))
            .DistinctBy(section => section.Key);
        Parallel.ForEach(
            sections,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
            section =>
            {
                try
                {
                    var type = classes[section.Key];
                    JsonSerializer.SerializeToElement(section.Value.Deserialize(type, Json.Saves), type, Json.Saves);
                }
                catch (JsonException)
                {
                    // The player's own login meets the same fault and reports it.
                }
            }
        );
    }

    public void ExpireLogins()
    {
        Logins.Clear();
        Clients.ForEach(client => client.Ticket = null);
    }
}
