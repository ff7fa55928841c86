using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;
using Quorvane.Client.UI;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The player's missions in flight drawn along their courses, on the star map and on the flat radar.</summary>
public class MissionCourseJourneys
{
    [IsolatedFact]
    public void Courses_follow_the_missions_in_flight_and_an_exploration_s_goes_when_it_is_home()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Layout = InterfaceLayout.Desktop });
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance is not null,
            "the map",
            60
        );
        game.Advance(seconds: 4);

        // Each of the player's missions on its way has a course on the star map, whose head moves on with it.
        var starMap = StarMapController.Instance!;
        var flying = PlayerModel
            .Current.Missions!.getMissions.Where(mission =>
                mission is not ExplorationMissionInfo
                && mission.accessory == MissionAccessory.OWN
                && MissionUtils.isMovingMissionStatus(mission)
            )
            .ToList();
        Assert.NotEmpty(flying);
        var courses = starMap.Resources.Values.Where(resource => resource.type == StarMapEntity.MISSION).ToList();
        Assert.Equal(flying.Count, courses.Count);
        var course = courses[0];
        var head = course.zoomedTemplateInstance!.LocalPosition;
        game.Advance(seconds: 60);
        Assert.NotEqual(head, course.zoomedTemplateInstance.LocalPosition);
        Assert.True(course.templateInstance!.SceneObject.IsActiveInScene);

        // Up close the courses would cross the view, so an inspection hides them until the camera draws back.
        OortView2.Instance!.SetCameraState(OortCameraController.DistanceState.Inspection);
        game.Advance(seconds: 1);
        Assert.False(course.templateInstance.SceneObject.IsActiveInScene);
        OortView2.Instance.SetCameraState(OortCameraController.DistanceState.Radar);
        game.Advance(seconds: 3);
        Assert.True(course.templateInstance.SceneObject.IsActiveInScene);

        // Explorers sent from the flat radar fly out from its centre towards their sector, and are gone once home.
        game.Click("Sectors");
        game.The<RadarSectorsWindow>();
        game.Advance(seconds: 2);
        var target = OortModel.Instance!.currentRadar!.sectors.First(sector =>
            sector.containsItem(OortEntityType.UNDEFINED_OBJECT) && !sector.explored && (sector.x, sector.y) != (0, 0)
        );
        OortController.Instance!.radarController!.onRadarSectorClick(target);
        game.Advance(seconds: 1);
        game.Click("Explore");
        game.Advance(seconds: 1);
        game.Click("Explore");
        game.AwaitAnswers();
        game.Advance(seconds: 1);
        var radar = RadarDataObserver.Instance!;
        var line = Assert.Single(
            radar._missionsContainer!.Children,
            child => child.SceneObject.Name.StartsWith("Course")
        );
        var explorers = Assert.Single(
            radar._missionsContainer.Children,
            child => child.SceneObject.Name.StartsWith("Explorers")
        );
        Assert.True(line.SceneObject.IsActiveInScene);
        var early = explorers.LocalPosition;
        game.Advance(seconds: 20);
        var later = explorers.LocalPosition;
        var size = OortConstants.kHexSize;
        var sector = new Vector3(size.X * target.x + (target.y % 2 != 0 ? size.X / 2 : 0), size.Y * target.y, 0);
        Assert.True(Vector3.Distance(later, sector) < Vector3.Distance(early, sector));

        game.Advance(TimeSpan.FromMinutes(3));
        game.AwaitAnswers();
        game.Advance(seconds: 1);
        Assert.DoesNotContain(radar._missionsContainer.Children, child => child.SceneObject.Name.StartsWith("Course"));
    }
}
