namespace Quorvane.Content;

/// <summary>The showcase's row of small views, each under one of the auxiliary cameras.</summary>
static class ShowcaseCameras
{
    const int Count = 7;
    const int BattleLayer = 14;
    const int FigureLayer = 12;
    const int OutlineLayer = 11;

    static readonly Shader Parallax = new(
        "Parallax",
        """
        uniform vec4 _CamPos;
        vec4 surface() {
            float cloud = texture(_MainTex, vUv * 0.25 + _CamPos.xy * 0.0001).g;
            return vec4(vec3(0.04, 0.1, 0.2) * cloud, 0.0);
        }
        """,
        Blending.Additive
    );

    public static Mesh Ship =>
        field ??= MeshPen.Draw(pen =>
            pen.In(Paints.Hull)
                .Hull((-0.7f, 0.35f, 0.25f), (0, 0.45f, 0.3f), (0.9f, 0.1f, 0.08f))
                .Mirrored(side =>
                    side.In(Paints.Orange).Slab(0.05f, (0.15f, 0.2f), (0.8f, -0.4f), (0.8f, -0.6f), (0.15f, -0.5f))
                )
        );

    public static void AddTo(SceneObject scene)
    {
        var sun = scene.Transform;
        AddView(scene, 0, new(0, 6, -7))
            .Add<CameraSmoothZoom>(zoom =>
                (zoom.target, zoom.distanceMin, zoom.distanceMax, zoom.delay) = (sun, 4, 15, 2)
            );
        AddView(scene, 1, new(0, 2, -12))
            .Add<CameraSmoothZoom2>(zoom => (zoom.target, zoom.distanceMin, zoom.distanceMax) = (sun, 4, 15));
        AddView(scene, 2, new(5, 3, -9))
            .Add<CameraZoomController>(zoom =>
                (zoom.target, zoom.distance, zoom.distanceMin, zoom.xSpeed) = (sun, 10, 4, 10)
            );
        var pivot = SceneryShowcase.At(scene, "Rising target", Vector3.Down * 6).Transform;
        AddView(scene, 3, new(-8, 4, -8))
            .Add<MouseOrbitImproved>(orbit => (orbit.target, orbit.distance, orbit.xSpeed) = (pivot, 12, 10));

        var touch = AddView(scene, 4, new(0, 0, -9));
        touch.Add<InputController>();
        touch.Add<Gestures>();
        touch.Add<CameraZoomPinch>(pinch => pinch.selectedCamera = touch.Get<Camera>()!);

        AddFigures(scene);
        AddBattle(scene);
        AddOutline(scene);
    }

    static SceneObject AddView(SceneObject parent, int place, Vector3 position, int layer = Layers.Default)
    {
        var holder = SceneryShowcase.At(parent, $"View {place + 1}", position);
        holder.Transform.LookAt(Vector3.Zero);
        holder.Add<Camera>(camera =>
        {
            (camera.Order, camera.VisibleLayers, camera.Clearing, camera.Background) = (
                3,
                1 << layer,
                Clearing.Background,
                Theme.Panel.WithAlpha(1)
            );
            camera.Viewport = new Rect((place + 0.04f) / Count, 0.015f, 0.92f / Count, 0.19f);
        });
        return holder;
    }

    static void AddFigures(SceneObject scene)
    {
        var hall = scene.AddChild("Hall");
        hall.Layer = FigureLayer;
        var view = AddView(hall, 5, Vector3.Back * 4, FigureLayer);
        var figures = Enumerable.Range(0, 4).Select(_ => hall.AddChild("Figure")).ToList();
        figures.ForEach(figure => figure.AddModel("Ship", Ship).Transform.LocalEuler = new Vector3(-60, 30, 0));
        view.Add<generals_Camera>(turn => turn.generals = [.. figures.Select(figure => figure.Transform)]);

        var swaying = AddView(SceneryShowcase.At(scene, "Parallax mount", new(6.4f, 3.6f, -14)), 5, Vector3.Zero);
        swaying.Transform.LocalRotation = Quaternion.Identity;
        swaying.Add<ParallaxCamera>();
        swaying
            .AddModel("Haze", Mesh.Quad, material: Haze())
            .Add<FillScreenWithPlane>(plane => plane.cam = swaying.Get<Camera>()!);
        swaying.Transform.GetChild(0).SceneObject.Layer = OutlineLayer;
        swaying.Get<Camera>()!.VisibleLayers |= 1 << OutlineLayer;
        swaying.SetActive(false);
        scene.Add<ShowcaseDesk>(desk => (desk._hallView, desk._swayingView) = (view, swaying));
    }

    static void AddBattle(SceneObject scene)
    {
        var field = scene.AddChild("Battle");
        field.Layer = BattleLayer;
        var view = AddView(field, 6, new(60, 40, -600), BattleLayer);
        view.Transform.LocalRotation = Quaternion.Identity;
        view.Add<BattleCameraController>(camera =>
            (camera._cameraTransform, camera._zoomButtonScrollAmount) = (view.Transform, 40)
        );
        field.Add<BattleView>(battle => battle.BattleCamera = view.Get<Camera>()!);
        field.AddModel("Back plane", Mesh.Quad, material: Haze()).Add<BattleBackPlane>();
        var ship = field.AddModel("Ship", Ship, new(160, 110, 0)).Transform;
        (ship.LocalScale, ship.LocalEuler) = (new Vector3(170), new Vector3(-20, 90, 60));

        var glow = new Material(Materials.Beam) { Color = Theme.Accent.WithAlpha(0.5f) };
        field.Add<BattleBorder>(border =>
        {
            (border._bottom, border._top, border._left, border._right) = (Band(), Band(), Band(), Band());
            (border.Delay, border._material, border.BattleCameraController, border.CameraDepend) = (
                1,
                glow,
                view.Transform,
                true
            );
        });

        LineStrip Band() => field.AddChild("Band").Add<LineStrip>(line => line.Material = glow);
    }

    /// <summary>The outline is drawn into its texture all the time; its plane is on a layer that the main camera leaves out.</summary>
    static void AddOutline(SceneObject scene)
    {
        var plane = scene.AddModel("Outline plane", Mesh.Quad, material: Materials.Shine);
        plane.Layer = OutlineLayer;
        var holder = SceneryShowcase.At(scene, "Outline camera", Vector3.Back * 4);
        holder.Add<Camera>(camera =>
            (camera.VisibleLayers, camera.Clearing, camera.Background) = (
                1 << FigureLayer,
                Clearing.Background,
                Color.Clear
            )
        );
        holder.Add<ScreenOutline>(outline => (outline.ScreenPlane, outline.Tsize) = (plane, 128));
    }

    static Material Haze() => new(Parallax) { Texture = EffectTextures.Grain };
}
