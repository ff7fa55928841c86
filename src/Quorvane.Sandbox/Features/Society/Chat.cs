namespace Quorvane.Sandbox;

/// <summary>
/// What the chat keeps of a player: his recent lines for the limits, his ban, the talk that is due to him and the
/// private lines he wrote and was sent. The keeper of the public channel also holds its lines and its chatter's clock.
/// </summary>
public sealed class ChatState
{
    public Dictionary<string, List<long>> Sent { get; set; } = [];
    public long BlockedUntil { get; set; }
    public string BlockCause { get; set; } = "";

    /// <summary>
    /// For a player, 0 until he first subscribes; for the keeper, when the next line of the simulated players is due.
    /// </summary>
    public long NextChatterAt { get; set; }
    public int ChatterCount { get; set; }
    public List<DueLine> Due { get; set; } = [];
    public List<KeptLine> Private { get; set; } = [];
    public List<KeptLine> Public { get; set; } = [];
}

/// <summary>A private line that a simulated player will send at a time.</summary>
public sealed record DueLine(string From, string Body, long At);

/// <summary>A line that a channel keeps, as it was sent and when, so that it can be served again after a restart.</summary>
public sealed record KeptLine(int Type, string From, Role Role, string Body, string? To, long At);

/// <summary>
/// The chat: relays lines among the links that subscribed, echoes each to its sender, holds senders to their limits,
/// lets moderators ban, and makes the simulated players talk on the sandbox's clock. The public channel is one for
/// all: its lines, the chatter's among them, are kept by the simulated partner's account, saved with it, and served to
/// each link that subscribes, with the link's own private lines, within the client's history length.
/// </summary>
public sealed class Chat : Feature
{
    const int Broadcast = 0,
        Personal = 1,
        Group = 2,
        SmartGroup = 3;
    const string JoinMessage = "ARENA_IS_ONLINE";
    const string TeamChannel = "ARENA_CHAT_COMMAND";
    const string AllChannel = "ARENA_CHAT_ALL_USERS";
    const string LobbyChannel = "ARENA_CHAT_COMMAND_WAITING";
    const string UnlimitedChat = "UNLIMITED_CHAT_MODE";
    const string Notice = "#The cloud's trade stations open an hour earlier this week.#";
    public const string Partner = "NAVIR";

    /// <summary>The sandbox's players who talk in the public channel.</summary>
    public static readonly string[] Chatters = ["NAVIR", "TOBIN", "MARA"];

    static readonly string[] Lines =
    [
        "Anyone selling lasers near the rim?",
        "Good luck with the reactor, newcomers {frame0}",
        "The pirates hit my mine again tonight.",
        "Who wants to join a union against the raiders?",
        JoinMessage,
        "Trade station Vega has cheap microchips today emot1",
        "Is anyone up for a team battle against the aliens?",
        "Selling spare rockets for credits: ask me by letter what I have left.",
        "My laboratory finally finished Deep Mining.",
        "Watch the rim tonight, a pirate fleet was seen there.",
    ];

    static readonly long ChatterInterval = 3 * Spans.Minute;
    static readonly long ReplyDelay = 5_000;

    // The administration's notice is told once, a quarter of an hour after the first line: it is news, not chatter.
    const int NoticeAt = 4;
    const int MaxBody = 1000;
    public const int MostGroupMembers = 100;

    // The links that listen to the public channel; a link is the server's, not a player's, so this is no saved state.
    readonly HashSet<object> _subscribed = [];

    /// <summary>The links that have told the public channel that their player is online, which each does once.</summary>
    readonly HashSet<object> _announced = [];

    /// <summary>The roles whose ban window the client shows, and that the sandbox lets ban.</summary>
    static readonly Role[] Moderators =
    [
        Role.GameMaster,
        Role.ChatModerator,
        Role.MainGameMaster,
        Role.Supporter,
        Role.Administration,
    ];

    /// <summary>A player that the sandbox plays, who has no way to log in.</summary>
    public static bool IsSimulated(Account account) => account.Login is null && account.DeviceHash is null;

    public override void CatchUp(Turn turn)
    {
        var state = turn.State<ChatState>();
        foreach (var line in state.Due.Where(line => line.At <= turn.Now).ToList())
        {
            state.Due.Remove(line);
            var kept = new KeptLine(Personal, line.From, Role.Gamer, line.Body, turn.Account.Name, SaidAt(turn));
            Keep(turn, state.Private, kept);
            Push(turn, kept);
        }
        if (state.NextChatterAt > 0 && !IsSimulated(turn.Account))
            Chatter(turn);
    }

    /// <summary>
    /// The simulated players' public lines that are due by this player's time, each kept once and heard by every
    /// listener. After a long absence only the lines that the channel still keeps are made.
    /// </summary>
    void Chatter(Turn turn)
    {
        var keeping = Keeper(turn.Transaction);
        var keeper = keeping.State<ChatState>();
        var keeperId = keeping.Account.Id;
        if (keeper.NextChatterAt == 0 || keeper.NextChatterAt > turn.Now)
            return;
        long due = (turn.Now - keeper.NextChatterAt) / ChatterInterval + 1;
        long skipped = Math.Max(0, due - HistoryLength(turn));
        keeper.ChatterCount += (int)skipped;
        keeper.NextChatterAt += skipped * ChatterInterval;
        while (keeper.NextChatterAt <= turn.Now)
        {
            var line = ChannelLine(keeperId, keeper.ChatterCount++, SaidAt(turn));
            keeper.NextChatterAt += ChatterInterval;
            Say(turn, turn.Transaction, keeper, line);
        }
    }

    /// <summary>The channel's line of that number: the administration's notice once, the chatters' lines otherwise.</summary>
    static KeptLine ChannelLine(Guid keeper, int count, long at)
    {
        if (count == NoticeAt)
            return new KeptLine(Broadcast, "QUORVANE", Role.GameMaster, Notice, null, at);
        var (speaker, line) = Chatter(keeper, count);
        return new KeptLine(Broadcast, speaker, Role.Gamer, line, null, at);
    }

    /// <summary>
    /// Who says what as the channel's line of that number: every line once a round, in an order drawn once from the
    /// account that keeps the channel, so that a line comes back only after all the others, whoever says it; each by a
    /// chatter drawn beside it, so that nobody says his line again and again.
    /// </summary>
    internal static (string Speaker, string Line) Chatter(Guid account, int count)
    {
        var dice = new TraderDice(account, count, "chatter");
        return (dice.Pick(Chatters), Lines[LineOrder(account)[count % Lines.Length]]);
    }

    static int[] LineOrder(Guid account)
    {
        var dice = new TraderDice(account, 0, "chatter round");
        int[] order = [.. Enumerable.Range(0, Lines.Length)];
        for (int at = order.Length - 1; at > 0; at--)
        {
            int other = dice.Next(at + 1);
            (order[at], order[other]) = (order[other], order[at]);
        }
        return order;
    }

    /// <summary>Only an answer that is due asks the client to come back; the chatter waits for its next visit.</summary>
    public override NextUpdate? WhenToUpdate(Turn turn) =>
        turn.State<ChatState>().Due.Select(line => line.At).DefaultIfEmpty().Min() is > 0 and var next
            ? new NextUpdate(next)
            : null;

    [Handles(Cmd.ChatSubscribe)]
    object Subscribe(Turn turn, Transaction change, Request request)
    {
        if (change.Client is { } link && request.Int("type", Broadcast) == Broadcast)
            _subscribed.Add(link);
        var state = turn.State<ChatState>();
        var keeper = Keeper(change).State<ChatState>();
        if (keeper.NextChatterAt == 0)
            keeper.NextChatterAt = turn.Now + ChatterInterval;
        // What the channels keep comes first, in the order it was said; the client sets each line's time by it. The
        // lines go ahead of the answer: the client also sets its clock by every record's time, and the answer's, the
        // present, must be the last it hears, or its clock stays back at the newest kept line until the next record.
        long order = 0;
        foreach (var line in keeper.Public.Concat(state.Private).OrderBy(line => line.At))
            turn.PushAhead(Cmd.PushChatMessage, order++, Kept(line));
        if (state.NextChatterAt == 0)
        {
            state.NextChatterAt = turn.Now;
            var hello = new KeptLine(
                Personal,
                Partner,
                Role.Gamer,
                "Hello neighbour! Need minerals? Write me a letter.",
                turn.Account.Name,
                SaidAt(turn)
            );
            Keep(turn, state.Private, hello);
            Push(turn, hello);
        }
        return new { };
    }

    [Handles(Cmd.ChatUnSubscribe)]
    object Unsubscribe(Transaction change)
    {
        if (change.Client is { } link)
            _subscribed.Remove(link);
        return new { };
    }

    [Handles(Cmd.SendMessageOnChat)]
    object Send(Turn turn, Transaction change, Request request)
    {
        int type = request.Int("type");
        string body = request.Text("body");
        Refusal.Unless(body.Length is > 0 and <= MaxBody, "TEXT_SIZE_OVERLIMIT");
        var state = turn.State<ChatState>();
        if (state.BlockedUntil > turn.Now)
            throw new Refusal("CHAT_USER_IS_BLOCKED")
            {
                Details = new { blockedUntilDate = state.BlockedUntil, description = state.BlockCause },
            };
        var role = change.Client?.Ticket?.Role ?? turn.Account.Role;
        // The game's own notice, once a link after it subscribed, is no line of the player's; any other is held to the
        // limits.
        bool joins = type == Broadcast && body == JoinMessage;
        if (!(joins && change.Client is { } link && _subscribed.Contains(link) && _announced.Add(link)))
            CheckLimits(turn, type, body);

        switch (type)
        {
            case Broadcast:
                if (!joins)
                    Say(
                        turn,
                        change,
                        Keeper(change).State<ChatState>(),
                        new KeptLine(type, turn.Account.Name, role, body, null, SaidAt(turn))
                    );
                else
                    foreach (var listener in Listeners(change).Append(turn.Account.Id).Distinct())
                        change.Push(listener, Cmd.PushChatMessage, Line(type, turn.Account.Name, role, body, null));
                break;
            case Personal:
                var addressee = change.TurnOf(request.Text("to")) ?? throw new Refusal("USER_NOT_FOUND");
                string to = addressee.Account.Name.ToUpperInvariant();
                var kept = new KeptLine(type, turn.Account.Name, role, body, to, SaidAt(turn));
                Keep(turn, state.Private, kept);
                Push(addressee, kept);
                if (addressee.Account.Id != turn.Account.Id)
                {
                    Push(turn, kept);
                    if (!IsSimulated(addressee.Account))
                        Keep(turn, addressee.State<ChatState>().Private, kept);
                }
                if (IsSimulated(addressee.Account))
                    state.Due.Add(new DueLine(addressee.Account.Name, Reply(body), turn.Now + ReplyDelay));
                break;
            case Group:
                foreach (var member in GroupMembers(turn, change, request.Texts("usersList")))
                    change.Push(
                        member,
                        Cmd.PushChatMessage,
                        Line(type, turn.Account.Name, role, body, request.Text("to"))
                    );
                break;
            case SmartGroup:
                string channel = request.Text("to");
                var members =
                    channel == LobbyChannel
                        ? LobbyChannelMembers(turn, change)
                        : BattleChannelMembers(turn, change, channel);
                foreach (var member in members)
                    change.Push(member, Cmd.PushChatMessage, Line(type, turn.Account.Name, role, body, channel));
                break;
            default:
                throw new Refusal(Refusal.InvalidParameter);
        }
        return new { };
    }

    /// <summary>
    /// The named players and the sender, each once. A group is a channel the client keeps, never larger than a battle's
    /// players, so a longer list is refused rather than relayed: one line must not become a flood. A line only goes to
    /// their links, so nobody's account is opened for it.
    /// </summary>
    static List<Guid> GroupMembers(Turn turn, Transaction change, List<string> names)
    {
        var distinct = names.Select(name => name.ToUpperInvariant()).Distinct().ToList();
        Refusal.Unless(distinct.Count <= MostGroupMembers, Refusal.InvalidParameter);
        return [.. distinct.Select(change.IdOf).OfType<Guid>().Append(turn.Account.Id).Distinct()];
    }

    /// <summary>
    /// The players of the sender's own battle who share the channel: all of them, or his team's. The channel names the
    /// battle, and a battle that isn't the sender's has no channel for him. A line only goes to their links, so nobody's
    /// account is opened for it.
    /// </summary>
    static IEnumerable<Guid> BattleChannelMembers(Turn turn, Transaction change, string channel)
    {
        var (kind, battleId) = channel.IndexOf('.') is var dot and > 0
            ? (channel[..dot], channel[(dot + 1)..])
            : ("", "");
        var fight = Battles.Find(turn, battleId);
        var own = fight?.Ships.Find(ship => ship.Owner == turn.Account.Id);
        Refusal.Unless(kind is TeamChannel or AllChannel && own is not null, Refusal.NotAllowed);
        return fight!
            .Ships.Where(ship => ship.Owner is not null && (kind == AllChannel || ship.Team == own!.Team))
            .Select(ship => ship.Owner!.Value)
            .Append(turn.Account.Id)
            .Distinct();
    }

    /// <summary>
    /// The players who wait in the sender's lobby and can hear it; the rivals whom the sandbox plays have no link. A
    /// sender who waits in no lobby has no lobby channel.
    /// </summary>
    static IEnumerable<Guid> LobbyChannelMembers(Turn turn, Transaction change)
    {
        var lobby = Arena.JoinedLobby(turn);
        Refusal.Unless(lobby is not null, Refusal.NotAllowed);
        return lobby!
            .Members.Where(member => !member.Kicked)
            .ToList()
            .Select(member => change.AsShown(member.Username))
            .OfType<Turn>()
            .Where(member => !IsSimulated(member.Account))
            .Select(member => member.Account.Id)
            .Append(turn.Account.Id)
            .Distinct();
    }

    /// <summary>Only the roles of the client's ban window may ban; other staff, as players, may not.</summary>
    [Handles(Cmd.ChatLock)]
    static object Lock(Turn turn, Transaction change, Request request)
    {
        var role = change.Client?.Ticket?.Role ?? turn.Account.Role;
        Refusal.Unless(Moderators.Contains(role), Refusal.NotAllowed);
        var rules = turn.Rules["configChat"];
        var duration = rules["chatLocks"]?[request.Text("lockDuration")]?["duration"];
        string cause = request.Text("description");
        bool knownCause = rules["chatCause"]!.AsArray().Any(entry => (string?)entry?["key"] == cause);
        Refusal.Unless(duration is not null && knownCause, Refusal.InvalidParameter);
        var banned = change.TurnOf(request.Text("username")) ?? throw new Refusal("USER_NOT_FOUND");
        Refusal.Unless(banned.Account.Id != turn.Account.Id, Refusal.InvalidParameter);
        var state = banned.State<ChatState>();
        state.BlockedUntil = turn.Now + (long)duration!;
        state.BlockCause = cause;
        return new { };
    }

    /// <summary>A sender's own lines within the configured time, and their length; the premium service lifts both.</summary>
    static void CheckLimits(Turn turn, int type, string body)
    {
        if (PremiumServices.Of(turn).Any(service => service.Name == UnlimitedChat && !(service.EndTime <= turn.Now)))
            return;
        string kind = type switch
        {
            Broadcast => "maxMessageBroadcast",
            SmartGroup => "maxMessageSmartGroup",
            _ => "maxMessage",
        };
        var limit = turn.Rules["configChat"][kind]!;
        int separator = body.IndexOf("%$", StringComparison.Ordinal);
        string text = separator >= 0 ? body[(separator + 2)..] : body;
        Refusal.Unless(text.Length <= (int)limit["size"]!, "TEXT_SIZE_OVERLIMIT");
        var sent = turn.State<ChatState>().Sent;
        if (!sent.TryGetValue(kind, out var times))
            sent[kind] = times = [];
        times.RemoveAll(time => time <= turn.Now - (long)limit["inTime"]!);
        Refusal.Unless(times.Count < (int)limit["inTimeQuantity"]!, "OVERLIMIT_ERROR");
        times.Add(turn.Now);
    }

    IEnumerable<Guid> Listeners(Transaction change)
    {
        _subscribed.RemoveWhere(link => !change.World.Clients.Contains((ClientLink)link));
        _announced.RemoveWhere(link => !change.World.Clients.Contains((ClientLink)link));
        return _subscribed
            .Cast<ClientLink>()
            .Where(link => link.IsPlaying && link.Ticket is not null)
            .Select(link => link.Ticket!.AccountId);
    }

    /// <summary>A public line is kept once, in the channel's keeper, and heard by every listener and its sender.</summary>
    void Say(Turn turn, Transaction change, ChatState keeper, KeptLine line)
    {
        Keep(turn, keeper.Public, line);
        foreach (var listener in Listeners(change).Append(turn.Account.Id).Distinct())
            change.Push(listener, Cmd.PushChatMessage, Kept(line));
    }

    /// <summary>The account that keeps the public channel: the sandbox's own partner, made when first needed.</summary>
    static Turn Keeper(Transaction change) => SimulatedPlayer(change, Partner);

    /// <summary>A channel keeps as many lines as the client shows at most, the oldest going first.</summary>
    static void Keep(Turn turn, List<KeptLine> lines, KeptLine line)
    {
        lines.Add(line);
        int length = HistoryLength(turn);
        if (lines.Count > length)
            lines.RemoveRange(0, lines.Count - length);
    }

    /// <summary>
    /// A line is said when it is sent, at the server's present even while a player's absence is caught up: the client
    /// sets its clock by a line's time, so a new line never carries a moment of the past.
    /// </summary>
    static long SaidAt(Turn turn) => turn.Transaction.Now;

    static int HistoryLength(Turn turn)
    {
        var shown = turn.Rules["configGeneralVisualization"];
        return new[] { "maxMessagesCount", "maxMessagesCountDesktop", "maxMessagesCountMobile" }
            .Select(key => (int?)shown[key])
            .OfType<int>()
            .DefaultIfEmpty(50)
            .Max();
    }

    static void Push(Turn turn, KeptLine line) => turn.Push(Cmd.PushChatMessage, Kept(line));

    static object Kept(KeptLine line) =>
        new
        {
            servt = line.At,
            body = line.Body,
            from = line.From,
            role = (int)line.Role,
            type = line.Type,
            to = line.To,
        };

    /// <summary>The envelope gives the line its "servt": the time of sending, which the client also sets its clock by.</summary>
    static object Line(int type, string from, Role role, string body, string? to) =>
        new
        {
            body,
            from,
            role = (int)role,
            type,
            to,
        };

    static string Reply(string body) =>
        body.Contains('?') ? "Good question. Ask me again by letter, I read those first." : "Sounds good to me!";

    /// <summary>A player of the sandbox's own, made the first time someone meets him.</summary>
    public static Turn SimulatedPlayer(Transaction change, string name) =>
        change.TurnOf(name) ?? change.CreatePlayer(name);
}
