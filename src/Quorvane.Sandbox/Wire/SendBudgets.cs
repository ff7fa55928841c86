using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Quorvane.Sandbox;

/// <summary>
/// The bytes waiting to be sent to each account, over all of its links: a player on many links that don't read must
/// not hold many times what one link may.
/// </summary>
internal sealed class SendBudgets
{
    readonly ConcurrentDictionary<Guid, StrongBox<long>> _byAccount = [];

    /// <summary>The unsent bytes of one account, or of one link before it logs in.</summary>
    public StrongBox<long> Of(Guid account) => _byAccount.GetOrAdd(account, _ => new StrongBox<long>());
}
