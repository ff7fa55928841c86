/*
 * Keeps a player's letters, contacts and ignored names in his own MailState and serves the mail
 * commands on them. A letter between players is stored twice, by Store in the sender's outbox and
 * by Receive in the addressee's inbox, so that either side can move or delete its copy alone.
 * Before that, NeedToSend and Check hold the letter against the limits of the sender's role.
 * Answers of simulated players and of the administration wait in Due until WhenToUpdate's moment
 * comes and CatchUp moves them into Letters. News are letters in a box of their own whose text is
 * encoded JSON.
 */
using System.Text;

namespace Quorvane.Sandbox;

/// <summary>One letter in one player's boxes, named after the other party whichever way it went.</summary>
public sealed class StoredLetter
{
    public string Id { get; set; } = "";
    /// <summary>
    /// One of the box numbers that Mail declares, 0 to 4. Moving a letter to the archive or the
    /// trash changes only this number; the letter keeps its place in the list.
    /// </summary>
    public int Box { get; set; }
    public string Username { get; set; } = "";
    public string Text { get; set; } = "";
    /// <summary>
    /// Stored for each letter, but Describe sends it for news alone, while Notice sends it with
    /// every announcement.
    /// </summary>
    public string Theme { get; set; } = "";
    /// <summary>
    /// While the letter waits in MailState.Due this is the future moment at which it arrives;
    /// CatchUp leaves it as it is, so it then reads as the date of arrival.
    /// </summary>
    public long Date { get; set; }
    public bool Checked { get; set; }
}

/// <summary>A player's letters, his two lists of players, and the letters that simulated players will write to him.</summary>
public sealed class MailState
{
    /// <summary>
    /// The letters of all boxes together, in the order in which they were stored; box sizes are
    /// counted by filtering on Box.
    /// </summary>
    public List<StoredLetter> Letters { get; set; } = [];
    /// <summary>
    /// Names spelled as on the accounts, since AddContact stores the account's name and not the one
    /// asked for. Rename relies on that spelling to find them.
    /// </summary>
    public List<string> Contacts { get; set; } = [];
    public List<string> Ignored { get; set; } = [];
    /// <summary>
    /// When the player sent his recent letters, oldest first. NeedToSend drops those an hour old
    /// and reads the last one as the latest, so new times must be added at the end.
    /// </summary>
    public List<long> SentTimes { get; set; } = [];
    /// <summary>
    /// Letters not yet arrived. They are kept out of Letters so that neither GetStorage nor the box
    /// counts see them early.
    /// </summary>
    public List<StoredLetter> Due { get; set; } = [];
}

/// <summary>
/// The internal mail: letters between players, to and from the administration and to everybody, the contact lists and
/// the name search, each bounded by the limits of the sender's role. Simulated players answer letters on the clock.
/// </summary>
public sealed class Mail : Feature
{
    public const string Administration = "ADMINISTRATION";
    const string SenderKeyPrefix = "LOCALIZED_EMAIL_SENDERS_";
    /// <summary>
    /// These numbers are saved in StoredLetter.Box and exchanged with the client as mailBoxTypeId,
    /// so changing one would misplace letters already stored.
    /// </summary>
    const int Inbox = 0,
        Outbox = 1,
        Archive = 2,
        Trash = 3,
        News = 4;
    const int SearchResults = 20;
    const int MaxPattern = 32;
    /// <summary>
    /// Added to turn.Now, so it is in the clock's own unit, as are the Spans values.
    /// </summary>
    static readonly long AnswerDelay = 30_000;
    static readonly long SupportAnswerDelay = 2 * Spans.Minute;

    /// <summary>Names that read as the game's own senders, which nobody may take.</summary>
    public static bool IsSystemSender(RuleBook rules, string name) =>
        name.ToUpperInvariant() is Administration or "SYSTEM" || SystemSenders(rules).Contains(name.ToUpperInvariant());

    /// <summary>
    /// Collects the sender names from the keys of the JSON files in the folders under Texts: a key
    /// "LOCALIZED_EMAIL_SENDERS_Council" would give "COUNCIL". The names are put in capitals
    /// because the set compares exactly and IsSystemSender looks them up in capitals. Without a
    /// Texts folder the set is empty, where listing a missing folder would throw. A key repeated in
    /// several folders counts once.
    /// </summary>
    static HashSet<string> SystemSenders(RuleBook rules) =>
        rules.Derive(
            "configInternalMail",
            _ => new HashSet<string>(
                (
                    Directory.Exists(Path.Combine(rules.Folder, "Texts"))
                        ? Directory.GetDirectories(Path.Combine(rules.Folder, "Texts"))
                        : []
                )
                    .SelectMany(RuleBook.JsonFilesIn)
                    .SelectMany(file => RuleBook.Read(file).AsObject().Select(member => member.Key))
                    .Where(key => key.StartsWith(SenderKeyPrefix, StringComparison.OrdinalIgnoreCase))
                    .Select(key => key[SenderKeyPrefix.Length..].ToUpperInvariant())
            )
        );

    /// <summary>
    /// Puts the first letters straight into the list, past the size and rate checks and without a
    /// push, so they wait unread for GetStorage.
    /// </summary>
    public override void Seed(Turn turn)
    {
        var mail = turn.State<MailState>();
        mail.Letters.Add(Letter(turn, Inbox, Administration, "LOCALIZED_EMAIL_BODY_WELCOME", "Theme", turn.Now));
        mail.Letters.Add(
            NewsLetter(
                turn,
                "Letters and news",
                "Write to other commanders from the mail. Our news reach you here, and the attacks on your bases too.",
                turn.Now
            )
        );
    }

    public override void Develop(Turn turn)
    {
        // The letters below are not added in order of date, and GetStorage does not sort them, so
        // their order in time can be read only from their dates.
        var mail = turn.State<MailState>();
        var lyra = Chat.SimulatedPlayer(turn.Transaction, Chat.Partner);
        var tobin = Chat.SimulatedPlayer(turn.Transaction, "TOBIN");
        mail.Letters.Add(
            Letter(
                turn,
                Inbox,
                lyra.Account.Name,
                "Thanks for the minerals! Visit https://example.com/guides for my route notes.",
                "Theme",
                turn.Now - Spans.Hour
            )
        );
        mail.Letters.Add(
            Letter(
                turn,
                Outbox,
                lyra.Account.Name,
                "Here are 500 minerals, good luck.",
                "Theme",
                turn.Now - 2 * Spans.Hour,
                read: true
            )
        );
        mail.Letters.Add(
            Letter(
                turn,
                Inbox,
                tobin.Account.Name,
                "Careful, pirates were seen near your rim. Keep your turrets manned tonight.",
                "Theme",
                turn.Now - 3 * Spans.Hour,
                read: true
            )
        );
        mail.Letters.Add(
            Letter(
                turn,
                Inbox,
                Administration,
                "USER NAMED 'STARLING' CHANGED HIS NAME TO 'MARA'",
                "Theme",
                turn.Now - 5 * Spans.Hour,
                read: true
            )
        );
        mail.Letters.Add(
            Letter(
                turn,
                Archive,
                tobin.Account.Name,
                "The union meets on Sunday at the Vega station.",
                "Theme",
                turn.Now - Spans.Day,
                read: true
            )
        );
        mail.Letters.Add(
            NewsLetter(
                turn,
                "Double research weekend",
                "All sciences are studied twice as fast until Monday.",
                turn.Now - 2 * Spans.Hour,
                replays: true
            )
        );
        // Takes the names from the accounts, as AddContact does, so that Rename finds them later.
        mail.Contacts.AddRange([lyra.Account.Name, tobin.Account.Name]);
    }

    /// <summary>
    /// Delivers the letters whose time has come, one due exactly now included. No box size is
    /// checked here, so an answer arrives in a full inbox too.
    /// </summary>
    public override void CatchUp(Turn turn)
    {
        var mail = turn.State<MailState>();
        // The due letters are copied to a list first, because the loop removes them from Due, and
        // changing a list while it is enumerated throws.
        foreach (var letter in mail.Due.Where(letter => letter.Date <= turn.Now).ToList())
        {
            mail.Due.Remove(letter);
            mail.Letters.Add(letter);
            turn.Push(Cmd.InternalMailNotification, new { data = Notice(letter) });
        }
    }

    /// <summary>
    /// Gives the earliest date in Due. With nothing due, DefaultIfEmpty supplies a 0, so that Min
    /// does not throw, and the test for more than 0 turns it into no update.
    /// </summary>
    public override NextUpdate? WhenToUpdate(Turn turn) =>
        turn.State<MailState>().Due.Select(letter => letter.Date).DefaultIfEmpty().Min() is > 0 and var next
            ? new NextUpdate(next)
            : null;

    /// <summary>
    /// The boxes are keyed by their numbers as text, "0", "1", "2" and "4". The trash is left out,
    /// so a deleted letter vanishes from the client's view though it may still be stored.
    /// </summary>
    [Handles(Cmd.InternalMailGetStorage)]
    static object GetStorage(Turn turn)
    {
        var mail = turn.State<MailState>();
        return new
        {
            data = new
            {
                contactLists = new Dictionary<string, object[]>
                {
                    ["COMMON"] = [.. mail.Contacts.Select(name => new { username = name })],
                    ["IGNORE"] = [.. mail.Ignored.Select(name => new { username = name })],
                },
                mailBoxes = new[] { Inbox, Outbox, Archive, News }.ToDictionary(
                    box => box.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    box => new { items = mail.Letters.Where(letter => letter.Box == box).Select(Describe).ToList() }
                ),
            },
        };
    }

    [Handles(Cmd.InternalMailSend)]
    static object Send(Turn turn, Transaction change, Request request)
    {
        string name = request.Text("interactingUserName");
        string text = request.Text("text");
        string theme = request.Text("theme", "Theme");
        var role = RoleOf(change, turn);
        // What the sender's own mail refuses is refused before the addressee's account is opened.
        NeedToSend(turn, Outbox, text, theme, Limits(turn, role));
        // TurnOf opens the addressee's account, which is why the sender's own limits were tried
        // above; an unknown name ends here with nothing stored.
        var addressee = change.TurnOf(name) ?? throw new Refusal("USER_NOT_FOUND");
        Refusal.Unless(addressee.Account.Id != turn.Account.Id, Refusal.InvalidParameter);
        // Deliver runs the sender's checks again through Store. Only when it has succeeded is an
        // answer of a simulated player put in Due, so a refused letter gets none.
        var sent = Deliver(turn, addressee, text, theme, role);
        if (Chat.IsSimulated(addressee.Account))
            turn.State<MailState>()
                .Due.Add(
                    Letter(
                        turn,
                        Inbox,
                        addressee.Account.Name,
                        AnswerTo(request.Text("text")),
                        "Theme",
                        turn.Now + AnswerDelay
                    )
                );
        return new { data = Describe(sent) };
    }

    /// <summary>Support letters and complaints go to the administration, which answers some time later.</summary>
    [Handles(Cmd.InternalMailAdministration)]
    static object ToAdministration(Turn turn, Transaction change, Request request)
    {
        Refusal.Unless(request.Text("interactingUserName") == Administration, "UNKNOWN_ADMINISTRATION_ACCOUNT");
        // A "destinationType" takes precedence over a "theme", and "Theme" stands in when neither
        // is given. The answer bears the same theme as the question.
        string theme = request.Text("destinationType", request.Text("theme", "Theme"));
        var limits = Limits(turn, RoleOf(change, turn));
        // Store comes first because it refuses a letter beyond the limits; the quest and the
        // answer must follow only from a letter that was really stored.
        var sent = Store(turn, Outbox, Administration, request.Text("text"), theme, limits);
        Quests.OnLetterToAdministration(turn);
        turn.State<MailState>()
            .Due.Add(
                Letter(
                    turn,
                    Inbox,
                    Administration,
                    "LOCALIZED_EMAIL_BODY_SUPPORT_ANSWER",
                    theme,
                    turn.Now + SupportAnswerDelay
                )
            );
        return new { data = Describe(sent) };
    }

    /// <summary>A letter to every player, from staff only; the sender's own copy is the answer.</summary>
    [Handles(Cmd.InternalMailFromAdministration, Access.GameMaster)]
    static object ToEverybody(Turn turn, Transaction change, Request request)
    {
        // News take a path of their own: they need no "massMailing" flag and are bounded by
        // PublishNews instead of by the role's limits.
        if (request.Int("mailBoxTypeId", Inbox) == News)
            return PublishNews(change, request);
        Refusal.Unless(request.Bool("massMailing", false), Refusal.InvalidParameter);
        string text = request.Text("text");
        var role = RoleOf(change, turn);
        var limits = Limits(turn, role);
        // The request's theme is only measured here, since the copies are all stored with the
        // theme "Theme".
        Check(text, request.Text("theme", "Theme"), limits);
        // The sender's copy is stored before the loop, so a full outbox or too high a rate stops
        // the mailing before anyone has received it. With no single addressee, the copy bears the
        // sender's own name.
        var sent = Store(turn, Outbox, turn.Account.Name, text, "Theme", limits);
        // The accounts are copied to a list before players are opened, so that a change to the
        // accounts meanwhile cannot break the loop. An account that Find does not return is passed
        // over, and the sender is left out.
        foreach (var account in change.World.Accounts.All.Where(account => account.Id != turn.Account.Id).ToList())
            if (change.Find(found => found.Id == account.Id) is { } player)
                Receive(player, turn.Account.Name, text, "Theme");
        return new { data = Describe(sent) };
    }

    [Handles(Cmd.InternalMailSetChecked)]
    static object SetChecked(Turn turn, Request request)
    {
        var letter = Own(turn, request.Text("letterId"));
        // The box named must be the one the letter lies in, except for news, which may be marked
        // as read under any box number.
        Refusal.Unless(letter.Box == request.Int("mailBoxTypeId") || letter.Box == News, "LETTER_NOT_FOUND");
        letter.Checked = true;
        return new { };
    }

    [Handles(Cmd.InternalMailDelete)]
    static object Delete(Turn turn, Transaction change, Request request)
    {
        // Each id is looked up, and each box compared, before a letter is moved, so one wrong id
        // refuses the request with nothing changed. Own does not find letters in the trash, so
        // they cannot be deleted a second time.
        var letters = request.Texts("letters").Select(id => Own(turn, id)).ToList();
        int box = request.Int("mailBoxTypeId");
        Refusal.Unless(letters.All(letter => letter.Box == box), "LETTER_NOT_FOUND");
        var mail = turn.State<MailState>();
        int trash = Limits(turn, RoleOf(change, turn))["boxSizes"]!["TRASH"]!.GetValue<int>();
        foreach (var letter in letters)
            letter.Box = Trash;
        mail.Letters.RemoveAll(letter =>
            letter.Box == Trash && mail.Letters.Count(other => other.Box == Trash) > trash
        );
        return new { };
    }

    [Handles(Cmd.InternalMailArchive)]
    static object Save(Turn turn, Transaction change, Request request)
    {
        int box = request.Int("mailBoxTypeId");
        // Only received and sent letters can be archived. News and letters already in the archive
        // are refused before any id is looked up.
        Refusal.Unless(box is Inbox or Outbox, "UNSUPPORTED_MAIL_BOX_TYPE");
        var letters = request.Texts("letters").Select(id => Own(turn, id)).ToList();
        Refusal.Unless(letters.All(letter => letter.Box == box), "LETTER_NOT_FOUND");
        var mail = turn.State<MailState>();
        // The whole selection must fit or nothing is moved: with a limit of 50 and 48 letters
        // archived, two more pass (50), while three are refused (51).
        int archive = Limits(turn, RoleOf(change, turn))["boxSizes"]!["ARCHIVE"]!.GetValue<int>();
        Refusal.Unless(
            mail.Letters.Count(letter => letter.Box == Archive) + letters.Count <= archive,
            "MAIL_BOX_SIZE_OVERLIMIT"
        );
        letters.ForEach(letter => letter.Box = Archive);
        return new { };
    }

    [Handles(Cmd.InternalMailAddContact)]
    static object AddContact(Turn turn, Transaction change, Request request)
    {
        // List comes before ListLimit because it refuses unknown list types, whereas ListLimit
        // treats any type but 0 as the ignore list.
        var list = List(turn, request.Int("contactListTypeId"));
        int limit = ListLimit(turn, change, request.Int("contactListTypeId"));
        foreach (string asked in request.Texts("contacts"))
        {
            Refusal.Unless(!IsSystemSender(turn.Rules, asked), "ADMIN_CANT_BE_ADDED");
            var player = change.TurnOf(asked) ?? throw new Refusal("USER_NOT_FOUND");
            Refusal.Unless(player.Account.Id != turn.Account.Id, Refusal.InvalidParameter);
            // Tests the account's name, not the text asked for. Names are added as the loop goes,
            // so one given twice in a request is refused the second time.
            Refusal.Unless(!list.Contains(player.Account.Name), "CONTACT_ALREADY_ADDED");
            // Tested anew for each name: with a limit of 50 and 49 names listed, the first new
            // name is added and the second refused.
            Refusal.Unless(list.Count < limit, "CONTACT_LIST_SIZE_OVERLIMIT");
            list.Add(player.Account.Name);
        }
        return new { };
    }

    [Handles(Cmd.InternalMailDeleteContact)]
    static object DeleteContact(Turn turn, Request request)
    {
        var list = List(turn, request.Int("contactListTypeId"));
        // Remove compares exactly, so the name is put in capitals first; this finds contacts whose
        // account names are in capitals.
        Refusal.Unless(list.Remove(request.Text("interactingUserName").ToUpperInvariant()), "CONTACT_NOT_FOUND");
        return new { };
    }

    /// <summary>The pattern is a name, matched as text without regard to case; a leading "^" and a trailing "$" anchor it.</summary>
    [Handles(Cmd.ProfileFindUserNamesByPattern)]
    static object Find(Transaction change, Request request)
    {
        string pattern = request.Text("name");
        Refusal.Unless(pattern.Length is > 0 and <= MaxPattern, Refusal.InvalidParameter);
        // A lone "$" is no anchor but the text to look for; otherwise cutting it off would leave
        // an empty text, which every name contains.
        bool starts = pattern.StartsWith('^'),
            ends = pattern.EndsWith('$') && pattern.Length > 1;
        // Takes off all leading "^", not just one. A lone "^" leaves an empty text, with which
        // every name starts, so it lists the first names in order.
        string text = pattern.TrimStart('^');
        if (ends)
            text = text[..^1];
        // With both anchors the name must equal the text: "^MARA$" finds only MARA, "^MARA" also
        // MARABOU, and "MARA$" also TAMARA. Sorting before Take makes the cut at SearchResults the
        // same for the same accounts.
        var names = change
            .World.Accounts.All.Select(account => account.Name)
            .Where(name =>
                ends && starts ? name.Equals(text, StringComparison.OrdinalIgnoreCase)
                : starts ? name.StartsWith(text, StringComparison.OrdinalIgnoreCase)
                : ends ? name.EndsWith(text, StringComparison.OrdinalIgnoreCase)
                : name.Contains(text, StringComparison.OrdinalIgnoreCase)
            )
            .Order(StringComparer.Ordinal)
            .Take(SearchResults);
        return new { data = names.Select(name => new { name }).ToList() };
    }

    /// <summary>The sender's copy and the addressee's, each within the boxes and rates of the sender's role.</summary>
    static StoredLetter Deliver(Turn from, Turn to, string text, string theme, Role role)
    {
        var limits = Limits(from, role);
        Check(text, theme, limits);
        var toMail = to.State<MailState>();
        // The addressee's inbox is measured by the sender's role, not by the addressee's. This
        // must come before Store, or a full inbox would leave the sender with a copy of a letter
        // that never arrived, counted in his rate.
        Refusal.Unless(
            toMail.Letters.Count(letter => letter.Box == Inbox) < limits["boxSizes"]!["INBOX"]!.GetValue<int>(),
            "OTHER_USER_MAIL_BOX_SIZE_OVERLIMIT"
        );
        var sent = Store(from, Outbox, to.Account.Name, text, theme, limits);
        Receive(to, from.Account.Name, text, theme);
        return sent;
    }

    /// <summary>A letter of the administration, which arrives at once.</summary>
    public static void FromAdministration(Turn to, string text) => Receive(to, Administration, text, "Theme");

    /// <summary>A letter of another player that lies in the inbox unannounced, for the next load of the mail.</summary>
    public static void Leave(Turn to, string from, string text) =>
        to.State<MailState>().Letters.Add(Letter(to, Inbox, from, text, "Theme", to.Now));

    /// <summary>Puts a player's new name on the letters and lists of another; tells whether he was a contact.</summary>
    public static bool Rename(Turn keeper, string old, string name)
    {
        var mail = keeper.State<MailState>();
        foreach (var letter in mail.Letters.Where(letter => letter.Username == old))
            letter.Username = name;
        foreach (var list in new[] { mail.Contacts, mail.Ignored })
        {
            // The first match is enough, since AddContact never puts a name in a list twice.
            int index = list.IndexOf(old);
            if (index >= 0)
                list[index] = name;
        }
        // Asked after the replacement, hence by the new name. A player who was only on the ignore
        // list does not count as a contact.
        return mail.Contacts.Contains(name);
    }

    /// <summary>
    /// Stores the letter by the addressee's clock and announces it. It checks no size, so a caller
    /// that must respect the inbox limit has to do so first, as Deliver does.
    /// </summary>
    static void Receive(Turn to, string from, string text, string theme)
    {
        var letter = Letter(to, Inbox, from, text, theme, to.Now);
        to.State<MailState>().Letters.Add(letter);
        to.Push(Cmd.InternalMailNotification, new { data = Notice(letter) });
    }

    static StoredLetter Store(Turn turn, int box, string other, string text, string theme, JsonNode limits)
    {
        // Must precede the two additions below, or the letter would be counted against its own
        // limits.
        NeedToSend(turn, box, text, theme, limits);
        var mail = turn.State<MailState>();
        mail.SentTimes.Add(turn.Now);
        // The sender's copy starts as read, since he wrote it himself.
        var letter = Letter(turn, box, other, text, theme, turn.Now, read: true);
        mail.Letters.Add(letter);
        return letter;
    }

    /// <summary>Refuses a letter that the sender's own limits forbid: its size, a full box, or too many lately.</summary>
    static void NeedToSend(Turn turn, int box, string text, string theme, JsonNode limits)
    {
        Check(text, theme, limits);
        var mail = turn.State<MailState>();
        Refusal.Unless(
            mail.Letters.Count(letter => letter.Box == box)
                < limits["boxSizes"]![box == Outbox ? "OUTBOX" : "INBOX"]!.GetValue<int>(),
            "MAIL_BOX_SIZE_OVERLIMIT"
        );
        // Leaves the times of the last hour; one exactly an hour old no longer counts. The count
        // below and the latest time are both read from what is left.
        mail.SentTimes.RemoveAll(time => time <= turn.Now - Spans.Hour);
        Refusal.Unless(
            mail.SentTimes.Count < limits["lettersMaxNumPerHour"]!.GetValue<int>(),
            "SENDING_LETTERS_FREQUENCY_OVERLIMIT"
        );
        // The configured interval is multiplied by 1000 to match the clock: with an interval of 5
        // and a last letter at 20,000, the next may go from 25,000 on.
        long delay = limits["sendingDelayTimeInterval"]!.GetValue<long>() * 1000;
        Refusal.Unless(
            mail.SentTimes.Count == 0 || mail.SentTimes[^1] + delay <= turn.Now,
            "SENDING_LETTERS_FREQUENCY_OVERLIMIT"
        );
    }

    static void Check(string text, string theme, JsonNode limits)
    {
        // The text may not be empty and may be exactly as long as the limit. The theme has only an
        // upper bound, so an empty one passes.
        Refusal.Unless(
            text.Length is > 0 && text.Length <= limits["textSizeLimit"]!.GetValue<int>(),
            "TEXT_SIZE_OVERLIMIT"
        );
        Refusal.Unless(theme.Length <= limits["themeSizeLimit"]!.GetValue<int>(), "THEME_SIZE_OVERLIMIT");
    }

    /// <summary>The limits of the role, or a player's where the document names none for it.</summary>
    static JsonNode Limits(Turn turn, Role role)
    {
        // The document is keyed by the names that RoleName builds. Each box size, text size and
        // rate used for a sender comes from the record returned here.
        var roles = turn.Rules["configInternalMail"]["destinationTypeToRestrictions"]!;
        return roles[RoleName(role)] ?? roles["GAMER"]!;
    }

    static int ListLimit(Turn turn, Transaction change, int list)
    {
        string kind = list == 0 ? "COMMON" : "IGNORE";
        // The role gives the base size and the player's buffs then change it, by a path that
        // differs for the two lists.
        int size = Limits(turn, RoleOf(change, turn))["contactListSizes"]![kind]!.GetValue<int>();
        return BuffSet.Of(turn).Apply(size, $"/USER/INTERNAL_MAIL/CONTACT_LIST/{kind}/MAX_SIZE/");
    }

    /// <summary>
    /// Returns the stored list itself, so what callers add or remove is changed in the player's
    /// state. Type 2 is refused with a code of its own, apart from other unknown types.
    /// </summary>
    static List<string> List(Turn turn, int type)
    {
        Refusal.Unless(type != 2, "UNSUPPORTED_CONTACT_LIST_TYPE");
        Refusal.Unless(type is 0 or 1, "UNKNOWN_CONTACT_LIST_TYPE");
        var mail = turn.State<MailState>();
        return type == 0 ? mail.Contacts : mail.Ignored;
    }

    /// <summary>
    /// Looks only among the player's own letters, so another player's id is refused like one that
    /// does not exist. Letters in the trash count as gone.
    /// </summary>
    static StoredLetter Own(Turn turn, string id) =>
        turn.State<MailState>().Letters.Find(letter => letter.Id == id && letter.Box != Trash)
        ?? throw new Refusal("LETTER_NOT_FOUND");

    /// <summary>
    /// The role on the ticket of the client behind the change comes first, and the account's own
    /// role serves when there is none. Pass the sender's turn, since the client's role is used
    /// whichever turn is given.
    /// </summary>
    static Role RoleOf(Transaction change, Turn turn) => change.Client?.Ticket?.Role ?? turn.Account.Role;

    /// <summary>
    /// Puts "_" before each capital but the first and raises the rest: "GameMaster" becomes
    /// "GAME_MASTER".
    /// </summary>
    static string RoleName(Role role) =>
        string.Concat(role.ToString().Select((c, i) => i > 0 && char.IsUpper(c) ? "_" + c : c.ToString()))
            .ToUpperInvariant();

    /// <summary>
    /// Builds a letter without storing it; the caller chooses between Letters and Due. The turn
    /// must be that of the player who will keep the letter, as the id is drawn from it.
    /// </summary>
    static StoredLetter Letter(
        Turn turn,
        int box,
        string other,
        string text,
        string theme,
        long date,
        bool read = false
    ) =>
        new()
        {
            Id = $"l-{turn.NextId()}",
            Box = box,
            Username = other,
            Text = text,
            Theme = theme,
            Date = date,
            Checked = read,
        };

    /// <summary>A news item for every player, its text Base64 of a JSON record of localisations, as the feed reads it.</summary>
    static object PublishNews(Transaction change, Request request)
    {
        // Counts encoded characters. Base64 spends four on three bytes, so 65,536 of them hold at
        // most 49,152 bytes of JSON.
        const int LongestNews = 64 * 1024;
        string text = request.Text("text");
        Refusal.Unless(request.Text("theme", "") == "News" && text.Length <= LongestNews, Refusal.InvalidParameter);
        // Tested before the loop, so a malformed text reaches nobody.
        Refusal.Unless(IsNewsRecord(text), Refusal.InvalidParameter);
        foreach (var account in change.World.Accounts.All.ToList())
            if (change.Find(found => found.Id == account.Id) is { } player)
            {
                // Each player, the publisher included, gets a copy with an id and date of his own,
                // so each can mark or delete it alone. Nothing is pushed; the item shows when the
                // mail is next loaded.
                var letter = Letter(player, News, Administration, text, "News", player.Now);
                player.State<MailState>().Letters.Add(letter);
            }
        return new { };
    }

    static bool IsNewsRecord(string text)
    {
        // Bad Base64 throws a FormatException and bad JSON a JsonException, and both mean no.
        // Valid JSON that is not an object, such as an array or null, also fails; the members
        // within are not looked at.
        try
        {
            return JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(text))) is JsonObject;
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            return false;
        }
    }

    /// <summary>The news are letters of their own box, whose text is Base64 of a JSON document.</summary>
    static StoredLetter NewsLetter(Turn turn, string title, string text, long date, bool replays = false)
    {
        // The two icons are built separately though they are equal, because a JSON node can have
        // only one parent and adding a shared one twice would throw.
        var record = new JsonObject
        {
            ["title"] = title,
            ["text"] = text,
            ["icoBig"] = new JsonObject { ["spriteName"] = "news_galaxy", ["spriteAtlas"] = "MissionsAtlas" },
            ["icoInList"] = new JsonObject { ["spriteName"] = "news_galaxy", ["spriteAtlas"] = "MissionsAtlas" },
        };
        if (replays)
            (record["profileUsername"], record["replayId"]) = (Chat.Partner, "b-1");
        // The record is wrapped under "EN", which gives the outer object by language, and passes
        // the test that IsNewsRecord makes of published news.
        string encoded = Convert.ToBase64String(
            Encoding.UTF8.GetBytes(new JsonObject { ["EN"] = record }.ToJsonString())
        );
        return Letter(turn, News, Administration, encoded, "News", date);
    }

    /// <summary>A letter as the client reads it; only the news carry their theme, by which they are told apart.</summary>
    static JsonObject Describe(StoredLetter letter)
    {
        var record = new JsonObject
        {
            ["username"] = letter.Username,
            ["text"] = letter.Text,
            ["letterId"] = letter.Id,
            ["date"] = letter.Date,
            ["checked"] = letter.Checked,
        };
        if (letter.Box == News)
            record["theme"] = letter.Theme;
        return record;
    }

    /// <summary>
    /// The record pushed when a letter arrives. Unlike Describe it carries the theme for every
    /// letter, and it leaves out the read mark, as a letter just arrived is unread.
    /// </summary>
    static object Notice(StoredLetter letter) =>
        new
        {
            username = letter.Username,
            theme = letter.Theme,
            text = letter.Text,
            date = letter.Date,
            letterId = letter.Id,
        };

    /// <summary>
    /// The answer of a sandbox player; one who offered spare rockets in the chat answers about them. A sandbox player
    /// writes only in answer to a letter, so no answer promises a letter of his own later.
    /// </summary>
    static string AnswerTo(string text) =>
        text.Contains("rocket", StringComparison.OrdinalIgnoreCase)
            ? "Sorry, none are left today: they went to the first captains who wrote. A Rocket Plant at your base makes your own."
        : text.Contains('?') ? "A good question, and I have no answer to it yet. Thank you for asking!"
        : "Got your letter, thank you! Let us trade again soon.";
}
