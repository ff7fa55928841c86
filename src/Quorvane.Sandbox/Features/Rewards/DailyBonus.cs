namespace Quorvane.Sandbox;

/// <summary>One prize of today's bonus: an amount of a countable, or a card.</summary>
public sealed record DailyPrize(string Entity, int Amount, string? CardName = null);

/// <summary>The daily bonus of one player: the streak of login days and what today's slots hold.</summary>
public sealed class DailyBonusState
{
    /// <summary>The server day of the last login, counted from the epoch.</summary>
    public long LastLoginDay { get; set; } = -1;

    /// <summary>Consecutive days with a login, today included.</summary>
    public int Streak { get; set; }

    public long CollectedDay { get; set; } = -1;

    /// <summary>The opened day of the five-day cycle.</summary>
    public int Day { get; set; }

    public List<DailyPrize> Slots { get; set; } = [];

    /// <summary>The multiplier being played, -1 for none, and how often in a row it was won.</summary>
    public int Index { get; set; } = -1;

    public int Wins { get; set; }

    /// <summary>Gambles played, so that each draws its own dice.</summary>
    public int Plays { get; set; }

    /// <summary>Accounts kept free of the bonus, such as the developers' own, whose windows it would cover.</summary>
    public bool NotOffered { get; set; }
}

/// <summary>
/// The daily bonus: a login on a new server day opens the day of the cycle that the streak of logins has reached and
/// draws a prize for each slot; the player may draw again or open the next day for deuterium, gamble on a multiplier,
/// and collects once a day.
/// </summary>
public sealed class DailyBonus : Feature
{
    const int CycleDays = 5;
    const int MaxSlots = 5;

    public override void Develop(Turn turn) => Decline(turn);

    /// <summary>Offers the account no bonus from now on.</summary>
    public static void Decline(Turn turn) => turn.State<DailyBonusState>().NotOffered = true;

    /// <summary>Offers the bonus again, as to a player who comes back after a day away.</summary>
    public static void Offer(Turn turn)
    {
        var state = turn.State<DailyBonusState>();
        (state.NotOffered, state.LastLoginDay, state.CollectedDay) = (false, -1, -1);
    }

    /// <summary>
    /// Lets the given days pass as days with a login, today's bonus not collected, so that the next login opens the day
    /// of the cycle that the longer streak reaches.
    /// </summary>
    public static void AddDays(Turn turn, int days)
    {
        var state = turn.State<DailyBonusState>();
        long today = turn.Now / Spans.Day;
        state.Streak = Math.Max(state.Streak, 0) + days - 1;
        (state.NotOffered, state.LastLoginDay, state.CollectedDay) = (false, today - 1, -1);
    }

    public override void DescribeLogin(Turn turn, JsonObject answer)
    {
        var state = turn.State<DailyBonusState>();
        long today = turn.Now / Spans.Day;
        if (state.NotOffered)
        {
            answer["dailyGiftSlotContent"] = new JsonObject();
            return;
        }
        if (state.LastLoginDay != today)
        {
            state.Streak = state.LastLoginDay == today - 1 ? state.Streak + 1 : 1;
            state.LastLoginDay = today;
            Open(turn, state, Math.Min(state.Streak, CycleDays));
        }
        answer["dailyGiftSlotContent"] = state.CollectedDay == today ? new JsonObject() : Describe(state);
    }

    [Handles(Cmd.DailyBonusCollect)]
    static void Collect(Turn turn, Request request)
    {
        var state = Due(turn);
        long factor = Factor(turn, state);
        foreach (var prize in state.Slots)
        {
            if (prize.CardName is { } name)
                Cards.Stored(turn).Add(Cards.Make(turn, Enum.Parse<CardKind>(prize.Entity), name));
            else
                turn.Estate.Add(turn, prize.Entity, prize.Amount * factor, turn.MainBase.Id);
        }
        state.CollectedDay = turn.Now / Spans.Day;
        (state.Slots, state.Index, state.Wins) = ([], -1, 0);
    }

    [Handles(Cmd.DailyBonusActivateNextDay)]
    static object ActivateNextDay(Turn turn, Request request)
    {
        var state = Due(turn);
        Refusal.Unless(state.Day < CycleDays && state.Wins == 0, Refusal.NotAllowed);
        turn.Pay(DayConfig(turn, state.Day + 1)["openPrice"], turn.MainBase.Id);
        Open(turn, state, state.Day + 1);
        return Describe(state);
    }

    [Handles(Cmd.DailyBonusReroll)]
    static object Reroll(Turn turn, Request request)
    {
        var state = Due(turn);
        Refusal.Unless(state.Wins == 0, Refusal.NotAllowed);
        turn.Pay(DayConfig(turn, state.Day)["rotatePrice"], turn.MainBase.Id);
        state.Slots = Draw(turn, state.Day, $"reroll{turn.Now}");
        return new { dailyGiftSlots = DescribeSlots(state) };
    }

    /// <summary>
    /// A gamble on a multiplier: the step played must be the next one, and another multiplier only before any win.
    /// A loss takes the whole multiplication; the price is charged either way.
    /// </summary>
    [Handles(Cmd.DailyGiftMultiply)]
    static object Multiply(Turn turn, Request request)
    {
        var state = Due(turn);
        int index = request.Int("index");
        var multipliers = turn.Rules["configDailyGifts"]["multipliers"]?.AsArray() ?? [];
        Refusal.Unless(index >= 0 && index < multipliers.Count, Refusal.InvalidParameter);
        Refusal.Unless(state.Wins == 0 || index == state.Index, Refusal.NotAllowed);
        Refusal.Unless(request.Int("count") == state.Wins + 1, Refusal.InvalidParameter);
        turn.Pay(multipliers[index]!["price"], turn.MainBase.Id);
        int multiplier = (int)multipliers[index]!["multiplier"]!;
        bool multiplied = new TraderDice(turn.Account.Id, turn.Now, $"multiply{state.Plays++}").Next(multiplier) == 0;
        (state.Index, state.Wins) = (index, multiplied ? state.Wins + 1 : 0);
        return new { multiplied };
    }

    static DailyBonusState Due(Turn turn)
    {
        var state = turn.State<DailyBonusState>();
        Refusal.Unless(
            !state.NotOffered && state.Slots.Count > 0 && state.CollectedDay != turn.Now / Spans.Day,
            Refusal.NotAllowed
        );
        return state;
    }

    static long Factor(Turn turn, DailyBonusState state)
    {
        if (state.Wins < 1)
            return 1;
        var multiplier = (int)turn.Rules["configDailyGifts"]["multipliers"]![state.Index]!["multiplier"]!;
        return (long)Math.Round(Math.Pow(multiplier, state.Wins));
    }

    static void Open(Turn turn, DailyBonusState state, int day)
    {
        state.Day = day;
        state.Slots = Draw(turn, day, $"day{day}");
        (state.Index, state.Wins) = (-1, 0);
    }

    static JsonNode DayConfig(Turn turn, int day) => turn.Rules["configDailyGifts"]["dailyGiftConfigs"]![$"{day}"]!;

    /// <summary>A prize for each slot of the day, from all the gifts its reel may show.</summary>
    static List<DailyPrize> Draw(Turn turn, int day, string purpose)
    {
        var dice = new TraderDice(turn.Account.Id, turn.Now, purpose);
        var slots = DayConfig(turn, day)["giftSlotConfigs"]!.AsObject();
        List<DailyPrize> prizes = [];
        for (int slot = 1; slot <= MaxSlots && slots[$"{slot}"] is JsonArray gifts; slot++)
        {
            List<DailyPrize> choices = [];
            foreach (var gift in gifts)
            {
                foreach (var (entity, range) in gift?["enumeratedGifts"]?.AsObject() ?? [])
                    choices.Add(new(entity, dice.Between((int)range!["minimum"]!, (int)range["maximum"]!)));
                foreach (var (kind, names) in gift?["nonEnumeratedGifts"]?.AsObject() ?? [])
                    if (names is JsonArray { Count: > 0 } list)
                        choices.Add(new(kind, 1, (string)list[dice.Next(list.Count)]!));
            }
            if (choices.Count > 0)
                prizes.Add(dice.Pick(choices));
        }
        return prizes;
    }

    static JsonObject Describe(DailyBonusState state)
    {
        var record = new JsonObject { ["day"] = state.Day, ["dailyGiftSlots"] = DescribeSlots(state) };
        if (state.Index >= 0)
            (record["index"], record["count"]) = (state.Index, state.Wins);
        return record;
    }

    static JsonArray DescribeSlots(DailyBonusState state) =>
        [
            .. state.Slots.Select(prize => new JsonObject
            {
                ["resources"] = prize.CardName is { } name
                    ? new JsonObject
                    {
                        ["identifiables"] = new JsonObject
                        {
                            [prize.Entity] = new JsonArray(
                                new JsonObject
                                {
                                    ["id"] = -1,
                                    ["name"] = name,
                                    ["duration"] = 0,
                                }
                            ),
                        },
                    }
                    : new JsonObject { ["countables"] = new JsonObject { [prize.Entity] = prize.Amount } },
            }),
        ];
}
