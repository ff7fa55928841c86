namespace Quorvane.Sandbox;

/// <summary>Cyborgs on their way from one of a player's bases to another.</summary>
public sealed record CyborgTransport(
    string Id,
    BaseSummary From,
    BaseSummary To,
    string Cyborg,
    int Quantity,
    long LeftAt,
    long ArrivesAt
)
{
    public bool HasArrived { get; set; }
}

/// <summary>Another player's robbery flying at one of the player's bases.</summary>
public sealed record IncomingAttack(
    string Id,
    string Attacker,
    BaseSummary From,
    BaseSummary To,
    long LeftAt,
    long ArrivesAt
);

/// <summary>A player's missions, finished ones included.</summary>
public sealed class MissionState
{
    public List<CyborgTransport> Transports { get; set; } = [];
    public List<IncomingAttack> IncomingAttacks { get; set; } = [];
}

/// <summary>
/// Missions in flight. The client asks for one when its time has come, and finds it moved on. The sandbox fights no
/// battles: an attack on the player turns back as it arrives, and flies home as long as it came.
/// </summary>
public sealed class Missions : Feature
{
    const int TransportType = 11;
    const int RobberyType = 2;
    const int Own = 0;
    const int Incoming = 1;
    const int Human = 0;
    const int OnItsWay = 0;
    const int Finished = 2;
    const int RobberyReturning = 4;
    const int RobberyFinished = 5;
    const long NoChange = long.MaxValue;

    static readonly Dictionary<string, int> CyborgNumbers = new()
    {
        ["WORKER"] = 200,
        ["SPY"] = 201,
        ["PILOT"] = 202,
    };

    public override int Order => 10;

    public static List<CyborgTransport> Of(Turn turn) => turn.State<MissionState>().Transports;

    /// <summary>Sends a robbery from the attacker's first base at the player's, and tells the player that it set out.</summary>
    public static IncomingAttack Attack(Turn turn, Turn attacker, long flight)
    {
        var attack = new IncomingAttack(
            $"m-{turn.NextId()}",
            attacker.Account.Name,
            attacker.MainBase,
            turn.MainBase,
            turn.Now,
            turn.Now + flight
        );
        turn.State<MissionState>().IncomingAttacks.Add(attack);
        turn.Push(
            Cmd.MissionNotificationExternalChange,
            new
            {
                data = new
                {
                    baseId = attack.To.Id,
                    missionId = attack.Id,
                    ownership = new { type = Incoming },
                },
            }
        );
        return attack;
    }

    public override void Develop(Turn turn)
    {
        if (turn.Estate.Bases(turn) is [var main, var second, ..])
            Of(turn)
                .Add(
                    new(
                        $"m-{turn.NextId()}",
                        main,
                        second,
                        "PILOT",
                        3,
                        turn.Now - 10 * Spans.Minute,
                        turn.Now + 50 * Spans.Minute
                    )
                );
    }

    public override long? NextChange(Turn turn) =>
        Of(turn).Where(mission => !mission.HasArrived).Min(mission => (long?)mission.ArrivesAt);

    public override void Settle(Turn turn)
    {
        foreach (var mission in Of(turn).Where(mission => !mission.HasArrived && mission.ArrivesAt <= turn.Now))
        {
            var landing = turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == mission.To.Id) ?? turn.MainBase;
            turn.Estate.Add(turn, mission.Cyborg, mission.Quantity, landing.Id);
            mission.HasArrived = true;
        }
    }

    public override void DescribeSync(Turn turn, JsonObject answer) => answer["missions"] = Json.From(All(turn));

    [Handles(Cmd.MissionGetAll)]
    static object GetAll(Turn turn) => new { missions = All(turn) };

    [Handles(Cmd.MissionGetSingle)]
    static object GetOne(Turn turn, Request request)
    {
        var id = request.Text("missionId");
        var state = turn.State<MissionState>();
        return new
        {
            data = state.Transports.Find(mission => mission.Id == id) is { } transport ? Describe(transport)
            : state.IncomingAttacks.Find(attack => attack.Id == id) is { } attack ? Describe(turn, attack)
            : throw new Refusal("MISSION_NOT_FOUND"),
        };
    }

    /// <summary>Answers with the number of stuck missions that were freed; catching up leaves none.</summary>
    [Handles(Cmd.MissionEraseInteraction)]
    static object FreeStuck() => new { missions = 0 };

    static List<object> All(Turn turn) =>
        [
            .. Of(turn).ConvertAll(Describe),
            .. turn.State<MissionState>().IncomingAttacks.Select(attack => Describe(turn, attack)),
        ];

    static object Describe(Turn turn, IncomingAttack attack)
    {
        long returnsAt = 2 * attack.ArrivesAt - attack.LeftAt;
        var (status, previous, next) =
            turn.Now < attack.ArrivesAt ? (OnItsWay, attack.LeftAt, attack.ArrivesAt)
            : turn.Now < returnsAt ? (RobberyReturning, attack.ArrivesAt, returnsAt)
            : (RobberyFinished, returnsAt, NoChange);
        return new
        {
            attack.Id,
            type = RobberyType,
            status,
            accelerated = false,
            canceled = turn.Now >= attack.ArrivesAt,
            previousUpdateDate = previous,
            nextUpdateDate = next,
            travellingTime = attack.ArrivesAt - attack.LeftAt,
            ownership = new
            {
                type = Incoming,
                playerName = attack.Attacker,
                playerType = Human,
            },
            sourceBase = attack.From.Describe(),
            destination = new { username = turn.Account.Name, @base = attack.To.Describe() },
            lords = Array.Empty<object>(),
        };
    }

    static object Describe(CyborgTransport mission) =>
        new
        {
            mission.Id,
            type = TransportType,
            status = mission.HasArrived ? Finished : OnItsWay,
            accelerated = false,
            canceled = false,
            previousUpdateDate = mission.LeftAt,
            nextUpdateDate = mission.ArrivesAt,
            travellingTime = mission.ArrivesAt - mission.LeftAt,
            ownership = new { type = Own },
            sourceBase = mission.From.Describe(),
            destination = mission.To.Describe(),
            cyborgs = new[] { new { type = CyborgNumbers[mission.Cyborg], mission.Quantity } },
        };
}
