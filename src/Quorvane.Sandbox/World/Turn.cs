namespace Quorvane.Sandbox;

/// <summary>What a feature works with: one player's account within one transaction.</summary>
public sealed class Turn
{
    long? _passingInstant;
    int _buffsHeld;
    BuffSet? _heldBuffs;

    internal Turn(Transaction transaction, Account account)
    {
        Transaction = transaction;
        Account = account;
    }

    /// <summary>The way to other players, whose changes succeed or fail together with this one's.</summary>
    public Transaction Transaction { get; }

    public Account Account { get; }

    /// <summary>Server time in milliseconds since the Unix epoch; it stands still during a command, and steps while catching up.</summary>
    public long Now => _passingInstant ?? Transaction.Now;

    public BaseSummary MainBase => Estate.Bases(this)[0];

    /// <summary>The player's bases and what is stored on them.</summary>
    public IEstate Estate => Transaction.World.Features.OfType<IEstate>().Single();

    public RuleBook Rules => Transaction.World.Rules;

    /// <inheritdoc cref="Account.State{T}"/>
    public T State<T>()
        where T : class, new() => Account.State<T>();

    public T Feature<T>()
        where T : Feature => Transaction.Feature<T>();

    /// <summary>An id that nothing else in the world has, for a base, building, general, card or the like.</summary>
    public int NextId() => Account.LastId = Transaction.World.NextId();

    /// <summary>Sends the player a push once the change is saved; a player who is away misses it.</summary>
    public void Push(Cmd code, object? body = null) => Transaction.Push(Account.Id, code, body);

    /// <summary>Sends the player a push before the command's answer, once for each key however often it is asked.</summary>
    public void PushAhead(Cmd code, long key, object? body) => Transaction.PushAhead(Account.Id, code, key, body);

    /// <summary>
    /// Does work under the buffs gathered once for all of it: work such as a question that changes nothing reads many
    /// figures, each under the same buffs, which are costly to gather from every feature. Work that changes what gives
    /// a buff renews them after the change.
    /// </summary>
    internal T WithBuffsHeld<T>(Func<T> work)
    {
        _buffsHeld++;
        try
        {
            return work();
        }
        finally
        {
            if (--_buffsHeld == 0)
                _heldBuffs = null;
        }
    }

    /// <summary>Has the buffs gathered again when they are next asked for, after a change to what gives one.</summary>
    internal void RenewHeldBuffs() => _heldBuffs = null;

    /// <summary>The buffs of the work under way, if they are held; <see cref="BuffSet.Of"/> gives them.</summary>
    internal BuffSet? HeldBuffs => _buffsHeld > 0 && !GathersBuffsEachTime ? _heldBuffs ??= BuffSet.Gather(this) : null;

    /// <summary>Has this thread gather the buffs for every figure, the plain way, for tests that compare the two.</summary>
    [ThreadStatic]
    internal static bool GathersBuffsEachTime;

    /// <summary>Turns a newcomer's account into a developed one.</summary>
    public void Develop()
    {
        foreach (var feature in Transaction.World.Features)
            feature.Develop(this);
    }

    /// <summary>Takes a price of a rule document from the player and one of the bases, or refuses the command.</summary>
    public void Pay(JsonNode? price, int baseId)
    {
        foreach (var (resource, amount) in price?["countables"]?.AsObject() ?? [])
            Pay(resource, (long)amount!, baseId);
    }

    public void Pay(string resource, long amount, int baseId)
    {
        Refusal.Unless(
            Estate.Count(this, resource, baseId) >= amount,
            resource == "DEUTERIUM" ? "NOT_ENOUGH_DEUTERIUM" : "NOT_ENOUGH_RESOURCES"
        );
        Estate.Add(this, resource, -amount, baseId);
    }

    /// <summary>Lets the time pass since the account was last opened, stopping wherever a rate changes.</summary>
    internal void CatchUp()
    {
        var features = Transaction.World.Features;
        // A slice goes on from the stop at which the one before it ended, which that one has passed whole.
        long reached = Transaction.Slice is { } slice && slice.AccountId == Account.Id ? slice.From : Account.CreatedAt;
        do
        {
            _passingInstant = features
                .Select(feature => feature.NextChange(this))
                .Where(change => change > reached && change < Transaction.Now)
                .Min();
            if (StopsSliceBefore(reached, features))
            {
                // The slice ends where the last stop left the account, and the next one goes on from there.
                Account.CaughtUpTo = Math.Max(Account.CaughtUpTo, reached);
                _passingInstant = CatchUpSlices.ReachedBy(Account);
                return;
            }
            foreach (var feature in features)
                feature.CatchUp(this);
            foreach (var feature in features)
                feature.Settle(this);
            reached = Now;
        } while (_passingInstant is not null);
        Account.CaughtUpTo = Math.Max(Account.CaughtUpTo, Transaction.Now);
    }

    /// <summary>
    /// Whether a slice of this account's long catch-up stops before the next stop: it has run its budget, or a feature
    /// leaves a long stretch of work up to that stop to be done before the next slice.
    /// </summary>
    bool StopsSliceBefore(long reached, FeatureSet features)
    {
        if (Transaction.Slice is not { } slice || slice.AccountId != Account.Id)
            return false;
        if (reached > slice.From && slice.IsOver)
            return true;
        long until = Now;
        bool leaves = false;
        foreach (var feature in features)
            leaves |= feature.LeavesAhead(this, until);
        if (leaves)
            Transaction.WorkAheadStop = _passingInstant;
        return leaves;
    }
}
