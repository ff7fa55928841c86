using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;
using Quorvane.Client.UI;

namespace Quorvane.Dev;

/// <summary>The map of the cloud: the radar over the own asteroid, and the whole cloud.</summary>
static class OortShots
{
    public static void OpenMap(Game game)
    {
        // The same bodies in the same places each run, so that pictures of two builds compare.
        OortView2.StartShifts = new Random(1);
        StarMapController.Heights = new Random(1);
        if (Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance is not null)
        {
            OortView2.Instance.SetCameraState(OortCameraController.DistanceState.Radar);
            game.Advance(seconds: 3);
            return;
        }
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance is not null,
            "the map",
            60
        );
        game.Advance(seconds: 4);
    }

    [Shot("oort-radar")]
    static void Radar(Game game) => OpenMap(game);

    [Shot("oort-cloud")]
    static void WholeCloud(Game game)
    {
        OpenMap(game);
        OortView2.Instance!.SetCameraState(OortCameraController.DistanceState.Oort);
        game.Advance(seconds: 4);
    }

    [Shot("oort-inspection")]
    static void Inspection(Game game)
    {
        OpenMap(game);
        OortView2.Instance!.SetCameraState(OortCameraController.DistanceState.Inspection);
        game.Advance(seconds: 4);
    }

    [Shot("oort-layers")]
    static void Layers(Game game)
    {
        OpenMap(game);
        game.Click("Layers");
        game.The<OortSettingsTabView>();
    }

    [Shot("oort-grid")]
    static void Grid(Game game)
    {
        OpenMap(game);
        game.Click("Layers");
        game.Click("Grid");
        PopUpController.Instance.closeAllPopups();
        OortView2.Instance!.SetCameraState(OortCameraController.DistanceState.Oort);
        game.Advance(seconds: 4);
    }

    /// <summary>A long press on the whole cloud highlights a place, whose coordinates the grid writes under it.</summary>
    [Shot("oort-grid-highlight")]
    static void GridHighlight(Game game)
    {
        Grid(game);
        OortHighlightManager.Instance!.HighlightedPos = new OortLocationModel(40, 12);
        OortView2.Instance!.RotateToLocation(new OortLocationModel(40, 12));
        game.Advance(seconds: 3);
    }

    /// <summary>Without the science of movement the player's asteroid is still in its own nebula.</summary>
    [Shot("oort-newcomer", FromLaunch = true)]
    static void Newcomer(Game game)
    {
        game.WaitForLoginForm();
        game.Create(Accounts.Newcomer);
        game.LogIn(Accounts.Newcomer);
        OortView2.StartShifts = new Random(1);
        StarMapController.Heights = new Random(1);
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance is not null,
            "the map",
            60
        );
        game.Advance(seconds: 4);
    }

    /// <summary>The flat radar from the map's Sectors button, with the sector of another player's base chosen.</summary>
    [Shot("oort-sectors")]
    static void Sectors(Game game)
    {
        OpenMap(game);
        game.Click("Sectors");
        game.The<RadarSectorsWindow>();
        game.Advance(seconds: 2);
        if (
            OortModel.Instance?.currentRadar?.sectors.FirstOrDefault(sector =>
                sector.containsItem(OortEntityType.ENEMY_ASTEROID, OortEntityType.NEUTRAL_ASTEROID)
            ) is
            { } foreign
        )
            OortController.Instance!.radarController!.onRadarSectorClick(foreign);
        game.Advance(seconds: 2);
    }

    /// <summary>Explorers sent from the flat radar fly from the base's hex towards their sector, and the radar draws them.</summary>
    [Shot("oort-sectors-exploration", Alone = true)]
    static void SectorsExploration(Game game)
    {
        OpenMap(game);
        game.Click("Sectors");
        game.The<RadarSectorsWindow>();
        game.Advance(seconds: 2);
        var radar = OortModel.Instance!.currentRadar!;
        if (
            radar
                .sectors.Where(sector => sector.containsItem(OortEntityType.UNDEFINED_OBJECT) && !sector.explored)
                .MaxBy(sector => Math.Abs(sector.x) + Math.Abs(sector.y))
            is not { } far
        )
            return;
        OortController.Instance!.radarController!.onRadarSectorClick(far);
        game.Advance(seconds: 1);
        game.Click("Explore");
        game.Advance(seconds: 1);
        game.Click(AppGlobalVariables.MobileUI ? "Send" : "Explore");
        game.Advance(seconds: 30);
    }

    /// <summary>
    /// The flat radar with its most crowded sector chosen: once the rows scroll, the automatic exploration's button
    /// stands at the panel's foot.
    /// </summary>
    [Shot("oort-sectors-crowded")]
    static void SectorsCrowded(Game game)
    {
        OpenMap(game);
        game.Click("Sectors");
        game.The<RadarSectorsWindow>();
        game.Advance(seconds: 2);
        if (OortModel.Instance?.currentRadar?.sectors.MaxBy(sector => sector.items.Count) is { } crowded)
            OortController.Instance!.radarController!.onRadarSectorClick(crowded);
        game.Advance(seconds: 2);
    }

    /// <summary>A newcomer still in his nebula has no radar: the window says why over a grid of made-up sectors.</summary>
    [Shot("oort-sectors-newcomer", FromLaunch = true)]
    static void SectorsOfNewcomer(Game game)
    {
        Newcomer(game);
        game.Click("Sectors");
        game.The<RadarSectorsWindow>();
        game.Advance(seconds: 2);
    }
}
