namespace Quorvane.Sandbox;

/// <summary>
/// How long one hold of the world's lock for an account's long catch-up may run: a short while when other commands
/// wait for the lock, a longer one while none does, so that a player coming back alone is not slowed by needless
/// slices, though never so long that the slice and the keeping of what it did pass 100 ms. The slice stops at the
/// first stop of the account's time past its budget. The budget counts the sandbox's own work, as
/// <see cref="LockHolds.Since"/> does: a loaded machine that keeps the thread from a processor would else cut every
/// slice short, and the catch-up would spend its time starting and keeping slices.
/// </summary>
internal sealed class SliceBudget(Guid accountId, long from, Func<bool> othersWait)
{
    static readonly TimeSpan WhileOthersWait = TimeSpan.FromMilliseconds(25);
    static readonly TimeSpan Alone = TimeSpan.FromMilliseconds(60);

    readonly LockHolds.Start _start = LockHolds.Begin();

    /// <summary>The account whose time the slice passes.</summary>
    public Guid AccountId => accountId;

    /// <summary>The instant at which the slice found the account.</summary>
    public long From => from;

    public bool IsOver => Spent is var spent && (spent > Alone || spent > WhileOthersWait && othersWait());

    /// <summary>How much of its budget the slice has left, as things stand.</summary>
    public TimeSpan Left => (othersWait() ? WhileOthersWait : Alone) - Spent;

    TimeSpan Spent => LockHolds.Since(_start).Own;
}
