/*
 * Tests the base as a scene: the camera, clicks on buildings, placing and moving on the hex grid,
 * and the looks of buildings at work, paused or dismantled. A typical test starts a game, acts
 * through the mouse or a controller, lets game time pass with Settle, Advance or WaitForCamera,
 * and then reads the scene objects and grid cells. The waiting matters, because the camera, the
 * views and the server's answers need frames to catch up. Values that a step will replace, such as
 * a position, a view or an asteroid, are kept in locals beforehand.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Scenery;
using Quorvane.Dev;
using Quorvane.Sandbox;
using static Quorvane.Client.Base.Hexagon;

namespace Quorvane.Tests;

/// <summary>
/// Tests marked IsolatedFact or IsolatedTheory create and dispose their own game. Those marked
/// SharedGameFact borrow one from SharedGame and don't dispose it, so they should leave no lasting
/// change to the account.
/// </summary>
public class BaseSceneJourneys
{
    /// <summary>
    /// Looked up on each use, because a reloaded base may bring another camera. It needs a base
    /// scene that is already there.
    /// </summary>
    static InertialCameraManager Rig => MainCameraOnBase.InstanceOnBase!.InertialCamera;
    /// <summary>
    /// Scales with the display: at 1000 by 500 it is (300, 400). The drag test relies on opening no
    /// popup from here.
    /// </summary>
    static Vector2 OpenSpace => Display.Size * new Vector2(0.3f, 0.8f);

    [IsolatedFact]
    public void TheCameraFliesInToABaseWithBuildingsCrystalsWorkersAndStarbase()
    {
        using var game = Game.Start();
        // The login is submitted step by step instead of through StartLoggedIn, so that the camera
        // can be caught two frames after the asteroid appears, while it is still far out.
        game.Create(Accounts.Developed);
        game.SubmitLogin(Accounts.Developed);
        game.WaitUntil(() => BaseView2.ShownBaseAsteroidModel != null, "the asteroid");
        game.Frames(2);
        float arrival = Rig.dist;
        game.WaitForCamera();
        // A smaller dist is nearer. A camera first seen at 60 has to come to rest below 45.
        Assert.True(Rig.dist < arrival - 15, $"The camera came from {arrival} to {Rig.dist}.");

        Assert.Equal(BaseView2.ShownBase!.BuildingsCount, game.Asteroid.Buildings.Count());
        Assert.All(
            game.Asteroid.Buildings,
            building =>
            {
                Assert.NotNull(building.View);
                // Each building must own as many grid cells as its position type asks for, so a
                // three-cell building is found on three hexes.
                Assert.Equal(
                    building.Configuration.PositionType.CellCount(),
                    game.Grid.Hexes.Count(cell => cell.BuildingOnHex == building)
                );
                Assert.Contains(
                    building.SceneObject.GetAllInChildren<LabelWidget>(),
                    label => label.Text == $"{building.Level}"
                );
            }
        );
        // Comparing two booleans checks both directions: a free resource cell must have a crystal,
        // and a built-on or ordinary cell must have none.
        Assert.All(
            game.Grid.Hexes,
            cell =>
                Assert.Equal(
                    cell.Type == AsteroidHexTypes.RESOURCE && !cell.IsBuildingOnHex(),
                    cell.SceneObject.GetInChildren<HexCrystalView>() != null
                )
        );
        Assert.InRange(
            Stage.FindAll<WorkerHolderView>().Count,
            1,
            WorkersVisualizationSettings.Instance!.MaxShownWorkers
        );
        Assert.NotEmpty(game.BuildingOf(EntityType.Starbase).SceneObject.GetAllInChildren<StarbaseWeaponView>());
    }

    [IsolatedFact]
    public void TheCameraCoastsAfterADragAndZoomsExceptOverAWindow()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.WaitForCamera();
        game.Drag(OpenSpace, OpenSpace + new Vector2(200, 0));
        // Taken right after the button is released, so any distance covered from here on is
        // coasting and not the drag itself.
        var released = Rig.Transform.Position;
        game.WaitForCamera();
        Assert.True(Vector3.Distance(released, Rig.Transform.Position) > 2);
        // The drag must not count as a click on something under the pointer.
        Assert.Equal(0, PopUpController.Instance.CountOpenedPopUps);

        float before = Rig.dist;
        game.TurnWheel(OpenSpace, 2);
        game.WaitForCamera();
        // Two notches towards the scene bring the camera 2 to 10 nearer: from 50 it may end
        // anywhere between 40 and 48.
        Assert.InRange(Rig.dist, before - 10, before - 2);

        before = Rig.dist;
        DescriptionPopUp.Show("Orbit", "Round and round.");
        game.Settle();
        // The wheel is turned the other way over the middle of the display, where the window is,
        // and the distance must stay within 0.1.
        game.TurnWheel(Display.Size / 2, -2);
        Assert.Equal(before, Rig.dist, 0.1f);
    }

    [IsolatedFact]
    public void OneClickOpensOnePopupAndTheCameraGlidesToTheBuildingAndBack()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // A list rather than a flag, so that a click reported twice would show up as two ids.
        List<long> clicked = [];
        BaseClient.OnBuildingClicked += clicked.Add;
        var centre = Rig.RotationCenter.Position;

        var mine = game.ClickBuilding(EntityType.Mine);
        game.Advance(seconds: 2);
        Assert.Equal([mine.Id], clicked);
        Assert.Equal(1, PopUpController.Instance.CountOpenedPopUps);
        // Compared without a tolerance: the glide has to end exactly on the building, and later
        // exactly on the old centre.
        Assert.Equal(mine.Transform.Position, Rig.RotationCenter.Position);

        PopUpController.Instance.closeAllPopups();
        game.Advance(seconds: 2);
        Assert.Equal(centre, Rig.RotationCenter.Position);
    }

    [IsolatedFact]
    public void ASimulatedClickOpensABuilding()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var point = game.PointAt(game.BuildingOf(EntityType.MainBuilding)).WithZ(0);
        QuorvaneInput.StartInputSimulation();
        // Press and release are four frames apart, so they reach the game as separate states of
        // the button and not within one frame.
        QuorvaneInput.SimulateMouseDown(0, point);
        game.Frames(4);
        QuorvaneInput.SimulateMouseUp(0, point);
        game.Settle();
        game.The<BuildingPopup>();
    }

    [IsolatedFact]
    public void AThreeCellHologramIsDraggedConfirmedAndBuiltUnderAScaffolding()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        int finished = 0;
        BuildingStateVisualizationController.OnBuildingFinished += () => finished++;
        game.WaitForCamera();
        game.Asteroid.SetNewBuildingPositioning(EntityType.RocketPlant);
        game.Settle();
        game.ClickCell(game.FreeCells().MinBy(cell => cell.Distance(new Vector3(-4, 0, -4)))!);
        var target = game.FreeCells()
            .Where(cell => cell.line == 3 && cell.Highlight == HighlightState.Available)
            .MaxBy(cell => cell.Distance(game.Grid.Project!.Transform.Position))!;

        var view = Rig.Transform.Position;
        game.DragProjectTo(target);
        // The cells marked Ok are those that the project covers after the drag, three for a rocket
        // plant. They are kept to be compared with the finished plant's cells.
        var chosen = game.Grid.Hexes.FindAll(cell => cell.Highlight == HighlightState.Ok);
        Assert.Equal(3, chosen.Count);
        // The project may settle beside the target instead of right on it, so a neighbour of the
        // target counts as well.
        Assert.Contains(chosen, cell => cell == target || cell.IsNeighbour(target));
        Assert.True(Vector3.Distance(view, Rig.Transform.Position) < 1.5f, "The drag turned the camera.");

        // While a project is being placed, a click on a standing building must not end the
        // placing.
        game.ClickBuilding(EntityType.MainBuilding);
        Assert.True(game.Grid.IsInBuildingMode);
        game.Click("Build");
        game.Advance(seconds: 2);
        var plant = game.BuildingOf(EntityType.RocketPlant);
        Assert.Equal(chosen.ToHashSet(), plant.Positions.ToHashSet());
        Assert.NotNull(plant.SceneObject.GetInChildren<ConstructionScaffoldingView>());
        Assert.InRange(plant.SceneObject.GetInChildren<SliderWidget>()!.Value, 0.0001f, 0.9f);
        Assert.False(plant.View!.AnimationExists);

        // RemainingTime is in milliseconds, and 5000 is added as a margin: with 60000 left, the
        // game moves on by 65 seconds.
        game.Advance(TimeSpan.FromMilliseconds(plant.BuildingModel!.CurrProcessConveyor!.RemainingTime + 5000));
        game.Settle();
        Assert.Null(plant.SceneObject.GetInChildren<ConstructionScaffoldingView>());
        Assert.True(plant.View!.AnimationExists);
        // Counts from before the placing, so the event must have been raised once for the whole
        // construction.
        Assert.Equal(1, finished);
    }

    [IsolatedFact]
    public void AThreeCellProjectThatFindsNoRoomStaysAndIsBuiltWhereItStands()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.Asteroid.SetNewBuildingPositioning(EntityType.RocketPlant);
        game.Settle();
        // Copied into a set now, so the comparison at the end is with the cells from before the
        // refused move.
        var standing = game.Grid.Project!.Positions.ToHashSet();
        // Neither this cell nor any of its neighbours belongs to the project. Filling them below
        // therefore leaves the project's own cells alone.
        var cramped = game.FreeCells().First(cell => !standing.Overlaps([cell, .. cell.neighbours.OfType<Hexagon>()]));
        // Taken for this placing only, so that the cramped cell has no neighbour to share.
        var taker = game.BuildingOf(EntityType.MainBuilding);
        // Only empty neighbours are given to the taker; ??= leaves those that already hold a
        // building as they are.
        foreach (var neighbour in cramped.neighbours.OfType<Hexagon>())
            neighbour.BuildingOnHex ??= taker;

        // With its neighbours taken, the cramped cell cannot hold three cells. The move reports
        // false, and the project must still stand on its old cells.
        Assert.False(game.Grid.RepositionBuildingProjectFromWorldPos(cramped.position));
        cramped.BuildingOnHex = taker;
        game.Click("Build");
        game.Advance(seconds: 2);
        Assert.Equal(standing, game.BuildingOf(EntityType.RocketPlant).Positions.ToHashSet());
    }

    [SharedGameFact]
    public void AMineTakesOnlyOpenedResourceCellsAndAnyWindowEndsThePlacing()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        var common = game.FreeCells()[0];
        game.Asteroid.SetNewBuildingPositioning(EntityType.Mine);
        game.Settle();
        game.ClickCell(common);

        // Works in both directions: a cell escapes the Error mark exactly when it is an opened
        // resource cell without a building.
        Assert.All(
            game.Grid.Hexes,
            cell =>
                Assert.Equal(
                    cell is { Type: AsteroidHexTypes.RESOURCE, ResourcePositionOpeningLevel: 1, BuildingIdOnHex: -1 },
                    cell.Highlight != HighlightState.Error
                )
        );
        // After the click on the common cell, the mine must still stand on a cell that it may
        // take.
        Assert.Equal(HighlightState.Ok, game.Grid.Project!.Positions.Single().Highlight);

        DescriptionPopUp.Show("Orbit", "Round and round.");
        game.Settle();
        game.ShouldShow("Round and round.");
        Assert.False(game.Grid.IsInBuildingMode);
        Assert.Empty(Stage.FindAll<HexHighlightView>());
    }

    [IsolatedFact]
    public void AMovedBuildingFreesItsCellAndLeansWithTheNewOne()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // Only a plant with no work in progress is picked, since the test moves it straight away.
        var plant = game.Asteroid.Buildings.First(building =>
            building is { BuildingType: EntityType.PowerPlant, GetProcessType: ProcessType.NORMAL }
        );
        // Kept before the move, because the plant's Positions will name the new cell afterwards.
        var old = plant.Positions.Single();
        game.WaitForCamera();
        game.Asteroid.SetBuildingMoving(plant.Id);
        game.Settle();
        var target = game.FreeCells().MaxBy(cell => cell.Distance(old.position))!;
        game.ClickCell(target);
        game.Click("Build");

        Assert.Null(old.BuildingOnHex);
        Assert.Same(plant, target.BuildingOnHex);
        // The building has to tilt with the ground of its new cell, to within half a degree.
        Assert.True(Vector3.Angle(plant.Transform.Up, target.UpDirection) < 0.5f);
    }

    [IsolatedFact]
    public void ASwitchedOffPlantStandsStillUnderAPauseMarkEvenAfterItsModelChanged()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var firstModel = game.BuildingOf(EntityType.PowerPlant).View!;
        // The level is changed on the server and fetched with a sync. NotSame then proves that the
        // plant got a new view, so the pausing below is tested on the replacement.
        game.Server.With(
            game.Player.Name,
            turn => Estate.Of(turn)[0].Buildings.First(building => building.Kind == Kind.POWER_PLANT).Level = 3
        );
        SyncCommand.Send();
        game.Settle();
        var plant = game.BuildingOf(EntityType.PowerPlant);
        Assert.NotSame(firstModel, plant.View);

        // Off comes first and on again second, so the same three checks have to flip: the effects,
        // the animation and the pause mark.
        foreach (bool works in (bool[])[false, true])
        {
            ManualPausingController.SendPauseResumeBuilding(plant.BaseId, plant.Id, plant.PlayerId, works, null);
            game.Advance(seconds: 6);
            Assert.Equal(works, plant.ViewTransform!.Find(Building.EffectsHolderName)!.SceneObject.IsActive);
            Assert.Equal(works, plant.View!._animation is { Enabled: true, IsAnyPlaying: true });
            Assert.Equal(
                !works,
                plant
                    .SceneObject.GetAllInChildren<SpriteWidget>()
                    .Exists(mark => mark.SpriteName == AtlasManager.PausePicName)
            );
        }
    }

    [IsolatedFact]
    public void ADismantledBuildingSinksAndThenFreesItsCell()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.Server.With(game.Player.Name, turn => Sciences.Grant(turn, "dismantling", 1));
        var habitat = game.BuildingOf(EntityType.Habitat);
        var cell = habitat.Positions.Single();
        BuildingModificationConveyorController.SendSalvageBuilding(habitat.Id, habitat.BaseId, habitat.PlayerId);
        game.Settle();

        // Half of the time left: with 60000 milliseconds, the game moves on by 30 seconds, and the
        // sinking view has to be between 0.3 and 0.9 below its place.
        var half = TimeSpan.FromMilliseconds(
            game.BuildingOf(EntityType.Habitat).BuildingModel!.CurrProcessConveyor!.RemainingTime / 2
        );
        game.Advance(half);
        Assert.InRange(game.BuildingOf(EntityType.Habitat).ViewTransform!.LocalPosition.Y, -0.9f, -0.3f);
        // The other half plus three seconds takes the game past the end of the work, and only then
        // must the cell be free.
        game.Advance(half + TimeSpan.FromSeconds(3));
        Assert.False(cell.IsBuildingOnHex());
    }

    [SharedGameFact]
    public void TheBurstsOfWorkFinishedAtOnceAndOfAnExpiringAsteroidGoAway()
    {
        var game = SharedGame.LoggedIn(Accounts.Newcomer);
        game.BuildingOf(EntityType.PowerPlant).OnProcessFinishedForDeuterium();
        game.Asteroid.ShowExplosion();
        game.Frames(2);
        // One burst from each of the two calls above, counted two frames later while both are
        // still there.
        Assert.Equal(2, Bursts().Count());
        game.Advance(seconds: 5);
        Assert.Empty(Bursts());

        static IEnumerable<SceneObject> Bursts() =>
            Stage
                .AllObjects()
                .Where(burst => burst.Name.StartsWith("Finishing") || burst.Name.StartsWith("AsteroidExplosion"));
    }

    [IsolatedFact]
    public void ARenameReachesItsOwnBaseThoughAnotherIsShownByThen()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var (main, mainRock) = (BaseView2.ShownBase!, game.Asteroid);
        // The base is switched right after the rename is sent, without settling in between, so the
        // answer comes while the other base is on screen.
        BaseClient.Instance!.SendChangeAsteroidName("Anvil", main.Id);
        BaseView2.ShownBaseInd = 1;
        game.Settle();

        Assert.Equal("Anvil", main.Name);
        Assert.NotEqual("Anvil", BaseView2.ShownBase!.Name);
        // The first asteroid's scene object must be gone, and the buildings still on the stage
        // must all belong to the base now shown.
        Assert.False(mainRock.Exists());
        Assert.All(Stage.FindAll<Building>(), building => Assert.Equal(BaseView2.ShownBaseId, building.BaseId));

        int announced = 0;
        BaseView2.OnCurrentIndexBaseChanged += () => announced++;
        // Asks for an id at the very end of the range. The index change has to be announced once,
        // without repeats during the next two seconds.
        BaseView2.SetShownBase(long.MaxValue);
        game.Advance(seconds: 2);
        Assert.Equal(1, announced);
    }

    [IsolatedFact]
    public void ABaseErrorOpensADialogThatKeepsClicksOffTheBuildings()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.Server.Push(Accounts.Newcomer.Name, Cmd.PlayerBaseError, new { error = (int)ErrorType.BuildingIsBusy });
        game.WaitUntil(() => game.Shows("The building is busy."), "the dialog");
        // While the dialog is open the base takes no input; after OK the click on the main
        // building must get through again.
        Assert.False(BaseClient.CanHandleInput());
        game.Click("OK");
        game.ClickBuilding(EntityType.MainBuilding);
        game.The<BuildingPopup>();
    }

    [IsolatedTheory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void TheLowestQualityDropsTheStarField(int quality, bool hasStars)
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        // Set before the reload, so that the scene is built again under the new quality level.
        Quality.Level = quality;
        var before = game.Asteroid;
        BaseView2.SetShownBaseAndReloadScene(BaseView2.ShownBaseId);
        // Waiting for any asteroid would not do, since the old one may still be there just after
        // the reload is asked for. It has to be a different one.
        game.WaitUntil(() => BaseView2.ShownBaseAsteroidModel is { } rock && rock != before, "the base again");
        game.Settle();
        Assert.Equal(hasStars, Stage.Find("Stars") != null);
    }
}
