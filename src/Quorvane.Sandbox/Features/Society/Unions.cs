namespace Quorvane.Sandbox;

/// <summary>
/// Offers of unions, their answers and withdrawals, and the slow end of a union. The sandbox's own players answer an
/// offer a while later, on the offering player's clock.
/// </summary>
public sealed class Unions : Feature
{
    static readonly long SimulatedAnswerDelay = 2 * Spans.Minute;

    // After diplomacy, whose state it works on.
    public override int Order => 11;

    /// <summary>How many unions, with the player's own pending offers, the player may hold.</summary>
    public static int Capacity(Turn turn) =>
        BuffSet
            .Of(turn)
            .Apply((int)turn.Rules["configDiplomacy"]["initialUnionSlots"]!, "/DIPLOMACY/UNION_SLOT_LIMIT/");

    public override void CatchUp(Turn turn)
    {
        long lasts = (long)turn.Rules["configDiplomacy"]["unionBreakingTimeInterval"]!;
        foreach (var (allyId, since) in turn.State<DiplomacyState>().Breaking.ToList())
        {
            if (since + lasts > turn.Now)
                continue;
            if (turn.Transaction.OfId(allyId) is { } ally)
                Diplomacy.Break(turn, ally);
            else
                turn.State<DiplomacyState>().Breaking.Remove(allyId);
        }
    }

    public override NextUpdate? WhenToUpdate(Turn turn)
    {
        long lasts = (long)turn.Rules["configDiplomacy"]["unionBreakingTimeInterval"]!;
        var state = turn.State<DiplomacyState>();
        return
            state.Breaking.Values.Select(since => since + lasts).Concat(state.AnswersAt.Values).DefaultIfEmpty().Min()
                is > 0
                    and var end
            ? new NextUpdate(end)
            : null;
    }

    public override long? NextChange(Turn turn) => turn.State<DiplomacyState>().AnswersAt.Values.Cast<long?>().Min();

    public override void Settle(Turn turn)
    {
        var mine = turn.State<DiplomacyState>();
        foreach (var (id, at) in mine.AnswersAt.Where(pending => pending.Value <= turn.Now).ToList())
        {
            mine.AnswersAt.Remove(id);
            if (turn.Transaction.OfId(id) is { } other && mine.OffersTo.Contains(id))
                Answer(turn, other);
        }
    }

    /// <summary>
    /// One of the sandbox's own players accepts a union when neither side spies on the other and both still have a
    /// free union slot; otherwise he declines.
    /// </summary>
    static void Answer(Turn offering, Turn offered)
    {
        var mine = offering.State<DiplomacyState>();
        var theirs = offered.State<DiplomacyState>();
        bool accepts =
            !mine.Spied.ContainsKey(offered.Account.Id)
            && !theirs.Spied.ContainsKey(offering.Account.Id)
            && mine.Allies.Count < Capacity(offering)
            && theirs.Allies.Count < Capacity(offered);
        Withdraw(offering, offered);
        if (!accepts)
        {
            offering.Push(Cmd.DiplomacyNotificationChange);
            return;
        }
        Diplomacy.Unite(offering, offered);
        offering.Push(Cmd.UnionNotificationAcceptOffer, new { username = offered.Account.Name });
    }

    [Handles(Cmd.DiplomacyCreateUnionOffer)]
    static void Offer(Turn turn, Request request)
    {
        // The offerer's own relations and slots are asked before the other's account is opened.
        var id = OtherId(turn, request);
        var mine = turn.State<DiplomacyState>();
        Refusal.Unless(!mine.Allies.Contains(id), "UNION_ALREADY_EXISTS");
        Refusal.Unless(!mine.OffersTo.Contains(id) && !mine.OffersFrom.Contains(id), "UNION_OFFER_ALREADY_EXISTS");
        Refusal.Unless(!mine.Spied.ContainsKey(id), "UNABLE_TO_CREATE_UNION_BECAUSE_OF_WAR");
        Refusal.Unless(mine.Allies.Count + mine.OffersTo.Count < Capacity(turn), "UNIONS_OVERLIMIT");
        int limit = (int)turn.Rules["configDiplomacy"]["outputUnionOffersNumLimit"]!;
        Refusal.Unless(mine.OffersTo.Count < limit, "UNION_OFFERS_OVERLIMIT");
        var other = turn.Transaction.OfId(id)!;
        int theirs = (int)turn.Rules["configDiplomacy"]["inputUnionOffersNumLimit"]!;
        Refusal.Unless(other.State<DiplomacyState>().OffersFrom.Count < theirs, "OTHER_USER_UNION_OFFERS_OVERLIMIT");
        Diplomacy.Offer(turn, other);
        if (Chat.IsSimulated(other.Account))
            mine.AnswersAt[other.Account.Id] = turn.Now + SimulatedAnswerDelay;
    }

    [Handles(Cmd.DiplomacyUnionRespondToOffer)]
    static void Respond(Turn turn, Request request)
    {
        var mine = turn.State<DiplomacyState>();
        var other = Other(turn, request, mine.OffersFrom.Contains, "UNION_OFFER_NOT_FOUND");
        bool accepted = request.Bool("accepted");
        if (accepted)
        {
            Refusal.Unless(mine.Allies.Count < Capacity(turn), "UNIONS_OVERLIMIT");
            var theirs = other.State<DiplomacyState>();
            Refusal.Unless(theirs.Allies.Count < Capacity(other), "OTHER_USER_UNIONS_OVERLIMIT");
        }
        Withdraw(other, turn);
        if (!accepted)
            return;
        Diplomacy.Unite(turn, other);
        other.Push(Cmd.UnionNotificationAcceptOffer, new { username = turn.Account.Name });
    }

    [Handles(Cmd.DiplomacyCancelUnionOffer)]
    static void Cancel(Turn turn, Request request)
    {
        var other = Other(turn, request, turn.State<DiplomacyState>().OffersTo.Contains, "UNION_OFFER_NOT_FOUND");
        Withdraw(turn, other);
    }

    /// <summary>The union ends an interval later, for both sides at once.</summary>
    [Handles(Cmd.DiplomacyUnionBreak)]
    static void Break(Turn turn, Request request)
    {
        var mine = turn.State<DiplomacyState>();
        var other = Other(turn, request, mine.Allies.Contains, "UNION_NOT_EXIST");
        Refusal.Unless(!mine.Breaking.ContainsKey(other.Account.Id), "UNION_ALREADY_IN_BREAKING_STATUS");
        mine.Breaking[other.Account.Id] = turn.Now;
        other.State<DiplomacyState>().Breaking[turn.Account.Id] = turn.Now;
        Diplomacy.TellBreaking(other, turn);
    }

    /// <summary>What an ally may see of the other's bases: how busy each of them is.</summary>
    [Handles(Cmd.ProfileOtherUserInspect)]
    static object Inspect(Turn turn, Request request)
    {
        // Only an ally's account is opened: a stranger's time doesn't pass for a look that shows nothing of it.
        var id = OtherId(turn, request);
        var allies = turn.State<DiplomacyState>().Allies;
        var ally = allies.Contains(id) ? turn.Transaction.OfId(id) : null;
        bool allied = ally is not null && allies.Contains(id);
        return new
        {
            data = new
            {
                bases = allied ? ally!.Estate.Bases(ally).Select(home => DescribeAllyBase(ally, home)).ToList() : [],
                union = new { status = allied ? 1 : 0 },
            },
        };
    }

    static JsonObject DescribeAllyBase(Turn ally, BaseSummary home)
    {
        var record = Json.From(home.Describe()).AsObject();
        record["spies"] = new JsonObject { ["quantity"] = ally.Estate.Count(ally, "SPY", home.Id), ["capacity"] = 0 };
        record["processedProductions"] = new JsonObject { ["quantity"] = 0, ["capacity"] = 0 };
        record["processedBuildings"] = 0;
        record["lords"] = Generals.Of(ally).Count;
        record["inputAttacks"] = 0;
        return record;
    }

    /// <summary>
    /// The other player, once this one's own relations show that he stands in the one asked for: the other's account
    /// is opened only then, so that nobody passes a stranger's time by naming him.
    /// </summary>
    static Turn Other(Turn turn, Request request, Func<Guid, bool> related, string otherwise)
    {
        var id = OtherId(turn, request);
        Refusal.Unless(related(id), otherwise);
        var other = turn.Transaction.OfId(id)!;
        // His time, now passed, may have changed what stands between them.
        Refusal.Unless(related(id), otherwise);
        return other;
    }

    /// <summary>The id of the player named in the request, who is another one, without opening his account.</summary>
    static Guid OtherId(Turn turn, Request request)
    {
        var id = turn.Transaction.IdOf(request.Text("interactingUserName")) ?? throw new Refusal("USER_NOT_FOUND");
        Refusal.Unless(id != turn.Account.Id, "INVALID_PARAMETER");
        return id;
    }

    static void Withdraw(Turn from, Turn to)
    {
        from.State<DiplomacyState>().OffersTo.Remove(to.Account.Id);
        from.State<DiplomacyState>().AnswersAt.Remove(to.Account.Id);
        to.State<DiplomacyState>().OffersFrom.Remove(from.Account.Id);
    }
}
