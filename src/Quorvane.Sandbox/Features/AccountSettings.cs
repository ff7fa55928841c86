using System.Text.RegularExpressions;

namespace Quorvane.Sandbox;

/// <summary>
/// What a player changes of his own account: the ways to log in, the password, the e-mail address and the name. Only
/// the game's own login and password can be linked here; outside services have no keys in the sandbox.
/// </summary>
public sealed partial class AccountSettings : Feature
{
    const int PasswordLogin = 0;
    const int MaxEmailLength = 254;
    const string WrongCurrentPassword = "WRONG_CURRENT_PASSWORD";

    /// <summary>The client's pattern, anchored at the very end so that no trailing line break slips through.</summary>
    [GeneratedRegex(@"^[A-Za-z0-9\\=_+-]{3,12}\z")]
    private static partial Regex NamePattern();

    /// <summary>The refusal of a name that breaks the rule, at registration as at a rename.</summary>
    public const string InvalidName = "INVALID_NAME";

    /// <summary>
    /// Whether a name keeps the one rule of names that the rename window states: 3 to 12 Latin letters, digits and
    /// the signs \ = _ + -. A registration keeps it too, so that no player bears a name he couldn't rename to.
    /// </summary>
    public static bool IsAllowedName(string name) => NamePattern().IsMatch(name);

    [Handles(Cmd.ListAuthTypesPerUser)]
    static object ListMethods(Turn turn)
    {
        var methods = new JsonObject();
        if (turn.Account.Login is { } login)
            methods["login"] = login;
        if (turn.Account.DeviceHash is { } device)
            methods["IFA"] = device[..Math.Min(12, device.Length)];
        return methods;
    }

    /// <summary>Gives a guest a login and password; an account that has a login keeps it.</summary>
    [Handles(Cmd.LinkAuthentication)]
    static void Link(Turn turn, Request request)
    {
        Refusal.Unless(request.Int("type", PasswordLogin) == PasswordLogin, "AUTH_LINKING_FAIL");
        Refusal.Unless(turn.Account.Login is null, "ALREADY_REGISTRED");
        string login = request.Text("login");
        string password = request.Text("password");
        Refusal.Unless(
            login.Length is >= 3 and <= Logins.MaxCredentialLength && Logins.IsSoundName(login),
            "WRONG_LOGIN"
        );
        Refusal.Unless(password.Length is > 0 and <= Logins.MaxCredentialLength, "WRONG_PASSWORD");
        Refusal.Unless(turn.Transaction.OfLogin(login) is null, "NOT_UNIQUE_NAME");
        turn.Account.Login = login;
        turn.Account.PasswordHash = PreparedHash(turn, "", password);
    }

    /// <summary>
    /// The new password's hash made before the world's lock was taken. Nothing is hashed under the lock: a change that
    /// wasn't prepared, or whose saved hash changed since, is refused, and the player tries again.
    /// </summary>
    static string PreparedHash(Turn turn, string current, string password) =>
        turn.Transaction.Client?.CheckedPassword is { NewHash: { } hash } check
        && check.AnswersChange(current, turn.Account.PasswordHash, password)
            ? hash
            : throw new Refusal(current.Length == 0 ? "WRONG_PASSWORD" : WrongCurrentPassword);

    [Handles(Cmd.UnlinkAuthentication)]
    static void Unlink() => throw new Refusal("AUTH_UNLINKING_FAIL");

    [Handles(Cmd.ProfileChangeUserPassword)]
    static void ChangePassword(Turn turn, Request request)
    {
        string password = request.Text("newPassword");
        string current = request.Text("password");
        var check = turn.Transaction.Client?.CheckedPassword;
        Refusal.Unless(
            check is { Matches: true } && check.AnswersChange(current, turn.Account.PasswordHash, password),
            WrongCurrentPassword
        );
        Refusal.Unless(password.Length is > 0 and <= Logins.MaxCredentialLength, "WRONG_PASSWORD");
        turn.Account.PasswordHash = PreparedHash(turn, current, password);
    }

    [Handles(Cmd.ProfileChangeUserEmail)]
    static void ChangeEmail(Turn turn, Request request)
    {
        string email = request.Text("email");
        string pattern = (string)turn.Rules["configProfile"]["emailPattern"]!;
        Refusal.Unless(
            email.Length <= MaxEmailLength && Regex.IsMatch(email, pattern, RegexOptions.None, TimeSpan.FromSeconds(1)),
            "EMAIL_ERROR"
        );
        turn.Account.Email = email;
    }

    /// <summary>
    /// Renames the player for the price of his science, everywhere others keep his name, and tells his contacts by a
    /// letter of the administration. Names of the game's own senders, of the sandbox's own players or of an alien are nobody's.
    /// </summary>
    [Handles(Cmd.ProfileChangeUserName)]
    static object Rename(Turn turn, Request request)
    {
        string name = request.Text("name").ToUpperInvariant();
        string old = turn.Account.Name;
        Refusal.Unless(IsAllowedName(name), InvalidName);
        Refusal.Unless(name != old, "ALREADY_HAS_THIS_NAME");
        Refusal.Unless(
            !OwnPlayers.IsReserved(turn.Rules, name)
                && turn.Transaction.IdOf(name) is null
                && !NameLooks.IsBorneByAnother(turn.Transaction, name, turn.Account.Id),
            "NOT_UNIQUE_NAME"
        );
        var prices = turn.Rules["configUserName"]["nameChange"]!;
        turn.Pay(
            prices[
                Sciences.Satisfy(turn, prices["scienceRequirements"])
                    ? "scienceSatisfiedPrice"
                    : "notScienceSatisfiedPrice"
            ],
            turn.MainBase.Id
        );
        turn.Account.Name = name;
        Auction.Renamed(turn, old, name);
        foreach (var saved in turn.Transaction.World.Accounts.All.ToList())
        {
            if (saved.Id != turn.Account.Id && Mentions(saved, old) && turn.Transaction.OfId(saved.Id) is { } other)
                Renamed(other, old, name);
        }
        return new { data = new { deuterium = turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id) } };
    }

    /// <summary>Whether an account keeps the name anywhere, read from its saved form without opening it.</summary>
    static bool Mentions(Account saved, string name) =>
        saved.Sections.Values.Any(section => section.GetRawText().Contains(name, StringComparison.OrdinalIgnoreCase));

    static void Renamed(Turn other, string old, string name)
    {
        bool contact = Mail.Rename(other, old, name);
        var gifts = other.State<ProfileState>().Gifts;
        for (int i = 0; i < gifts.Count; i++)
        {
            if (gifts[i].Sender == old)
                gifts[i] = gifts[i] with { Sender = name };
        }
        if (contact)
            Mail.FromAdministration(other, $"USER NAMED '{old}' CHANGED HIS NAME TO '{name}'");
    }
}
