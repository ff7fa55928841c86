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

/// <summary>A player's missions, finished ones included.</summary>
public sealed class MissionState
{
    public List<CyborgTransport> Transports { get; set; } = [];
}

/// <summary>Missions in flight. The client asks for one when its time has come, and finds it moved on.</summary>
public sealed class Missions : Feature
{
    const int TransportType = 11;
    const int Own = 0;
    const int OnItsWay = 0;
    const int Finished = 2;

    static readonly Dictionary<string, int> CyborgNumbers = new()
    {
        ["WORKER"] = 200,
        ["SPY"] = 201,
        ["PILOT"] = 202,
    };

    public override int Order => 10;

    public static List<CyborgTransport> Of(Turn turn) => turn.State<MissionState>().Transports;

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

    public override void DescribeSync(Turn turn, JsonObject answer) =>
        answer["missions"] = Json.From(Of(turn).ConvertAll(Describe));

    [Handles(Cmd.MissionGetAll)]
    static object GetAll(Turn turn) => new { missions = Of(turn).ConvertAll(Describe) };

    [Handles(Cmd.MissionGetSingle)]
    static object GetOne(Turn turn, Request request) =>
        new
        {
            data = Describe(
                Of(turn).Find(mission => mission.Id == request.Text("missionId"))
                    ?? throw new Refusal("MISSION_NOT_FOUND")
            ),
        };

    /// <summary>Answers with the number of stuck missions that were freed; catching up leaves none.</summary>
    [Handles(Cmd.MissionEraseInteraction)]
    static object FreeStuck() => new { missions = 0 };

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
