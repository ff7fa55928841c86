namespace Quorvane.Sandbox;

/// <summary>One premium service of a player, saved in the form in which it is sent. A one-time service has no end.</summary>
public sealed record OwnedService(int Id, string Name)
{
    public long? EndTime { get; set; }
    public bool Autoprolong { get; set; }
    public bool Suspend { get; set; }
    public int? BaseId { get; set; }
}

/// <summary>A player's premium services.</summary>
public sealed class PremiumState
{
    public List<OwnedService> Services { get; set; } = [];
}

/// <summary>Premium services: their buffs, and their end or renewal, which the client works out alike.</summary>
public sealed class PremiumServices : Feature
{
    public override int Order => 10;

    public static List<OwnedService> Of(Turn turn) => turn.State<PremiumState>().Services;

    /// <summary>Gives the player a service without a price, and tells the client.</summary>
    public static OwnedService Grant(Turn turn, string name, long? duration)
    {
        var service = new OwnedService(turn.NextId(), name) { EndTime = turn.Now + duration };
        Of(turn).Add(service);
        turn.Push(Cmd.PremiumServiceCreationPushNotification, new { premiumServices = new[] { service } });
        return service;
    }

    public override void Develop(Turn turn) => Grant(turn, "MINE_ACCELERATION", 7 * Spans.Day);

    public override long? NextChange(Turn turn) => Of(turn).Min(service => service.EndTime);

    public override void Settle(Turn turn)
    {
        foreach (var service in Of(turn).Where(service => service.Autoprolong && service.EndTime <= turn.Now))
            RenewIfAffordable(turn, service);
        Of(turn).RemoveAll(service => service.EndTime <= turn.Now);
    }

    public override IEnumerable<Buff> Buffs(Turn turn) =>
        Of(turn)
            .Where(service => !service.Suspend)
            .SelectMany(service => Buff.From(RuleOf(turn, service), ("BASE_ID", service.BaseId ?? 0)));

    public override void DescribeLogin(Turn turn, JsonObject answer) => answer["premiumServices"] = Json.From(Of(turn));

    /// <summary>A paused service gives no buffs, but its time runs on.</summary>
    [Handles(Cmd.ChangePremiumServiceSuspendState)]
    static void Suspend(Turn turn, Request request)
    {
        var service = Of(turn).Find(owned => owned.Id == request.Long("id"));
        Refusal.Unless(service?.EndTime is not null, Refusal.InvalidParameter);
        service.Suspend = request.Bool("suspend");
    }

    /// <summary>A service renews itself by the shortest interval that it is sold for.</summary>
    static void RenewIfAffordable(Turn turn, OwnedService service)
    {
        var intervals = turn.Rules["configPremiumServices"]["intervals"]!;
        if (RuleOf(turn, service)?["pricesPerIntervals"] is not JsonObject { Count: > 0 } offers)
            return;
        var (interval, offer) = offers.MinBy(offer => (long)intervals[offer.Key]!);
        long price = (long)offer!["countables"]!["DEUTERIUM"]!;
        if (turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id) < price)
            return;
        turn.Pay("DEUTERIUM", price, turn.MainBase.Id);
        service.EndTime = turn.Now + (long)intervals[interval]!;
    }

    static JsonNode? RuleOf(Turn turn, OwnedService service) =>
        turn.Rules["configPremiumServices"]["services"]![service.Name];
}
