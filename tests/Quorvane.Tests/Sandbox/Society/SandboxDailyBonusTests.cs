/*
 * Tests the daily bonus from login to collection. Each test logs a player in, reads the bonus from
 * the ServerReady answer and sends the commands that redraw, extend, gamble or collect it,
 * comparing stocks on the server before and after. Days pass only by advancing the rig's clock,
 * and a fresh Play stands for a new login to the same account. Where chance would decide, the test
 * writes the bonus state itself.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The daily bonus on the sandbox's clock: the streak of login days, the prices, the gamble and the collect.</summary>
public sealed class SandboxDailyBonusTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Consecutive_login_days_open_later_days_up_to_the_fifth_and_a_missed_day_starts_again()
    {
        var days = new List<int>();
        for (int login = 0; login < 6; login++)
        {
            days.Add((int)Bonus(_rig.Play("ada"))["day"]!);
            _rig.Time.Advance(TimeSpan.FromDays(1));
        }
        // The loop has already moved one day past the sixth login, so this second day leaves a
        // whole day without one: logins on days 0 to 5, then on day 7.
        _rig.Time.Advance(TimeSpan.FromDays(1));
        days.Add((int)Bonus(_rig.Play("ada"))["day"]!);

        // The sixth login in a row stays at day 5, and the one after the gap falls back to 1.
        Assert.Equal([1, 2, 3, 4, 5, 5, 1], days);
    }

    [Fact]
    public void Collecting_credits_the_drawn_prizes_once_and_the_day_s_later_logins_hold_no_bonus()
    {
        var bonus = Bonus(_rig.Play("ada"));
        var again = _rig.Play("ada");
        // The second login must show the same draw, so logging in again can't be used to get
        // better prizes.
        Assert.Equal(bonus.ToJsonString(), Bonus(again).ToJsonString());
        var (entity, amount) = FirstCountable(bonus);
        long before = Count("ada", entity);

        Assert.Null(again.ErrorOf(Cmd.DailyBonusCollect));
        Assert.Equal(before + amount, Count("ada", entity));
        Assert.Equal(Refusal.NotAllowed, again.ErrorOf(Cmd.DailyBonusCollect));
        // After the collect the content is still an object, only empty; Bonus would throw if it
        // were null.
        Assert.Empty(Bonus(_rig.Play("ada")));
        _rig.Time.Advance(TimeSpan.FromDays(1));
        // Collecting doesn't break the streak, so the next day's login is day 2.
        Assert.Equal(2, (int)Bonus(_rig.Play("ada"))["day"]!);
    }

    [Fact]
    public void Rolling_again_and_opening_the_next_day_charge_their_configured_deuterium()
    {
        var ada = _rig.Play("ada");
        Bonus(ada);
        long deuterium = Count("ada", "DEUTERIUM");

        var rolled = ada.Ask(Cmd.DailyBonusReroll);
        Assert.True((bool)rolled["success"]!, rolled.ToJsonString());
        Assert.Equal(2, rolled["dailyGiftSlots"]!.AsArray().Count);
        var opened = ada.Ask(Cmd.DailyBonusActivateNextDay);
        Assert.Equal(2, (int)opened["day"]!);

        // Rolling again on day 1 costs 2; opening day 2 costs its own price, 10.
        Assert.Equal(deuterium - 2 - 10, Count("ada", "DEUTERIUM"));
        // Paying out the whole stock brings it to zero, so both charges must fail.
        _rig.Server.With("ada", turn => turn.Pay("DEUTERIUM", Count(turn, "DEUTERIUM"), turn.MainBase.Id));
        Assert.Equal("NOT_ENOUGH_DEUTERIUM", ada.ErrorOf(Cmd.DailyBonusReroll));
        Assert.Equal("NOT_ENOUGH_DEUTERIUM", ada.ErrorOf(Cmd.DailyBonusActivateNextDay));
    }

    [Fact]
    public void A_gamble_is_charged_win_or_lose_and_a_won_one_binds_the_bonus_to_its_multiplier()
    {
        var ada = _rig.Play("ada");
        Bonus(ada);
        long deuterium = Count("ada", "DEUTERIUM");

        // The first gamble must be asked with count 1, so 2 is out of turn.
        Assert.Equal(Refusal.InvalidParameter, ada.ErrorOf(Cmd.DailyGiftMultiply, new { index = 0, count = 2 }));
        // Day 1 has two slots, with indexes 0 and 1, so 2 is past the end.
        Assert.Equal(Refusal.InvalidParameter, ada.ErrorOf(Cmd.DailyGiftMultiply, new { index = 2, count = 1 }));
        var played = ada.Ask(Cmd.DailyGiftMultiply, new { index = 0, count = 1 });
        Assert.True((bool)played["success"]!, played.ToJsonString());
        // The charge is 5 whichever way the gamble went; the success checked above tells only that
        // it was played.
        Assert.Equal(deuterium - 5, Count("ada", "DEUTERIUM"));

        // Credits, of which no store is full, won twice at five times.
        _rig.Server.With(
            "ada",
            turn =>
            {
                var state = turn.State<DailyBonusState>();
                (state.Index, state.Wins, state.Slots) = (1, 2, [new DailyPrize("CREDITS", 4)]);
            }
        );
        // The tuple is evaluated from left to right, so the second Bonus call already uses the
        // client assigned in the first.
        Assert.Equal((1, 2), ((int)Bonus(ada = _rig.Play("ada"))["index"]!, (int)Bonus(ada)["count"]!));
        // Three would be the next count after two wins, yet it is refused, as are redrawing and
        // opening a day: a won bonus can only be collected.
        Assert.Equal(Refusal.NotAllowed, ada.ErrorOf(Cmd.DailyGiftMultiply, new { index = 0, count = 3 }));
        Assert.Equal(Refusal.NotAllowed, ada.ErrorOf(Cmd.DailyBonusReroll));
        Assert.Equal(Refusal.NotAllowed, ada.ErrorOf(Cmd.DailyBonusActivateNextDay));
        long before = Count("ada", "CREDITS");
        Assert.Null(ada.ErrorOf(Cmd.DailyBonusCollect));
        // The slot holds 4 credits and each of the two wins multiplies by five: 4 * 5 * 5 = 100.
        Assert.Equal(before + 100, Count("ada", "CREDITS"));
    }

    static JsonObject Bonus(WireClient client) => client.Ask(Cmd.ServerReady)["dailyGiftSlotContent"]!.AsObject();

    /// <summary>The first countable prize's entity, and all that the slots hold of it, since two slots may draw alike.</summary>
    static (string Entity, long Amount) FirstCountable(JsonObject bonus)
    {
        // A slot without countables gives null, which OfType drops. Single requires that a slot
        // with countables holds exactly one entry.
        var countables = bonus["dailyGiftSlots"]!
            .AsArray()
            .Select(slot => slot!["resources"]!["countables"]?.AsObject().Single())
            .OfType<KeyValuePair<string, JsonNode?>>()
            .Select(entry => (entry.Key, Amount: (long)entry.Value!))
            .ToList();
        string entity = countables[0].Key;
        // Two slots with 5 and 7 of one entity give 12, the amount a collect adds to the stock. A
        // bonus with no countable prize makes the index above throw.
        return (entity, countables.Where(entry => entry.Key == entity).Sum(entry => entry.Amount));
    }

    long Count(string name, string entity) => _rig.Server.With(name, turn => Count(turn, entity));

    /// <summary>
    /// For code that is already inside a turn, such as the payment that empties the stock; the
    /// overload by name opens a turn of its own.
    /// </summary>
    static long Count(Turn turn, string entity) => turn.Estate.Count(turn, entity, turn.MainBase.Id);
}
