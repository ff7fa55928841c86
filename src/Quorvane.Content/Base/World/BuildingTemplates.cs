using Quorvane.Client.Base;
using Quorvane.Client.Battle;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;

namespace Quorvane.Content;

/// <summary>Wraps the models of buildings, starbases, scaffoldings and workers in the behaviours that the base scene drives.</summary>
public static class BuildingTemplates
{
    const int StagesBeforeBranching = 2;

    const int MostCannons = 6;

    public static readonly BuildingPositionType[] Sizes =
    [
        BuildingPositionType.SingleHex,
        BuildingPositionType.TripleHex,
        BuildingPositionType.SevenHex,
    ];

    static readonly string[] ThreeCellFamilies =
    [
        nameof(EntityType.Academy),
        nameof(EntityType.RocketPlant),
        nameof(EntityType.LaserPlant),
        nameof(EntityType.BomberPlant),
        nameof(EntityType.Desintegrator),
    ];

    /// <summary>The rules say the same, but models are preloaded before the rules have been downloaded.</summary>
    public static int CellsOf(EntityType kind) =>
        kind == EntityType.MainBuilding ? 7
        : ThreeCellFamilies.Any(kind.ToString().StartsWith) ? 3
        : 1;

    /// <summary>The object that stands for a building of a kind, and takes its model from the pool.</summary>
    public static Building BuildingObject(EntityType kind)
    {
        var root = new SceneObject(kind.ToString());
        var building =
            StarbaseModel.IsStarbase(kind)
                ? root.Add<StarbaseAsBuilding>(starbase => starbase._modelParent = root.AddChild("Model").Transform)
            : kind == EntityType.Mine ? root.Add<MineBuildingView>()
            : root.Add<Building>();
        building.BuildingType = kind;
        return building;
    }

    /// <summary>A box over each cell; the middle one of seven is a tower.</summary>
    public static BuildingCollider Colliders(BuildingPositionType size)
    {
        var root = new SceneObject($"Colliders {size}");
        int cells = size.CellCount();
        AddBox(Vector3.Zero, cells == 7 ? 2.4f : 1.35f, cells == 7 ? 2.6f : 1.25f);
        int around =
            cells == 7 ? 6
            : cells == 3 ? 3
            : 0;
        for (int i = 0; i < around; i++)
            AddBox(
                Quaternion.About(Vector3.Up, 360f * i / around) * Vector3.Forward * (cells == 3 ? 1 : 1.6f),
                1.35f,
                0.9f
            );
        return root.Add<BuildingCollider>(collider => collider._positionType = size);

        void AddBox(Vector3 foot, float side, float height) =>
            root.Add<BoxCollider>(box =>
                (box.Center, box.Size) = (foot.WithY(height / 2), new Vector3(side, height, side))
            );
    }

    [AssetSource]
    static void RegisterBuildings()
    {
        foreach (var kind in BuildingModels.Kinds)
            RegisterStages(kind, BaseType.MAIN_DEFAULT);
        RegisterStages(EntityType.MainBuilding, BaseType.MAIN_PREMIUM_2);
        foreach (var size in Sizes)
        {
            BundledAssets.RegisterTemplate(
                $"Buildings/Other/Scaffolding{size.CellCount()}Hex",
                () => Scaffolding(size),
                () => ScaffoldingModels.MakeAhead(size.CellCount())
            );
            BundledAssets.RegisterTemplate(
                $"Buildings/Other/Selection{size.CellCount()}Hex",
                () => SiteEffects.Selection(size)
            );
        }
        BundledAssets.RegisterTemplate("Buildings/Other/WorkersBunchHolder", Workers, WorkerModels.MakeAhead);
    }

    [AssetSource]
    static void RegisterStarbases()
    {
        foreach (int cannons in Enumerable.Range(1, MostCannons))
        {
            RegisterStarbase(cannons, premium: false, alien: false);
            RegisterStarbase(cannons, premium: true, alien: false);
            RegisterStarbase(cannons, premium: false, alien: true);
            RegisterStarbase(cannons, premium: true, alien: true);
            RegisterCannon(cannons - 1, alien: false);
            RegisterCannon(cannons - 1, alien: true);
        }
        BundledAssets.RegisterTemplate(
            "StarbaseWeapons/Common/Destroyed_Riffle",
            () => CannonModels.Destroyed().Add<StarbaseWeaponView>().SceneObject
        );
    }

    /// <summary>A branch is named after its root. Models are loaded before the configuration that says so.</summary>
    internal static bool IsBranch(EntityType kind) =>
        BuildingModels.Kinds.Any(root => root != kind && $"{kind}".StartsWith($"{root}", StringComparison.Ordinal));

    static void RegisterStages(EntityType kind, BaseType baseType)
    {
        bool premium = baseType == BaseType.MAIN_PREMIUM_2;
        int skipped = IsBranch(kind) ? StagesBeforeBranching : 0;
        foreach (int stage in Enumerable.Range(0, BuildingModels.Stages - skipped))
            BundledAssets.RegisterTemplate(
                PathOf(stage),
                () => Animated(BuildingModels.Make(kind, skipped + stage, CellsOf(kind), premium)),
                () => BuildingModels.FigureAhead(kind, skipped + stage, CellsOf(kind), premium)
            );
        BundledAssets.RegisterTemplate(
            PathOf(0) + "Transparent",
            () => BuildingModels.Hologram(kind, CellsOf(kind)).Add<BuildingView>().SceneObject,
            () => BuildingModels.FigureAhead(kind, 0, CellsOf(kind))
        );

        string PathOf(int stage) => BaseResourceContainer.GetPathForBuilding(kind, baseType, stage, branchInd: 0);
    }

    static SceneObject Animated(SceneObject model)
    {
        var player = model.Get<ClipPlayer>()!;
        var process = model.Add<BuildingAnimationManager>(manager => manager._animation = player);
        return model.Add<BuildingView>(view => (view._animation, view._animationView) = (player, process)).SceneObject;
    }

    static SceneObject Scaffolding(BuildingPositionType size)
    {
        var model = ScaffoldingModels.Make(size.CellCount());
        var view = model.Add<ConstructionScaffoldingView>();
        (view._positionType, view._animation, view._smoke) = (
            size,
            model.Get<ClipPlayer>()!,
            model.GetInChildren<ParticleEmitter>()
        );
        return model;
    }

    static SceneObject Workers()
    {
        var group = new SceneObject("Workers").Add<WorkersBunchView>();
        (group._working1Hex, group._working3Hex) = ([.. WorkerModels.Working(1)], [.. WorkerModels.Working(3)]);
        (group._working7Hex, group._idle7Hex) = ([.. WorkerModels.Working(7)], [.. WorkerModels.Idle]);
        group._singleWorkerTemplate = group.SceneObject.AddChild("Figure").Add<WorkerHolderView>();
        group._singleWorkerTemplate.SceneObject.SetActive(false);
        var look = WorkerModels.Make();
        look.Add<WorkerView>(worker => worker.animation = look.Get<ClipPlayer>()!);
        look.Transform.SetParent(group._singleWorkerTemplate.Transform);
        return group.SceneObject;
    }

    static void RegisterStarbase(int cannons, bool premium, bool alien)
    {
        BundledAssets.RegisterTemplate(
            CommonResourceContainer.GetStarbasePath(cannons, premium, alien, isSmall: true),
            Build
        );
        // The hangar has no premium model.
        if (!premium)
            BundledAssets.RegisterTemplate(
                CommonResourceContainer.GetStarbasePath(cannons, premium, alien, isSmall: false),
                Build
            );

        SceneObject Build()
        {
            var model = StarbaseModels.Make(cannons, premium, alien);
            model.Add<StarbaseWeaponsView>(mounts =>
                mounts._weaponParents = [
                    .. Enumerable.Range(0, cannons).Select(i => model.Transform.Find($"WeaponSlot_{i:00}")!),
                ]
            );
            return model.Add<BuildingView>(view => view._animation = model.Get<ClipPlayer>()).SceneObject;
        }
    }

    static void RegisterCannon(int index, bool alien)
    {
        foreach (bool small in (bool[])[true, false])
        {
            string path = CommonResourceContainer.GetStarbaseWeaponPath(index, small, alien).Path;
            int number = path[^1] - '0';
            BundledAssets.RegisterTemplate(
                path,
                () => CannonModels.Make(number, alien).Add<StarbaseWeaponView>().SceneObject
            );
        }
    }
}
