namespace Quorvane.Sandbox;

/// <summary>What a feature works with: one player's account within one transaction.</summary>
public sealed class Turn
{
    internal Turn(Transaction transaction, Account account)
    {
        Transaction = transaction;
        Account = account;
    }

    /// <summary>The way to other players, whose changes succeed or fail together with this one's.</summary>
    public Transaction Transaction { get; }

    public Account Account { get; }

    /// <summary>Server time in milliseconds since the Unix epoch; it stands still during a command.</summary>
    public long Now => Transaction.Now;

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

    /// <summary>Turns a newcomer's account into a developed one.</summary>
    public void Develop()
    {
        foreach (var feature in Transaction.World.Features)
            feature.Develop(this);
    }
}
