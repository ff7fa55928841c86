namespace Quorvane.Sandbox;

/// <summary>One all-or-nothing change of the world at one instant: the accounts it touched and the pushes it will send.</summary>
public sealed class Transaction
{
    readonly Dictionary<Guid, Turn> _turns = [];
    readonly List<(Guid AccountId, Cmd Code, JsonObject Body)> _pushes = [];

    /// <summary>Pushes made while time passed for an account that the change opened, which go out before the answer.</summary>
    readonly List<(Guid AccountId, Cmd Code, JsonObject Body)> _pushesOfTime = [];
    int _passing;
    bool _toldOfTime;
    readonly List<Action> _afterCommit = [];
    readonly List<Action> _afterWrite = [];
    readonly List<(Guid AccountId, Cmd Code, long Key, JsonObject Body)> _pushesAhead = [];

    internal Transaction(World world, ClientLink? client, long? now = null, bool keepsCatchUps = false)
    {
        World = world;
        Client = client;
        Now = now ?? world.Now;
        KeepsCatchUps = keepsCatchUps;
    }

    /// <summary>
    /// Whether an account that the change opens is caught up and saved on its own first, so that what time did to it
    /// stands even when the change is refused, and the next command that opens it doesn't pass that time again.
    /// </summary>
    internal bool KeepsCatchUps { get; }

    /// <summary>Accounts that have just been caught up in slices, whose last stretch of time this change passes itself.</summary>
    internal IReadOnlySet<Guid> CaughtUpInSlices { get; init; } = new HashSet<Guid>();

    /// <summary>Whether an account long away that the change opens stops it, to be caught up in slices first.</summary>
    internal bool WantsSlices { get; init; }

    /// <summary>The account that this change catches up as a slice of a long catch-up, and how long it may.</summary>
    internal SliceBudget? Slice { get; init; }

    /// <summary>
    /// Work that the slice left to be done before the next one, outside the world's lock, on copies that nothing
    /// else reads until it is done.
    /// </summary>
    internal Action? WorkAhead { get; set; }

    /// <summary>
    /// The stop of the account's time at which the work ahead ends, when that is a stop of its own and not this
    /// change's instant: a later slice then passes that stop wherever it ends.
    /// </summary>
    internal long? WorkAheadStop { get; set; }

    /// <summary>The accounts that the change has opened, as it holds them.</summary>
    internal IEnumerable<Account> Opened => _turns.Values.Select(turn => turn.Account);

    /// <summary>Server time in milliseconds since the Unix epoch.</summary>
    public long Now { get; }

    internal World World { get; }

    /// <summary>The link whose command is being handled, if any.</summary>
    internal ClientLink? Client { get; }

    public T Feature<T>()
        where T : Feature => World.Features.Get<T>();

    /// <summary>The named player, brought up to date, or null.</summary>
    public Turn? TurnOf(string playerName) =>
        Lookup(
            account => account.Name.Equals(playerName, StringComparison.OrdinalIgnoreCase),
            World.Accounts.ByName(playerName)
        );

    /// <summary>
    /// The id of the named player, or null; his account is not opened, so his time doesn't pass for it: a command
    /// asks this first where the asker's own state tells whether he may touch that player at all.
    /// </summary>
    public Guid? IdOf(string playerName) =>
        _turns
            .Values.FirstOrDefault(turn => turn.Account.Name.Equals(playerName, StringComparison.OrdinalIgnoreCase))
            ?.Account.Id
        ?? World.Accounts.ByName(playerName)?.Id;

    /// <summary>
    /// The named player, brought up to date, once the asker's own state allows him to touch that player; else null,
    /// with the same answer whether the name exists or not, and nobody's account opened.
    /// </summary>
    public Turn? TurnOfAllowed(string playerName, Func<Guid, bool> allowed) =>
        IdOf(playerName) is { } id && allowed(id) ? OfId(id) : null;

    /// <summary>The player who logs in by this login, brought up to date, or null.</summary>
    public Turn? OfLogin(string login) =>
        Lookup(
            account => login.Equals(account.Login, StringComparison.OrdinalIgnoreCase),
            World.Accounts.ByLogin(login)
        );

    /// <summary>The guest of this device, brought up to date, or null.</summary>
    public Turn? OfDevice(string deviceHash) =>
        Lookup(account => account.DeviceHash == deviceHash, World.Accounts.ByDevice(deviceHash));

    /// <summary>The player with this id, brought up to date, or null.</summary>
    public Turn? OfId(Guid accountId) =>
        _turns.GetValueOrDefault(accountId) ?? (World.Accounts.Contains(accountId) ? Open(accountId) : null);

    /// <summary>
    /// The name of the player with this id, as this change holds it, or null; his account is not opened, so his time
    /// doesn't pass for it.
    /// </summary>
    public string? NameOf(Guid accountId) =>
        _turns.TryGetValue(accountId, out var turn) ? turn.Account.Name : World.Accounts.ById(accountId)?.Name;

    /// <summary>
    /// The named player as this change holds him, else as he was last saved, or null: for what others see of a player
    /// beside his name, which is no matter of his time. His account is not opened, so his time doesn't pass for it, and
    /// nothing done to a saved one is kept.
    /// </summary>
    public Turn? AsShown(string playerName) =>
        _turns.Values.FirstOrDefault(turn => turn.Account.Name.Equals(playerName, StringComparison.OrdinalIgnoreCase))
        ?? (
            World.Accounts.ByName(playerName) is { } saved && !_turns.ContainsKey(saved.Id)
                ? new Turn(this, World.Accounts.CopyOf(saved.Id))
                : null
        );

    /// <inheritdoc cref="AsShown(string)"/>
    public Turn? AsShown(Guid accountId) =>
        _turns.GetValueOrDefault(accountId)
        ?? (World.Accounts.Contains(accountId) ? new Turn(this, World.Accounts.CopyOf(accountId)) : null);

    /// <summary>An account of this change that matches, else the saved one that the store's index found.</summary>
    Turn? Lookup(Func<Account, bool> matches, Account? saved) =>
        _turns.Values.FirstOrDefault(turn => matches(turn.Account))
        ?? (saved is not null && !_turns.ContainsKey(saved.Id) ? Open(saved.Id) : null);

    /// <summary>The first player whose identity matches, brought up to date, or null. It reads every account.</summary>
    public Turn? Find(Func<Account, bool> matches) =>
        _turns.Values.FirstOrDefault(turn => matches(turn.Account))
        ?? (
            World.Accounts.All.FirstOrDefault(saved => !_turns.ContainsKey(saved.Id) && matches(saved)) is { } found
                ? Open(found.Id)
                : null
        );

    /// <summary>A new player with a newcomer's belongings and no way to log in yet.</summary>
    public Turn CreatePlayer(string name)
    {
        Refusal.Unless(TurnOf(name) is null, "NOT_UNIQUE_NAME");
        var turn = Add(
            new Account
            {
                Id = World.NewAccountId(),
                Name = name.ToUpperInvariant(),
                CreatedAt = Now,
                Version = SaveFormat.CurrentVersion,
            }
        );
        foreach (var feature in World.Features)
            feature.Seed(turn);
        return turn;
    }

    /// <summary>Gives a player a newcomer's belongings again in place of all he had; his login and role stay.</summary>
    public void Erase(Turn turn)
    {
        turn.Account.ForgetState();
        foreach (var feature in World.Features)
            feature.Seed(turn);
    }

    /// <summary>Runs the action once the change is saved, for effects that can't be taken back.</summary>
    public void AfterCommit(Action action) => _afterCommit.Add(action);

    /// <summary>
    /// Runs the action once the change is written to the database, for what tells of it outside the world, such as a
    /// replay's files: a change kept in memory only may be lost by a kill, and then passed again.
    /// </summary>
    public void AfterWrite(Action action) => _afterWrite.Add(action);

    internal Turn Open(Guid accountId)
    {
        if (_turns.TryGetValue(accountId, out var turn))
            return turn;

        if (
            (KeepsCatchUps || WantsSlices)
            && World.Accounts.ById(accountId) is { } saved
            && Now - CatchUpSlices.ReachedBy(saved) > LongestPassedWithin(accountId)
        )
            throw new CatchUpFirst(accountId);
        // A second or less is passed within this change: should it be refused, the next command passes that again,
        // for less than it costs to copy and keep the account apart first.
        if (KeepsCatchUps && Now - CatchUpSlices.ReachedBy(World.Accounts.ById(accountId)!) > CatchUpSlices.Rest)
            CatchUpApart(accountId);
        // Once more at the same instant, which finds nothing left to do but has every feature see this change's copy.
        turn = Add(World.Accounts.CopyOf(accountId));
        _passing++;
        try
        {
            turn.CatchUp();
        }
        finally
        {
            _passing--;
        }
        return turn;
    }

    /// <summary>
    /// How far behind this change's instant an account that it opens may be and still pass its time within the change.
    /// An account already caught up in slices passes its rest, unless a slice of another account reaches it: a slice
    /// may pass hours, and the other's hours would pass within one stop of it with no look at the budget.
    /// </summary>
    long LongestPassedWithin(Guid accountId) =>
        !CaughtUpInSlices.Contains(accountId) ? CatchUpSlices.Short
        : Slice is { } slice && slice.AccountId != accountId ? CatchUpSlices.InStep
        : long.MaxValue;

    /// <summary>
    /// Catches the account up in a change of its own, kept as saved and written with this change or, when this one is
    /// dropped, on its own; unless that change reached an account that this one already holds, whose copy here may
    /// differ from the saved one: then it is dropped, and time passes in this one.
    /// </summary>
    void CatchUpApart(Guid accountId)
    {
        // The accounts that this one's time reaches stop the change too when they are long away.
        var passing = new Transaction(World, Client, Now) { WantsSlices = true, CaughtUpInSlices = CaughtUpInSlices };
        passing.Open(accountId);
        if (passing._turns.Keys.Any(_turns.ContainsKey))
            return;
        passing.CommitUnwritten();
    }

    internal void Push(Guid accountId, Cmd code, object? body) =>
        (_passing > 0 ? _pushesOfTime : _pushes).Add((accountId, code, Json.Record(body)));

    /// <summary>
    /// A push that goes out before the answer of the command, so that the client holds the change when it hears the
    /// answer. A later one with the same code and key replaces it: a batch tells of each thing once, as it ended.
    /// </summary>
    internal void PushAhead(Guid accountId, Cmd code, long key, object? body)
    {
        _pushesAhead.RemoveAll(push => push.AccountId == accountId && push.Code == code && push.Key == key);
        _pushesAhead.Add((accountId, code, key, Json.Record(body)));
    }

    internal void DeliverPushesAhead()
    {
        DeliverPushesOfTime();
        foreach (var (accountId, code, _, body) in _pushesAhead)
            Deliver(accountId, code, body);
    }

    internal void Commit()
    {
        World.Accounts.SaveIfChanged(Opened);
        _afterCommit.ForEach(action => action());
        _afterWrite.ForEach(action => action());
    }

    /// <summary>
    /// Commits the change to the world held in memory, to be written with the next save: a slice of a long catch-up,
    /// which a killed process may lose whole, since its time then passes again. Its pushes and files wait for that
    /// save, so that nobody hears of what a kill would take back.
    /// </summary>
    /// <param name="stands">Asked once it is written: a change that was put back by then tells nobody of itself.</param>
    internal void CommitUnwritten(Func<bool>? stands = null)
    {
        World.Accounts.KeepUnwritten(Opened);
        _afterCommit.ForEach(action => action());
        World.Accounts.WhenWritten(() =>
        {
            if (stands is not null && !stands())
                return;
            _afterWrite.ForEach(action => action());
            DeliverPushes();
        });
    }

    internal void DeliverPushes()
    {
        DeliverPushesOfTime();
        foreach (var (accountId, code, body) in _pushes)
            Deliver(accountId, code, body);
    }

    void DeliverPushesOfTime()
    {
        if (_toldOfTime)
            return;
        _toldOfTime = true;
        foreach (var (accountId, code, body) in _pushesOfTime)
            Deliver(accountId, code, body);
    }

    void Deliver(Guid accountId, Cmd code, JsonObject body)
    {
        foreach (
            var client in World.Clients.FindAll(client => client.IsPlaying && client.Ticket?.AccountId == accountId)
        )
            client.Send(Envelope.Push(code, Now, body));
    }

    Turn Add(Account account) => _turns[account.Id] = new Turn(this, account);
}
