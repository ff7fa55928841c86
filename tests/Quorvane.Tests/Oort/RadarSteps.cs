using Quorvane.Client.Core;
using Quorvane.Client.Oort;
using Quorvane.Client.UI;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The way from the base to the radar's sectors that the map's journeys share.</summary>
static class RadarSteps
{
    /// <summary>Goes to the map from the base's navigation, lets its radar settle and opens the sectors window.</summary>
    public static RadarSectorsWindow OpenSectors(Game game)
    {
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance is not null,
            "the map",
            60
        );
        game.Advance(seconds: 4);
        game.Click("Sectors");
        return game.The<RadarSectorsWindow>();
    }
}
