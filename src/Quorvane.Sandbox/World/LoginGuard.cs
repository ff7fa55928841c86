using System.Diagnostics;

namespace Quorvane.Sandbox;

/// <summary>
/// Does a password login's hashing before the world's lock is taken, and slows whoever keeps guessing. The tries at
/// one login from one address are taken one at a time: after a few failures each further one waits, twice as long each
/// time, before it is even compared. An address that the login was not lately entered from can't be told from a
/// guesser's: its tries also queue behind every other such address's in the login's one line, slowed by all of their
/// failures, so that a thousand addresses, each new for every guess, guess no faster than one. An address that the
/// login was entered from is compared at once, after a typo too, and no try waits for its turn and its delay longer
/// than the client waits for an answer: past that it is told to try later, uncompared.
/// Registrations from one address, by either command, are slowed the same way after a few, since each one tells
/// whether a login or a name is taken.
/// </summary>
internal sealed class LoginGuard(LinkLimits limits)
{
    const int PasswordLogin = 0;
    const int MostTrackedNames = 10_000;
    const int KnownAddressesOfALogin = 8;
    static readonly TimeSpan Forgiven = TimeSpan.FromMinutes(15);
    static readonly TimeSpan FirstDelay = TimeSpan.FromMilliseconds(250);

    // A login that doesn't exist costs a comparison all the same, so that the time taken doesn't tell which exist.
    static readonly Lazy<string> Decoy = new(() => SecretHash.OfPassword(Guid.NewGuid().ToString()));

    readonly Dictionary<string, Line> _lines = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, List<string>> _knownAddresses = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, (int Count, long Stamp)> _registrationsByAddress = [];

    /// <summary>The answer to a try that waited too long for its turn and was not compared.</summary>
    public const string TooManyTries = "LOGIN_TRIES_OVERLIMIT";

    /// <summary>A login attempt that was prepared, or null for any other command.</summary>
    public sealed record Attempt(string Name, CheckedPassword Password)
    {
        /// <summary>Whether it changes the password of a player logged in already, rather than logging in.</summary>
        public bool IsChange { get; init; }

        /// <summary>The error it is answered with at once, without its command, when it was never compared.</summary>
        public string? Refused { get; init; }
    }

    /// <summary>The tries at one login from one line, taken one at a time, with the failures that slow the next.</summary>
    sealed class Line(string key)
    {
        public string Key { get; } = key;
        public SemaphoreSlim Turn { get; } = new(1, 1);

        /// <summary>The tries that wait for the line or are in it; counted under the table's lock.</summary>
        public int Users { get; set; }

        public int Failures { get; set; }
        public long Stamp { get; set; }

        public int RecentFailures => Stopwatch.GetElapsedTime(Stamp) < Forgiven ? Failures : 0;
    }

    public async ValueTask<Attempt?> Prepare(World world, ClientLink client, Request request)
    {
        if (request.Code is Cmd.ProfileChangeUserPassword or Cmd.LinkAuthentication)
            return await PrepareChange(world, client, request);
        if (!TryReadCredentials(request, out string name, out string password))
            return null;

        bool mayCreate = MayCreate(request);
        // A login that makes an account is a registration, whichever command asks for it, and is slowed as one.
        bool registers = request.Code == Cmd.Register || (mayCreate && world.Accounts.SavedHashOf(name) is null);
        if (registers)
        {
            var delay = DelayAfter(CountRegistration(client.Address), limits.FreeRegistrations);
            if (delay > TimeSpan.Zero)
                await WaitAtLeast(delay);
        }
        return await InLine(
            name,
            client,
            () =>
            {
                // An over-long password is refused before it costs a hash.
                if (name.Length > Logins.MaxCredentialLength || password.Length > Logins.MaxCredentialLength)
                    return (new Attempt(name, new CheckedPassword(name, password, null, false, null)), !registers);
                // Read without the lock, which a long change may hold: a hash that changes meanwhile refuses the login
                // under it.
                string? saved = world.Accounts.SavedHashOf(name);
                if (saved is null && !mayCreate)
                    SecretHash.Matches(password, Decoy.Value);
                var check = CheckedPassword.Check(name, password, saved, mayCreate);
                return (new Attempt(name, check), registers ? null : !check.Matches);
            }
        );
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
        return await InLine(
            name,
            client,
            () =>
            {
                bool fits =
                    current.Length <= Logins.MaxCredentialLength
                    && next.Length is > 0 and <= Logins.MaxCredentialLength;
                bool matches = fits && changing && saved is not null && SecretHash.Matches(current, saved);
                string? hash = fits && (matches || !changing) ? SecretHash.OfPassword(next) : null;
                var check = new CheckedPassword(name, current, saved, matches, hash) { NewPassword = next };
                return (new Attempt(name, check) { IsChange = true }, changing ? !matches : null);
            }
        );
    }

    /// <summary>
    /// Takes a try at the login in its address's line, and an unknown address's in the login's line as well, once the tries
    /// before it are done and after the delay that the failures have earned; the try says whether it failed, succeeded
    /// or neither, which the next one is slowed by.
    /// </summary>
    async ValueTask<Attempt> InLine(string name, ClientLink client, Func<(Attempt Attempt, bool? Failed)> attempt)
    {
        bool known = IsKnown(name, client.Address);
        var own = Enter($"{name}\n{client.Address}");
        Line? shared = null;
        long waitingSince = Stopwatch.GetTimestamp();
        try
        {
            if (!await own.Turn.WaitAsync(TurnLeft(waitingSince)))
                return Refused(name);
            try
            {
                int failures = Math.Max(own.RecentFailures, client.LoginFailures);
                if (!known)
                {
                    shared = Enter(name);
                    if (!await shared.Turn.WaitAsync(TurnLeft(waitingSince)))
                        return Refused(name);
                    failures = Math.Max(failures, shared.RecentFailures);
                }
                try
                {
                    var delay = DelayAfter(failures, limits.FreeLoginFailures);
                    if (Stopwatch.GetElapsedTime(waitingSince) + delay > limits.MostLoginWait)
                        return Refused(name);
                    if (delay > TimeSpan.Zero)
                        await WaitAtLeast(delay);
                    var (result, failed) = attempt();
                    // Names too long to be anyone's earn no failures, so that their lines are let go.
                    if (failed == true && name.Length <= Logins.MaxCredentialLength)
                    {
                        Fail(own);
                        // Every failure counts against the login, so that the next guesser waits for all of them.
                        Fail(shared ?? Enter(name, counts: false));
                    }
                    else if (failed == false)
                        own.Failures = 0;
                    return result;
                }
                finally
                {
                    shared?.Turn.Release();
                }
            }
            finally
            {
                own.Turn.Release();
            }
        }
        finally
        {
            Leave(own);
            if (shared is not null)
                Leave(shared);
        }
    }

    TimeSpan TurnLeft(long waitingSince)
    {
        var left = limits.MostLoginWait - Stopwatch.GetElapsedTime(waitingSince);
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    static Attempt Refused(string name) =>
        new(name, new CheckedPassword(name, "", null, false, null)) { Refused = TooManyTries };

    void Fail(Line line)
    {
        lock (_lines)
            (line.Failures, line.Stamp) = (line.RecentFailures + 1, Stopwatch.GetTimestamp());
    }

    /// <summary>The line under the key, made when missing; a try that waits in it counts as its user.</summary>
    Line Enter(string key, bool counts = true)
    {
        lock (_lines)
        {
            if (!_lines.TryGetValue(key, out var line))
            {
                if (_lines.Count >= MostTrackedNames)
                    foreach (var idle in _lines.Values.Where(idle => idle.Users == 0).ToList())
                        _lines.Remove(idle.Key);
                _lines[key] = line = new Line(key);
            }
            if (counts)
                line.Users++;
            return line;
        }
    }

    /// <summary>A line that nobody is in and whose failures are forgiven is dropped; the others keep what slows the next.</summary>
    void Leave(Line line)
    {
        lock (_lines)
        {
            if (--line.Users == 0 && line.RecentFailures == 0)
                _lines.Remove(line.Key);
        }
    }

    bool IsKnown(string name, string address)
    {
        lock (_knownAddresses)
            return _knownAddresses.TryGetValue(name, out var known) && known.Contains(address);
    }

    /// <summary>Keeps the address that the login was just entered from, among the last few.</summary>
    void Know(string name, string address)
    {
        if (name.Length > Logins.MaxCredentialLength)
            return;
        lock (_knownAddresses)
        {
            if (!_knownAddresses.TryGetValue(name, out var known))
            {
                if (_knownAddresses.Count >= MostTrackedNames)
                    _knownAddresses.Clear();
                _knownAddresses[name] = known = [];
            }
            known.Remove(address);
            known.Add(address);
            if (known.Count > KnownAddressesOfALogin)
                known.RemoveAt(0);
        }
    }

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

    /// <summary>Counts the link's failures by the answer it was given, and knows the address of a login that was entered.</summary>
    public void Record(ClientLink client, Attempt attempt, string? error)
    {
        bool failed = error is "WRONG_PASSWORD" or "WRONG_LOGIN" or "WRONG_CURRENT_PASSWORD";
        client.LoginFailures = failed ? client.LoginFailures + 1 : 0;
        if (error is null && !attempt.IsChange)
            Know(attempt.Name, client.Address);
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

    TimeSpan DelayAfter(int tries, int free)
    {
        int beyond = tries - free;
        if (beyond < 0)
            return TimeSpan.Zero;
        var delay = FirstDelay * Math.Pow(2, Math.Min(beyond, 16));
        return delay < limits.MostLoginDelay ? delay : limits.MostLoginDelay;
    }
}
