using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.DevTools;

namespace Quorvane.Content;

/// <summary>
/// The fight scene: the arena layer and the battle layer of its world, its cameras, and the battle's store of views.
/// The battle plane lies at depth 0 and spans the battle's field; the camera looks at it from the side of -Z.
/// </summary>
static class FightScene
{
    public const string DecorationsPath = "Battle/DecorationsDefault";
    public const string LowDecorationsPath = "Battle/DecorationsDefaultLow";
    const float StartDepth = -500;
    const float FieldWidth = 3000;
    const float FieldHeight = 900;
    const float NearestDepth = -300;
    const float FarthestDepth = -2400;
    const float ZoomButtonStep = 150;

    /// <summary>
    /// The arrows' pan in each frame, chosen so that a held arrow crosses the screen in a second or two even where the
    /// battle draws few frames a second.
    /// </summary>
    const float ArrowStep = 45;
    const float EdgeStep = 20;

    [SceneContent(Scene.Fight, Order = -30)]
    static SceneObject World()
    {
        var root = new SceneObject("Fight");
        var arena = ArenaScene.Make(root);

        var battle = root.AddChild("Battle");
        battle.AddSunlight();
        var view = battle.Add<BattleView>();
        battle.Add<ShellTrajectoryPreview>();
        (view._defaultDecorationsPath, view._defaultDecorationsLowQualityPath) = (DecorationsPath, LowDecorationsPath);
        var asteroids = battle.AddChild("Asteroids").Transform;
        view._asteroidParent = asteroids;
        var camera = battle.AddSpaceCamera(
            new Vector3(FieldWidth / 2, FieldHeight / 2, StartDepth),
            new Vector3(FieldWidth / 2, FieldHeight / 2, 0),
            45
        );
        (camera.Near, camera.Far) = (5, 9000);
        view.BattleCamera = camera;
        camera.SceneObject.Add<BattleCameraController>(controller => SetUpCamera(controller, camera.Transform));
        camera.SceneObject.Add<OwnShipFollower>();
        camera.SceneObject.Add<DebugView>();
        var blind = camera.SceneObject.AddModel("Blind plane", Mesh.Quad, material: BattleLooks.BlindPlaneMaterial);
        blind.Transform.LocalPosition = Vector3.Forward * (camera.Near + 0.5f);
        blind.Transform.LocalScale = new Vector3(20);
        blind.Add<BlindPlaneView>();

        root.Add<FightView>(fight => (fight._arenaParent, fight._battleView) = (arena, view));
        return root;
    }

    /// <summary>
    /// The camera's reach and pace. The far limit lies beyond the field, so that the field's own size decides how far
    /// the camera goes back (its height and borders filling the screen); the near one shows a ship at about a fifth of
    /// the screen's height. A wheel notch or a button press moves it by about a tenth of that range, the arrows pan
    /// both ways, and the pointer held at an edge pans more gently, since it rests there without meaning to.
    /// </summary>
    static void SetUpCamera(BattleCameraController controller, Transform transform)
    {
        controller._cameraTransform = transform;
        controller._cameraMoveSpeed = new Vector3(ArrowStep, ArrowStep, 1000);
        controller._cameraMoveSpeedByMouseNearBorders = new Vector3(EdgeStep, EdgeStep, 0);
        (controller._minZoomPos, controller._minZoomPosMobile) = (NearestDepth, NearestDepth);
        (controller._maxZoomPos, controller._maxZoomPosMobile) = (FarthestDepth, FarthestDepth);
        controller._zoomButtonScrollAmount = ZoomButtonStep;
    }

    [SceneContent(Scene.Fight, Order = -20)]
    static SceneObject ViewPool() => new SceneObject("Pool").Add<Pool>().SceneObject;

    [SceneContent(Scene.Fight, Order = -20)]
    static SceneObject Resources() => BattleViewTemplates.Make();

    [SceneContent(Scene.Fight)]
    static SceneObject Interface()
    {
        var client = new SceneObject("Fight interface").Add<FightGUIView>();
        SceneInterface(
                BattleHud.Make(client),
                ArenaHud.Make(client),
                // A mission's battle that waits for him is joined from the arena, or from another fight, too.
                Dock(Pivot.TopRight, MissionBattleWindows.WaitingBattles().Pad(0, 170, 12, 0)),
                // The frame rate and the lag show only while the player's settings ask for them.
                Dock(
                        Pivot.BottomRight,
                        Small()
                            .Lines(2)
                            .Width(160)
                            .Set(label => label.Text = "")
                            .With<FPSLagView>()
                            .Into(out SceneObject readout),
                        margin: 4
                    )
                    .With<ShowOnSettingEnabled>(shown =>
                        (shown._parent, shown._setting) = (readout, SettingsEnum.ShowFPS)
                    )
            )
            .Build(client.SceneObject);
        return client.SceneObject;
    }

    /// <summary>The scenery behind the battle: far rocks, a planet and the frame of the field.</summary>
    [Template(DecorationsPath)]
    static SceneObject Decorations() => BattleDecorations.Make(detailed: true);

    [Template(LowDecorationsPath)]
    static SceneObject LowDecorations() => BattleDecorations.Make(detailed: false);

    /// <summary>The scenery of a training fight: the default one with a large asteroid in front of the field.</summary>
    [Template("QualityLevel2/Full/BattleDecorations/" + BattleDecorations.FrontName)]
    static SceneObject FrontDecorations() => BattleDecorations.Make(detailed: true, front: true);

    [Template("QualityLevel1/Full/BattleDecorations/" + BattleDecorations.FrontName)]
    static SceneObject LowFrontDecorations() => BattleDecorations.Make(detailed: false, front: true);
}
