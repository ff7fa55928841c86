namespace Quorvane.Sandbox;

/// <summary>One premium service of a player, saved in the form in which it is sent. A one-time service has no end.</summary>
public sealed record OwnedService(int Id, string Name)
{
    public long? EndTime { get; set; }
    public bool Autoprolong { get; set; }
    public bool Suspend { get; set; }
    public long? BaseId { get; set; }
    public long? LordId { get; set; }
    public int? Spies { get; set; }
    public int? Pilots { get; set; }
}

/// <summary>A player's premium services.</summary>
public sealed class PremiumState
{
    public List<OwnedService> Services { get; set; } = [];

    /// <summary>The promo codes that this player has used.</summary>
    public List<string> SpentCodes { get; set; } = [];
}

/// <summary>Premium services: their buffs, and their end or renewal, which the client works out alike.</summary>
public sealed class PremiumServices : Feature
{
    /// <summary>The codes that the sandbox's players may type; the client never sees this list.</summary>
    static readonly Dictionary<string, (string Service, long Duration)> Promocodes = new()
    {
        ["QUORVANE-PREMIUM"] = ("PREMIUM_ACCOUNT", 3 * Spans.Day),
        ["POWER-WEEK"] = ("POWER_PLANT_ACCELERATION", 7 * Spans.Day),
    };

    public override int Order => 10;

    public static List<OwnedService> Of(Turn turn) => turn.State<PremiumState>().Services;

    /// <summary>Gives the player a service without a price, and tells the client.</summary>
    public static OwnedService Grant(Turn turn, string name, long? duration, long? baseId = null)
    {
        var service = new OwnedService(turn.NextId(), name) { EndTime = turn.Now + duration, BaseId = baseId };
        Of(turn).Add(service);
        turn.Push(Cmd.PremiumServiceCreationPushNotification, new { premiumServices = new[] { service } });
        return service;
    }

    public override void Develop(Turn turn) => Grant(turn, "MINE_ACCELERATION", 7 * Spans.Day);

    public const string PromoQuest = "Q_PROMO_PERIOD";
    public const string SubscriptionQuest = "Q_PREMIUM_SUBSCRIPTION";

    /// <summary>
    /// A world whose catalogue sells a subscription gives each newcomer a free trial, and then the quest whose
    /// completion makes his subscription.
    /// </summary>
    public override void Seed(Turn turn)
    {
        if (SubscriptionName(turn) is null)
            return;
        QuestGoals.Begin(turn, PromoQuest);
        QuestGoals.Begin(turn, SubscriptionQuest);
    }

    /// <summary>
    /// The subscription that the quest's completion makes ends at once, so that the client prolongs it by the interval
    /// the player chose; a player has one subscription at most.
    /// </summary>
    public static void OnQuestCompleted(Turn turn, string quest)
    {
        if (quest != SubscriptionQuest || SubscriptionName(turn) is not { } name)
            return;
        if (Of(turn).Any(service => service.Name == name))
            return;
        Grant(turn, name, 0);
    }

    /// <summary>The catalogue's subscription, in a world that sells one.</summary>
    static string? SubscriptionName(Turn turn) =>
        turn.Rules["configPremiumServices"]["services"]!
            .AsObject()
            .FirstOrDefault(entry => (string?)entry.Value?["type"] == "PREMIUM_SUBSCRIPTION")
            .Key;

    /// <summary>A service whose end equals the clock still runs; it is over one millisecond later, as on the client.</summary>
    public override long? NextChange(Turn turn) =>
        Of(turn)
            .Where(service => !IsSubscription(turn, service) || !service.Suspend)
            .Min(service => service.EndTime + 1);

    public override void Settle(Turn turn)
    {
        foreach (var service in Of(turn).Where(service => service.EndTime < turn.Now).ToList())
        {
            if (IsSubscription(turn, service))
                service.Suspend = true;
            else if (!service.Autoprolong || !RenewIfAffordable(turn, service))
                Of(turn).Remove(service);
        }
    }

    /// <summary>Only a service that runs and is not paused gives buffs; one of a base gives them to that base.</summary>
    public override IEnumerable<Buff> Buffs(Turn turn) =>
        Of(turn)
            .Where(service => !service.Suspend && !(service.EndTime < turn.Now))
            .SelectMany(service => Buff.From(RuleOf(turn, service), ("BASE_ID", service.BaseId ?? 0)));

    public override void DescribeLogin(Turn turn, JsonObject answer) => answer["premiumServices"] = Json.From(Of(turn));

    [Handles(Cmd.GetPremiumServices)]
    static object List(Turn turn) => new { premiumServices = Of(turn) };

    /// <summary>Buys a service of the catalogue for deuterium: for an interval, or once when it has no intervals.</summary>
    [Handles(Cmd.ActivatePremiumService)]
    static object Activate(Turn turn, Request request)
    {
        string name = request.Text("name");
        Refusal.Unless(RuleOf(turn, name) is JsonObject, Refusal.InvalidParameter);
        var rule = RuleOf(turn, name)!;
        string type = (string)rule["type"]!;
        bool durable = (bool?)rule["durable"] ?? false;
        long? baseId = request.Has("baseId") ? request.Long("baseId") : null;
        // A general's service is not sold here yet: its target would need the captains' records.
        Refusal.Unless(
            type != "APPLYABLE_ON_GENERAL" && (type == "APPLYABLE_ON_BASE") == (baseId != null),
            Refusal.InvalidParameter
        );
        Refusal.Unless(
            baseId == null || turn.Estate.Bases(turn).Any(owned => owned.Id == baseId.Value),
            Refusal.NotAllowed
        );
        int owned = Of(turn).Count(service => service.Name == name && service.BaseId == baseId);
        Refusal.Unless(owned < ((int?)rule["maxQuantity"] ?? 1), Refusal.InvalidParameter);
        long price;
        long? end = null;
        if (durable)
        {
            string interval = request.Text("intervalName");
            Refusal.Unless(rule["pricesPerIntervals"]?[interval] is JsonNode offer, Refusal.InvalidParameter);
            price = (long)rule["pricesPerIntervals"]![interval]!["countables"]!["DEUTERIUM"]!;
            end = turn.Now + (long)turn.Rules["configPremiumServices"]["intervals"]![interval]!;
        }
        else
            price = (long?)rule["price"]?["countables"]?["DEUTERIUM"] ?? 0;
        Refusal.Unless(turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id) >= price, "NOT_ENOUGH_DEUTERIUM");
        turn.Pay("DEUTERIUM", price, turn.MainBase.Id);
        var service = new OwnedService(turn.NextId(), name)
        {
            EndTime = end,
            Autoprolong = durable && request.Bool("autoprolong", false),
            BaseId = baseId,
            Spies = name == "AUTO_ESPIONAGE" ? Math.Max(1, request.Int("spies", 1)) : null,
            Pilots = name == "AUTO_EXPLORATION" ? Math.Max(1, request.Int("pilots", 1)) : null,
        };
        Of(turn).Add(service);
        return new { premiumService = service };
    }

    /// <summary>Adds an interval from the later of the end and now; a paused subscription runs again.</summary>
    [Handles(Cmd.ProlongPremiumService)]
    static object Prolong(Turn turn, Request request)
    {
        var service = Own(turn, request);
        var rule = RuleOf(turn, service)!;
        string interval = request.Text("intervalName");
        Refusal.Unless(
            service.EndTime is not null && rule["pricesPerIntervals"]?[interval] is JsonNode,
            Refusal.InvalidParameter
        );
        long price = (long)rule["pricesPerIntervals"]![interval]!["countables"]!["DEUTERIUM"]!;
        long end =
            Math.Max(service.EndTime!.Value, turn.Now)
            + (long)turn.Rules["configPremiumServices"]["intervals"]![interval]!;
        Refusal.Unless(rule["maxDurationTo"] is not JsonNode limit || end <= (long)limit, Refusal.InvalidParameter);
        Refusal.Unless(turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id) >= price, "NOT_ENOUGH_DEUTERIUM");
        turn.Pay("DEUTERIUM", price, turn.MainBase.Id);
        service.EndTime = end;
        if ((string?)rule["type"] == "PREMIUM_SUBSCRIPTION")
            service.Suspend = false;
        return new { };
    }

    [Handles(Cmd.ChangePremiumServiceAutoprolongState)]
    static void SetAutoprolong(Turn turn, Request request) =>
        Own(turn, request).Autoprolong = request.Bool("autoprolong");

    [Handles(Cmd.RemovePremiumService)]
    static void Remove(Turn turn, Request request) => Of(turn).Remove(Own(turn, request));

    /// <summary>The sender's own service of that id and name.</summary>
    static OwnedService Own(Turn turn, Request request)
    {
        var service = Of(turn).Find(owned => owned.Id == request.Long("id") && owned.Name == request.Text("name"));
        Refusal.Unless(service is not null, Refusal.InvalidParameter);
        return service;
    }

    /// <summary>A paused service gives no buffs, but its time runs on.</summary>
    [Handles(Cmd.ChangePremiumServiceSuspendState)]
    static object Suspend(Turn turn, Request request)
    {
        var service = Own(turn, request);
        Refusal.Unless(service.EndTime is not null, Refusal.InvalidParameter);
        service.Suspend = request.Bool("suspend");
        return new { success = true };
    }

    [Handles(Cmd.PremiumAutoExplorationPilotsChange)]
    static void SetPilots(Turn turn, Request request)
    {
        var service = Own(turn, request);
        int pilots = request.Int("pilots");
        Refusal.Unless(service.Name == "AUTO_EXPLORATION" && pilots > 0, Refusal.InvalidParameter);
        service.Pilots = pilots;
    }

    [Handles(Cmd.PremiumAutoEspionageSpiesChange)]
    static void SetSpies(Turn turn, Request request)
    {
        var service = Own(turn, request);
        int spies = request.Int("spies");
        Refusal.Unless(service.Name == "AUTO_ESPIONAGE" && spies > 0, Refusal.InvalidParameter);
        service.Spies = spies;
    }

    /// <summary>A code from the sandbox's list brings its service once per player; the service arrives by a push.</summary>
    [Handles(Cmd.PromocodeActivate)]
    static void ApplyPromocode(Turn turn, Request request)
    {
        string code = request.Text("code").Trim().ToUpperInvariant();
        var state = turn.State<PremiumState>();
        if (!IsListedCode(code) && PromocodeTools.TrySpend(turn, code))
            return;
        Refusal.Unless(
            Promocodes.TryGetValue(code, out var gift) && !state.SpentCodes.Contains(code),
            "PROMOCODE_NOT_VALID"
        );
        state.SpentCodes.Add(code);
        Grant(turn, gift.Service, gift.Duration);
    }

    /// <summary>Whether the code is one of the sandbox's own, which no game master may make again.</summary>
    public static bool IsListedCode(string code) => Promocodes.ContainsKey(code);

    /// <summary>Ends a service at once; for staff.</summary>
    [Handles(Cmd.TurnOffPremium, Access.GameMaster)]
    static void TurnOff(Turn turn, Request request) =>
        Of(turn).RemoveAll(service => service.Name == request.Text("name"));

    /// <summary>A service renews itself by the shortest interval that it is sold for, from the later of its end and now.</summary>
    static bool RenewIfAffordable(Turn turn, OwnedService service)
    {
        var intervals = turn.Rules["configPremiumServices"]["intervals"]!;
        if (RuleOf(turn, service)?["pricesPerIntervals"] is not JsonObject { Count: > 0 } offers)
            return false;
        var (interval, offer) = offers.MinBy(offer => (long)intervals[offer.Key]!);
        long price = (long)offer!["countables"]!["DEUTERIUM"]!;
        if (turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id) < price)
            return false;
        turn.Pay("DEUTERIUM", price, turn.MainBase.Id);
        service.EndTime = Math.Max(service.EndTime ?? turn.Now, turn.Now) + (long)intervals[interval]!;
        return true;
    }

    static bool IsSubscription(Turn turn, OwnedService service) =>
        (string?)RuleOf(turn, service)?["type"] == "PREMIUM_SUBSCRIPTION";

    static JsonNode? RuleOf(Turn turn, OwnedService service) => RuleOf(turn, service.Name);

    static JsonNode? RuleOf(Turn turn, string name) => turn.Rules["configPremiumServices"]["services"]![name];
}
