using System.Diagnostics;

namespace Quorvane.Sandbox;

/// <summary>
/// Does a password login's hashing before the world's lock is taken, and slows whoever keeps guessing: after a few
/// failures of one login name, or on one link, each further try waits, twice as long each time. Registrations from one
/// address are slowed the same way after a few, since each one tells whether a login or a name is taken.
/// </summary>
internal sealed class LoginGuard(LinkLimits limits)
{
    const int PasswordLogin = 0;
    const int MostTrackedNames = 10_000;
    static readonly TimeSpan Forgiven = TimeSpan.FromMinutes(15);
    static readonly TimeSpan FirstDelay = TimeSpan.FromMilliseconds(250);

    // A login that doesn't exist costs a comparison all the same, so that the time taken doesn't tell which exist.
    static readonly Lazy<string> Decoy = new(() => SecretHash.OfPassword(Guid.NewGuid().ToString()));

    readonly Dictionary<string, (int Count, long Stamp)> _failuresByName = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, (int Count, long Stamp)> _registrationsByAddress = [];

    /// <summary>A login attempt that was prepared, or null for any other command.</summary>
    public sealed record Attempt(string Name, CheckedPassword Password);

    public async ValueTask<Attempt?> Prepare(World world, ClientLink client, Request request)
    {
        if (request.Code is Cmd.ProfileChangeUserPassword or Cmd.LinkAuthentication)
            return await PrepareChange(world, client, request);
        if (!TryReadCredentials(request, out string name, out string password))
            return null;

        var delay = DelayAfter(Math.Max(FailuresOf(name), client.LoginFailures), limits.FreeLoginFailures);
        if (request.Code == Cmd.Register)
            delay = Max(delay, DelayAfter(CountRegistration(client.Address), limits.FreeRegistrations));
        if (delay > TimeSpan.Zero)
            await WaitAtLeast(delay);

        // An over-long password is refused before it costs a hash.
        if (name.Length > Logins.MaxCredentialLength || password.Length > Logins.MaxCredentialLength)
            return new Attempt(name, new CheckedPassword(name, password, null, false, null));
        // Read without the lock, which a long change may hold: a hash that changes meanwhile refuses the login under it.
        string? saved = world.Accounts.SavedHashOf(name);
        bool mayCreate = MayCreate(request);
        if (saved is null && !mayCreate)
            SecretHash.Matches(password, Decoy.Value);
        return new Attempt(name, CheckedPassword.Check(name, password, saved, mayCreate));
    }

    /// <summary>
    /// A player's new password is hashed here as well, and his current one compared, so that no command hashes under
    /// the lock; guesses of the current password are slowed like those of a login.
    /// </summary>
    async ValueTask<Attempt?> PrepareChange(World world, ClientLink client, Request request)
    {
        if (client.Ticket is not { } ticket)
            return null;
        bool changing = request.Code == Cmd.ProfileChangeUserPassword;
        string current,
            next;
        try
        {
            (current, next) = (
                changing ? request.Text("password") : "",
                request.Text(changing ? "newPassword" : "password")
            );
        }
        catch (Refusal)
        {
            return null;
        }
        string? login,
            saved;
        lock (world.Gate)
        {
            var account = world.Accounts.All.FirstOrDefault(account => account.Id == ticket.AccountId);
            (login, saved) = (account?.Login, account?.PasswordHash);
        }
        string name = login ?? ticket.AccountId.ToString();
        var delay = DelayAfter(Math.Max(FailuresOf(name), client.LoginFailures), limits.FreeLoginFailures);
        if (delay > TimeSpan.Zero)
            await WaitAtLeast(delay);

        bool fits =
            current.Length <= Logins.MaxCredentialLength && next.Length is > 0 and <= Logins.MaxCredentialLength;
        bool matches = fits && changing && saved is not null && SecretHash.Matches(current, saved);
        string? hash = fits && (matches || !changing) ? SecretHash.OfPassword(next) : null;
        return new Attempt(name, new CheckedPassword(name, current, saved, matches, hash) { NewPassword = next });
    }

    static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    /// <summary>
    /// Waits the whole delay: the timers go by a coarse clock and may end a few milliseconds early, and a guesser who
    /// is slowed must be slowed by all of it.
    /// </summary>
    static async Task WaitAtLeast(TimeSpan delay)
    {
        long start = Stopwatch.GetTimestamp();
        for (var left = delay; left > TimeSpan.Zero; left = delay - Stopwatch.GetElapsedTime(start))
            await Task.Delay(left < TimeSpan.FromMilliseconds(1) ? TimeSpan.FromMilliseconds(1) : left);
    }

    /// <summary>Counts one more registration from the address and returns how many came before it.</summary>
    int CountRegistration(string address)
    {
        lock (_registrationsByAddress)
        {
            int before =
                _registrationsByAddress.TryGetValue(address, out var entry)
                && Stopwatch.GetElapsedTime(entry.Stamp) < Forgiven
                    ? entry.Count
                    : 0;
            if (_registrationsByAddress.Count >= MostTrackedNames)
                _registrationsByAddress.Clear();
            _registrationsByAddress[address] = (before + 1, Stopwatch.GetTimestamp());
            return before;
        }
    }

    public void Record(ClientLink client, Attempt attempt, string? error)
    {
        bool failed = error is "WRONG_PASSWORD" or "WRONG_LOGIN" or "WRONG_CURRENT_PASSWORD";
        client.LoginFailures = failed ? client.LoginFailures + 1 : 0;
        lock (_failuresByName)
        {
            if (!failed)
            {
                _failuresByName.Remove(attempt.Name);
                return;
            }
            // Names too long to be anyone's are not worth a place in the table.
            if (attempt.Name.Length > Logins.MaxCredentialLength)
                return;
            if (_failuresByName.Count >= MostTrackedNames)
                _failuresByName.Clear();
            _failuresByName[attempt.Name] = (FailuresOf(attempt.Name) + 1, Stopwatch.GetTimestamp());
        }
    }

    static bool TryReadCredentials(Request request, out string name, out string password)
    {
        (name, password) = ("", "");
        try
        {
            if (request.Code == Cmd.Login && request.Int("type", PasswordLogin) == PasswordLogin)
                (name, password) = (request.Text("name"), request.Text("password"));
            else if (request.Code == Cmd.Register)
                (name, password) = (request.Text("login"), request.Text("password"));
            else
                return false;
        }
        catch (Refusal)
        {
            return false;
        }
        return true;
    }

    static bool MayCreate(Request request)
    {
        try
        {
            return request.Code == Cmd.Register || request.Bool("autoCreate", false);
        }
        catch (Refusal)
        {
            return false;
        }
    }

    int FailuresOf(string name)
    {
        lock (_failuresByName)
            return _failuresByName.TryGetValue(name, out var entry) && Stopwatch.GetElapsedTime(entry.Stamp) < Forgiven
                ? entry.Count
                : 0;
    }

    TimeSpan DelayAfter(int tries, int free)
    {
        int beyond = tries - free;
        if (beyond < 0)
            return TimeSpan.Zero;
        var delay = FirstDelay * Math.Pow(2, Math.Min(beyond, 16));
        return delay < limits.MostLoginDelay ? delay : limits.MostLoginDelay;
    }
}
