/*
 * Plays the windows of buildings: choosing and placing, upgrading, branching, queueing, producing,
 * moving and destroying, and how these windows stack and close. The tests click as a player would
 * and compare the outcome with the models, often as a tuple of level, open popups and deuterium.
 * Find looks up a building by type and level, Open clicks it in the scene, StartUpgrade starts
 * work on it, and Await lets that work run out. A test that needs a special account edits it on
 * the server between Create and LogIn.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Missions;
using Quorvane.Client.Quests;
using Quorvane.Desktop;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

public class BuildingWindowJourneys
{
    /// <summary>
    /// Builds new options on each read, so no two games share an instance.
    /// </summary>
    static GameOptions Desktop => new() { Layout = InterfaceLayout.Desktop };

    static int OpenPopups => PopUpController.Instance.CountOpenedPopUps;
    /// <summary>
    /// Both this and OpenPopups are read live. A test that compares before and after has to keep
    /// the earlier number in a local.
    /// </summary>
    static int Deuterium => PlayerModel.Current.EntitiesCount(EntityType.Deuterium);

    /// <summary>
    /// The two runs share nothing but the folder, so what the second finds must have been stored
    /// there. The first is awaited to its end before the second opens the folder, which is removed
    /// after both.
    /// </summary>
    [Fact]
    public async Task WhatANewPlayerBuiltAndProducedIsThereAfterARestart()
    {
        using var folder = new TempFolder();
        await Isolation.Run(RegisterBuildAndProduce, folder.Path);
        await Isolation.Run(FindItAllThere, folder.Path);
    }

    [IsolatedFact]
    public void ABuildingThatCannotBeHadSaysWhyAndStartsNoPlacing()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.ClickFreeCell();
        game.Click("Production");
        // An active blackout marks a card whose science is missing; the first such card serves,
        // and its first science requirement for level 1 is looked up.
        var locked = Stage.FindAll<UIBuildingPreview>().First(card => card._scienceMissingBlackout.IsActiveInScene);
        var science = locked.Configuration.GetLevelConfig(1).ProcessCosts[ProcessType.CONSTRUCTION].ScienceRequirements[
            0
        ];
        game.Click(locked);
        game.Click("Build");
        // The refusal names a science to study, so guidance to the sciences takes the place of the plain alert.
        Assert.NotNull(science.GetScienceInfo());
        var guidance = game.The<PlayThroughPopup>();
        Assert.Equal(PlaythroughController.PlayThroughWindows.Science, guidance.Window1);
        guidance.OnClosePressed();
        game.Settle();
        Assert.False(game.Grid.IsInBuildingMode);

        // The cards are used again on the other tab.
        game.ClickFreeCell();
        game.Click("Resources");
        // A reused card must not keep rows from the building it showed before: it lists
        // requirements exactly when it is blacked out.
        Assert.All(
            Stage.FindAll<UIBuildingPreview>().Where(card => card.SceneObject.IsActiveInScene),
            card => Assert.Equal(card._scienceMissingBlackout.IsActive, card._reuirementsGrid.Children.Count > 0)
        );

        // Goes in, back and in again, then cancels the placing. None of this may leave a popup, a
        // project or any work behind.
        game.Click("Habitat");
        game.Click("Back");
        game.Click("Habitat");
        game.Click("Build");
        game.Click("Cancel");
        Assert.Equal((0, false), (OpenPopups, game.Grid.IsInBuildingMode));
        Assert.DoesNotContain(Shown.Base.Buildings, building => building.CurrProcessConveyor != null);
    }

    [IsolatedFact]
    public void AnUpgradeIsComparedPausedCancelledAndAtLastFinishesAndClosesItsWindow()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var plant = game.ClickBuilding(EntityType.PowerPlant).BuildingModel!;
        game.Click("Upgrade");
        var rows = UpgradeBuildingView.GetBuildingUpgradeParameters(plant, plant.BuildingType);
        // int.Parse accepts a leading plus, but the text on screen is looked for without it, hence
        // the TrimStart below.
        Assert.True(int.Parse(rows[0].paramValueUpgraded) > int.Parse(rows[0].paramValueCurr));
        game.ShouldShow(rows[0].paramValueUpgraded.TrimStart('+'));

        // The first Upgrade opened the comparison; this one starts the work, and only then are
        // there Pause, Resume and Cancel.
        game.Click("Upgrade");
        game.Click("Pause");
        game.ShouldShow("Paused");
        game.Click("Resume");
        game.ShouldShow("Ready in");
        game.Click("Cancel");
        game.Click("Yes");
        // Cancelling leaves the plant at level 1 with no process and closes the window, so the
        // same plant can be upgraded again below.
        Assert.Equal((1, ProcessType.NORMAL, 0), (plant.Level, plant.CurrentProcessType, OpenPopups));

        StartUpgrade(game, plant);
        Await(game, plant.CurrProcessConveyor!);
        Assert.Equal((2, 0), (plant.Level, OpenPopups));
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABranchIsChosenAndFinishedForDeuterium(bool mobile)
    {
        using var game = Game.StartLoggedIn(
            Accounts.Developed,
            new GameOptions { Layout = mobile ? InterfaceLayout.Mobile : InterfaceLayout.Desktop }
        );
        // Both crews are at work when the game begins.
        game.Advance(TimeSpan.FromMinutes(20));
        var plant = Find(EntityType.PowerPlant, level: 4);
        // The view and the purse are kept from before, since the branch has to replace the one and
        // lower the other.
        var (looks, purse) = (game.Asteroid.GetBuildingView(plant.Id)!.View, Deuterium);
        Open(game, plant);
        game.Click("Upgrade");
        game.Click("Solar Array");
        game.ShouldShow("conversion");
        game.Click("Upgrade");
        game.Click("Finish now");
        game.Click("Accept");

        // Choosing a branch changes the type as well as the level: a power plant of level 4
        // becomes a solar one of level 5.
        Assert.Equal((EntityType.PowerPlantSolar, 5, 0), (plant.BuildingType, plant.Level, OpenPopups));
        Assert.NotSame(looks, game.Asteroid.GetBuildingView(plant.Id)!.View);
        Assert.True(Deuterium < purse);
    }

    [IsolatedFact]
    public void AnUpgradeThatEndsUnderItsCostQuestionClosesOnlyItsOwnWindow()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, Desktop);
        // Both crews are at work when the game begins.
        game.Advance(TimeSpan.FromMinutes(20));
        var plant = Find(EntityType.PowerPlant, level: 4);
        Open(game, plant);
        game.Click("Upgrade");
        game.Click("Upgrade");
        // The work and the purse are noted before the question opens. The upgrade then runs out by
        // itself while the question is still unanswered.
        var work = plant.CurrProcessConveyor!;
        var purse = Deuterium;
        game.Click("Finish now");
        Await(game, work);

        // The question stays, alone; answering it hurries nothing and reaches no building behind it.
        Assert.Equal((5, 1, null), (plant.Level, OpenPopups, UpgradeBuildingView.Instance));
        game.ShouldShow("Accept");
        // Has to come before the click, because the late answer is what brings this message about.
        game.Expect("There is no slot which works on building");
        game.Click("Accept");
        game.Settle();
        Assert.Equal((0, purse), (OpenPopups, Deuterium));
    }

    [SharedGameTheory]
    [InlineData(EntityType.PowerPlant, 4)]
    [InlineData(EntityType.BomberPlant, 4)]
    public void BranchButtonsStandInCentredPairs(EntityType kind, int level)
    {
        var game = SharedGame.LoggedIn(Accounts.Developed, Desktop);
        Open(game, Find(kind, level));
        game.Click("Upgrade");
        game.Settle();
        var centres = game.The<UpgradeBuildingView>()
            .SceneObject.GetAllInChildren<BuildingBranchButton>()
            .Where(button => button.SceneObject.IsActiveInScene)
            .Select(button => Eyes.ScreenPointOf(button.SceneObject))
            .ToList();
        Assert.InRange(centres.Count, 2, 4);
        // The first pair sets the axis: with centres at 100 and 300 it is 200. A third button
        // alone in its row must then stand at 200 itself. Chunking by two relies on the buttons
        // being listed row by row.
        var middle = (centres[0].X + centres[1].X) / 2;
        foreach (var row in centres.Chunk(2))
        {
            Assert.Equal(middle, row.Average(centre => centre.X), 1f);
            Assert.All(row, centre => Assert.Equal(row[0].Y, centre.Y, 1f));
        }
    }

    [IsolatedFact]
    public void WorkBeyondTheLineWaitsInAQueueThatCanBeReordered()
    {
        using var game = Game.Start();
        var (line, upgrades) = LogInWithAQueue(game, 2);
        StartUpgradesUntil(game, upgrades, () => line.BuildingsInQueueCount == 2);

        game.ShouldShow("Waiting in the queue");
        game.ShouldNotShow("Finish now");
        // The window left open belongs to the upgrade started last, at index 1 of two, so it can
        // only move left. After the move it is at index 0, and the arrows swap.
        var (view, last) = (game.The<BuildingModificationView>(), line.GetBuildingInQueue(1));
        Assert.False(view._moveRightButton!.IsActive);
        game.Click(view._moveLeftButton!);
        Assert.Equal(last, line.GetBuildingInQueue(0));
        Assert.Equal((false, true), (view._moveLeftButton!.IsActive, view._moveRightButton.IsActive));
    }

    [IsolatedFact]
    public void ANewBuildingIsPlacedBehindAFullLineWhileTheQueueHasRoomAndRefusedOnceItIsFull()
    {
        using var game = Game.Start();
        var (line, upgrades) = LogInWithAQueue(game, 1);
        // Stops as soon as the line is full, and the next check makes sure that nothing waits yet.
        // The new habitat can therefore only be accepted because the queue has room.
        StartUpgradesUntil(game, upgrades, () => line.BuildingsInLineCount == line.ConstructionLineCapacity);
        Assert.Equal(0, line.BuildingsInQueueCount);

        TryToBuildAHabitat();
        Assert.True(game.Grid.IsInBuildingMode);
        // Ends the placing, so that the following upgrades are started from an ordinary base.
        game.Press(Key.Escape);

        StartUpgradesUntil(game, upgrades, () => line.BuildingsInQueueCount == line.ConstructionQueueCapacity);
        TryToBuildAHabitat();
        game.ShouldShow("The construction queue is full");
        Assert.False(game.Grid.IsInBuildingMode);

        void TryToBuildAHabitat()
        {
            // The window of the last upgrade is still open and would be in the way of the click on
            // a free cell.
            PopUpController.Instance.closeAllPopups();
            game.ClickFreeCell();
            game.Click("Habitat");
            game.Click("Build");
        }
    }

    [IsolatedFact]
    public void ProductsAreOrderedByTypingBySliderAndByMaximum()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var factory = (IReadonlyProducingBuildingModel)Find(EntityType.LaserPlant, 2);
        Open(game, factory);
        game.Click("Order");
        var details = game.The<FactoryView>()._detailedView;

        // The largest amount that can be typed costs more than 32 bits can count.
        var minerals = details._requiredResources[0]._description!;
        // Read before anything is typed, while the text is the price of one piece. As a long, a
        // price of 100 times 999999999 gives 99999999900, where an int would end near 2.1 billion.
        long unit = long.Parse(minerals.Text);
        game.Fill(details._orderInput!, "999999999");
        Assert.Equal($"{unit * 999999999}", minerals.Text);
        game.ShouldShow("Not enough resources");
        game.Fill(details._orderInput!, "3");
        game.Click(details._plusButton!);
        // Three typed and one added with the plus button make four.
        Assert.Equal(4, OrderAndFinish("Produce"));

        game.Click(details._orderSlider!);
        int slid = int.Parse(details._orderInput!.Text);
        // The exact amount depends on where the click hits the slider, so it is only bounded: more
        // than the 4 ordered before and less than the largest order.
        Assert.InRange(slid, 5, factory.Conveyors.Max(conveyor => conveyor.MaxOrderCount) - 1);
        Assert.Equal(slid, OrderAndFinish("Produce"));

        // Arguments are evaluated from left to right, so the maximum is read before the order
        // spends the resources it depends on.
        Assert.Equal(details.GetMaxOrder(), OrderAndFinish("Produce maximum"));

        // Returns how many products the base gained, which must equal the amount ordered.
        int OrderAndFinish(string button)
        {
            game.Click(button);
            // Read while the order is running, because the conveyor names its product only while
            // it is assigned. Single also makes sure that no other conveyor is at work.
            var product = factory.Conveyors.Single(conveyor => conveyor.IsAssigned).ResultType;
            int before = Shown.Base.EntitiesCountOnBase(product);
            game.Click("Finish now");
            game.Click("Accept");
            return Shown.Base.EntitiesCountOnBase(product) - before;
        }
    }

    [IsolatedFact]
    public void ASecondConveyorCostsDeuteriumAndAPausedOneCannotBeHurried()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var factory = (IReadonlyProducingBuildingModel)Find(EntityType.RocketPlant, 3);
        Open(game, factory);
        // One conveyor is already at work in this account, so it can be paused without ordering
        // first.
        game.Click("Pause");
        game.Click("Finish now");
        game.ShouldShow("Resume the conveyor first");

        // Cancelling the price question must start nothing and cost nothing. The same order is
        // then accepted and compared with the same purse.
        int purse = Deuterium;
        game.Click("Order");
        game.Click("Produce maximum");
        game.Click("Cancel");
        Assert.Equal((1, purse), (factory.AssignedConveyorsCount, Deuterium));
        game.Click("Produce maximum");
        game.Click("Accept");
        // The second conveyor costs exactly the configured price; the products themselves take no
        // deuterium.
        Assert.Equal(
            (2, purse - AppGlobalVariables.PriceForStartSecondConveyour!.Deuterium),
            (factory.AssignedConveyorsCount, Deuterium)
        );
    }

    [IsolatedFact]
    public void MovingDismantlingAndDestroyingFreeTheirCells()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // The list is filled in order, so each building has left completely before the next one is
        // opened.
        Assert.All(
            [
                Leave(Find(EntityType.Laboratory, 2), Move),
                Leave(Find(EntityType.Habitat, 3), Dismantle),
                Leave(Find(EntityType.Market, 3), Destroy),
            ],
            Assert.True
        );

        bool Leave(IReadonlyBuildingModel building, Action<IReadonlyBuildingModel> way)
        {
            // Kept before the building leaves, because afterwards there may be no view to ask.
            // Single means that only buildings of one cell can be used here.
            var cell = game.Asteroid.GetBuildingView(building.Id)!.Positions.Single();
            // Spies that come home meanwhile open the missions window on their details.
            while (MissionsPopup.Instance is not null)
            {
                // Takes away one window at a time, so the loop checks again after each.
                PopUpController.Instance.closePopup();
                game.Settle();
            }
            Open(game, building);
            way(building);
            game.Settle();
            return !cell.IsBuildingOnHex();
        }

        void Move(IReadonlyBuildingModel building)
        {
            game.Click("Move");
            game.Click("Accept");
            // The move only ends with a new cell and a second confirmation; until then the
            // building is still being placed.
            game.ClickCell(game.FreeCells()[0]);
            game.Click("Build here");
        }

        void Dismantle(IReadonlyBuildingModel building)
        {
            game.Click("Dismantle");
            game.Click("Accept");
            // Dismantling takes time, unlike destroying, and an hour is enough for it to end and
            // free the cell.
            game.Advance(TimeSpan.FromHours(1));
        }

        void Destroy(IReadonlyBuildingModel building)
        {
            game.Click("Destroy");
            game.Click("Yes");
        }
    }

    [IsolatedFact]
    public void TheArrowsLeadRoundAKindAndStopAtABuildingThatCannotGrow()
    {
        using var game = Game.Start();
        game.Create(Accounts.Developed);
        // Done between Create and LogIn, so the client meets the habitat at level 8 from the
        // start. At that level it offers no upgrade.
        game.Server.With(
            Accounts.Developed.Name,
            turn =>
                Estate.Of(turn)[0].Buildings.First(building => building is { Kind: Kind.HABITAT, Level: 7 }).Level = 8
        );
        game.LogIn(Accounts.Developed);
        var (small, complete) = (Find(EntityType.Habitat, 3), Find(EntityType.Habitat, 8));

        Open(game, small);
        game.Click(Arrow(BuildingPopup.Instance!._prevNextButtonsParent!, forward: true));
        Assert.Same(complete, BuildingPopup.ShownBuilding);
        Assert.False(BuildingPopup.Instance!._upgradeButton.IsActive);
        // After the arrow has led on, the popup must have stopped observing the building it showed
        // before.
        Assert.False(((Observable)small).ContainsObserver(BuildingPopup.Instance));

        // From the complete habitat the arrow leads round to the small one. Going back from its
        // upgrade window would reach the complete one, so the window stays where it is and says
        // why.
        game.Click(Arrow(BuildingPopup.Instance!._prevNextButtonsParent!, forward: true));
        game.Click("Upgrade");
        game.Click(Arrow(UpgradeBuildingView.Instance!._prevNextButtonsParent!, forward: false));
        game.ShouldShow("already at its highest level");
        Assert.Same(small, UpgradeBuildingView.Instance!.Building);
    }

    [IsolatedFact]
    public void EscapeClosesTheTopWindowAndEndsPlacingButLeavesATypedNameAlone()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var plant = game.ClickBuilding(EntityType.PowerPlant).BuildingModel!;
        game.Click("Destroy");
        // The building window and the question over it make two, and each Escape takes away one.
        Assert.Equal(2, OpenPopups);
        game.Press(Key.Escape);
        Assert.Equal(1, OpenPopups);
        game.Press(Key.Escape);
        Assert.Equal(0, OpenPopups);
        // Leaving the question by Escape must not count as a yes: the plant still stands.
        Assert.Contains(plant, Shown.Base.Buildings);

        game.ClickFreeCell();
        game.Click("Habitat");
        game.Click("Build");
        Assert.True(game.Grid.IsInBuildingMode);
        game.Press(Key.Escape);
        Assert.Equal((false, 0), (game.Grid.IsInBuildingMode, OpenPopups));

        AsteroidPopup.Show();
        game.Click(game.The<AsteroidPopup>()._name);
        // The first Escape goes to the name field that has the focus, so the popup stays open.
        // Only the second closes it.
        game.Press(Key.Escape);
        Assert.Equal(1, OpenPopups);
        game.Press(Key.Escape);
        Assert.Equal(0, OpenPopups);

        // An alert that a window opened over waits behind it: Escape closes the window in front first, then the alert.
        PopUpController.Instance.showAlertWithMessageKey("ALERT_MIN_TRAVELIG_TIME");
        game.Settle();
        var alerts = AlertView.Instance!;
        Assert.True(alerts.IsShown);
        AsteroidPopup.Show();
        game.Settle();
        // The alert is hidden by the new window but not dropped, which the next Escape shows by
        // bringing it back.
        Assert.False(alerts.IsShown);
        game.Press(Key.Escape);
        game.Settle();
        Assert.Equal((0, true), (OpenPopups, alerts.IsShown));
        game.Press(Key.Escape);
        Assert.False(alerts.IsShown);
        Assert.Equal("", AlertsManager.GetTopAlert());

        // One that comes while the window is open shows over it at once, and Escape still closes the window first.
        AsteroidPopup.Show();
        game.Settle();
        PopUpController.Instance.showAlertWithMessageKey("ALERT_MIN_TRAVELIG_TIME");
        game.Settle();
        Assert.True(alerts.IsShown);
        game.Press(Key.Escape);
        game.Settle();
        Assert.Equal((0, true), (OpenPopups, alerts.IsShown));
        game.Press(Key.Escape);
        Assert.False(alerts.IsShown);

        // One that stood in front for a while before the player went on to another window was read: it doesn't come
        // back when that window closes.
        PopUpController.Instance.showAlertWithMessageKey("ALERT_MIN_TRAVELIG_TIME");
        game.Settle();
        // These five seconds are what differs from the first case, where the window opened as soon
        // as the alert had settled and the alert came back later.
        game.Advance(seconds: 5);
        AsteroidPopup.Show();
        game.Settle();
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        Assert.Equal((false, ""), (alerts.IsShown, AlertsManager.GetTopAlert()));
    }

    /// <summary>
    /// A covered window is only deactivated. When the one above closes, it has to draw its building
    /// again and observe it again.
    /// </summary>
    [IsolatedFact]
    public void ABuildingWindowThatAnotherCoveredShowsAndFollowsItsBuildingAgain()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var main = (Observable)Shown.Base.MainBuilding!;
        game.ClickBuilding(EntityType.MainBuilding);
        var popup = game.The<BuildingPopup>();
        game.Click("Asteroid");
        game.Click("Details");
        // The popup is kept in a local, so this same instance can be checked again once it has
        // been uncovered.
        Assert.False(popup.SceneObject.IsActiveInScene);

        game.Click(game.The<AsteroidPopup>().SceneObject.GetInChildren<EscapeButton>()!);
        game.Settle();
        Assert.True(popup._renderedTexture!.IsShown);
        Assert.True(main.ContainsObserver(popup));
    }

    [IsolatedFact]
    public void ASlotThatThePremiumAccountOpenedSaysSoWhenTheAccountEndsUnderABuilding()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        // Granted for one minute only, so that the two minutes below are sure to outlast it.
        game.Server.With(game.Player.Name, turn => PremiumServices.Grant(turn, "PREMIUM_ACCOUNT", Spans.Minute));
        game.Relogin();
        // Each upgrade is paused at once, so that neither can finish before the premium account
        // ends. The second one takes the slot that premium opened.
        foreach (var kind in new[] { EntityType.Mine, EntityType.PowerPlant })
        {
            var building = Shown.Base.GetBuildingByType(kind)!;
            BuildingModificationConveyorController.SendUpgradeBuilding(
                building.Id,
                Shown.Base.Id,
                Shown.Player.Id,
                null
            );
            game.Settle();
            var work = building.CurrProcessConveyor!;
            BuildingModificationConveyorController.SendPauseResumeConveyor(
                work.Id,
                building.Id,
                Shown.Base.Id,
                Shown.Player.Id,
                false,
                null
            );
        }
        // While premium lasts, the slot is simply in use and must offer neither the science nor
        // the account.
        var second = game.Control("Slot 2").Get<BuildingInConstructionPanel>()!;
        Assert.Equal((false, false), (second.OffersScienceLearning, second.OffersPremiumAccount));

        game.Advance(TimeSpan.FromMinutes(2));
        // The building keeps its slot after the account has ended, but the slot now offers the
        // science that would open it for good.
        Assert.Equal((true, true), (second.Building != null, second.OffersScienceLearning));
        game.Click("Slot 2");
        game.ShouldShow(
            QuorvaneLocalization.getValue("PLAY_THROUGH_ALERT_PREMIUM_BUY_INCREASE_BUILDING_QUEUE_SIZE_QUESTION")
        );
    }

    /// <summary>
    /// Runs by itself in an isolated game and hands over only through the folder. It leaves with
    /// seven rockets still in production, so the next run also shows what was made in between.
    /// </summary>
    static void RegisterBuildAndProduce(string folder)
    {
        using var game = Game.Start(new GameOptions { Folder = folder });
        game.Register(Accounts.Newcomer);
        game.Fill(game.The<HireLordView>()._lordNameInput, "Rook Ashby");
        game.Click("Hire");
        game.ClickFreeCell();
        game.Click("Production");
        game.Click("Rocket Plant");
        game.Click("Build");
        game.Click("Build here");
        // A plant under construction has level 0 and gets level 1 when the work is done.
        var plant = Find(EntityType.RocketPlant, 0);
        Await(game, plant.CurrProcessConveyor!);

        Open(game, plant);
        game.Click("Order");
        game.Fill(game.The<FactoryView>()._detailedView._orderInput!, "7");
        game.Click("Produce");
        game.ShouldShow("Ready in");
    }

    /// <summary>
    /// Opens the folder left by the first run with a clock one hour ahead, which gives the order
    /// time to finish. Launch goes on to the base without any registering or logging in here.
    /// </summary>
    static void FindItAllThere(string folder)
    {
        using var game = Game.Launch(
            new GameOptions { Folder = folder, StartTime = DateTimeOffset.UtcNow.AddHours(1) }
        );
        game.WaitForBase();
        Open(game, Find(EntityType.RocketPlant, 1));
        // The 7 ordered are included, so 20 of the 27 don't come from that order.
        Assert.Equal("27", game.The<FactoryView>()._productViews[0]._countLabel!.Text);
    }

    /// <summary>
    /// Looks only at the base on screen and takes the first match, so equal buildings are not told
    /// apart. If there is none, First throws and the test fails at once.
    /// </summary>
    static IReadonlyBuildingModel Find(EntityType type, int level) =>
        Shown.Base.Buildings.First(building => building.BuildingType == type && building.Level == level);

    /// <summary>
    /// The pair lists the back arrow at index 0 and the forward arrow at index 1.
    /// </summary>
    static ButtonWidget Arrow(SceneObject pair, bool forward) => pair.GetAllInChildren<ButtonWidget>()[forward ? 1 : 0];

    /// <summary>
    /// The model has no place on the screen, so its view is looked up by id and clicked. A window
    /// that covers the building has to be closed before.
    /// </summary>
    static void Open(Game game, IReadonlyBuildingModel building) =>
        game.ClickBuilding(game.Asteroid.GetBuildingView(building.Id)!);

    /// <summary>The developed account with a queue of so many places, and the buildings whose upgrades fill it.</summary>
    static (IReadonlyConstructionLine, Queue<IReadonlyBuildingModel>) LogInWithAQueue(Game game, int places)
    {
        // The game must be started but not logged in yet: the science is granted in between, so
        // the construction line already has its queue when the client loads it.
        game.Create(Accounts.Developed);
        game.Server.With(Accounts.Developed.Name, turn => Sciences.Grant(turn, "queue", places));
        game.LogIn(Accounts.Developed);
        // These four are taken in this order by StartUpgradesUntil, and have to be enough for the
        // line and the queue together.
        return (
            Shown.Base.ConstructionLine,
            new([
                Find(EntityType.Mine, 3),
                Find(EntityType.Habitat, 3),
                Find(EntityType.Mine, 2),
                Find(EntityType.Market, 3),
            ])
        );
    }

    /// <summary>
    /// Checks the condition before each start, so nothing is started if it already holds. The
    /// window of the last upgrade stays open for the caller. If the buildings run out first,
    /// Dequeue throws, which keeps the loop from going on for ever.
    /// </summary>
    static void StartUpgradesUntil(Game game, Queue<IReadonlyBuildingModel> upgrades, Func<bool> done)
    {
        while (!done())
        {
            PopUpController.Instance.closeAllPopups();
            StartUpgrade(game, upgrades.Dequeue());
        }
    }

    /// <summary>
    /// The first click on Upgrade opens the comparison and the second starts the work. A plant with
    /// branches wants one chosen in between where a particular branch matters.
    /// </summary>
    static void StartUpgrade(Game game, IReadonlyBuildingModel building)
    {
        Open(game, building);
        game.Click("Upgrade");
        game.Click("Upgrade");
    }

    /// <summary>
    /// Moves the game three seconds past the end of the work: with 60000 milliseconds left, that is
    /// 63 seconds. The time is read at the call, so the work has to be running by then.
    /// </summary>
    static void Await(Game game, IReadonlyConveyorModel work)
    {
        game.Advance(TimeSpan.FromMilliseconds(work.RemainingTime + 3000));
        game.Settle();
    }
}
