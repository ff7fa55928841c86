namespace Quorvane.Sandbox;

/// <summary>A promo code that a game master made, which starts a quest for the player who types it.</summary>
public sealed class MadePromocode
{
    public required string Code { get; init; }
    public required string Quest { get; init; }
    public PromocodeState State { get; set; } = PromocodeState.READY;
}

/// <summary>The states of a made promo code, by the numbers that the overlay sends.</summary>
public enum PromocodeState
{
    READY = 1,
    USED = 2,
    BLOCKED = 3,
}

/// <summary>The promo codes that a game master made, kept with his account.</summary>
public sealed class MadePromocodes
{
    public List<MadePromocode> Codes { get; set; } = [];
}

/// <summary>
/// The game masters' promo codes: one is made for a configured quest, may be blocked, freed or marked used, and is
/// spent by the first player who types it while it is ready.
/// </summary>
public sealed class PromocodeTools : Feature
{
    const int LongestCode = 64;

    [Handles(Cmd.CreatePromocode, Access.GameMaster)]
    static void Create(Turn turn, Request request)
    {
        string code = Normal(request.Text("code"));
        string quest = request.Text("type").Trim();
        Refusal.Unless(code.Length is > 0 and <= LongestCode, Refusal.InvalidParameter);
        Refusal.Unless(Quests.RuleOf(turn, quest) is not null, "QUEST_NOT_FOUND");
        Refusal.Unless(!PremiumServices.IsListedCode(code) && Find(turn, code) is null, "PROMOCODE_ALREADY_EXISTS");
        turn.State<MadePromocodes>().Codes.Add(new MadePromocode { Code = code, Quest = quest });
    }

    [Handles(Cmd.ChangePromocodeState, Access.GameMaster)]
    static void ChangeState(Turn turn, Request request)
    {
        int state = request.Int("state");
        Refusal.Unless(Enum.IsDefined((PromocodeState)state), Refusal.InvalidParameter);
        var made = Find(turn, Normal(request.Text("code"))) ?? throw new Refusal("PROMOCODE_NOT_VALID");
        made.State = (PromocodeState)state;
    }

    /// <summary>Spends a ready made code on the player, starting its quest; false when no such code is ready.</summary>
    public static bool TrySpend(Turn turn, string code)
    {
        if (Find(turn, code) is not { State: PromocodeState.READY } made)
            return false;
        made.State = PromocodeState.USED;
        QuestGoals.Begin(turn, made.Quest);
        return true;
    }

    static string Normal(string code) => code.Trim().ToUpperInvariant();

    /// <summary>The made code of that text, on whichever account keeps it, opened for change.</summary>
    static MadePromocode? Find(Turn turn, string code)
    {
        var keeper = Holds(turn.State<MadePromocodes>(), code)
            ? turn
            : turn.Transaction.Find(account => Keeps(account, code));
        return keeper?.State<MadePromocodes>().Codes.Find(made => made.Code == code);
    }

    /// <summary>Reads the saved codes of an account without opening its state, which only a turn may do.</summary>
    static bool Keeps(Account account, string code) =>
        account.Sections.TryGetValue(nameof(MadePromocodes), out var saved)
        && Holds(saved.Deserialize<MadePromocodes>(Json.Saves), code);

    static bool Holds(MadePromocodes? codes, string code) => codes?.Codes.Exists(made => made.Code == code) == true;
}
