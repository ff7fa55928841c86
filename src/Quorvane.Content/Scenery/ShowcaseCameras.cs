/*
 * Lays a strip of small camera views across the screen, with a different camera component at work
 * in each. AddTo is the way in: it makes places 0 to 4 itself, then calls AddRig for place 7,
 * AddFigures for place 5 and AddBattle for place 6. AddView gives each view its viewport and its
 * layer mask, and the hall and battle cameras see a single layer each. AddFigures also adds the
 * ShowcaseDesk, which needs the rig, so the rig has to be built first.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Scenery;

namespace Quorvane.Content;

/// <summary>The showcase's row of small views, each under one of the auxiliary cameras.</summary>
static class ShowcaseCameras
{
    /// <summary>
    /// Splits the screen's width into equal places numbered 0 to 7; a place of 8 would begin at
    /// 8.04 / 8, past the right edge.
    /// </summary>
    const int Count = 8;
    const int BattleLayer = 14;
    const int FigureLayer = 12;
    const int HazeLayer = 11;

    /// <summary>
    /// The texture coordinates move by a ten-thousandth of the camera's position, so 1000 units of
    /// travel shift the grain by 0.1 of its width. With additive blending the dark blue only
    /// brightens what is behind it.
    /// </summary>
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

    /// <summary>
    /// Drawn on first use and then kept, so the figures and the battle ship share one mesh, and a
    /// change to it would show on them all.
    /// </summary>
    public static Mesh Ship =>
        field ??= MeshPen.Draw(pen =>
            pen.In(Paints.Hull)
                .Hull((-0.7f, 0.35f, 0.25f), (0, 0.45f, 0.3f), (0.9f, 0.1f, 0.08f))
                .Mirrored(side =>
                    side.In(Paints.Orange).Slab(0.05f, (0.15f, 0.2f), (0.8f, -0.4f), (0.8f, -0.6f), (0.15f, -0.5f))
                )
        );

    /// <summary>Adds the views and their desk, and gives the rig of the zoom buttons.</summary>
    public static SwitchableCameraManager AddTo(SceneObject scene, Transform closeUp)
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

        // The pinch zoom is handed the camera that AddView has already put on this object, so the
        // view has to exist before its touch components are added.
        var touch = AddView(scene, 4, new(0, 0, -9));
        touch.Add<InputController>();
        touch.Add<Gestures>();
        touch.Add<CameraZoomPinch>(pinch => pinch.selectedCamera = touch.Get<Camera>()!);

        var rig = AddRig(scene, closeUp);
        AddFigures(scene, rig);
        AddBattle(scene);
        return rig;
    }

    /// <summary>A rig that looks closely at a target, or from further off.</summary>
    static SwitchableCameraManager AddRig(SceneObject scene, Transform target)
    {
        // Placed relative to the target, about 3.9 units away from it, which lies within the near
        // view's range of 2.5 to 6.
        var rig = AddView(scene, 7, target.Position + new Vector3(2, 1.5f, -3));
        return rig.Add<SwitchableCameraManager>(orbit =>
        {
            (orbit._camera, orbit._rotationCenter) = (rig.Get<Camera>()!, target);
            (orbit._parameters, orbit._farCameraParameters) = (RigView(2.5f, 6), RigView(9, 16));
            (orbit._scaleByButtonsSensitivity, orbit._distEps) = (40, 0.5f);
        });
    }

    static SceneObject AddView(SceneObject parent, int place, Vector3 position, int layer = Layers.Default)
    {
        // The name counts from one, so the two views that share place 5 are both called "View 6".
        var holder = SceneryShowcase.At(parent, $"View {place + 1}", position);
        holder.Transform.LookAt(Vector3.Zero);
        // A view on the default layer also sees the outline layer; one on a layer of its own sees
        // that bit alone, so layer 14 gives the mask 1 << 14.
        holder.Add<Camera>(camera =>
        {
            (camera.Order, camera.VisibleLayers, camera.Clearing, camera.Background) = (
                3,
                layer == Layers.Default ? 1 << layer | Layers.Mask(EffectsLens.OutlineLayer) : 1 << layer,
                Clearing.Background,
                Theme.Panel.WithAlpha(1)
            );
            // Each view takes 0.92 of its place and leaves 0.04 free on either side: place 0 spans
            // 0.005 to 0.12 of the width, and place 7 spans 0.88 to 0.995.
            camera.Viewport = new Rect((place + 0.04f) / Count, 0.015f, 0.92f / Count, 0.19f);
        });
        return holder;
    }

    static void AddFigures(SceneObject scene, SwitchableCameraManager rig)
    {
        var hall = scene.AddChild("Hall");
        hall.Layer = FigureLayer;
        var view = AddView(hall, 5, Vector3.Back * 4, FigureLayer);
        var figures = Enumerable.Range(0, 4).Select(_ => hall.AddChild("Figure")).ToList();
        foreach (var figure in figures)
        {
            var model = figure.AddModel("Ship", Ship).Transform;
            (model.LocalEuler, model.LocalScale) = (new Vector3(-60, 30, 0), new Vector3(0.5f));
        }
        view.Add<generals_Camera>(turn => turn.generals = [.. figures.Select(figure => figure.Transform)]);

        var swaying = AddView(SceneryShowcase.At(scene, "Parallax mount", new(6.4f, 3.6f, -14)), 5, Vector3.Zero);
        // Replaces the rotation that AddView's LookAt left, so the view faces straight along its
        // mount.
        swaying.Transform.LocalRotation = Quaternion.Identity;
        swaying.Add<ParallaxCamera>();
        swaying
            .AddModel("Haze", Mesh.Quad, material: Haze())
            .Add<FillScreenWithPlane>(plane => plane.cam = swaying.Get<Camera>()!);
        // Relies on the haze being the view's first child; a child added before it would be moved
        // to the haze layer in its place.
        swaying.Transform.GetChild(0).SceneObject.Layer = HazeLayer;
        swaying.Get<Camera>()!.VisibleLayers |= 1 << HazeLayer;
        // Shares its viewport with the hall view, so it starts switched off; the desk's
        // CameraSelection receives the pair.
        swaying.SetActive(false);
        scene.Add<ShowcaseDesk>(desk => (desk._hallView, desk._swayingView, desk._rig) = (view, swaying, rig));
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

        // One material serves the border and its four bands, so a change of colour made on it
        // reaches them together.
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

        // Makes a new child at each call, which gives the border four separate strips.
        LineStrip Band() => field.AddChild("Band").Add<LineStrip>(line => line.Material = glow);
    }

    /// <summary>
    /// The starting distance is the middle of the range: 4.25 for 2.5 to 6, and 12.5 for 9 to 16.
    /// Those two ranges do not overlap, so near and far stay distinct.
    /// </summary>
    static InertialCameraManager.Parameters RigView(float nearest, float farthest) =>
        new()
        {
            rotationSensitivity = 0.4f,
            autorotationDelay = 3,
            autorotationSpeed = 15,
            scaleSensitivity = 30,
            scaleDrag = 3,
            minDist = nearest,
            defaultDist = (nearest + farthest) / 2,
            maxDist = farthest,
            distOutOfBoundariesForce = 30,
        };

    static Material Haze() => new(Parallax) { Texture = EffectTextures.Grain };
}
