using System.Text.RegularExpressions;

namespace Quorvane.Sandbox;

/// <summary>
/// Forgets the guests who never played, so that guests made and left behind don't fill the database. A guest is one
/// that logs in by its device alone and still bears the name it was given; he never played when he logged in only on
/// the day he was made, a whole day has gone by since, none of his quests got past its start, and nobody else's state
/// names him but the radars that found his base, whose records of him go with him. The accounts are read outside the
/// world's lock; the lock is taken only to forget a few at a time, each checked again there.
/// </summary>
internal static partial class GuestForgetting
{
    /// <summary>How often the sandbox's clock looks for guests to forget.</summary>
    public static readonly TimeSpan Period = TimeSpan.FromHours(1);

    const int MostAtOnce = 200;

    [GeneratedRegex(@"^PILOT\d+$")]
    private static partial Regex GivenName();

    [GeneratedRegex(@"PILOT\d+", RegexOptions.IgnoreCase)]
    private static partial Regex AnyGivenName();

    /// <summary>Forgets every guest who never played and returns how many were forgotten.</summary>
    public static int Sweep(World world)
    {
        List<(Account Account, string Json)> snapshot;
        lock (world.Gate)
            snapshot = world.Accounts.Snapshot();
        long now = world.Now;
        var candidates = snapshot
            .Where(entry => NeverPlayed(entry.Account, now))
            .ToDictionary(entry => entry.Account.Name, entry => entry, StringComparer.OrdinalIgnoreCase);
        if (candidates.Count == 0)
            return 0;
        var references = new References(candidates.Keys);
        foreach (var (account, _) in snapshot)
            references.Read(account);

        var read = snapshot.ToDictionary(entry => entry.Account.Id, entry => entry.Json);
        int forgotten = 0;
        var free = candidates
            .Where(candidate => !references.Named.Contains(candidate.Key))
            .Select(candidate => (Name: candidate.Key, Entry: candidate.Value))
            .ToList();
        foreach (var chunk in free.Chunk(MostAtOnce))
        {
            lock (world.Gate)
            {
                if (world.IsStopped)
                    break;
                forgotten += Forget(world, chunk, read, references);
            }
        }
        return forgotten;
    }

    /// <summary>
    /// Whether the account is a guest who never played: his name is still the one he was given, he logged in on no day
    /// but the one he was made on, that day is over by a day, and he took none of his quests further than its start.
    /// It reads only the saved form, so it may run outside the lock.
    /// </summary>
    public static bool NeverPlayed(Account account, long now)
    {
        if (
            account is not { Login: null, DeviceHash: not null, Role: Role.Gamer }
            || !GivenName().IsMatch(account.Name)
        )
            return false;
        long madeOn = account.CreatedAt / Spans.Day;
        if (now < (madeOn + 2) * Spans.Day)
            return false;
        var bonus = Section<DailyBonusState>(account);
        var quests = Section<QuestState>(account);
        return (bonus is null || bonus.LastLoginDay <= madeOn)
            && (quests is null || quests.Quests.All(quest => quest.State is QuestStage.Waiting or QuestStage.Started));
    }

    static T? Section<T>(Account account)
        where T : class =>
        account.Sections.TryGetValue(typeof(T).Name, out var saved) ? saved.Deserialize<T>(Json.Saves) : null;

    /// <summary>Forgets those of the chunk that still may be, with the radar records of them; under the lock.</summary>
    static int Forget(
        World world,
        (string Name, (Account Account, string Json) Entry)[] chunk,
        Dictionary<Guid, string> read,
        References references
    )
    {
        // Whatever was saved since the accounts were read is read again.
        var again = new References(chunk.Select(candidate => candidate.Name));
        foreach (
            var (account, json) in world
                .Accounts.Snapshot()
                .Where(entry =>
                    !read.TryGetValue(entry.Account.Id, out var before) || !ReferenceEquals(before, entry.Json)
                )
        )
            again.Read(account);

        var gone = chunk
            .Where(candidate =>
                world.Accounts.IsSavedAs(candidate.Entry.Account.Id, candidate.Entry.Json)
                && !again.Named.Contains(candidate.Name)
                && !world.Clients.Any(client => client.Ticket?.AccountId == candidate.Entry.Account.Id)
            )
            .ToDictionary(
                candidate => candidate.Name,
                candidate => candidate.Entry.Account.Id,
                StringComparer.OrdinalIgnoreCase
            );
        if (gone.Count == 0)
            return 0;

        var holders = gone
            .Keys.SelectMany(name => references.RadarsOf(name).Concat(again.RadarsOf(name)))
            .Where(world.Accounts.Contains)
            .Where(id => !gone.ContainsValue(id))
            .ToHashSet();
        var changed = new List<Account>();
        foreach (var id in holders)
        {
            var holder = world.Accounts.CopyOf(id);
            var cloud = holder.State<CloudState>();
            int removed =
                cloud.Neighbours.RemoveAll(found => gone.ContainsKey(found.Owner))
                + cloud.Known.RemoveAll(found => gone.ContainsKey(found.Owner));
            if (removed > 0)
                changed.Add(holder);
        }
        world.Accounts.Remove(gone.Values, changed);
        foreach (var id in gone.Values)
            world.Logins.Retire(id);
        return gone.Count;
    }

    /// <summary>Where the candidates' names turn up in the accounts read: on radars, and anywhere else.</summary>
    sealed class References(IEnumerable<string> names)
    {
        readonly HashSet<string> _names = new(names, StringComparer.OrdinalIgnoreCase);
        readonly Dictionary<string, List<Guid>> _radars = new(StringComparer.OrdinalIgnoreCase);

        /// <summary>The names that some state other than a radar record holds.</summary>
        public HashSet<string> Named { get; } = new(StringComparer.OrdinalIgnoreCase);

        public IEnumerable<Guid> RadarsOf(string name) => _radars.GetValueOrDefault(name) ?? [];

        public void Read(Account account)
        {
            foreach (var (section, saved) in account.Sections)
            {
                string text;
                if (section == nameof(CloudState))
                {
                    var cloud = saved.Deserialize<CloudState>(Json.Saves) ?? new CloudState();
                    foreach (var found in cloud.Neighbours.Concat(cloud.Known))
                        if (
                            _names.Contains(found.Owner)
                            && !found.Owner.Equals(account.Name, StringComparison.OrdinalIgnoreCase)
                        )
                            (
                                _radars.TryGetValue(found.Owner, out var holders) ? holders : _radars[found.Owner] = []
                            ).Add(account.Id);
                    (cloud.Neighbours, cloud.Known) = ([], []);
                    text = JsonSerializer.Serialize(cloud, Json.Saves);
                }
                else
                    text = saved.GetRawText();
                foreach (Match match in AnyGivenName().Matches(text))
                {
                    if (
                        _names.Contains(match.Value)
                        && !match.Value.Equals(account.Name, StringComparison.OrdinalIgnoreCase)
                    )
                        Named.Add(match.Value);
                }
            }
        }
    }
}
