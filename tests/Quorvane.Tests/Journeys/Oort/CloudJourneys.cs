using Quorvane.Client.Base;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;
using Quorvane.Client.UI;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The map of the cloud as a player uses it: from the base to the radar, one inspected sector, the whole cloud and back.</summary>
public sealed class CloudJourneys
{
    static OortView2 Map => OortView2.Instance!;

    static RadarModel Radar => BaseView2.ShownBase!.Starbase!.RadarContents!;

    static void OpenCloud(Game game)
    {
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance?.Radar.IsShown == true,
            "the radar of the cloud",
            60
        );
    }

    /// <summary>A newcomer's map has no radar to wait for: it opens on his asteroid in its nebula.</summary>
    static void OpenNewcomerCloud(Game game)
    {
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && Map.SelectedObject is not null,
            "the own asteroid on the map",
            60
        );
        game.Advance(seconds: 2);
    }

    static void WheelUntil(Game game, float notches, OortCameraController.DistanceState state)
    {
        var middle = new Vector2(Display.Width / 2f, Display.Height / 2f);
        for (int turns = 0; Map.DistanceState != state; turns++)
        {
            if (turns == 40)
                throw game.Failure($"The wheel never brought the map to {state}.");
            game.TurnWheel(middle, notches);
            game.Advance(seconds: 0.3);
        }
    }

    [IsolatedFact]
    public void The_developed_player_inspects_a_neighbour_s_sector_looks_at_the_whole_cloud_and_finds_it_inspected_again()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        OpenCloud(game);
        game.WaitUntil(
            () => Radar.Hexes.Any(hex => hex.Items.OfType<OortAsteroidModel>().Any(rock => rock.OwnerName == "KORVUS")),
            "the neighbours in the radar"
        );
        var enemy = Radar.Hexes.First(hex =>
            hex.Items.OfType<OortAsteroidModel>().Any(rock => rock.OwnerName == "KORVUS")
        );

        // The neighbours who fly carry their course, which puts an arrow over their hexes.
        game.WaitUntil(
            () =>
                Map.ShownEntities.Count(view =>
                    view.AsteroidModel?.BaseModel?.movementStorage is { type: MovementType.NORMAL, speed: > 0 }
                ) >= 2,
            "the courses of the moving neighbours"
        );
        Assert.True(Map.GetRadarHexView(enemy.Index)!._containsEnemyParent.IsActive);

        // The sector screens know the cloud's players and show the radar of the shown base.
        var screen = OortModel.Instance!;
        game.WaitUntil(() => screen.GetRelationship("KORVUS")?.basesCount > 0, "the players of the cloud");
        Assert.Equal(BaseView2.ShownBase!.Id, screen.currentBase?.id);
        Assert.Equal(Radar.HexesCount, screen.currentRadar?.sectors.Count);
        Assert.Contains(
            screen.currentRadar!.getSectorByIndex(0)!.items,
            item => item.type == OortEntityType.USER_ASTEROID && item.id == screen.currentBase!.id.ToString()
        );

        // Within a second the spies' tab counts the own asteroid's spies at home.
        var spies = game.The<OortBottomPanelEspionageTabView>();
        game.Advance(seconds: 1);
        Assert.True(spies._ownbaseSelectedParent.IsActive);
        Assert.Equal(
            PlayerModel.Current.EntitiesCount(EntityType.Spy, BaseView2.ShownBase.Id).ToString(),
            spies._freeSpies.Text
        );

        // The captain cards at the foot follow the selected asteroid: here the own one's captains.
        var onRock = Map.SelectedAsteroid!.AsteroidModel!.BaseModel!.GetCapsOnBase();
        Assert.NotEmpty(onRock);
        var cards = game.The<CaptanisPanelOort>().ShownCaps;
        Assert.Equal(onRock.Select(cap => cap.Id), cards.Select(card => card.ShownCaptainId));
        Assert.All(cards, card => Assert.True(card.SceneObject.IsActiveInScene));

        var target = Radar.Hexes.First(hex => !hex.Inspected && hex.Index > 0);
        var hexView = Map.GetRadarHexView(target.Index)!;
        game.ClickAt(Eyes.ToScreen(hexView.SceneObject, hexView.Transform.Position));
        game.WaitUntil(() => Radar.GetHexById(target.Id)!.Inspected, "the inspection of the sector");
        Assert.True(
            game.Server.With(game.Player.Name, turn => Radars.Of(turn, turn.MainBase.Id)[target.Index].Inspected)
        );

        WheelUntil(game, -3, OortCameraController.DistanceState.Oort);
        game.WaitUntil(
            () => StarMapController.Instance?.Resources.Values.Any(item => OortUtils.isNebula(item.type)) == true,
            "the nebulae of the cloud"
        );

        // A change of the cloud adds the station it brings and takes the nebula it removes; the rest stay as they were.
        var cloudObjects = StarMapController.Instance!.Resources;
        string removed = game.Server.With(game.Player.Name, turn => turn.State<CloudState>().Objects[0].Id);
        var kept = cloudObjects.Where(pair => pair.Key != "sector_" + removed).ToDictionary();
        string added = game.Server.With(
            game.Player.Name,
            turn =>
            {
                var station = Cloud.StationAt(turn, "MERIDIAN_EXCHANGE", 20, 20, 300);
                Cloud.Change(turn, [station], [removed]);
                return station.Id;
            }
        );
        game.WaitUntil(() => cloudObjects.ContainsKey("sector_" + added), "the station that the change brings");
        Assert.False(cloudObjects.ContainsKey("sector_" + removed));
        Assert.All(kept, pair => Assert.Same(pair.Value, cloudObjects[pair.Key]));

        // A long press on the sphere of the whole cloud highlights the place under the pointer.
        var onSphere = new Vector2(Display.Width / 2f, Display.Height / 2f);
        game.Hover(onSphere);
        InputQueue.Press(Key.MouseLeft);
        game.Advance(seconds: 0.6);
        InputQueue.Release(Key.MouseLeft);
        game.Frames(2);
        Assert.True(OortHighlightManager.Instance!.ViewEnabled);
        WheelUntil(game, 3, OortCameraController.DistanceState.Radar);

        // The close models claim every base type; a trade station's shows at once at scale 0, a kind without one is none.
        var starMap = StarMapController.Instance!;
        Assert.Equal(
            Enum.GetValues<BaseType>().Where(type => type != BaseType.NONE).Order(),
            starMap.BaseTypeKinds.Keys.Order()
        );
        var station = starMap.GetZoomedResourceByType(StarMapEntity.TRADE_STATION)!;
        Assert.Equal((true, Vector3.Zero), (station.SceneObject.IsActive, station.LocalScale));
        Assert.Same(station, starMap.GetZoomedResourceByType(StarMapEntity.TRADE_STATION));
        Assert.Null(starMap.CreateStarMapZoomedResource(StarMapEntity.STARBASE_2));
        starMap.DestroyStarMapZoomedResource(StarMapEntity.TRADE_STATION);

        game.Click("Layers");
        game.Click("Enemies");
        PopUpController.Instance.closeAllPopups();
        WheelUntil(game, -3, OortCameraController.DistanceState.Oort);
        game.Advance(seconds: 1);
        var korvus = Map.ShownEntities.First(view => view.AsteroidModel?.OwnerName == "KORVUS");
        Assert.Equal((false, -1), (korvus.NotFiltered, korvus.ShownLodInd));

        game.Click(game.The<BaseNavigationPanel>()._baseNavigationButton);
        game.WaitForBase();
        game.Relogin();
        OpenCloud(game);
        Assert.True(Radar.GetHexById(target.Id)!.Inspected);
        Assert.False(SettingsController.GetSetting(SettingsEnum.OortShowEnemies));
        Assert.True(SettingsController.GetSetting(SettingsEnum.OortShowAllies));

        // Quitting with the map open lets every view go without an error.
        Runtime.Shutdown();
        Assert.Empty(game.TakeErrors());
    }

    [IsolatedFact]
    public void The_map_s_own_relation_takes_the_player_s_generals_again_and_a_refresh_brings_back_the_shown_base()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        OpenNewcomerCloud(game);
        var controller = OortController.Instance!;
        var model = OortModel.Instance!;
        var own = model.GetRelationship(PlayerModel.CurrPlayerName)!;
        int generals = PlayerModel.Current.OwnLordsArray.Count();
        Assert.True(generals > 0);

        own.lords = [];
        controller.OnGetLords();
        Assert.Equal(generals, own.lords.Count);

        own.lords = [];
        model.currentBase = null;
        controller.UpdateOortView();
        Assert.Equal(generals, own.lords.Count);
        Assert.Equal(BaseView2.ShownBaseId, model.currentBase?.id);
    }

    [IsolatedFact]
    public void A_newcomer_opens_the_map_inside_its_own_nebula_and_quits_from_it_without_an_error()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        OpenNewcomerCloud(game);
        Assert.True(ScienceService.instance.isOwnNube);

        // Inside its nebula the radar asks nothing, however long the map stays open.
        game.Advance(TimeSpan.FromMinutes(6));
        Assert.DoesNotContain(
            game.Server.Received,
            command => command.Code is Cmd.RadarGetDynamicContent or Cmd.RadarInspectSector
        );

        Runtime.Shutdown();
        Assert.Empty(game.TakeErrors());
    }
}
