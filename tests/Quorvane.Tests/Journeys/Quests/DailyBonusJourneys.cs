/*
 * Plays the daily bonus through the client's window against the sandbox, in one long journey whose
 * steps build on each other. The day reached, the deuterium left and the prizes set on the server
 * carry over from step to step, so moving one changes the numbers after it. The helpers below open
 * the window, roll, collect and shift the server's day. Prizes and balances are read from both the
 * client's models and the server's state, so that a step passes only when the two agree.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Profile;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The daily bonus as a player meets it at login: the reels, the prices, the gamble, the collect and the close.</summary>
public sealed class DailyBonusJourneys
{
    static readonly Player Lucky = new(
        "lucky",
        "seven-reels-7",
        "Vesna",
        FirstCaptain: "Ivo Brand",
        TakesDailyBonus: true
    );

    [IsolatedFact]
    public void The_bonus_opens_on_new_days_rolls_onto_the_sandbox_s_prizes_and_is_credited_once()
    {
        using var game = Game.StartLoggedIn(Lucky);
        var window = Shown(game);
        Assert.Equal(1, window.OpenedDay);
        // The array can hold empty places, so only the reels that exist are counted against the
        // server's slots.
        Assert.Equal(Drawn(game).Count, window.SlotMachienes.Count(reel => reel != null));
        Assert.Equal([true, false, false, false], window.dayActivateButton.Select(button => button.IsActiveInScene));

        // A login later that day, before collecting, shows the same bonus again.
        SetPrizes(game, new DailyPrize("MICROCHIP", 4), new DailyPrize("MINIBOT", 12));
        // The prizes were changed on the server alone; this login brings them to the window, and
        // the captions 4 and 12 below depend on it.
        game.Relogin();
        window = Shown(game);

        // Covered by another window, which the mobile layout hides it behind, it comes back whole and still rolls.
        PopUpController.Instance.showPopUp(DiplomacyPopup.PopupName);
        game.Settle();
        Assert.False(DailyPrizeView.Opened);
        game.Press(Key.Escape);
        window = Shown(game);
        Roll(game, window);
        Assert.All(
            window.SlotMachienes.OfType<DailyPrizeView.SlotMachiene>(),
            reel => Assert.Equal(reel.TargetRotation, reel.CurrentRotation)
        );
        Assert.Equal(
            ["4", "12"],
            window.SlotMachienes.OfType<DailyPrizeView.SlotMachiene>().Select(reel => WonItem(reel).Caption)
        );
        Assert.True(window.collectButton.IsActiveInScene);

        // Taken before the gamble, whose price of 5 is due whether it is won or lost.
        int deuterium = Count(EntityType.Deuterium);
        game.Click(window._multiplyButtons[0]);
        game.Click("Accept");
        game.Advance(seconds: 8);
        var controller = DailyPrizeController.Instance!;
        // The gamble may go either way, so its outcome is read from the server and the checks of a
        // win run only after one.
        int wins = game.Server.With(game.Player.Name, turn => turn.State<DailyBonusState>().Wins);
        Assert.Equal(wins, controller.MultiplierCount);
        Assert.Equal(deuterium - 5, Count(EntityType.Deuterium));
        if (wins > 0)
        {
            // The gamble was made on the first reel, yet the second shows its prize doubled too:
            // 12 becomes 24.
            Assert.Equal("24", WonItem(window.SlotMachienes[1]!).Caption);
            Assert.False(window._multiplyButtons[1].IsEnabled);
            // Starts as null so that the check below also fails if the callback is never called,
            // not only if it reports success.
            bool? answered = null;
            game.Expect("Cant switch multipliers when one is activated");
            controller.MultiplyPrize(1, (_, success) => answered = success);
            Assert.False(answered);
        }
        // The multiplier is read before the collect closes the window; after one win the expected
        // credit is 12 * 2 = 24 minibots.
        Collect(game, window, EntityType.Minibot, 12 * controller.TotalMultiplier);

        game.Relogin();
        game.Settle();
        Assert.False(DailyPrizeView.Opened);

        // The next day's login, after one that held no bonus, credits its collect once.
        ComeBackTomorrow(game, new DailyPrize("MINIBOT", 20));
        window = Shown(game);
        Assert.Equal(2, window.OpenedDay);
        Roll(game, window);
        Collect(game, window, EntityType.Minibot, 20);

        ComeBackTomorrow(game, new DailyPrize("MINIBOT", 30));
        window = Shown(game);
        Assert.Equal(3, window.OpenedDay);
        // Counted afresh after the earlier spending: the reroll takes 6 from this figure, and
        // opening the next day a further 20.
        deuterium = Count(EntityType.Deuterium);
        Roll(game, window);
        game.Click(window.rerollButton.GetInChildren<ButtonWidget>()!);
        game.Click("Accept");
        game.Advance(seconds: 5);
        Assert.Equal(deuterium - 6, Count(EntityType.Deuterium));
        // The reroll draws new prizes on the server, so the 30 minibots set above no longer serve
        // as the expectation. Both sides are put as "name amount", or "name card" for a card, and
        // compared in slot order.
        Assert.Equal(
            Drawn(game).ConvertAll(prize => $"{prize.Entity} {prize.CardName ?? $"{prize.Amount}"}"),
            window.SlotMachienes.OfType<DailyPrizeView.SlotMachiene>().Select(reel => Described(reel.WonPrize)).ToList()
        );

        // Opening the next day charges that day's price, the one the question showed.
        game.Click(window.dayStateActivateButtons[2]);
        game.ShouldShow("20");
        game.Click("Accept");
        game.WaitUntil(() => window.OpenedDay == 4, "the fourth day");
        Assert.Equal(deuterium - 6 - 20, Count(EntityType.Deuterium));
        Assert.Equal(deuterium - 6 - 20, game.Server.With(game.Player.Name, turn => Count(turn, "DEUTERIUM")));
        Assert.True(window.rollButton.IsActiveInScene);

        game.Click("Close");
        game.WaitUntil(() => game.Shows("You left today's bonus uncollected."), "the warning");
        game.ShouldShow("log in again today to collect it");
        Assert.False(DailyPrizeView.Opened);

        // Read on the base, the warning doesn't follow the player into a battle's scene; one that came just before he
        // left, unread, follows him.
        game.Advance(seconds: 5);
        game.Click("Arena");
        game.WaitUntil(() => Scene.CurrentScene == Scene.Fight && !Scene.IsSceneChanging, "the arena", 60);
        game.Settle();
        // Checks both that no alert is on screen and that none is left waiting to be shown.
        Assert.Equal((false, ""), (game.The<AlertView>().IsShown, AlertsManager.GetTopAlert()));
        PopUpController.Instance.showAlertWithMessageKey("NOT_COLLECTED_DAILY_PRIZE_ALERT");
        game.Click("Base");
        game.WaitForBase();
        game.ShouldShow("You left today's bonus uncollected.");

        // A login that the game makes of itself (a refresh after a long pause, a lost link) neither reopens the
        // closed window nor repeats its warning.
        game.The<AlertView>().OnClosePressed();
        // Kept to tell the refreshed login from the present one. Day 4 alone would match at once,
        // and the checks that nothing reopened would then run before the refresh had happened.
        var closedIn = DailyPrizeController.Instance;
        SyncCommand.SendUpdateEverything();
        game.WaitUntil(
            () => BaseModel.LoggedIn && DailyPrizeController.Instance is { CurrentDay: 4 } now && now != closedIn,
            "the refreshed login"
        );
        game.WaitForBase();
        game.Settle();
        Assert.False(DailyPrizeView.Opened);
        Assert.Equal("", AlertsManager.GetTopAlert());

        // As the warning says: the bonus left uncollected is there again at the next login of the same day.
        game.Relogin();
        Assert.Equal(4, Shown(game).OpenedDay);
    }

    static DailyPrizeView Shown(Game game)
    {
        game.WaitUntil(() => DailyPrizeView.Opened, "the daily bonus");
        game.Settle();
        return game.The<DailyPrizeView>();
    }

    static void Roll(Game game, DailyPrizeView window)
    {
        game.Click(window.rollButton);
        // Gives the reels game time to come to rest; the checks after it need them stopped.
        game.Advance(seconds: 5);
        Assert.False(window.IsRotating);
        Assert.True(window.rerollButton.IsActiveInScene);
        Assert.False(window.rollButton.IsActiveInScene);
    }

    /// <summary>Collects, and holds what the client credits against what the sandbox credited.</summary>
    static void Collect(Game game, DailyPrizeView window, EntityType entity, int expected)
    {
        // Both counts must be taken before the click. The server's side counts minibots whatever
        // the entity passed, so callers pass Minibot.
        int before = Count(entity);
        long kept = game.Server.With(game.Player.Name, turn => Count(turn, "MINIBOT"));
        game.Click(window.collectButton);
        game.WaitUntil(() => !DailyPrizeView.Opened, "the collected bonus");
        Assert.Equal(before + expected, Count(entity));
        Assert.Equal(kept + expected, game.Server.With(game.Player.Name, turn => Count(turn, "MINIBOT")));
    }

    /// <summary>
    /// Makes today count as the following day by moving the server's record back, leaving the clock
    /// alone.
    /// </summary>
    static void ComeBackTomorrow(Game game, params DailyPrize[] prizes)
    {
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                // Exactly one day back keeps the days consecutive: a last login on day 10 becomes
                // 9, so today follows it and the window goes on from day 1 to 2. Resetting the
                // collected day keeps a bonus already collected today from counting against the
                // new one.
                var state = turn.State<DailyBonusState>();
                (state.LastLoginDay, state.CollectedDay) = (state.LastLoginDay - 1, -1);
            }
        );
        // The first login begins the new day, and only then are its prizes replaced; the second,
        // on the same day, shows them to the client.
        game.Relogin();
        SetPrizes(game, prizes);
        game.Relogin();
    }

    /// <summary>
    /// Changes the server's state only; a window already open keeps its prizes until the next
    /// login.
    /// </summary>
    static void SetPrizes(Game game, params DailyPrize[] prizes) =>
        game.Server.With(game.Player.Name, turn => turn.State<DailyBonusState>().Slots = [.. prizes]);

    /// <summary>
    /// Copies the list, so that the caller doesn't hold the one the server works on.
    /// </summary>
    static List<DailyPrize> Drawn(Game game) =>
        game.Server.With(game.Player.Name, turn => turn.State<DailyBonusState>().Slots.ToList());

    /// <summary>
    /// Has to give the same text as the one built from the server's prizes, such as "MINIBOT 30". A
    /// prize of another kind gives an empty text, which matches none of those and so fails the
    /// comparison.
    /// </summary>
    static string Described(DailyPrizeView.Prize prize) =>
        prize switch
        {
            DailyPrizeView.EnumeratedPrize countable =>
                $"{Entity.EntityTypeToName(countable.Entity)} {countable.Amount}",
            DailyPrizeView.IdentifiablePrize card => $"{Entity.EntityTypeToName(card.Entity)} {card.Item.name}",
            _ => "",
        };

    /// <summary>
    /// Needs a reel whose prize has already been given its view, so it is called after a roll.
    /// </summary>
    static DailyPrizeItemView WonItem(DailyPrizeView.SlotMachiene reel) =>
        reel.WonPrize.Instance!.Get<DailyPrizeItemView>()!;

    /// <summary>
    /// Reads the client's count on the player's first base; the overload below reads the server's
    /// on the main base, and comparing them relies on the two being the same base.
    /// </summary>
    static int Count(EntityType entity) =>
        PlayerModel.Current.EntitiesCount(entity, PlayerModel.Current.GetBaseIdByIndex(0));

    static long Count(Turn turn, string entity) => turn.Estate.Count(turn, entity, turn.MainBase.Id);
}
