/*
 * Starts trainings through the captain's window and follows them to their end, to a cancellation
 * or to a level that science blocks. The StartTraining helpers leave the training confirmed in the
 * model; the tests then move the game's clock or press the stop button. Each test logs in again at
 * its end, so that the result is also read from the sandbox and not only from the client's running
 * state.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A captain's training, chosen and watched in its windows, against the sandbox.</summary>
public class TrainingJourneys
{
    static PlayerModel Me => PlayerModel.Current;
    /// <summary>
    /// Looked up at each use, so that checks after a new login see the captain of the new session.
    /// </summary>
    static LordInfo Scholar => Me.OwnLords[1];

    [IsolatedFact]
    public void A_training_is_paid_at_once_and_teaches_at_both_ends_when_its_time_is_up()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var deuterium = Me.EntitiesCount(EntityType.Deuterium);

        StartTraining(game);
        // The 12 deuterium is gone as soon as the training starts, before any of it has run.
        Assert.Equal(deuterium - 12, Me.EntitiesCount(EntityType.Deuterium));
        Assert.Equal((6, 2, 180), (Scholar.Training?.IntervalsCount, Scholar.level, Scholar.exp));
        Assert.False(Scholar.ConsumesMicrochips);
        game.ShouldShow("Stop training");

        // Six minutes carry the training of six intervals past its end.
        game.Advance(TimeSpan.FromMinutes(6));
        Assert.Equal(Scholar.Id, game.The<GeneralLevelUpPopup>().GetData?.Id);
        game.ShouldShow("A new level");
        game.ShouldNotShow("Stop training");
        // Exactly one alert may be logged; a second report of the same end would fail here.
        Assert.Single(game.Log, line => line.Text.Contains("ALERT with code HANGAR_TRAINING_FINISHED"));
        // The promised 360 is added once: 180 + 360 = 540, which lifts the captain from level 2 to
        // 3.
        Assert.Equal((null, 3, 540), (Scholar.Training, Scholar.level, Scholar.exp));

        game.Relogin();
        Assert.Equal((null, 3, 540), (Scholar.Training, Scholar.level, Scholar.exp));
        Assert.Equal(deuterium - 12, Me.EntitiesCount(EntityType.Deuterium));
    }

    [IsolatedFact]
    public void A_cancelled_training_pays_half_back_and_leaves_the_window_beneath_it_open()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var deuterium = Me.EntitiesCount(EntityType.Deuterium);
        StartTraining(game);
        game.Relogin();
        Assert.Equal(6, Scholar.Training?.IntervalsCount);
        Assert.Equal(BaseLordLocation.LordsPositionType.TRAINING, Scholar.position.Type);

        // Opened before the training's windows so that it lies beneath them; the cancellation must
        // close its own windows and leave this one.
        ConfirmationPopup.Show(null, "Stand beneath");
        CaptainTrainingView.OnTrainingClicked(Scholar);
        game.Click("Stop training");
        game.Click("Accept");
        game.Settle();

        game.ShouldShow("Stand beneath");
        Assert.Null(Scholar.Training);
        // Of the 12 paid, 6 come back, so the cost that remains is 6.
        Assert.Equal(deuterium - 6, Me.EntitiesCount(EntityType.Deuterium));
        game.Relogin();
        Assert.Equal((null, BaseLordLocation.LordsPositionType.BASE), (Scholar.Training, Scholar.position.Type));
        Assert.Equal(deuterium - 6, Me.EntitiesCount(EntityType.Deuterium));
    }

    [IsolatedFact]
    public void A_training_past_a_level_that_needs_an_unstudied_science_stops_one_point_short_of_it_and_raises_no_level()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.Server.With(
            Accounts.Newcomer.Name,
            turn =>
            {
                var captain = Generals.Of(turn)[0];
                (captain.Level, captain.Experience) = (5, 2400);
            }
        );
        // The change was made only in the sandbox, and the login brings it to the client.
        game.Relogin();
        var captain = Me.OwnLords[0];
        Assert.True(captain.LevelupBlockedByScience);

        // The full gain would reach 2400 + 540 = 2940. The next level begins at 2500 and is
        // blocked, so the experience stops at 2499.
        StartTraining(game, captain, "+540");
        game.Advance(TimeSpan.FromMinutes(6));
        game.ShouldNotShow("A new level");
        Assert.Equal((null, 5, 2499), (captain.Training, captain.level, captain.exp));

        game.Relogin();
        Assert.Equal((5, 2499), (Me.OwnLords[0].level, Me.OwnLords[0].exp));
    }

    /// <summary>
    /// For the captain used in most checks here, whose window promises 360 experience.
    /// </summary>
    static void StartTraining(Game game) => StartTraining(game, Scholar, "+360");

    /// <summary>
    /// Checks the promised gain before paying, then waits until the sandbox's answer has put the
    /// training in the model; without that wait a caller could move the clock too early.
    /// </summary>
    static void StartTraining(Game game, LordInfo captain, string gain)
    {
        CaptainTrainingView.OnTrainingClicked(captain);
        game.ShouldShow(gain);
        game.Click("Train");
        game.Click("Accept");
        game.WaitUntil(() => captain.Training is not null, "the training");
        game.Settle();
    }
}
