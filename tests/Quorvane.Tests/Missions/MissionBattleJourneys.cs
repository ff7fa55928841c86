using System.Globalization;
using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Desktop;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A rival's robbery at the player's base fought as a battle: the waiting button, the lobby, the fight, the result.</summary>
public class MissionBattleJourneys
{
    static PlayerModel Me => PlayerModel.Current;

    const string WarningCue = "mission_attack_timer";

    static List<string> Cues() =>
        [.. SoundModel.Instance.ActiveAudioSources.Select(emitter => emitter.Get<SoundSource>()!.Clip!.Name)];

    /// <summary>A rival's robbery of the player's base that has arrived and waits for him to choose how to defend it.</summary>
    static IncomingAttack RobberyWaitingToJoin(Game game)
    {
        var attack = game.Server.With(
            game.Player.Name,
            turn => Missions.Attack(turn, Diplomacy.SpiedBy(turn)[0].Rival, 10_000)
        );
        game.Advance(seconds: 12);
        game.WaitUntil(() => WaitingMissionBattlesView.Instance?._items.Count == 1, "the waiting button");
        return attack;
    }

    [IsolatedFact]
    public void A_robbery_on_the_player_is_defended_by_hand_and_another_is_lost_by_the_servers_choice()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var attack = RobberyWaitingToJoin(game);
        var robbery = Assert.IsType<RobberyMissionInfo>(Me.Missions!.getMissionById(attack.Id));
        Assert.Equal(RobberyMissionStatus.WAITING_TO_JOIN_BATTLE, robbery.status);
        Assert.True(WaitingMissionBattlesView.Instance!._redAlertParent!.IsActiveInScene);
        var button = WaitingMissionBattlesView.Instance._items[attack.Id];
        Assert.True(button._backMyDefense!.IsActiveInScene);

        game.Click(button);
        game.Settle();
        var lobby = game.The<MissionBattleLobbyView>();
        var defender = Assert.IsType<LordInfo>(lobby.selectedCap);
        Assert.True(defender.IsOwn);
        Assert.Same(Me.GetGeneralById(defender.Id), defender);
        Assert.Equal(2, lobby.shownAttackerCaps.Count);
        Assert.All(lobby.shownAttackerCaps, row => Assert.False(row.selectButtonParent!.IsActiveInScene));
        Assert.True(lobby.manualFightButton.IsEnabled);
        Assert.Matches(@"^00:\d\d\.\d\d\d$", lobby.remainingTime.Text);
        Assert.Equal("Battle for the base", lobby._title!.Text, ignoreCase: true);

        // A refused join forgets the choice, so that the lobby opens again for another try.
        game.Server.Faults.Fail(Cmd.MissionJoinBattle, "MISSION_BATTLE_JOIN_TIME_IS_OVER");
        game.Click("Let the AI fight");
        game.Settle();
        game.ShouldShow("It is too late to join this battle.");
        Assert.Null(MissionBattleLobbyView.Instance);
        Assert.False(Me.Missions.MissionJoinBattleSelectionExists(attack.Id));
        game.Click(button);
        game.Settle();
        game.The<MissionBattleLobbyView>();

        // Ten seconds before the battle the lobby sounds its warning, and five seconds before the waiting button.
        game.Advance(TimeSpan.FromMilliseconds(robbery.nextUpdateDate - AppGlobalVariables.ServerTick - 10_100));
        Assert.DoesNotContain(WarningCue, Cues());
        game.Advance(seconds: 0.2);
        Assert.Contains(WarningCue, Cues());

        game.Click("Fight myself");
        game.Settle();
        Assert.Null(MissionBattleLobbyView.Instance);
        Assert.True(Me.Missions.MissionJoinBattleManualSelectionExists(attack.Id));
        // He is told that he waits for his battle; put aside, the wait leaves the button to press.
        Assert.True(BattleStartWaitingView.Opened);
        PopUpController.Instance.closePopup();
        game.Settle();
        game.Click(button);
        game.ShouldShow("You have already chosen how to take part in this battle.");

        game.Advance(TimeSpan.FromMilliseconds(robbery.nextUpdateDate - AppGlobalVariables.ServerTick - 5_100));
        int cues = Cues().Count(cue => cue == WarningCue);
        game.Advance(seconds: 0.2);
        Assert.Equal(cues + 1, Cues().Count(cue => cue == WarningCue));

        // The join time runs out: the button goes, and the battle takes the chosen general in.
        game.Advance(TimeSpan.FromMilliseconds(robbery.nextUpdateDate - AppGlobalVariables.ServerTick + 1000));
        game.WaitUntil(() => BattleClient.Awaken, "the battle", 30);
        Assert.Empty(WaitingMissionBattlesView.Instance?._items ?? []);
        Assert.Equal(defender.Id, BattleClient.CurrentGeneralIdForBattle);
        Assert.Equal(BattleType.Robbery, BattleInstance.Instance!.Type);
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.MissionId == attack.Id);
                var own = fight.Ships.Single(ship => ship.IsHuman);
                own.InvulnerableUntil = long.MaxValue;
                fight.EndTime = turn.Now + 20_000;
            }
        );
        BattleGUIView.Instance!.SetAutopilotEnabled(true);
        game.WaitUntil(
            () => Stage.FindAll<BattleResultView>().Count > 0 || Stage.Find<GeneralLevelUpPopup>() is not null,
            "the result of the battle",
            60
        );
        if (Stage.Find<GeneralLevelUpPopup>() is not null)
            game.Click("OK");
        // The result calls the battle what the missions call it, so that it is not taken for a pirate raid.
        game.ShouldShow("Robbery");
        game.WaitUntil(() => robbery.result is not null, "the mission's result");
        Assert.Equal(RobberyMissionStatus.RETURNING, robbery.status);
        Assert.True(robbery.result!.defender!.isWin);
        Assert.False(robbery.isAttackerWin);
        Assert.Equal(0, robbery.result.robbed.minerals);
        var fought = Assert.IsType<MissionResutLordInfo>(Assert.Single(robbery.result.defender.lords));
        Assert.Equal((defender.Id, MissionLordState.SURVIVED), (fought.Id, fought.state));
        Assert.True(fought.ernedExp > 0);
        Assert.NotNull(robbery.result.battleId);

        // The second one finds the player choosing nothing, and his general loses it on autopilot.
        game.Click("Close");
        game.WaitUntil(
            () => !BattleClient.BattleEntered && Scene.CurrentScene == Scene.Base && !Scene.IsSceneChanging,
            "back in the base after the battle",
            60
        );
        game.Advance(seconds: 2);
        var second = game.Server.With(
            game.Player.Name,
            turn => Missions.Attack(turn, Diplomacy.SpiedBy(turn)[0].Rival, 10_000)
        );
        game.Advance(TimeSpan.FromSeconds(10 + 61));
        var minerals = game.Server.With(
            game.Player.Name,
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.MissionId == second.Id);
                foreach (var ship in fight.Ships)
                    (ship.Hp, ship.Shield, ship.InvulnerableUntil) =
                        ship.IsHuman || ship.IsStarbase ? (1, 0, 0) : (ship.Hp, ship.Shield, long.MaxValue);
                var rival = Diplomacy.SpiedBy(turn)[0].Rival;
                return rival.Estate.Count(rival, "MINERALS", rival.MainBase.Id);
            }
        );
        game.WaitUntil(
            () => Me.Missions!.getMissionById(second.Id) is RobberyMissionInfo { result: not null },
            "the lost battle's result",
            240
        );
        var lost = (RobberyMissionInfo)Me.Missions!.getMissionById(second.Id)!;
        Assert.False(lost.result!.defender!.isWin);
        Assert.Equal(MissionResultStatus.RESULT_FAULT, lost.resultStatus);
        Assert.True(lost.result.robbed.minerals > 0);
        game.Advance(seconds: 3);
        var (rivals, left) = game.Server.With(
            game.Player.Name,
            turn =>
            {
                var rival = Diplomacy.SpiedBy(turn)[0].Rival;
                return (
                    rival.Estate.Count(rival, "MINERALS", rival.MainBase.Id),
                    turn.Estate.Count(turn, "MINERALS", turn.MainBase.Id)
                );
            }
        );
        // Both bases go on mining meanwhile.
        Assert.InRange(rivals - minerals, lost.result.robbed.minerals, lost.result.robbed.minerals * 2);
        Assert.InRange(Me.Bases[0].EntitiesCountOnBase(EntityType.Minerals), left - 500, left + 500);

        // The battle fought without him still tells its result; then the lost defence in the missions window, and
        // its battle played again from the log.
        game.ShouldShow("DEFEAT");
        // The window counts up under the general who defended what his row says he earned, from the experience he had,
        // to the level he stands at.
        var result = Stage.FindAll<BattleResultView>().Single();
        game.WaitUntil(() => !BattleRewardInfoPopup.XPAddingInProgress, "the experience counted up");
        var defended = Me.OwnLords.Single(lord => lord.name == result._capName!.Text);
        Assert.Equal(
            (result._summaryRow!._experience!.Text + " EXP", defended.getLevel.ToString(CultureInfo.InvariantCulture)),
            (result._gainedXPLabel!.Text, result._capLevel!.Text)
        );
        game.Click("Close");
        // Back in the base, an arena rival's invitation that came meanwhile may wait over it.
        while (Stage.Find<InvitationArrivedWindow>() is not null)
        {
            PopUpController.Instance.closePopup();
            game.Settle();
        }
        game.Click("Missions");
        game.Advance(seconds: 1);
        var popup = game.The<MissionsPopup>();
        popup.OnDetailsPressed(second.Id);
        game.Settle();
        Assert.True(popup._details._loseParent!.IsActiveInScene);

        // A lost defence opens on the defenders and switches to the attackers, their main general first; the loot
        // is listed without the shells.
        var generals = popup._details._captains!;
        Assert.False(generals.AttackerLordsShown);
        Assert.Equal(lost.result.defender.lords.Select(lord => lord.Id), generals.ShownLords.Select(lord => lord.Id));
        Assert.True(generals._showAttackersButton!.IsActiveInScene);
        game.Click(generals._showAttackersUIButton!);
        Assert.True(generals.AttackerLordsShown);
        Assert.Equal(
            lost.result.attacker!.lords.Concat(lost.result.attackers.SelectMany(side => side.lords))
                .Select(lord => lord.Id),
            generals.ShownLords.Select(lord => lord.Id)
        );
        Assert.False(generals._showAttackersButton.IsActiveInScene);
        var loot = popup._details._robbedDetails!;
        Assert.True(loot.SceneObject.IsActiveInScene);
        Assert.False(loot._robbedNothingParent.IsActiveInScene);
        Assert.Contains(
            loot._shownEntities,
            tile => tile.SceneObject.IsActiveInScene && tile._name!.Text == $"{lost.result.robbed.minerals}"
        );
        Assert.False(loot._gainedParent.IsActiveInScene);
        game.Click(popup._details._playReplayButton!);
        game.WaitUntil(() => BattleRepeatController.ReplayIsPlaying && BattleClient.Awaken, "the replay", 30);
        game.Click(game.The<ReplayView>()._speedButtons[4]);
        game.WaitUntil(() => Stage.Find<BattleResultView>() is not null, "the recorded result", 120);
        game.Click("Close");
        game.WaitUntil(() => !BattleClient.BattleEntered, "leaving the replay");
        Assert.False(BattleRepeatController.ReplayIsPlaying);

        game.Relogin();
        var kept = Assert.IsType<RobberyMissionInfo>(Me.Missions!.getMissionById(second.Id));
        Assert.Equal((lost.result.battleId, false), (kept.result!.battleId, kept.result.defender!.isWin));
    }

    [IsolatedFact]
    public void A_defender_with_an_empty_ship_is_marked_asked_about_before_he_fights_and_equipped_from_the_lobby()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var attack = RobberyWaitingToJoin(game);
        var button = WaitingMissionBattlesView.Instance!._items[attack.Id];
        game.Click(button);
        game.Settle();
        var lobby = game.The<MissionBattleLobbyView>();
        var defender = Assert.IsType<LordInfo>(lobby.selectedCap);
        var row = lobby.shownDefenderCaps.Single(shown => shown.ShownCapId == defender.Id);
        Assert.False(row.capView!._fewShellsParent!.IsActiveInScene, "an armed ship marked as empty");
        var alert = WaitingMissionBattlesView.Instance._emptyHold!;
        var alertShown = WaitingMissionBattlesView.Instance._emptyHoldParent!;
        Assert.False(
            lobby._emptyHold!.SceneObject.IsActiveInScene || alertShown.IsActiveInScene,
            "an armed defender told he is empty"
        );

        // Equip opens the defender's own window, where his ship is unloaded; his card in the lobby marks it.
        game.Click(row.equipButtonParent!);
        var window = game.The<CaptainPopup>();
        Assert.Same(defender, window.Captain);
        game.Click("Simple ship view");
        game.Click("Unload all");
        game.WaitUntil(() => defender.ship.getCurrentWeaponsCount == 0, "the empty ship");
        window.OnClosePressed();
        game.Settle();
        Assert.True(row.capView._fewShellsParent.IsActiveInScene, "the empty ship unmarked");
        // Left to the server's choice he would defend with nothing: the lobby and the alert above the battle's button
        // say so before it begins, with the way to load him.
        Assert.True(lobby._emptyHold.SceneObject.IsActiveInScene, "the lobby silent on the empty hold");
        Assert.Equal(
            $"{defender.name}'s hold is empty, and he would defend with no shells: press Equip beside him and load them before the battle starts.",
            lobby._emptyHold.Text
        );
        game.WaitUntil(() => alertShown.IsActiveInScene, "the alert's word of the empty hold");
        Assert.Equal($"{defender.name}'s hold is empty: press this battle, then Equip, to load shells.", alert.Text);
        // The mark says the hold is empty, not that it holds few.
        var mark = row.capView._fewShellsParent;
        Assert.Equal(
            "His ship carries no shells: load it before a battle.",
            mark.Get<LabelWidget>()?.Text ?? QuorvaneLocalization.getValue(mark.Get<UITooltipTarget>()!._tooltipText)
        );

        game.Click("Fight myself");
        game.ShouldShow("Your captain's ship carries few shells. Go to battle anyway?");
        game.Click("No");
        game.Settle();
        Assert.False(Me.Missions!.MissionJoinBattleManualSelectionExists(attack.Id));
        Assert.NotNull(MissionBattleLobbyView.Instance);
        game.Click("Fight myself");
        game.Click("Yes");
        game.WaitUntil(() => Me.Missions.MissionJoinBattleManualSelectionExists(attack.Id), "the manual choice");
        Assert.Empty(game.TakeErrors());
    }

    /// <summary>
    /// The battle begins while the defender is being armed: the lobby goes, in the desktop layout too, where it lies open
    /// under the captain's window, which stays; closing that window leaves the player on the base.
    /// </summary>
    [IsolatedTheory]
    [InlineData(InterfaceLayout.Mobile)]
    [InlineData(InterfaceLayout.Desktop)]
    public void The_captain_s_window_opened_from_the_lobby_outlasts_the_lobby_when_the_battle_begins(
        InterfaceLayout layout
    )
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new() { Layout = layout });
        var attack = RobberyWaitingToJoin(game);
        var robbery = (RobberyMissionInfo)Me.Missions!.getMissionById(attack.Id)!;
        game.Click(WaitingMissionBattlesView.Instance!._items[attack.Id]);
        game.Settle();
        var lobby = game.The<MissionBattleLobbyView>();
        game.Click(lobby.shownDefenderCaps.Single(row => row.ShownCapId == lobby.selectedCap!.Id).equipButtonParent!);
        var window = game.The<CaptainPopup>();

        game.Advance(TimeSpan.FromMilliseconds(robbery.nextUpdateDate - AppGlobalVariables.ServerTick + 500));
        game.Settle();
        Assert.Same(window.SceneObject, PopUpController.Instance.getLastActivePopUp());
        window.OnClosePressed();
        game.Settle();
        Assert.Equal((0, null), (PopUpController.Instance.CountOpenedPopUps, MissionBattleLobbyView.Instance));
    }

    /// <summary>The battle that waits for him is announced with its way in away from the base and the map as well.</summary>
    [IsolatedFact]
    public void A_battle_that_waits_for_the_player_is_joined_from_the_hangar_and_the_arena()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        GoTo(game, "Hangar", Scene.Hangar);
        var attack = RobberyWaitingToJoin(game);
        foreach (var (button, scene) in new[] { ("Hangar", Scene.Hangar), ("Arena", Scene.Fight) })
        {
            GoTo(game, button, scene);
            game.WaitUntil(
                () => WaitingMissionBattlesView.Instance?._items.ContainsKey(attack.Id) == true,
                "the waiting button in " + scene
            );
            game.Click(WaitingMissionBattlesView.Instance!._items[attack.Id]);
            game.Settle();
            game.The<MissionBattleLobbyView>().OnClosePressed();
            game.Settle();
        }
        Assert.Empty(game.TakeErrors());
    }

    static void GoTo(Game game, string button, string scene)
    {
        if (Scene.CurrentScene != scene)
            game.Click(button);
        game.WaitUntil(() => Scene.CurrentScene == scene && !Scene.IsSceneChanging, scene, 60);
        game.Settle();
    }
}
