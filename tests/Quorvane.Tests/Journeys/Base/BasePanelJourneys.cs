/*
 * Plays the panels around a base with real clicks and drags, then compares what they show with the
 * client's models. Each test starts its own logged-in game, and Shown gives the base that is on
 * screen at that moment. Where a test needs a state that the account lacks, it changes the server
 * through game.Server.With and then logs in again or refreshes, so that the client learns of it.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The panels around the base, played with the mouse.</summary>
public sealed class BasePanelJourneys
{
    /// <summary>
    /// Read afresh on each use, so it follows the game to another asteroid or to a rival's base. A
    /// base must be on screen already.
    /// </summary>
    static IReadonlyBaseModel Shown => BaseView2.ShownBase!;

    [IsolatedFact]
    public void A_queued_building_is_dragged_ahead_and_its_slot_leads_to_its_window()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.Server.With(game.Player.Name, turn => Sciences.Grant(turn, "queue", 2));
        // The science is granted on the server, so the player logs in again before the client has
        // to rely on the longer queue.
        game.Relogin();
        long[] ids =
        [
            .. new[] { EntityType.Mine, EntityType.PowerPlant, EntityType.Habitat }.Select(kind =>
                Shown.GetBuildingByType(kind)!.Id
            ),
        ];
        foreach (var id in ids)
            BuildingModificationConveyorController.SendUpgradeBuilding(id, Shown.Id, PlayerModel.Current.Id, null);
        game.Settle();
        // The third building, ids[2], waits in slot 5. After the drag it must be in slot 4 and at
        // index 0 of the queue.
        var (first, second) = (game.Control("Slot 4"), game.Control("Slot 5"));
        var home = Eyes.ScreenPointOf(second);

        game.Drag(home, Eyes.ScreenPointOf(first));
        game.Settle();

        Assert.Equal(ids[2], first.Get<BuildingInConstructionPanel>()!.Building!.Id);
        Assert.Equal(ids[2], Shown.ConstructionLine.GetBuildingInQueue(0));
        // Only the building changes places. The dragged control itself has to snap back to within
        // a pixel of where it stood before.
        Assert.True(Vector2.Distance(home, Eyes.ScreenPointOf(second)) < 1, "The dragged slot did not return.");

        game.Click("Slot 4");
        game.Click("Slot 4");
        game.The<UpgradeBuildingView>();
    }

    [IsolatedFact]
    public void Switching_a_power_plant_off_takes_its_energy_out_of_the_overview()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var before = Shown.EnergyGeneration;
        game.ClickBuilding(EntityType.PowerPlant);

        game.Click("Switch off");
        game.ShouldShow("Switch on");
        Assert.True(Shown.EnergyGeneration < before);

        BuildingPopup.Show(Shown.MainBuilding!.Id);
        game.Click("Production");
        // The window is opened after the switch-off, so its label has to match the lowered figure
        // of the model and not the one kept in before.
        Assert.Equal($"{Shown.EnergyGeneration}", game.The<MainBuildingPopupView>()._labelGenerationEnergy.Text);
        Assert.DoesNotContain(Stage.FindAll<BuildingBuffView>(), row => row.Description.Contains("Power Plant"));
    }

    [IsolatedFact]
    public void A_second_asteroid_is_chosen_renamed_and_extended()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click("Other asteroids");
        game.Click("Far Reach");
        var expiry = Shown.ExpirationTime;
        game.ShouldShow("8d 23h");

        AsteroidPopup.Show();
        game.Click("Extend");
        // The last button of the confirmation is the one that spends; the later expiry shows that
        // the extension went through.
        game.Click(game.The<SpendingConfirmationPopup>().SceneObject.GetAllInChildren<ButtonWidget>()[^1]);
        game.WaitUntil(() => Shown.ExpirationTime > expiry, "the extension");

        game.Fill(game.The<AsteroidPopup>()._name, "Outpost Nine");
        game.Press(Key.Enter);
        game.Click("Accept");
        // Logging in again loads the bases anew, so the name checked below has come back from the
        // server and is not just the typed text.
        game.Relogin();
        Assert.Equal("Outpost Nine", PlayerModel.Current.Bases[1].Name);
    }

    [IsolatedFact]
    public void A_rival_s_base_is_read_only_and_shows_its_loot_only_to_deep_spies()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Visit(DiplomacyService.instance.wars[0]);
        var report = game.The<RobbedResourcesView>();
        Assert.Equal($"{Shown.EntitiesCountOnBase(EntityType.Minerals)}", report._minerals.Text);

        game.ClickBuilding(EntityType.Mine);
        game.The<BuildingPopup>();
        Assert.False(game.Shows("Upgrade") || game.Shows("Switch off") || game.Shows("Destroy"));
        PopUpController.Instance.closeAllPopups();

        // The entry is set on the server only. The report that is already open keeps its figures
        // until it is refreshed, and then shows ??? for the minerals.
        game.Server.With(
            game.Player.Name,
            turn => turn.State<DiplomacyState>().Spied[Sandbox.Diplomacy.SpiedBy(turn)[0].Rival.Account.Id] = 1
        );
        game.Advance(TimeSpan.FromMinutes(6));
        game.Click(report._refreshButton);
        game.WaitUntil(() => report._minerals.Text == "???", "the loot to be hidden");

        game.Click("Go home");
        Assert.True(BaseView2.IsCurrPlayerShown);
    }
}
