namespace Quorvane.Sandbox;

/// <summary>A player's relations, by account, so that they outlive a change of name.</summary>
public sealed class DiplomacyState
{
    public List<Guid> Allies { get; set; } = [];
}

/// <summary>Unions between players.</summary>
public sealed class Diplomacy : Feature
{
    private const string AllyName = "Lyra";
    private const int Human = 0;

    public override int Order => 10;

    public static List<Turn> AlliesOf(Turn turn) =>
        [
            .. turn.State<DiplomacyState>()
                .Allies.Select(id => turn.Transaction.Find(account => account.Id == id))
                .OfType<Turn>(),
        ];

    public static void Unite(Turn first, Turn second)
    {
        first.State<DiplomacyState>().Allies.Add(second.Account.Id);
        second.State<DiplomacyState>().Allies.Add(first.Account.Id);
    }

    public override void Develop(Turn turn)
    {
        string name = AllyName;
        for (int number = 2; turn.Transaction.TurnOf(name) is not null; number++)
            name = AllyName + number;
        Unite(turn, turn.Transaction.CreatePlayer(name));
    }

    public override void DescribeLogin(Turn turn, JsonObject answer) => answer["diplomacy"] = Json.From(Describe(turn));

    [Handles(Cmd.DiplomacyDiplomacyGet)]
    private static object Get(Turn turn) => new { data = Describe(turn) };

    private static object Describe(Turn turn)
    {
        object[] none = [];
        return new
        {
            aggressions = none,
            wars = none,
            conflicts = none,
            unionOffers = none,
            unions = AlliesOf(turn).ConvertAll(DescribeUnion),
            bases = turn
                .Estate.Bases(turn)
                .Select(home => new { home.Id, totalSpies = turn.Estate.Count(turn, "SPY", home.Id) }),
        };
    }

    private static object DescribeUnion(Turn ally) =>
        new
        {
            playerName = ally.Account.Name,
            playerType = Human,
            statistics = new
            {
                incomingAssists = 0,
                outcomingAssists = 0,
                incomingCounterespionage = 0,
                outcomingCounterespionage = 0,
                spies = 0,
            },
            bases = ally.Estate.Bases(ally).Select(home => home.Describe()),
        };
}
