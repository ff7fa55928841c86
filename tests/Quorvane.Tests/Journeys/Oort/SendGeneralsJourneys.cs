using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Oort;
using Quorvane.Client.UI;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Generals and cyborgs sent from the map's details window, as a player sends them, against the sandbox.</summary>
public sealed class SendGeneralsJourneys
{
    static OortView2 Map => OortView2.Instance!;

    static IReadonlyBaseModel Home => PlayerModel.Current.Bases[0];

    [IsolatedFact]
    public void Generals_sent_to_rob_an_enemy_pay_the_microchips_the_window_shows_and_pilots_go_from_the_cyborgs_window()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Sandbox = SpareMissionSlots.On });
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && Map?.Radar.IsShown == true,
            "the radar of the cloud",
            60
        );
        game.Advance(seconds: 2);
        var enemy = Map.ShownEntities.First(view => view.AsteroidModel?.Type == OortEntityType.ENEMY_ASTEROID);
        Map.SetSelectedObject(enemy, OortCameraController.DistanceState.Inspection);
        OortEntityUIView.ShowDetails(enemy.Model);
        game.Settle();

        game.Click("Attack");
        var window = game.The<SendMissionWithCaptainsPopup>();
        Assert.Equal(MissionType.ROBBERY, window.CurrentMissionType);
        var first = window._shownCaps[0];
        Assert.True(first.IsSelected);
        Assert.DoesNotContain(window._shownCaps.Skip(1), row => row.IsSelected);
        game.Click(first._selectedParent!);
        game.Click("Send");
        game.ShouldShow("Choose at least one captain to send.");
        game.Click(first._notSelectedParent!);

        long general = first.CaptainId;
        int chips = Home.EntitiesCountOnBase(EntityType.Microchip);
        var known = PlayerModel.Current.Missions!.getMissions.ConvertAll(mission => mission.id);
        RobberyMissionInfo? Sent() =>
            PlayerModel
                .Current.Missions!.getMissions.OfType<RobberyMissionInfo>()
                .FirstOrDefault(mission => !known.Contains(mission.id));
        // The enemy lies within the shortest flight of a robbery, so a hurried one would be no shorter: the window says so.
        int deuterium = Home.EntitiesCountOnBase(EntityType.Deuterium);
        game.Click("Faster");
        game.ShouldShow("This flight is as short as it can be already.");
        game.Click("CloseAlert");
        Assert.Equal((null, deuterium), (Sent(), Home.EntitiesCountOnBase(EntityType.Deuterium)));
        // Hidden from his allies unless he says otherwise; unticked, it is sent in their sight.
        Assert.True(window._showForAllies!.IsChecked);
        game.Click("Hide from allies");
        game.Click("Send");
        game.WaitUntil(() => Sent() != null, "the robbery in the store");
        var robbery = Sent()!;
        Assert.True(game.Server.With(game.Player.Name, turn => GeneralMissions.Of(turn)[^1].Visible));
        Assert.Equal(chips - first.Consumption, Home.EntitiesCountOnBase(EntityType.Microchip));
        int charged = game.Server.With(game.Player.Name, turn => GeneralMissions.Of(turn)[^1].Microchips);
        Assert.Equal(first.Consumption, charged);
        game.WaitUntil(
            () =>
                PlayerModel.Current.GetGeneralById(general)?.position.Type
                == BaseLordLocation.LordsPositionType.MISSION,
            "the general away on the mission"
        );

        var radar = BaseView2.ShownBase!.Starbase!.RadarContents!;
        var hex = radar.Hexes.First(hex => hex.Items.OfType<OortExplorableModel>().Any());
        Map.SelectHex(hex.Index);
        OortEntityUIView.ShowDetails(hex.Items.OfType<OortExplorableModel>().First());
        game.Settle();
        game.Click("Explore");
        var cyborgs = game.The<SendMissionWithCyborgsPopup>();
        int half = cyborgs.AmountToSend;
        game.Fill(cyborgs._cyborgsInput!, "999");
        Assert.Equal(MissionType.EXPLORATION, cyborgs.Type);
        Assert.Equal(cyborgs.AmountToSend / 2, half);
        Assert.Equal("0", cyborgs._amountOnSourceBase!.Text);
        game.Fill(cyborgs._cyborgsInput!, "2");
        game.Click("Send");
        game.WaitUntil(
            () => PlayerModel.Current.Missions!.GetActiveExplorationByTargetHex(hex.Id) != null,
            "the exploration sent from the cyborgs window"
        );
        Assert.Equal(2, game.Server.With(game.Player.Name, turn => turn.State<MissionState>().Explorations[^1].Pilots));

        // At the target the robbery waits for its battle; the player leaves it to the AI, and the defence falls.
        game.Advance(TimeSpan.FromMilliseconds(robbery.travellingTime + 2000));
        game.WaitUntil(
            () => WaitingMissionBattlesView.Instance?._items.ContainsKey(robbery.id) == true,
            "the robbery's waiting button"
        );
        game.Click(WaitingMissionBattlesView.Instance!._items[robbery.id]);
        game.Settle();
        var lobby = game.The<MissionBattleLobbyView>();
        Assert.True(lobby.IsPlayerAttacking);
        Assert.Equal(general, Assert.Single(lobby.shownAttackerCaps).ShownCapId);
        game.Click("Let the AI fight");
        game.Settle();
        Assert.Equal(
            MissionBattles.ServersChoice,
            game.Server.With(
                game.Player.Name,
                turn => GeneralMissions.Of(turn).Single(found => found.Id == robbery.id).AttackerChoice
            )
        );
        game.Advance(TimeSpan.FromSeconds(60));
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var fight = Battles.Of(turn).Single(fight => fight.MissionId == robbery.id);
                foreach (var defender in fight.Ships.Where(ship => ship.Team == "red"))
                    (defender.Hp, defender.Destroyed) = (0, true);
            }
        );
        game.Advance(TimeSpan.FromMilliseconds(robbery.travellingTime + 5000));
        game.Relogin();
        var home = (RobberyMissionInfo)PlayerModel.Current.Missions!.getMissionById(robbery.id)!;
        Assert.True(home.IsFinished);
        Assert.True(home.isAttackerWin);
        Assert.True(home.result!.robbed.minerals > 0);
        Assert.Equal(
            BaseLordLocation.LordsPositionType.BASE,
            PlayerModel.Current.GetGeneralById(general)?.position.Type
        );
    }

    [IsolatedFact]
    public void With_no_captain_free_the_window_says_where_the_base_s_captains_are()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        long home = Home.Id;
        var captains = PlayerModel.Current.GetCaptains(home, true);
        Assert.NotEmpty(captains);
        string Reason() => QuorvaneLocalization.getValue(SendMissionWithCaptainsPopup.NoCaptainsReason(home));
        void Place(BaseLordLocation.LordsPositionType where) =>
            captains.ForEach(lord => lord.SetPosition(new BaseLordLocation(where, home, "elsewhere")));

        Place(BaseLordLocation.LordsPositionType.MISSION_DEFENDING_BATTLE);
        Assert.Equal(
            "No captain can go: every captain of this base is in a battle. He can go once it is over.",
            Reason()
        );
        Place(BaseLordLocation.LordsPositionType.TRAINING);
        Assert.Equal("No captain can go: every captain of this base is in training.", Reason());
        captains[0].SetPosition(new BaseLordLocation(BaseLordLocation.LordsPositionType.BATTLE, home, null));
        Assert.Contains("in a battle, on a mission or in training", Reason());
        Assert.Equal(
            "No captain stands on this base.",
            QuorvaneLocalization.getValue(SendMissionWithCaptainsPopup.NoCaptainsReason(-7))
        );
    }
}
