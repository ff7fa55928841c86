namespace Quorvane.Sandbox;

/// <summary>
/// The game masters' look into another player's account: his generals, his missions, one of the sender's missions,
/// or an alien's asteroids, answered as records for the console.
/// </summary>
public sealed class PlayerInspection : Feature
{
    [Handles(Cmd.PrivilegedGetDetailedInfo, Access.GameMaster)]
    static object DetailedInfo(Turn turn, Request request) =>
        request.Text("type") switch
        {
            "LORDS" => new
            {
                data = new
                {
                    lords = Generals.Of(Player(turn, request)).Select(general => Generals.Describe(turn, general)),
                },
            },
            "MISSIONS" => new { data = MissionsOf(Player(turn, request)) },
            "MISSION" => new
            {
                data = MissionsOf(turn)["missions"]!
                    .AsArray()
                    .FirstOrDefault(mission => (string?)mission?["id"] == request.Text("missionId"))
                    ?.DeepClone()
                    ?? throw new Refusal("MISSION_NOT_FOUND"),
            },
            "ALIEN" => new
            {
                data = new
                {
                    asteroids = turn.State<CloudState>()
                        .Neighbours.Where(item =>
                            item.Type == Cloud.AlienAsteroid && item.Owner == request.Text("alien")
                        )
                        .Select(item => new
                        {
                            baseId = item.BaseId,
                            location = new { lng = item.Longitude, lat = item.Latitude },
                        })
                        .ToList(),
                },
            },
            // The sandbox keeps no queue of mission battles and no record of a fight once it ended.
            _ => throw new Refusal(Refusal.Unsupported),
        };

    static Turn Player(Turn turn, Request request) =>
        turn.Transaction.TurnOf(request.Text("interactingUserName").Trim()) ?? throw new Refusal("USER_NOT_FOUND");

    static JsonObject MissionsOf(Turn player)
    {
        var record = new JsonObject();
        new Missions().DescribeSync(player, record);
        return record;
    }
}
