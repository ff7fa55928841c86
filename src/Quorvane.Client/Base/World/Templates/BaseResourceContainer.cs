/*
 * Supplies the base scene with copies of its building blocks from two sources. Templates wired
 * into the fields are copied on request, while building models, scaffolding, selections and
 * workers are loaded by path from the buildings bundle. The static Prepare methods start a load
 * early, so they must arrive at the same path as the later load; ModelOf, SizedPath and
 * WorkersPath keep the two in step. A building model is first stamped with its key on the
 * template, then copied. The static model methods need no live instance, but whatever reads a
 * wired field goes through Instance.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Base;

/// <summary>The base scene's store of templates: building objects and models, and all that stands on or floats over them.</summary>
public class BaseResourceContainer : Behaviour
{
    /// <summary>The models that the developer overlay shows on power plants; it shows any other on rocket plants.</summary>
    static readonly EntityType[] PowerPlantStandIns =
    [
        EntityType.Academy2,
        EntityType.Laboratory2,
        EntityType.Laboratory3,
        EntityType.PowerPlantAntimatter,
        EntityType.PowerPlantSolar,
        EntityType.Warehouse2,
        EntityType.Warehouse3,
        EntityType.WeaponProductionSupport2,
        EntityType.WeaponProductionSupport3,
        EntityType.StarbaseSupport2,
        EntityType.StarbaseSupport3,
        EntityType.Academy3,
        EntityType.MinibotsWarehouse2,
        EntityType.MinibotsWarehouse3,
    ];

    const string WorkersPath = "Buildings/Other/WorkersBunchHolder";

    /// <summary>
    /// The reference lives in session storage rather than in a plain static field, and CreateHook
    /// and DestroyHook write through it.
    /// </summary>
    static ref BaseResourceContainer? _instance => ref InSession<BaseResourceContainer?>.Ref;

    [Wired]
    internal SceneObject _singleConcreteTemplate = null!;

    [Wired]
    internal SceneObject _tripleConcreteTemplate = null!;

    /// <summary>
    /// Searched by BuildingType for the root of a branch, so a building needs an entry under its
    /// root type, not under each type that branches from it.
    /// </summary>
    [Wired]
    internal Building[] _buildings = [];

    [Wired]
    internal BuildingStatusIcon _buildingStatusTemplate = null!;

    [Wired]
    internal SceneObject _buildingLevelIcon = null!;

    [Wired]
    internal SceneObject _constructionProgressLabel = null!;

    [Wired]
    internal SceneObject _salvageProgressLabel = null!;

    [Wired]
    internal SceneObject _productionProgressBar = null!;

    /// <summary>
    /// Must hold an entry for SingleHex, because GetBuildingCollider falls back on it when a size
    /// has none of its own.
    /// </summary>
    [Wired]
    internal BuildingCollider[] _buildingColliders = [];

    [Wired]
    internal HexHighlightView _hexHighlightTemplate = null!;

    [Wired]
    internal SceneObject _starbaseSwitchingProgress = null!;

    [Wired]
    internal SceneObject _cannonRepairProgress = null!;

    /// <summary>
    /// The three finishing effects may be left unset: GetProcessFinishingEffect then returns null
    /// instead of failing.
    /// </summary>
    [Wired]
    internal SceneObject _finishForDeuteriumEffect1Hex = null!;

    [Wired]
    internal SceneObject _finishForDeuteriumEffect3Hex = null!;

    [Wired]
    internal SceneObject _finishForDeuteriumEffect7Hex = null!;

    [Wired]
    internal List<SceneObject> _openedResourceHexCrystals = [];

    [Wired]
    internal List<SceneObject> _onlyMinesResourceHexCrystals = [];

    [Wired]
    internal List<SceneObject> _availableResourceHexCrystals = [];

    [Wired]
    internal List<SceneObject> _availableResourceHexCrystalsBig = [];
    /// <summary>
    /// Not wired like the templates above. GetBuildingSceneObject reads it at the moment it copies
    /// a starbase, so it has to be set before that call.
    /// </summary>
    internal Vector3 _starbasePosition;

    /// <summary>
    /// Null when no container has been claimed, so callers must allow for its absence.
    /// </summary>
    public static BaseResourceContainer? Instance => _instance.OrNull();

    /// <summary>
    /// Builds the resource path from type, variant and stage. Upgrade 0 is "Default" whatever the
    /// branch; above that the zero-based branch is written from one, so upgrade 2 of branch 0 ends
    /// in "Upgrade2Branch1". The base type affects only the main building on MAIN_PREMIUM_2, which
    /// has its own folder.
    /// </summary>
    public static string GetPathForBuilding(EntityType buildingType, BaseType baseType, int upgradeInd, int branchInd)
    {
        string variant = (buildingType, baseType) switch
        {
            (EntityType.MainBuilding, BaseType.MAIN_PREMIUM_2) => $"{baseType}/",
            (EntityType.StarbasePremium, _) => "BasePremium/",
            _ => "",
        };
        string stage = upgradeInd == 0 ? "Default" : $"Upgrade{upgradeInd}Branch{branchInd + 1}";
        return $"Buildings/{buildingType}/{variant}{stage}";
    }

    /// <summary>
    /// Returns the template itself, not a copy, and null after logging if it can't be loaded or has
    /// no BuildingView. For most buildings the path leaves the base type out, so the key is written
    /// again on every successful call, before a copy is taken.
    /// </summary>
    public static BuildingView? GetBuildingModelTemplate(
        EntityType buildingType,
        int upgradeInd,
        int branchInd,
        bool isTransparent,
        BaseType baseType
    )
    {
        var (type, stage, transparent, path) = ModelOf(buildingType, upgradeInd, branchInd, isTransparent, baseType);
        var template = LoadFromBuildings(path);
        if (template?.Get<BuildingView>() is not { } view)
        {
            // Tells apart the two ways the pattern above can fail: no template at all, or a
            // template without the view.
            string problem = template == null ? "Cannot load the model" : "The building view is missing on the model";
            DebugLog.Error($"{problem} of {type}, upgrade {stage}, branch {branchInd}, transparent {transparent}");
            return null;
        }
        // The key of the copies, which the pool compares with the template's.
        view.Init(type, transparent ? -1 : stage, baseType, transparent);
        return view;
    }

    /// <summary>Lets the model of <see cref="CreateBuildingModelInstance"/> begin ahead, as the base scene will want it.</summary>
    public static void PrepareBuildingModel(
        EntityType buildingType,
        int upgradeInd,
        int branchInd,
        bool isTransparent,
        BaseType baseType
    ) => DLC.Prepare(ModelOf(buildingType, isTransparent ? -1 : upgradeInd, branchInd, isTransparent, baseType).Path);

    /// <summary>
    /// Takes a copy by way of the keyed template. A transparent model is asked for with upgrade -1,
    /// which ModelOf turns into stage 0, so it is the "DefaultTransparent" one at any upgrade.
    /// PrepareBuildingModel applies the same replacement; if only one of them changed, the wrong
    /// model would be prepared.
    /// </summary>
    public static BuildingView? CreateBuildingModelInstance(
        EntityType buildingType,
        int upgradeInd,
        int branchInd,
        bool isTransparent,
        BaseType baseType
    ) =>
        GetBuildingModelTemplate(buildingType, isTransparent ? -1 : upgradeInd, branchInd, isTransparent, baseType)
            ?.TakeCopy();

    /// <summary>
    /// Finds the wired template of a building's branch root; the caller gets the template itself
    /// and must copy it before placing it. NoBuilding and types without an entry are logged and
    /// give null.
    /// </summary>
    public Building? GetBuildingSceneObjectTemplate(EntityType entityType)
    {
        if (entityType == EntityType.NoBuilding)
        {
            DebugLog.Error("entityType == EntityType.NoBuilding.");
            return null;
        }
        var root = BuildingConfig.GetBranchRoot(entityType);
        var template = Array.Find(_buildings, building => building.BuildingType == root);
        if (template == null)
            DebugLog.Error($"Unknown building type: {entityType}");
        return template;
    }

    /// <summary>
    /// Copies the template into the scene. A starbase goes to _starbasePosition without rotation
    /// and ignores buildingsParent; any other building is copied under that parent. A missing
    /// template, already logged by the lookup, gives null.
    /// </summary>
    public Building? GetBuildingSceneObject(EntityType entityType, Transform? buildingsParent)
    {
        var template = GetBuildingSceneObjectTemplate(entityType);
        return StarbaseModel.IsStarbase(entityType)
            ? template?.SceneObject.Copy(_starbasePosition, Quaternion.Identity).Get<Building>()
            : template?.Copy(buildingsParent);
    }

    /// <summary>
    /// The seven-cell size has no concrete model and gets an empty object, so callers still receive
    /// something to hold and place. A size outside the three is treated as a programming error and
    /// throws.
    /// </summary>
    public SceneObject GetConcreteSceneObject(BuildingPositionType positionType) =>
        positionType switch
        {
            BuildingPositionType.SevenHex => new SceneObject("concrete for 7 hexed buildings dummy"),
            BuildingPositionType.TripleHex => _tripleConcreteTemplate.Copy(),
            BuildingPositionType.SingleHex => _singleConcreteTemplate.Copy(),
            _ => throw new InvalidOperationException($"Unknown building position type: {positionType}"),
        };

    /// <summary>
    /// A size without its own collider is logged and gets the single-cell one, so the building
    /// still receives a collider. First throws if that entry is missing too.
    /// </summary>
    public BuildingCollider GetBuildingCollider(BuildingPositionType positionType)
    {
        if (Array.Find(_buildingColliders, collider => collider.PositionType == positionType) is { } template)
            return template.Copy();
        DebugLog.Warning($" building of positionType: {positionType} can not find colliders");
        return _buildingColliders.First(collider => collider.PositionType == BuildingPositionType.SingleHex).Copy();
    }

    /// <summary>Lets the workers begin ahead, as the base scene will want them.</summary>
    public static void PrepareWorkers() => DLC.Prepare(WorkersPath);

    /// <summary>Lets the scaffolding of a building's size begin ahead, as the base scene will want it.</summary>
    public static void PrepareScaffolding(BuildingPositionType positionType)
    {
        // A size that covers no cells has no scaffolding model, so nothing is requested; LoadSized
        // applies the same test.
        if (positionType.CellCount() is > 0 and var cells)
            DLC.Prepare(SizedPath("Scaffolding", cells));
    }

    /// <summary>
    /// Null if the size has no cells, the model can't be loaded, or it lacks the view.
    /// </summary>
    public ConstructionScaffoldingView? GetConstructionScaffolding(BuildingPositionType positionType) =>
        LoadSized("Scaffolding", positionType)?.Get<ConstructionScaffoldingView>()?.Copy();

    public SceneObject? GetConstructionSelection(BuildingPositionType positionType) =>
        LoadSized("Selection", positionType)?.Copy();

    public WorkersBunchView? CreateWorkerView() => LoadFromBuildings(WorkersPath)?.Get<WorkersBunchView>()?.Copy();

    /// <summary>
    /// Unlike the concrete, an unknown size is not an error here: it gives null and the finish
    /// simply has no effect to show.
    /// </summary>
    public SceneObject? GetProcessFinishingEffect(BuildingPositionType positionType) =>
        positionType switch
        {
            BuildingPositionType.SevenHex => _finishForDeuteriumEffect7Hex?.Copy(),
            BuildingPositionType.TripleHex => _finishForDeuteriumEffect3Hex?.Copy(),
            BuildingPositionType.SingleHex => _finishForDeuteriumEffect1Hex?.Copy(),
            _ => null,
        };

    public HexHighlightView GetHexHighlightInstance() => _hexHighlightTemplate.Copy();

    public BuildingStatusIcon GetBuildingStatusIcon() => _buildingStatusTemplate.Copy();

    public SceneObject GetConstructionProgressLabel() => _constructionProgressLabel.Copy();

    public SceneObject GetSalvageProgressLabel() => _salvageProgressLabel.Copy();

    public SceneObject GetProductionProgressBar() => _productionProgressBar.Copy();

    public SceneObject GetBuildingLevelIcon() => _buildingLevelIcon.Copy();

    public SceneObject GetStarbaseSwitchingProgress() => _starbaseSwitchingProgress.Copy();

    public SceneObject GetCannonRepairProgress() => _cannonRepairProgress.Copy();

    /// <summary>
    /// Like the three crystal methods below, it needs a list with at least one template, as
    /// CopyOneOf indexes into it without checking.
    /// </summary>
    public SceneObject GetOpenedResourceHexCrystal() => CopyOneOf(_openedResourceHexCrystals);

    public SceneObject GetOnlyMinesResourceHexCrystal() => CopyOneOf(_onlyMinesResourceHexCrystals);

    public SceneObject GetAvailableMinesResourceHexCrystal() => CopyOneOf(_availableResourceHexCrystals);

    public SceneObject GetAvailableMinesResourceHexCrystalBig() => CopyOneOf(_availableResourceHexCrystalsBig);

    protected override void CreateHook() => this.ClaimSingleInstance(ref _instance);

    /// <summary>
    /// Only the registered container clears the reference; the destruction of a duplicate must not
    /// unregister the one in use.
    /// </summary>
    protected override void DestroyHook()
    {
        if (_instance == this)
            _instance = null;
    }

    static (EntityType Type, int Stage, bool Transparent, string Path) ModelOf(
        EntityType buildingType,
        int upgradeInd,
        int branchInd,
        bool isTransparent,
        BaseType baseType
    )
    {
        bool transparent = isTransparent || upgradeInd == -1;
        var (type, stage) = transparent
            ? (buildingType, Math.Max(upgradeInd, 0))
            : WithDeveloperStandIn(buildingType, upgradeInd);
        return (
            type,
            stage,
            transparent,
            GetPathForBuilding(type, baseType, stage, branchInd) + (transparent ? "Transparent" : "")
        );
    }

    static (EntityType Type, int UpgradeInd) WithDeveloperStandIn(EntityType type, int upgradeInd)
    {
        var (standIn, standInUpgrade) = DeveloperOverlay.Current.PowerPlantStandIn;
        var replaced = PowerPlantStandIns.Contains(standIn) ? EntityType.PowerPlant : EntityType.RocketPlant;
        return standIn != EntityType.None && type == replaced ? (standIn, standInUpgrade) : (type, upgradeInd);
    }

    static SceneObject? LoadFromBuildings(string path) => DLC.Load<SceneObject>(path, DLC.AssetBundleBuildings);

    /// <summary>
    /// Loads a model that exists once per building size, or gives null without trying if the size
    /// covers no cells.
    /// </summary>
    static SceneObject? LoadSized(string name, BuildingPositionType positionType) =>
        positionType.CellCount() is > 0 and var cells ? LoadFromBuildings(SizedPath(name, cells)) : null;

    /// <summary>
    /// For example, "Scaffolding" with 3 cells gives "Buildings/Other/Scaffolding3Hex".
    /// </summary>
    static string SizedPath(string name, int cells) => $"Buildings/Other/{name}{cells}Hex";

    /// <summary>The last template of a list of several is never drawn.</summary>
    static SceneObject CopyOneOf(List<SceneObject> templates) => templates[Dice.Range(0, templates.Count - 1)].Copy();
}
