/*
 * Makes the objects the base scene starts with: the camera rig with its light, the model pool and
 * the store of templates. The rig comes first by its lower Order. In it InertialCameraManager does
 * the orbiting, and MainCameraOnBase holds the settings for viewing the asteroid, a building or
 * the starbase's equipment. The store keeps its templates on an inactive shelf, and the star field
 * is a template that the camera loads by path.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Scenery;

namespace Quorvane.Content;

/// <summary>The world of the base scene: its camera, light and sky, and the store of templates.</summary>
static class BaseScene
{
    /// <summary>
    /// Where the fly-in ends and the default distance of the asteroid view; it has to lie between
    /// minDist and maxDist.
    /// </summary>
    const float RestingDistance = 31;
    /// <summary>
    /// Serves both as the start of the fly-in and as the limit for zooming out, so the fly-in
    /// begins within bounds.
    /// </summary>
    const float FarthestDistance = 60;
    /// <summary>
    /// Under drag a speed dies away, and the whole way covered is the starting speed divided by the
    /// drag. The fly-in therefore starts at way times drag: (31 - 60) * 3 = -87. Using the same
    /// constant in AsteroidView keeps the end point right.
    /// </summary>
    const float ZoomDrag = 3;
    /// <summary>
    /// Works like ZoomDrag for the turn: 40 * 3 = 120 as the starting speed brings the camera round
    /// by 40 degrees.
    /// </summary>
    const float TurnDrag = 3;
    /// <summary>
    /// The rig starts turned back by this angle and the fly-in turns it forward by the same amount,
    /// so it ends at 0.
    /// </summary>
    const float IntroTurn = 40;
    const int CrystalVariants = 4;
    const string StarFieldPath = "Effects/BaseStarField";

    /// <summary>First, so that the camera is ready when the client's first frame starts the fly-in.</summary>
    [SceneContent(Scene.Base, Order = -30)]
    static SceneObject CameraRig()
    {
        var root = new SceneObject("View");
        root.AddSunlight(shadowRadius: 15);
        var asteroidCentre = root.AddChild("Asteroid centre").Transform;
        asteroidCentre.LocalPosition = Vector3.Down * 0.5f;
        // Starts at the asteroid's centre but is a separate transform: the orbit turns around this
        // one, while the centre stays as the place to return to.
        var pivot = root.AddChild("Rotation centre").Transform;
        pivot.LocalPosition = asteroidCentre.LocalPosition;

        var rig = root.AddChild("Rig");
        // Only the direction matters here, as the rig is put a single unit from the pivot; the
        // distance comes from introDistance. The pitch of 41 lies within the 18 to 72 that
        // AsteroidView allows.
        rig.Transform.LocalPosition = pivot.LocalPosition + Quaternion.FromEuler(41, -IntroTurn, 0) * Vector3.Back;
        var camera = AddCamera(rig);
        var orbit = rig.Add<InertialCameraManager>();
        (orbit._camera, orbit._rotationCenter, orbit._parameters) = (camera, pivot, AsteroidView());
        (orbit.introDistance, orbit.introScaleSpeed) = (
            FarthestDistance,
            (RestingDistance - FarthestDistance) * ZoomDrag
        );
        (orbit.introRotationSpeed, orbit._rotateToTargetSpeed) = (IntroTurn * TurnDrag, 6);
        (orbit._distEps, orbit._scaleByButtonsSensitivity) = (1, 0.15f);
        // A turn that began inside a braking zone would never arrive.
        orbit._rotateToObjectStopingCos = orbit._rotateToObjectStoppedCos;

        // Added after the orbit because it refers to it. The asteroid view gets the parameters the
        // orbit starts with; the other two are closer ranges made by CloseView.
        var holder = rig.Add<MainCameraOnBase>();
        (holder._mainCamera, holder._inertialCamera, holder._effectsCamera) = (
            camera,
            orbit,
            EffectsLens.AddTo(camera, SettingsController.GetSetting(SettingsEnum.AdvancedEffects))
        );
        (holder._asteroidView, holder._buildingView, holder._starbaseEquipmentView) = (
            orbit._parameters,
            CloseView(12, 19),
            CloseView(8, 14)
        );
        (holder._asteroidCenter, holder._angleChangeSpeedReturnToAsteroid) = (asteroidCentre, 1);
        return root;
    }

    /// <summary>Gives way to the pool that the login scene has filled with the main base's models.</summary>
    [SceneContent(Scene.Base, Order = -20)]
    static SceneObject ModelPool() => new SceneObject("Pool").Add<Pool>().SceneObject;

    [SceneContent(Scene.Base, Order = -20)]
    static SceneObject Resources()
    {
        var store = new SceneObject("Base resources").Add<BaseResourceContainer>();
        store.SceneObject.Add<WorkersVisualizationSettings>(workers =>
            workers.MaxShownWorkersByQualityLevel = [6, 12, 20, 32]
        );
        store._starbasePosition = new Vector3(-12.4f, 0.6f, 7.6f);
        var shelf = store.SceneObject.AddChild("Templates");
        // Switched off before anything is put on it, so the templates are neither seen nor active
        // in the scene.
        shelf.SetActive(false);

        // Union drops duplicates, so a starbase kind that is already among the building kinds
        // still gets a single template.
        EntityType[] kinds = [.. BuildingModels.Kinds.Union([EntityType.Starbase, EntityType.StarbasePremium])];
        store._buildings = [.. kinds.Select(kind => KeepPart(BuildingTemplates.BuildingObject(kind)))];
        store._buildingColliders =
        [
            .. BuildingTemplates.Sizes.Select(size => KeepPart(BuildingTemplates.Colliders(size))),
        ];
        store._singleConcreteTemplate = Keep(SiteEffects.Foundation(1));
        store._tripleConcreteTemplate = Keep(SiteEffects.Foundation(3));
        store._hexHighlightTemplate = KeepPart(SiteEffects.Highlight());
        store._finishForDeuteriumEffect1Hex = Keep(SiteEffects.Finishing(BuildingPositionType.SingleHex));
        store._finishForDeuteriumEffect3Hex = Keep(SiteEffects.Finishing(BuildingPositionType.TripleHex));
        store._finishForDeuteriumEffect7Hex = Keep(SiteEffects.Finishing(BuildingPositionType.SevenHex));
        // The four lists cover each pairing of big and minable, with CrystalVariants templates in
        // each.
        store._openedResourceHexCrystals = Crystals(big: false, minable: false);
        store._onlyMinesResourceHexCrystals = Crystals(big: true, minable: false);
        store._availableResourceHexCrystals = Crystals(big: false, minable: true);
        store._availableResourceHexCrystalsBig = Crystals(big: true, minable: true);

        store._buildingLevelIcon = Keep(BuildingSigns.LevelBadge());
        store._buildingStatusTemplate = KeepPart(BuildingSigns.StatusRow());
        store._constructionProgressLabel = Keep(BuildingSigns.ProcessBar("Construction", Theme.Action));
        store._salvageProgressLabel = Keep(BuildingSigns.ProcessBar("Salvage", Theme.Bad));
        store._productionProgressBar = Keep(BuildingSigns.ProductionBar());
        store._starbaseSwitchingProgress = Keep(BuildingSigns.StarbaseMarks());
        store._cannonRepairProgress = Keep(BuildingSigns.RepairBar());
        return store.SceneObject;

        // Shelves a whole object by way of its transform and returns the same object, so making,
        // shelving and storing fit in one assignment.
        SceneObject Keep(SceneObject template) => KeepPart(template.Transform).SceneObject;

        // For templates that the store holds by component: the object goes on the shelf, and the
        // caller gets the component back with its type.
        T KeepPart<T>(T template)
            where T : Component
        {
            template.Transform.SetParent(shelf.Transform);
            return template;
        }

        List<SceneObject> Crystals(bool big, bool minable) =>
            [
                .. Enumerable
                    .Range(0, CrystalVariants)
                    .Select(variant => Keep(SiteEffects.Crystals(big, minable, variant))),
            ];
    }

    static Camera AddCamera(SceneObject rig)
    {
        var holder = rig.AddChild(Camera.MainName);
        holder.Add<ScreenGlow>();
        // The star field is loaded from the path under which StarField below is registered, so
        // both use one constant.
        holder.Add<StarfieldCamera1>(sky =>
            (sky.SkyboxMat, sky.FieldTemplate) = (SpaceSky.Nebula, Assets.Load<Transform>(StarFieldPath)!)
        );
        // The inverted mask lets the camera see all layers except GUI.
        return holder.Add<Camera>(camera =>
            (camera.ViewAngle, camera.Order, camera.Near, camera.VisibleLayers) = (34, 2, 1, ~Layers.Mask("GUI"))
        );
    }

    [Template(StarFieldPath)]
    static SceneObject StarField()
    {
        var field = new SceneObject("Star field");
        // The stars are scenery, so they are kept out of the sunlight's shadows.
        field.AddModel("Stars", SpaceSky.Stars, material: Materials.Spark).Get<ModelRenderer>()!.CastsShadow = false;
        return field;
    }

    /// <summary>
    /// Makes a new set on each call, which lets CloseView alter its own without touching the
    /// asteroid's.
    /// </summary>
    static InertialCameraManager.Parameters AsteroidView() =>
        new()
        {
            rotationDrag = TurnDrag,
            rotationSensitivity = 0.7f,
            minAngle = 18,
            maxAngle = 72,
            autorotationDelay = 20,
            scaleSensitivity = 4500,
            // Spreading the fingers comes closer.
            pinchSensitivity = -0.004f,
            scaleDrag = ZoomDrag,
            minDist = 22,
            defaultDist = RestingDistance,
            maxDist = FarthestDistance,
            distOutOfBoundariesForce = 150,
        };

    /// <summary>
    /// Keeps the drag, angles and sensitivities of the asteroid view and replaces the distances.
    /// The default is the middle of the range: 15.5 for 12 to 19, and 11 for 8 to 14. The force at
    /// the limits is lower, 60 instead of 150, over these much shorter ranges.
    /// </summary>
    static InertialCameraManager.Parameters CloseView(float nearest, float farthest)
    {
        var view = AsteroidView();
        (view.minDist, view.defaultDist, view.maxDist) = (nearest, (nearest + farthest) / 2, farthest);
        view.distOutOfBoundariesForce = 60;
        return view;
    }
}
