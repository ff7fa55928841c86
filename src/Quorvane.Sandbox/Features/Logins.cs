namespace Quorvane.Sandbox;

/// <summary>Registration, the ways to log in, and the restoring of a login on a new link.</summary>
public sealed class Logins : Feature
{
    const int PasswordLogin = 0;
    const int DeviceLogin = 6;
    public const int MaxCredentialLength = 256;
    const long DefaultDuration = 60 * 60 * 1000;
    const long MaxDuration = 24 * DefaultDuration;
    const string WrongLogin = "WRONG_LOGIN";
    const string WrongPassword = "WRONG_PASSWORD";
    const string AlreadyRegistered = "ALREADY_REGISTRED";

    /// <summary>A new guest refused because the link or the address made its share of guests lately.</summary>
    public const string GuestsOverlimit = "GUESTS_OVERLIMIT";

    // The guests made from each address lately; a link is the server's, so this is no saved state.
    readonly Dictionary<string, Queue<long>> _guestsByAddress = [];

    /// <summary>
    /// Whether other players can be shown this name: the game's font draws each of its signs, and the client's markup and
    /// key paths rule most other signs out.
    /// </summary>
    public static bool IsSoundName(string name) =>
        name.Length is > 0 and <= 24
        && name == name.Trim()
        && name.All(c => (char.IsLetterOrDigit(c) || c is ' ' or '_' or '-' or '.') && NameLooks.IsDrawn(c));

    /// <summary>Makes an account with a password whose hash was made before the world's lock was taken.</summary>
    public Turn CreateWithPassword(
        Transaction change,
        string login,
        string password,
        string name,
        string email,
        string preparedHash
    ) =>
        CreateWithPassword(
            change,
            login,
            password,
            name,
            email,
            new CheckedPassword(login, password, null, false, preparedHash)
        );

    static Turn CreateWithPassword(
        Transaction change,
        string login,
        string password,
        string name,
        string email,
        CheckedPassword? check
    )
    {
        Refusal.Unless(login.Length is >= 3 and <= MaxCredentialLength, WrongLogin);
        // The name others see keeps the rule of a rename, and is refused for it as a rename is.
        Refusal.Unless(AccountSettings.IsAllowedName(name), AccountSettings.InvalidName);
        // The client reads some as the game's own senders, whose letters are text keys; the rest are the sandbox's own.
        // A name that only looks like one of those, or like another player's, would pass for it.
        Refusal.Unless(
            !OwnPlayers.IsReserved(change.World.Rules, name) && !NameLooks.IsBorneByAnother(change, name),
            "NOT_UNIQUE_NAME"
        );
        Refusal.Unless(password.Length is > 0 and <= MaxCredentialLength, WrongPassword);
        Refusal.Unless(
            email.Length == 0 || (email.Contains('@') && email.Length <= MaxCredentialLength),
            "EMAIL_ERROR"
        );
        Refusal.Unless(FindByLogin(change, login) is null, AlreadyRegistered);
        // The password is never hashed under the lock: one that wasn't prepared for this account is refused, and the
        // client asks again.
        Refusal.Unless(check is { NewHash: not null } && check.Answers(login, password, null), WrongPassword);

        var turn = change.CreatePlayer(name);
        turn.Account.Login = login;
        turn.Account.PasswordHash = check.NewHash;
        turn.Account.Email = email;
        return turn;
    }

    [Handles(Cmd.Login, Access.Anyone)]
    object LogIn(Transaction change, Request request) =>
        request.Int("type", PasswordLogin) switch
        {
            PasswordLogin => LogInWithPassword(change, request),
            DeviceLogin => LogInWithDevice(change, request),
            _ => RefuseOutsideLogin(),
        };

    [Handles(Cmd.Register, Access.Anyone)]
    object Register(Transaction change, Request request)
    {
        var turn = CreateWithPassword(
            change,
            request.Text("login"),
            request.Text("password"),
            request.Text("username"),
            request.Text("email"),
            change.Client?.CheckedPassword
        );
        return Admit(turn, request, created: true);
    }

    /// <summary>When each guest that an address made in the guest window was made, oldest first.</summary>
    Queue<long> GuestsFrom(string address, Transaction change)
    {
        long since = change.Now - (long)change.World.Limits.GuestWindow.TotalMilliseconds;
        foreach (var (known, times) in _guestsByAddress.ToList())
        {
            while (times.TryPeek(out long oldest) && oldest <= since)
                times.Dequeue();
            if (times.Count == 0 && known != address)
                _guestsByAddress.Remove(known);
        }
        if (!_guestsByAddress.TryGetValue(address, out var made))
            _guestsByAddress[address] = made = [];
        return made;
    }

    [Handles(Cmd.LoginViaDeviceId, Access.Anyone)]
    static object LogInWithDevice(Transaction change, Request request)
    {
        string deviceId = request.Text("id");
        Refusal.Unless(deviceId.Length is > 0 and <= MaxCredentialLength, WrongLogin);
        string hash = SecretHash.OfDevice(deviceId);
        if (change.OfDevice(hash) is { } known)
            return Admit(known, request, created: false);

        Refusal.Unless(
            change.Client is not { } link || link.GuestsCreated < change.World.Limits.GuestsPerLink,
            GuestsOverlimit
        );
        if (change.Client is { } maker)
        {
            var made = change.Feature<Logins>().GuestsFrom(maker.Address, change);
            Refusal.Unless(made.Count < change.World.Limits.GuestsPerAddress, GuestsOverlimit);
            change.AfterCommit(() =>
            {
                maker.GuestsCreated++;
                made.Enqueue(change.Now);
            });
        }
        var guest = change.CreatePlayer(FreeGuestName(change));
        guest.Account.DeviceHash = hash;
        return Admit(guest, request, created: true);
    }

    /// <summary>The sandbox can't ask another service whose token this is.</summary>
    [Handles(Cmd.LoginViaFacebook, Access.Anyone)]
    [Handles(Cmd.LoginViaTwitter, Access.Anyone)]
    [Handles(Cmd.LoginViaLauncherDrennow, Access.Anyone)]
    static object RefuseOutsideLogin() => throw new Refusal("AUTH_ERROR");

    /// <summary>The login keeps its id, since the client goes on using the one it has.</summary>
    [Handles(Cmd.LoginBasedOnWebSessionId, Access.Anyone)]
    static object Restore(Transaction change, Request request)
    {
        var ticket = change.World.Logins.Restorable(request.Text("siteClientId"), change.Now);
        Refusal.Unless(ticket is not null, "EXPIRED_SESSION");
        return Bind(change, ticket, created: false, isPlaying: true);
    }

    [Handles(Cmd.SwitchToUserByItsLogin, Access.Staff)]
    static object VisitByLogin(Transaction change, Request request) =>
        Visit(change, FindByLogin(change, request.Text("login")), request);

    [Handles(Cmd.SwitchToUserByItsName, Access.Staff)]
    static object VisitByName(Transaction change, Request request) =>
        Visit(change, change.TurnOf(request.Text("username")), request);

    /// <summary>The client asks after every registration, but nobody can be invited to a sandbox.</summary>
    [Handles(Cmd.ActivateExternalInviteAward)]
    static void ClaimInviteAward() => throw new Refusal("NO_SUCH_ELEMENT");

    static Turn? FindByLogin(Transaction change, string login) => change.OfLogin(login);

    /// <summary>
    /// A name that no saved account bears; the store's lookup is asked, since opening an account that bears one would
    /// catch it up, and forgotten guests leave gaps among the numbers below the count.
    /// </summary>
    static string FreeGuestName(Transaction change) =>
        Enumerable
            .Range(change.World.Accounts.Count + 1001, 1_000_000)
            .Select(number => $"PILOT{number}")
            .First(name => change.World.Accounts.ByName(name) is null);

    object LogInWithPassword(Transaction change, Request request)
    {
        string login = request.Text("name");
        string password = request.Text("password");
        // Nobody's password is this long, and comparing it would cost a hash for each of its characters.
        Refusal.Unless(login.Length <= MaxCredentialLength && password.Length <= MaxCredentialLength, WrongPassword);
        var check = change.Client?.CheckedPassword;
        // A wrong password is refused from the hash that the store keeps for the login, before any account is opened:
        // opening one catches it up under the lock, and a guess at a login that exists would cost more than one at a
        // login that doesn't, and tell which exist.
        if (change.World.Accounts.SavedHashOf(login) is { } saved)
            Refusal.Unless(check is not null && check.Answers(login, password, saved) && check.Matches, WrongPassword);
        else
            Refusal.Unless(request.Bool("autoCreate", false), WrongPassword);
        var known = FindByLogin(change, login);
        if (known is { Account.PasswordHash: { } hash })
        {
            // A password compared with a hash that has changed since, or not compared at all, is refused rather than
            // compared under the lock; the player tries again as after any wrong password.
            Refusal.Unless(check is not null && check.Answers(login, password, hash) && check.Matches, WrongPassword);
            return Admit(known, request, created: false);
        }

        // An unknown login gets the same answer as a wrong password, and a taken one never tells that it is taken.
        Refusal.Unless(known is null && request.Bool("autoCreate", false), WrongPassword);
        var turn = CreateWithPassword(
            change,
            login,
            password,
            request.Text("username", login).Trim(),
            request.Text("email", ""),
            check
        );
        return Admit(turn, request, created: true);
    }

    static object Visit(Transaction change, Turn? visited, Request request)
    {
        var role = change.Client!.Ticket!.Role;
        Refusal.Unless(role is Role.GameMaster or Role.MainGameMaster or Role.Administration, Refusal.NotAllowed);
        Refusal.Unless(visited is not null, "USER_NOT_FOUND");
        return Admit(visited, request, created: false, role);
    }

    static object Admit(Turn turn, Request request, bool created, Role? role = null)
    {
        if (role is null)
            MaintenanceTools.RefuseArchived(turn);
        if (turn.Transaction.World.Staff.TryGetValue(turn.Account.Login ?? "", out var given))
            turn.Account.Role = given;
        long duration = Math.Clamp(request.Long("duration", DefaultDuration), 0, MaxDuration);
        return Bind(
            turn.Transaction,
            new LoginTicket(turn.Account.Id, role ?? turn.Account.Role, duration),
            created,
            isPlaying: false
        );
    }

    static object Bind(Transaction change, LoginTicket ticket, bool created, bool isPlaying)
    {
        change.AfterCommit(() =>
        {
            ticket.Touch(change.Now);
            if (!isPlaying)
                change.World.Logins.Add(ticket, change.Now);
            // Logging in anew on the same link logs out of the login it had, which ends as a closed link's would.
            if (change.Client!.Ticket is { } before && before != ticket)
            {
                var others = change.World.Clients.Where(other => other != change.Client);
                if (others.All(other => other.Ticket != before))
                    before.Closed(change.Now);
            }
            change.Client.Ticket = ticket;
            change.Client.IsPlaying = isPlaying;
        });
        return new
        {
            clientID = ticket.Id,
            clientRole = (int)ticket.Role,
            created,
        };
    }
}
