/*
 * Follows one robbery from the radar to the loot, and checks it both in the client's PlayerModel
 * and in the sandbox server's own records. The test picks an enemy asteroid, opens the send window
 * from its details, is refused without a general, sends one, and moves the clock past the whole
 * journey. Map and Home look up the current client objects on each use, so no reference is held
 * across a scene change or the relogin.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Generals sent from the map's details window, as a player sends them, against the sandbox.</summary>
public sealed class SendGeneralsJourneys
{
    static OortView2 Map => OortView2.Instance!;

    static IReadonlyBaseModel Home => PlayerModel.Current.Bases[0];

    [IsolatedFact]
    public void Generals_sent_to_rob_an_enemy_pay_the_microchips_the_window_shows_and_come_home_with_the_loot()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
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
        // The first general is the only one selected, so this click leaves none and Send has to
        // refuse. The click on _notSelectedParent below selects him again for the real sending.
        game.Click(first._selectedParent!);
        game.Click("Send");
        game.ShouldShow("Choose at least one general to send.");
        game.Click(first._notSelectedParent!);

        long general = first.CaptainId;
        int chips = Home.EntitiesCountOnBase(EntityType.Microchip);
        // Must be taken before the sending: Sent() recognises the new robbery only by an id
        // missing from this list, so missions the account already had are passed over.
        var known = PlayerModel.Current.Missions!.getMissions.ConvertAll(mission => mission.id);
        RobberyMissionInfo? Sent() =>
            PlayerModel
                .Current.Missions!.getMissions.OfType<RobberyMissionInfo>()
                .FirstOrDefault(mission => !known.Contains(mission.id));
        game.Click("Send");
        game.WaitUntil(() => Sent() != null, "the robbery in the store");
        var robbery = Sent()!;
        Assert.Equal(chips - first.Consumption, Home.EntitiesCountOnBase(EntityType.Microchip));
        int charged = game.Server.With(game.Player.Name, turn => GeneralMissions.Of(turn)[^1].Microchips);
        Assert.Equal(first.Consumption, charged);
        game.WaitUntil(
            () =>
                PlayerModel.Current.GetGeneralById(general)?.position.Type
                == BaseLordLocation.LordsPositionType.MISSION,
            "the general away on the mission"
        );

        // Covers the way there and back with two seconds to spare: a travellingTime of 60,000 ms
        // advances the clock by 122,000 ms. After the relogin the mission is looked up again by
        // id, not read from the earlier object.
        game.Advance(TimeSpan.FromMilliseconds(2 * robbery.travellingTime + 2000));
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
}
