using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;
using Quorvane.Client.UI;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

public class EspionageJourneys
{
    static WarInfo War => DiplomacyService.instance.wars[0];

    [IsolatedFact]
    public void A_hunt_for_a_stranger_s_spies_leaves_the_base_and_comes_back_with_its_losses_counted()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Layout = InterfaceLayout.Desktop });
        var home = Shown.Base.Id;
        int spies = PlayerModel.Current.EntitiesCount(EntityType.Spy, home);
        game.ClickBuilding(EntityType.MainBuilding);
        game.Click("Counter-espionage");
        var hunt = game.The<CounterEspionagePopUpObserver>();
        Assert.Equal((spies, "DRAVIK"), (hunt.GetData!.spies, hunt.GetData.interactingUserName));

        // One more than the base holds changes nothing; four fewer are sent.
        game.Click("More");
        Assert.Equal(spies, hunt.GetData.spies);
        for (int i = 0; i < 4; i++)
            game.Click("Fewer");
        game.Click("Send");

        game.ShouldShow("Your spies caught 2 enemy spies and lost 1 of their own.");
        game.WaitUntil(
            () => DiplomacyService.instance.getAllStoragesWithActivity[home].GetActivityByName("DRAVIK")?.spies == 3,
            "the stranger's spies to be fewer"
        );
        Assert.Equal(spies - 1, PlayerModel.Current.EntitiesCount(EntityType.Spy, home));

        // The next attempt has to wait, and the window says for how long.
        DiplomacyController.showCounterEspionageByUserName("DRAVIK");
        game.Settle();
        game.ShouldShow("The next hunt is possible in");
    }

    [IsolatedFact]
    public void A_sabotage_chosen_in_a_war_s_window_is_sent_for_that_base_and_shown_once_it_runs()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        DiplomacyController.showEspionageByUserName(War.getUserName, War.playerType, true, null);
        var window = game.The<EspionagePopUpObserver>();
        var target = window.GetData!.currentBaseInfo!;
        Assert.Equal(6, target.spies);
        game.ShouldShow("None");

        game.Click("Sabotage");
        var sabotage = game.The<SabotagePopUpObserver>();
        Assert.Equal(SabotageType.NONE, sabotage.CurrentType);
        game.Click("Habitat");
        Assert.Equal(SabotageType.HABITAT, sabotage.CurrentType);
        game.Click("Start");

        game.WaitUntil(
            () => War.warBases.Find(known => known.id == target.id)?.sabotageType == SabotageType.HABITAT,
            "the sabotage to run"
        );
        game.Settle();
        Assert.Equal(3, window.GetData!.currentBaseInfo!.spies);
        game.ShouldShow("Habitat, -15%");
    }

    [IsolatedFact]
    public void Another_base_chosen_in_a_war_s_window_over_the_map_becomes_the_map_s_selection()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance?.Radar.IsShown == true,
            "the radar of the cloud",
            60
        );
        game.Advance(seconds: 2);
        var map = OortView2.Instance!;
        var selectedBefore = map.SelectedObject;

        DiplomacyController.showEspionageByUserName(War.getUserName, War.playerType, true, null);
        var window = game.The<EspionagePopUpObserver>();
        var first = window.GetData!.currentBaseInfo!;
        game.Settle();
        // Opening the window leaves the map as it was.
        Assert.Same(selectedBefore, map.SelectedObject);

        var other = window.GetData.bases.First(known => known.id != first.id);
        game.Click(first.name);
        game.Advance(seconds: 0.3);
        game.Click(other.name);
        game.WaitUntil(() => OortModel.Instance?.currentBase?.id == other.id, "the chosen base on the map");
        game.Advance(seconds: 2);
        if (map.GetView(other, War.getUserName) is { } view)
            Assert.Same(view, map.SelectedObject);
        else
            Assert.Equal(OortCameraController.DistanceState.Oort, map.DistanceState);
    }

    /// <summary>
    /// A rival's card tells the captains at his home once the spies see his hangar, and without that access says that
    /// they can't be seen rather than that nobody is there.
    /// </summary>
    [IsolatedFact]
    public void A_spied_rival_s_card_shows_his_captain_at_home_and_one_without_access_says_it_cannot_see_them()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var (home, captain) = game.Server.With(
            "KORVUS",
            turn => (turn.MainBase.Id, Sandbox.Generals.Recruit(turn, "WARRIOR", "Vesna Korr").Id)
        );
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance?.Radar.IsShown == true,
            "the radar of the cloud",
            60
        );
        game.Advance(seconds: 2);
        var map = OortView2.Instance!;
        OortAsteroidUIView CardOf(OortEntityView entity)
        {
            map.SetSelectedObject(entity, OortCameraController.DistanceState.Inspection);
            OortEntityUIView.ShowDetails(entity.Model);
            game.Settle();
            return game.The<OortAsteroidUIView>();
        }

        var spied = CardOf(
            map.ShownEntities.First(view =>
                view.AsteroidModel is { OwnerName: "KORVUS" } rival && rival.AsteroidId == home
            )
        );
        Assert.Equal(
            [captain],
            spied._shownCaps.Where(card => card.SceneObject.IsActiveInScene).Select(card => card.ShownCaptainId)
        );
        Assert.False(spied._noCapsParent!.IsActiveInScene);
        PopUpController.Instance.closeAllPopups();
        game.Settle();

        var unseen = CardOf(
            map.ShownEntities.First(view =>
                view.AsteroidModel is { Type: OortEntityType.ENEMY_ASTEROID } rival && rival.OwnerName != "KORVUS"
            )
        );
        Assert.DoesNotContain(unseen._shownCaps, card => card.SceneObject.IsActiveInScene);
        game.ShouldShow(QuorvaneLocalization.getValue("OORT_GENERALS_UNSEEN"));
    }
}
