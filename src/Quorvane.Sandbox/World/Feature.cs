namespace Quorvane.Sandbox;

/// <summary>
/// One area of the game on the server. Every subclass is found and made by itself; it keeps no player's state in its
/// fields (that is <see cref="Turn.State{T}"/>), marks its handlers with <see cref="HandlesAttribute"/> and overrides the hooks it needs.
/// </summary>
public abstract class Feature
{
    /// <summary>Hooks run from the lowest order to the highest, and by class name within one.</summary>
    public virtual int Order => 0;

    /// <summary>Gives a new account its starting state.</summary>
    public virtual void Seed(Turn turn) { }

    /// <summary>Adds what the developed account of tests and pictures has; every feature has seeded it before.</summary>
    public virtual void Develop(Turn turn) { }

    /// <summary>Applies what time has done up to <see cref="Turn.Now"/>; it runs whenever an account is opened.</summary>
    public virtual void CatchUp(Turn turn) { }

    /// <summary>
    /// When the feature will next change a rate that others depend on, such as a buff that runs out. Catching up stops at
    /// each such instant: every <see cref="CatchUp"/> runs up to it with the old rates, then every <see cref="Settle"/>.
    /// </summary>
    public virtual long? NextChange(Turn turn) => null;

    /// <summary>Makes the changes that are due at <see cref="Turn.Now"/>, once all features have caught up.</summary>
    public virtual void Settle(Turn turn) { }

    /// <summary>
    /// Whether catching up to the instant would cost the feature a long stretch of work, such as stepping a fight for
    /// minutes, which a slice of a long catch-up then stops before: the feature has set that work on
    /// <see cref="Transaction.WorkAhead"/>, to be done between slices outside the world's lock, and takes its result when the next slice
    /// comes to the instant.
    /// </summary>
    internal virtual bool LeavesAhead(Turn turn, long until) => false;

    /// <summary>The buffs that the feature holds in force; <see cref="BuffSet.Of"/> gathers them.</summary>
    public virtual IEnumerable<Buff> Buffs(Turn turn) => [];

    /// <summary>The next instant at which the client should ask for its state again, if any.</summary>
    public virtual NextUpdate? WhenToUpdate(Turn turn) => null;

    /// <summary>Adds the sections that both the server-ready answer and the full sync carry.</summary>
    public virtual void DescribeSync(Turn turn, JsonObject answer) { }

    /// <summary>Adds the sections that only the server-ready answer carries.</summary>
    public virtual void DescribeLogin(Turn turn, JsonObject answer) { }

    /// <summary>The record of one entity of a partial sync, or null when it is another feature's.</summary>
    public virtual object? DescribePart(Turn turn, SyncPart part) => null;

    /// <summary>The feature's buff records for "buffsCompressed".</summary>
    public virtual IEnumerable<object> DescribeBuffs(Turn turn) => [];
}
