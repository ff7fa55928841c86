namespace Quorvane.Sandbox;

/// <summary>A player's stored events, oldest first, in the form in which they are sent.</summary>
public sealed class EventState
{
    public List<JsonObject> Events { get; set; } = [];
}

/// <summary>The list of what has happened to a player.</summary>
public sealed class EventLog : Feature
{
    const int ScienceCompleted = 0;
    const int ClanInviteAccepted = 142;
    public const int IncomingRobbery = 50;
    public const int IncomingCapture = 51;
    const int UnionOffer = 20;
    const int StartSabotage = 30;

    /// <summary>Events about one other player, named under "username", that a log keeps; his oldest go first.</summary>
    public const int MostAboutOnePlayer = 10;

    // Last, since the developed account's events tell of what the other features gave it.
    public override int Order => 20;

    /// <summary>
    /// Stores an event and returns its record, for a push of the feature's own. It happened now, or at the instant
    /// given where another player's turn settles it later than it happened.
    /// </summary>
    public static JsonObject Record(Turn turn, int type, object details, long? at = null)
    {
        var record = Json.Record(details);
        (record["id"], record["type"], record["time"]) = (
            $"e-{turn.NextId()}",
            type,
            Math.Min(at ?? turn.Now, turn.Now)
        );
        var events = turn.State<EventState>().Events;
        if (record["username"] is JsonValue named && named.TryGetValue(out string? other))
        {
            var about = events.FindAll(old => (string?)old["username"] == other);
            foreach (var oldest in about.Take(about.Count - MostAboutOnePlayer + 1))
                events.Remove(oldest);
        }
        events.Add(record);
        events.RemoveRange(0, Math.Max(events.Count - (int)turn.Rules["configEvent"]["storageSizeLimit"]!, 0));
        return record;
    }

    /// <summary>Stores an event and tells the player of it.</summary>
    public static void Announce(Turn turn, int type, object details, long? at = null) =>
        turn.Push(Cmd.EventNotification, new { data = Record(turn, type, details, at) });

    public override void Develop(Turn turn)
    {
        foreach (var (name, hoursAgo) in new[] { ("energy", 30), ("mining", 7) })
        {
            var scienceItem = new
            {
                name,
                level = Sciences.LevelOf(turn, name),
                category = 2,
            };
            Record(turn, ScienceCompleted, new { scienceItem })["time"] = turn.Now - hoursAgo * Spans.Hour;
        }
        foreach (var ally in Diplomacy.AlliesOf(turn))
            Record(turn, ClanInviteAccepted, new { username = ally.Account.Name, clan = Clans.Of(turn)?.Name });
        if (turn.Transaction.TurnOf("KORVUS") is { } rival)
            Record(turn, IncomingRobbery, Robbery(turn, rival))["time"] = turn.Now - 2 * Spans.Hour;
        DevelopAdvisorNews(turn);
    }

    /// <summary>A pending offer of a union and a sabotage under way, for the events list to answer.</summary>
    static void DevelopAdvisorNews(Turn turn)
    {
        var suitors = turn.State<DiplomacyState>().OffersFrom;
        if (turn.Transaction.TurnOf("VESNA") is { } suitor && suitors.Contains(suitor.Account.Id))
            Record(turn, UnionOffer, new { username = suitor.Account.Name, playerType = 0 })["time"] =
                turn.Now - Spans.Hour;
        if (turn.Transaction.TurnOf("KORVUS") is { } saboteur)
            Record(
                turn,
                StartSabotage,
                new
                {
                    username = saboteur.Account.Name,
                    playerType = 0,
                    sabotageType = 3,
                    baseName = turn.MainBase.Name,
                    percentage = 0.15,
                }
            )["time"] = turn.Now - 3 * Spans.Hour;
    }

    /// <summary>Drops the player's own events by their ids; an id that is not there is passed over.</summary>
    [Handles(Cmd.EventDelete)]
    static void Delete(Turn turn, Request request)
    {
        var ids = request.Texts("events").ToHashSet();
        turn.State<EventState>().Events.RemoveAll(record => ids.Contains((string?)record["id"] ?? ""));
    }

    /// <summary>A raid that the rival won, in the form in which the news and the event list read it.</summary>
    static object Robbery(Turn turn, Turn rival) =>
        new
        {
            username = rival.Account.Name,
            playerType = 0,
            baseName = turn.MainBase.Name,
            sourceBase = rival.MainBase.Name,
            isWin = false,
            microchips = 0,
            robbed = new
            {
                countables = new Dictionary<string, int>
                {
                    ["MINERALS"] = 1200,
                    ["CREDITS"] = 300,
                    ["SUPERBAZOOKA"] = 6,
                },
            },
            assistantUserNames = Array.Empty<string>(),
            assistantBaseNames = Array.Empty<string>(),
            starbase = new
            {
                spent = new { minibots = 0, shells = 3 },
                slots = 0,
                cannons = 1,
                destroyed = false,
                enabled = true,
                level = 3,
            },
            battleId = $"b-{turn.NextId()}",
        };

    public override void DescribeLogin(Turn turn, JsonObject answer) =>
        answer["events"] = Json.From(turn.State<EventState>().Events);
}
