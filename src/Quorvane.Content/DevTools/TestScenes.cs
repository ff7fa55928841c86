using Quorvane.Client.DevTools;
using Quorvane.Client.Domain;

namespace Quorvane.Content;

/// <summary>
/// The developers' small test scenes, which no screen leads to: a menu and a test scene that load each other, the
/// test scene also showing a model's picture and a tweened model, a start scene that jumps to the star map, and a
/// scene that plays the recording shipped with it.
/// </summary>
static class TestScenes
{
    public const string Start = "Start";
    public const string UnitTest = "UnitTest";

    /// <summary>Takes a picture of the scene half a second after the start and ends.</summary>
    const string ShippedRecording = """
        {"Actions": [
          {"TimeStamp": 500, "Type": "TakeScreenshotAction", "ScreenName": "Screenshot 0"},
          {"TimeStamp": 600, "Type": "TerminatorAction"}
        ]}
        """;

    [SceneContent(MenuController.TestScene)]
    static SceneObject TestScene()
    {
        var root = new SceneObject("Test scene");
        root.AddChild(Camera.MainName)
            .Add<Camera>(camera => camera.Clearing = Clearing.Background)
            .SceneObject.Transform.LocalPosition = new Vector3(0, 0, -6);
        var turning = BuildingModels.Make(EntityType.PowerPlant, stage: 1, cells: 1);
        turning.Transform.SetParent(root.Transform, keepWorldPose: false);
        turning.Transform.LocalPosition = new Vector3(-3, -1, 0);
        turning.Add<TweenLibraryTest>();
        SceneInterface(
                View<TestSceneController>(_ =>
                    Dock(
                        Pivot.Center,
                        Column(
                                Stack(ModelPicture("Test model", radius: 1.2f).Size(264, 220))
                                    .With<Test>(test =>
                                        test._template = Templates.Build(() =>
                                            BuildingModels.Make(EntityType.PowerPlant, stage: 2, cells: 1)
                                        )
                                    ),
                                FontSamples(),
                                Button("TEST_SCENE_MENU", nameof(TestSceneController.LoadMenu), Emphasis.Primary)
                            )
                            .Gap(Theme.Gap)
                    )
                )
            )
            .Build(root);
        return root;
    }

    /// <summary>One line in each of the interface's typefaces, each naming its own font.</summary>
    static Node FontSamples()
    {
        Node<LabelWidget>[] samples = [Title(), Text(), Small()];
        foreach (var sample in samples)
            sample.Width(560);
        return Column(samples)
            .Gap(4)
            .With<FontsCheckingTool>(tool =>
            {
                tool._text = "Quorvane 0123 Şç Жд";
                tool._labels.AddRange(samples.Select(sample => sample.Part));
            });
    }

    [SceneContent(TestSceneController.MenuScene)]
    static SceneObject Menu()
    {
        var root = new SceneObject("Menu");
        SceneInterface(
                View<MenuController>(_ =>
                    Dock(
                        Pivot.Center,
                        Button("TEST_SCENE_LOAD_GAME", nameof(MenuController.OnLoadGame), Emphasis.Primary)
                    )
                )
            )
            .Build(root);
        return root;
    }

    [SceneContent(Start)]
    static SceneObject StartScene() => new SceneObject("Start").Add<StartController>().SceneObject;

    [SceneContent(UnitTest)]
    static SceneObject UnitTestScene()
    {
        var root = new SceneObject("Unit test");
        root.AddChild(Camera.MainName).Add<Camera>(camera => camera.Clearing = Clearing.Background);
        SceneInterface(
                View<UnitTestManager>(manager =>
                {
                    manager._unitTestToRun = ShippedRecording;
                    return Dock(
                        Pivot.Center,
                        Column(
                                Paragraph("UNIT_TEST_SCENE_HINT").Lines(2).Size(560, 56),
                                Button("UNIT_TEST_SCENE_START", nameof(manager.OnStartTestPressed), Emphasis.Primary)
                            )
                            .Gap(Theme.Gap)
                    );
                })
            )
            .Build(root);
        return root;
    }
}
