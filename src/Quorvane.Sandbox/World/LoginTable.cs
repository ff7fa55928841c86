namespace Quorvane.Sandbox;

/// <summary>
/// The logins that a new link may restore by their secret. A fresh login of an account retires its older ones, an
/// idle one is gone when its time runs out, and the table holds a bounded number, dropping the soonest to expire.
/// </summary>
internal sealed class LoginTable
{
    public const int MostLogins = 10_000;

    readonly Dictionary<string, LoginTicket> _tickets = [];

    public int Count => _tickets.Count;

    public void Add(LoginTicket ticket, long now)
    {
        foreach (var old in _tickets.Values.Where(old => old.ExpiresAt <= now || ticket.Replaces(old)).ToList())
            _tickets.Remove(old.Id);
        if (_tickets.Count >= MostLogins)
            _tickets.Remove(_tickets.Values.MinBy(old => old.ExpiresAt)!.Id);
        _tickets[ticket.Id] = ticket;
    }

    public LoginTicket? Restorable(string id, long now)
    {
        if (!_tickets.TryGetValue(id, out var ticket))
            return null;
        if (ticket.ExpiresAt > now)
            return ticket;
        _tickets.Remove(id);
        return null;
    }

    public void Clear() => _tickets.Clear();

    /// <summary>Retires every login of the account.</summary>
    public void Retire(Guid accountId)
    {
        foreach (var ticket in _tickets.Values.Where(ticket => ticket.AccountId == accountId).ToList())
            _tickets.Remove(ticket.Id);
    }
}
