/*
 * Plays a simulated client through its popups and visits, then compares the texts and lists it
 * shows with figures worked out from the same game state. Tests that change an account's buffs,
 * wars or inspection time start a game of their own and dispose of it, while the others borrow a
 * logged-in shared game. Actions are followed by Settle or WaitUntil where the view needs time to
 * catch up before it is read. Give and ObserversOf work on the current player's buffs, so both
 * need a login first.
 */
using System.Globalization;
using System.Reflection;
using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The figures of the main building's overview and of the lists that say where a value comes from.</summary>
public sealed class BaseSourceTests
{
    /// <summary>
    /// Slot {0} takes the building type pattern of a buff path, and the stars leave the building,
    /// product and slot open.
    /// </summary>
    const string Performance = "BUILDING_ID/*/BUILDING_TYPE/{0}/PRODUCT_TYPE/*/CONSTRUCTION_SLOT/PERFORMANCE/";

    /// <summary>
    /// The two multipliers for this base add up, 0.1 + 0.15 = 25%, beside the flat 20. The 0.5 is
    /// addressed to the next base id, and counting it would give 75%.
    /// </summary>
    [IsolatedFact]
    public void The_weapons_bonus_adds_each_buff_on_a_weapon_plant_of_this_base_once_and_in_percent()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        // The doubled braces leave a literal ${BASE_ID} in the path, which the macro table passed
        // in Give fills with the shown base's id.
        Give($"/BASE_ID/${{BASE_ID}}/{string.Format(Performance, "ROCKET_PLANT_2")}", multiplier: 0.1f);
        Give($"/BASE_ID/${{BASE_ID}}/{string.Format(Performance, "((?!MAIN).)*")}", multiplier: 0.15f);
        Give($"/BASE_ID/${{BASE_ID}}/{string.Format(Performance, "*")}", addition: 20);
        Give($"/BASE_ID/{Shown.Base.Id + 1}/{string.Format(Performance, "*")}", multiplier: 0.5f);

        BuildingPopup.Show(Shown.Base.MainBuilding!.Id);
        game.Settle();

        Assert.Equal("+20 +25%", game.The<MainBuildingPopupView>()._labelBuffIncomeWeapons.Text);
    }

    /// <summary>
    /// The filter path ends at CAPACITY with no category after it, and with no buff given the label
    /// must read 0 rather than stay blank.
    /// </summary>
    [IsolatedFact]
    public void A_capacity_without_a_category_starts_from_nothing()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var label = new SceneObject().Add<LabelWidget>();
        var panel = new SceneObject().Add<FilteredBuffsPanel>(added =>
            (added._lookInBuildings, added._filterPredicates, added._buffsValuesLabels) = (
                false,
                ["/BASE_ID/{0}/CAPACITY/"],
                [label]
            )
        );

        panel.UpdateView();

        Assert.Equal("0", label.Text);
    }

    /// <summary>
    /// Both lists are sorted before they are compared, so the test fixes which rows appear and what
    /// they say but not their sequence.
    /// </summary>
    [SharedGameFact]
    public void Weapon_plants_show_what_speeds_them_and_how_many_they_make_an_hour_whatever_the_order()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        var support = Shown.Base.Buildings.First(building =>
            building.BuildingBranchRootType == EntityType.WeaponProductionSupport
        );
        // The expected text comes from the support building's own first buff, so a change of its
        // configured value does not break the test.
        var bonus = support.CurrLevelConfig.GetBuffConfigsCopy()[0].GetBuffValue;
        BuildingPopup.Show(support.Id);
        game.Settle();

        var plants = game.The<FilteredWeaponProductionBuffPanel>().SceneObject.GetAllInChildren<BuildingBuffView>();
        Assert.Equal(
            FilteredWeaponProductionBuffPanel.WeaponPlants().Select(plant => TitleOf(plant.Plant)).Order(),
            plants.Select(row => row._ownerLabel!.Text).Order()
        );
        Assert.Contains(Shown.Base.Buildings, building => building.BuildingType == EntityType.RocketPlant2);
        Assert.All(plants, row => Assert.Equal(bonus, row._valueLabels[0].Text));

        BuildingPopup.Show(Shown.Base.MainBuilding!.Id);
        game.Settle();
        game.Click("Production");
        // Only active conveyors that make shells count, because the panel is compared with weapon
        // production alone.
        var running = ProductionRates
            .Conveyors()
            .Select(line => line.Conveyor)
            .Where(conveyor =>
                Entity.EntityTypeToCategory(conveyor.ResultType) == EntityCategory.Shell
                && ProductionRates.IsActive(conveyor)
            )
            .ToList();
        // At least one order must hold several products, or a rate worked out per order instead of
        // per product would pass unnoticed.
        Assert.Contains(running, conveyor => conveyor.OrderedCount > 1);
        // The number is the part of the label before the first space; hidden labels and zero rates
        // are left out, since idle plants have no counterpart in the running list.
        var shown = game.The<FilteredWeaponProductionPanel>()
            .SceneObject.GetAllInChildren<BuildingBuffView>()
            .SelectMany(row => row._valueLabels.Where(label => label.SceneObject.IsActive))
            .Select(label => float.Parse(label.Text.Split(' ')[0], CultureInfo.InvariantCulture))
            .Where(rate => rate > 0)
            .Order();
        // An hour is 3,600,000 ms, so a product that takes 90,000 ms gives 40 an hour. Both sides
        // are rounded because the label may carry fewer digits.
        Assert.Equal(
            running.Select(conveyor => MathF.Round(3_600_000f / conveyor.DurationPerOneProduct)).Order(),
            shown.Select(rate => MathF.Round(rate))
        );
    }

    /// <summary>
    /// Each Init must let go of the observers the previous one added to the player's buffs, or the
    /// count would grow with every repeat.
    /// </summary>
    [SharedGameFact]
    public void Comparing_a_factory_again_and_again_leaves_no_buffables_behind()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        var factory = Shown.Base.Buildings.First(building => building.BuildingType == EntityType.RocketPlant);
        UpgradeBuildingView.Show(factory.Id, factory.BaseId);
        game.Settle();
        var comparison = game.The<FactoryConveyorUpgradeView>();
        // Counted once the view is open, so the observers that belong to one comparison are
        // already part of the baseline.
        var buffables = ObserversOf(PlayerModel.Current.Buffs);

        for (var again = 0; again < 5; again++)
            comparison.Init(factory.BuildingType, factory.BuildingType, factory.Level, 0);

        Assert.Equal(buffables, ObserversOf(PlayerModel.Current.Buffs));
    }

    /// <summary>
    /// Two different values stand for a base that was never inspected, and both must give an empty
    /// time and a disabled button.
    /// </summary>
    [IsolatedTheory]
    [InlineData(BaseModel2.NeverInspected)]
    [InlineData(long.MaxValue)]
    public void A_base_never_inspected_shows_no_report_time_and_cannot_be_refreshed(long never)
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Visit(DiplomacyService.instance.wars[0]);
        var report = game.The<RobbedResourcesView>();
        // The value is written by reflection, so the report is then told of the change by a direct
        // call.
        typeof(BaseModel2).GetProperty(nameof(BaseModel2.InspectionTime))!.SetValue(Shown.Base, never);

        report.OnShownBaseChanged();

        Assert.Equal("", report._spyReportState.Text);
        Assert.False(report._refreshButton.IsEnabled);
    }

    [IsolatedFact]
    public void Evacuating_a_base_without_spies_gives_up_spying_on_its_owner()
    {
        using var game = Game.Start();
        game.Create(Accounts.Developed);
        // The spies are removed on the server before the login, so that the client starts from a
        // state without them.
        game.Server.With(Accounts.Developed.Name, turn => turn.State<Sandbox.EspionageState>().Spies.Clear());
        game.LogIn(Accounts.Developed);
        // Kept now because the war list is empty by the time the name is needed.
        var rival = DiplomacyService.instance.wars[0].userName;
        game.Visit(DiplomacyService.instance.wars[0]);

        game.Click("Evacuate");
        game.Click("Yes");
        game.WaitUntil(() => DiplomacyService.instance.wars.Count == 0, "the spies' link to be broken");

        Assert.True(BaseView2.IsCurrPlayerShown);
        // A fresh login loads the wars again, which shows that the link is gone on the server and
        // not just in the client's list.
        game.Relogin();
        Assert.DoesNotContain(DiplomacyService.instance.wars, war => war.userName == rival);
    }

    static string TitleOf(IReadonlyBuildingModel building) =>
        new BuildingDescriptor(building.BuildingType, building.Level, building.Id).localizedName;

    /// <summary>
    /// Adds straight to the current player's buffs without the server. An addition or multiplier
    /// left at 0 contributes nothing.
    /// </summary>
    static void Give(string path, float addition = 0, float multiplier = 0) =>
        PlayerModel.Current.Buffs.AddBuff(
            new Buff(
                new BuffsContainer(path, addition, multiplier, new TimedBuffsDescriptor()),
                new() { [MacrosPredicate.BASE_ID] = Shown.Base.Id }
            )
        );

    /// <summary>
    /// Reads a private field by name, so renaming _observers or changing its list type breaks this
    /// at run time and not at compile time.
    /// </summary>
    static int ObserversOf(Observable observable) =>
        (
            (List<IObserver>)
                typeof(Observable)
                    .GetField("_observers", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .GetValue(observable)!
        ).Count;
}
