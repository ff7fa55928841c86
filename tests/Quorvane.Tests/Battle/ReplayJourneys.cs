/*
 * Plays a battle to its result, replays it from the result window and measures the replay's speeds
 * by how far ServerTick moves in one second of game time. The steps depend on each other: the
 * recording exists only once the battle has ended, and the replay ends only when its own result
 * window is closed. The second test needs no client, and asks the sandbox alone for replays it
 * cannot find.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A finished battle played again from the sandbox's recording, at its speeds, to its result.</summary>
public sealed class ReplayJourneys
{
    [IsolatedFact]
    public void A_finished_battle_plays_again_at_eight_times_its_speed_to_its_result_and_ends_on_leaving()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        GeneralController.EnterCaptainsFight(captain.Id);
        game.WaitUntil(() => BattleClient.Awaken, "the awakening", 20);
        // Taken from the live battle, so that the same ship can be looked up in the replay.
        var ownId = BattleInstance.CurrentShip!.Id;
        game.Advance(seconds: 24);
        // The battle runs out of time soon, so that its recording is short.
        game.Server.With(game.Player.Name, turn => Battles.Of(turn).Single().EndTime = turn.Now + 4000);
        // Either window may come first: a level-up popup has to be closed with OK before the
        // result is waited for.
        game.WaitUntil(
            () => Stage.Find<BattleResultView>() is not null || Stage.Find<GeneralLevelUpPopup>() is not null,
            "the result of the battle",
            120
        );
        if (Stage.Find<GeneralLevelUpPopup>() is not null)
            game.Click("OK");
        game.WaitUntil(() => Stage.Find<BattleResultView>() is not null, "the result");

        game.The<BattleResultView>().OnPlayReplayPressed();
        // Awaken is also true of a live battle, so ReplayIsPlaying has to hold with it.
        game.WaitUntil(() => BattleRepeatController.ReplayIsPlaying && BattleClient.Awaken, "the replay", 30);
        Assert.NotNull(BattleInstance.Instance!.shipManager.GetShip(ownId, true));
        var replay = game.The<ReplayView>();
        Assert.True(replay._speedButtons[1].IsChecked);
        Assert.True(replay._replayParent!.IsActiveInScene);
        // The first replay of a run once took the speed of the last option, whose first frame reported last.
        var clock = AppGlobalVariables.ServerTick;
        game.Advance(seconds: 1);
        Assert.InRange(AppGlobalVariables.ServerTick - clock, 900, 1100);

        // Button 0 pauses: the clock may drift by at most 50 ticks in a second.
        game.Click(replay._speedButtons[0]);
        clock = AppGlobalVariables.ServerTick;
        game.Advance(seconds: 1);
        Assert.InRange(AppGlobalVariables.ServerTick - clock, 0, 50);
        // Button 4 is the eightfold speed: one second moves the clock by about 8,000 ticks.
        game.Click(replay._speedButtons[4]);
        clock = AppGlobalVariables.ServerTick;
        game.Advance(seconds: 1);
        Assert.InRange(AppGlobalVariables.ServerTick - clock, 7500, 8500);

        game.WaitUntil(() => Stage.Find<BattleResultView>() is not null, "the recorded result", 120);
        // Reaching the recorded result does not end the replay; only leaving through Close clears
        // the flag.
        Assert.True(BattleRepeatController.ReplayIsPlaying);
        game.Click("Close");
        game.WaitUntil(() => !BattleClient.BattleEntered, "leaving the replay");
        Assert.False(BattleRepeatController.ReplayIsPlaying);
    }

    [IsolatedFact]
    public void A_replay_is_asked_for_by_its_id_and_a_path_in_its_place_finds_nothing()
    {
        using var rig = new SandboxRig();
        var ada = rig.Play("ada");

        Assert.Equal("REPLAY_NOT_FOUND", ada.ErrorOf(Cmd.PlayBattleRepeat, new { battleId = "../ada" }));
        Assert.Equal("REPLAY_NOT_FOUND", ada.ErrorOf(Cmd.PlayBattleRepeat, new { battleId = "fight-999" }));
    }
}
