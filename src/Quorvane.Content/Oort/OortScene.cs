/*
 * Assembles the map scene from three roots marked as scene content: the controller at order -30,
 * the map at -20 and the interface with no order of its own. Map sets up the camera rig, the
 * hidden templates, the radar and the grid. Interface lays out the panels, builds them under one
 * client object and then lets the map's top panel borrow labels from the bar already there. Most
 * of the work is wiring: components are created here and handed to each other through their
 * fields.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Oort;
using Quorvane.Client.Scenery;
using Quorvane.Client.UI;

namespace Quorvane.Content;

/// <summary>The map of the cloud: the sun, the camera with its distance states, the radar, the grid and the interface.</summary>
static class OortScene
{
    /// <summary>
    /// Used twice in Interface, for the dock of the maneuver panel and for the width given to the
    /// base HUD, so the two stay in step.
    /// </summary>
    const float RightMargin = 16;

    /// <summary>The close models of the asteroids, one rock each, which between them claim every base type.</summary>
    static readonly StarMapEntity[] ZoomedKinds =
    [
        StarMapEntity.MAIN_ASTEROID_DEFAULT,
        StarMapEntity.MAIN_ASTEROID_PREMIUM_1,
        StarMapEntity.MAIN_ASTEROID_PREMIUM_2,
        StarMapEntity.MAIN_ASTEROID_PREMIUM_3,
        StarMapEntity.SECONDARY_ASTEROID_DEFAULT,
        StarMapEntity.SECONDARY_ASTEROID_PREMIUM_1,
        StarMapEntity.SECONDARY_ASTEROID_PREMIUM_2,
        StarMapEntity.SECONDARY_ASTEROID_PREMIUM_3,
        StarMapEntity.EMPTY_ASTEROID,
        StarMapEntity.ALIEN_ASTEROID,
    ];

    /// <summary>First, so that the sun's view exists when the scene view and the camera come to life.</summary>
    [SceneContent(Scene.OortCloud, Order = -30)]
    static SceneObject Controller()
    {
        var root = new SceneObject("Oort controller");
        root.AddChild("Pool").Add<Pool>();
        var controller = root.Add<OortController>();
        controller._sunParent = root.AddChild("Sun parent").Transform;
        root.Add<OortView>(view =>
        {
            view._starMapContainer = root.AddChild("Star map").Transform;
            view._nebulasContainer = root.AddChild("Near nebulae").Transform;
            view._solarSystem = root.AddChild("Solar system").Transform;
            // Hangs from the solar system and not from the root, so it follows any move or scaling
            // of that parent.
            view._centralStar = view._solarSystem.SceneObject.AddChild("Central star").Transform;
            view._showedTarget = root.AddChild("Shown target").Transform;
            view._sectorItemsSubpopups = root.AddChild("Sector item popups").Transform;
            view._subpopupsRadarViewPlaceholder = view
                ._sectorItemsSubpopups.SceneObject.AddChild("Radar view")
                .Transform;
            view._starMapResources =
            [
                .. CloudObjectTemplates.Kinds.Select(kind => new StarMapTemplateResource { type = kind, near = true }),
            ];
            // The close rocks come first, followed by the same kinds the plain list holds. Concat
            // keeps duplicates, so a kind present in both arrays would be listed twice.
            view._starMapZoomedResources =
            [
                .. ZoomedKinds
                    .Concat(CloudObjectTemplates.Kinds)
                    .Select(kind => new StarMapTemplateResource { type = kind, near = true }),
            ];
        });
        return root;
    }

    static Node GridLabels()
    {
        var layer = Stack().Named("Grid labels");
        // The label patterns are built under an inactive child, so they stay invisible although
        // their layer is shown.
        var shelf = layer.SceneObject.AddChild("Template");
        shelf.SetActive(false);
        layer.SceneObject.Add<OortCloudCellBehaviour>(cell =>
        {
            cell._container = layer.SceneObject.Transform;
            // Ordinary labels are 48 wide and the highlighted one 160, which leaves room for a
            // longer text.
            cell._labelTemplate = Small().Width(48).Centered().Shadowed().Build(shelf).Get<LabelWidget>()!;
            cell._highlightedCooTemplate = Small().Width(160).Centered().Shadowed().Build(shelf).Get<LabelWidget>()!;
            cell._material = OortLooks.Tint(OortLooks.Accent, 0.35f);
        });
        return layer;
    }

    /// <summary>
    /// Puts camera, sky, orbit and controller on one object. The camera and the orbit must come
    /// first, because MainCamera and OortCameraSets.Fill both take them as input.
    /// </summary>
    static OortCameraController CameraRig(SceneObject root)
    {
        var holder = root.AddChild(Camera.MainName);
        holder.Add<ScreenGlow>();
        holder.Add<StarfieldCamera1>(sky =>
            (sky.SkyboxMat, sky.FieldTemplate) = (SpaceSky.Nebula, Assets.Load<Transform>("Effects/BaseStarField")!)
        );
        // The values follow the order of the names on the left: view angle 40, order 2, near plane
        // 0.02, far plane 400. The mask leaves out the GUI layer, since the interface has a camera
        // of its own.
        var camera = holder.Add<Camera>(view =>
            (view.ViewAngle, view.Order, view.Near, view.Far, view.VisibleLayers) = (
                40,
                2,
                0.02f,
                400,
                ~Layers.Mask("GUI")
            )
        );
        var orbit = holder.Add<ExtendedDragOrbit>(orbit =>
        {
            // The target hangs from the root and not from the camera, so the camera's own movement
            // does not drag it along. The orbit starts at distance 45 within limits of 1 and 60,
            // and the pitch stops 5 degrees short of straight up or down.
            orbit._smoothTarget = root.AddChild("Glide").Transform;
            orbit._smoothDuration = 0.6f;
            (orbit.initialDistance, orbit.minDistance, orbit.maxDistance) = (45, 1, 60);
            (orbit.minPitch, orbit.maxPitch) = (-85, 85);
            (orbit.yawSensitivity, orbit.pitchSensitivity, orbit.pinchZoomSensitivity) = (20, 20, 0.02f);
            orbit.wheelZoomSensitivity = 1.5f;
            orbit.AutoRotationDelay = -1;
        });
        holder.Add<MainCamera>(main => (main._mainCamera, main._oortCamera) = (camera, orbit));
        return holder.Add<OortCameraController>(controller => OortCameraSets.Fill(controller, orbit));
    }

    [SceneContent(Scene.OortCloud, Order = -20)]
    static SceneObject Map()
    {
        var root = new SceneObject("Oort map");
        root.AddSunlight();
        root.Add<BillboardManager>();
        var shelf = root.AddChild("Templates");
        // Switched off before anything is added, so the entity and radar templates built beneath
        // it never appear as part of the map.
        shelf.SetActive(false);
        var view = root.Add<OortView2>();
        view._itemsParent = root.AddChild("Items").Transform;
        view._mainCamera = CameraRig(root);
        OortEntityTemplates.Fill(view, shelf);
        view._radar = RadarTemplates.Radar(root, shelf);
        // The grid arrives inactive from OortGrid.Make, and the scene view keeps the reference
        // needed to show it.
        root.Add<OortSceneView>(scene => scene._grid = OortGrid.Make(root));
        CourseMarks.Make(root);
        return root;
    }

    [SceneContent(Scene.OortCloud)]
    static SceneObject Interface()
    {
        var client = new SceneObject("Oort interface");
        // Both lists are made before the layout because Filters needs their scene objects. They
        // share one stack below, so the relation list lies over the sector list, and Filters
        // receives the latter as the covered object.
        var relations = SelectionPanels.Relations(out var relationsList);
        var sectorList = SelectionPanels.List();
        var gui = View<OortGUIView>(gui =>
            Hud(
                gui._labels = Stack().Named("Map labels"),
                gui._gridView = GridLabels(),
                gui._bottomPanel = Dock(Pivot.BottomLeft, OortPanels.Bottom(), margin: 16),
                gui._topPanel = Dock(
                    Pivot.TopLeft,
                    Column(
                            Space(92),
                            Stack(sectorList, relations).Align(Pivot.TopLeft),
                            Space(8),
                            OortPanels.Filters(relations.SceneObject, relationsList, sectorList.SceneObject)
                        )
                        .Gap(0),
                    margin: 16
                ),
                Dock(Pivot.TopRight, Column(Space(116), ManeuverWindow.Panel()).Gap(0), margin: RightMargin)
            )
        );
        // The last argument is the width taken by the maneuver panel with its margin and a gap, so
        // a change to that panel's width reaches the HUD as well.
        var root = SceneInterface(
            out _,
            gui,
            BaseHud.Make(CaptainCards.OortPanel(), ManeuverWindow.PanelWidth + RightMargin + Theme.Gap)
        );
        // Build has to run before TopPanel, which searches beneath client and would find no bar
        // there otherwise.
        root.Build(client);
        gui.Part._uiCamera = root.SceneObject.GetInChildren<Camera>()!;
        TopPanel(client);
        return client;
    }

    /// <summary>The map's own view of the top bar, over the bar's counters and clock.</summary>
    static void TopPanel(SceneObject client)
    {
        // Without a bar there are no labels to share, so the map's panel is not added at all.
        if (client.GetInChildren<ControlPanel>() is not { } bar)
            return;
        Dictionary<string, LabelWidget?> counters = [];
        // Counters are keyed by object name. TryAdd keeps the first of two with the same name
        // instead of throwing.
        foreach (var counter in bar.SceneObject.GetAllInChildren<ResourceInfoPopupButton>(true))
            counters.TryAdd(counter.SceneObject.Name, counter._count);
        // A name with no counter gives null, so the matching field of the panel stays null.
        LabelWidget? Count(string name) => counters.GetValueOrDefault(name);
        bar.SceneObject.Add<UIOortTopPanel>(panel =>
        {
            panel._clockLable = bar._clockLable;
            // One label serves both fields, so a write through either shows in the same place.
            // Most names come from EntityType, while "Shells" is plain text and must match the
            // counter's object name exactly.
            panel._resourceInfoLabel = panel._mineralsLable = Count(nameof(EntityType.Minerals));
            panel._powerInfoLabel = Count(nameof(EntityType.Energy));
            panel._workersLabel = Count(nameof(EntityType.Worker));
            panel._microchipsLable = Count(nameof(EntityType.Microchip));
            panel._minibotsLable = Count(nameof(EntityType.Minibot));
            panel._shellsInfoLable = Count("Shells");
            panel._creditsLable = Count(nameof(EntityType.Credits));
            panel._uraniumLabel = Count(nameof(EntityType.Tritium));
            panel._deiteriumLabel = Count(nameof(EntityType.Deuterium));
        });
    }
}
