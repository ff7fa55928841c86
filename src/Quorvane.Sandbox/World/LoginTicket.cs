namespace Quorvane.Sandbox;

/// <summary>A login, which outlives its link so that it can be restored on any balancer until it has lain idle too long.</summary>
internal sealed class LoginTicket(Guid accountId, Role role, long duration)
{
    /// <summary>A login kept from before a restart, under the secret that its client holds.</summary>
    public LoginTicket(string id, Guid accountId, Role role, long duration, long expiresAt)
        : this(accountId, role, duration)
    {
        Id = id;
        ExpiresAt = expiresAt;
    }

    /// <summary>The secret that the client knows as "clientID".</summary>
    public string Id { get; } = System.Security.Cryptography.RandomNumberGenerator.GetHexString(48, lowercase: true);

    public Guid AccountId { get; } = accountId;

    /// <summary>The role of whoever logged in, which for a visiting game master is not the account's.</summary>
    public Role Role { get; } = role;

    public long ExpiresAt { get; private set; }

    /// <summary>Whether the client has asked for its whole state under this login, which a restored link does again.</summary>
    public bool Begun { get; set; }

    /// <summary>How long the login stays restorable after its last command.</summary>
    public long Duration => duration;

    public void Touch(long now) => ExpiresAt = now + duration;

    /// <summary>
    /// How long a login stays restorable after its client closed the link itself: long enough for the client to come
    /// back on a new link, far shorter than a login lasts, since a log-out closes it the same way.
    /// </summary>
    public const long ClosedGrace = Spans.Minute;

    /// <summary>Its client closed the link: the login ends soon unless a new link restores it.</summary>
    public void Closed(long now) => ExpiresAt = Math.Min(ExpiresAt, now + ClosedGrace);

    /// <summary>A fresh login of the same account in the same role makes the older one unrestorable.</summary>
    public bool Replaces(LoginTicket older) => older.AccountId == AccountId && older.Role == Role && older.Id != Id;
}
