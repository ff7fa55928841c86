/*
 * Turns battle types into view objects by two routes. Ship and starbase models are loaded from
 * content by path, ship paths coming from a static table built once; pooled views go through Pop,
 * after a template has been chosen by entity type, by size or at random where there are several.
 * Under then hangs shells and constructions below scene groups that CreateHook makes, so it has to
 * run before those getters, and DestroyHook removes the groups. Getters may return null, which
 * callers have to expect.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>
/// The battle scene's holder of every view template: it loads ship and starbase models by path, and gives out pooled
/// shells, beams, explosions, constructions and effects, which their owners give back to the pool themselves.
/// </summary>
public class BattleResourceContainer : Behaviour
{
    const string ShipsFolder = "Ships/Battle/";
    /// <summary>
    /// Index of the developer overlay switch that makes GetExplosionSceneObject return null.
    /// </summary>
    const int DebugSwitchNoExplosions = 2;

    /// <summary>
    /// Paths are relative to ShipsFolder. The table is built once for the type and shared by all
    /// containers, and ShipModelEntries exposes this same dictionary, so a change here also changes
    /// what gets registered.
    /// </summary>
    static readonly Dictionary<ShipType, string> ShipModelPaths = BuildShipModelPaths();

    /// <summary>
    /// Scene groups that keep pooled views together in the hierarchy. They are null until
    /// CreateHook has run, and DestroyHook destroys them with the container.
    /// </summary>
    Transform _shellsParentObject = null!;
    Transform _constructionsParentObject = null!;
    Transform _playersParentObject = null!;

    /// <summary>
    /// Template that CreateShellTrajectoryPreview copies directly, without the pool.
    /// </summary>
    [Wired]
    internal LineStrip _projectileTrajectory = null!;

    /// <summary>
    /// Interchangeable variants of one size class, from which Pick takes one at random for each
    /// asteroid. An empty list is allowed and means that no template is found for that class.
    /// </summary>
    [Wired]
    internal List<PoolItemByName> _smallDiamondAsteroidTemplatePool = [];

    [Wired]
    internal List<PoolItemByName> _mediumDiamondAsteroidTemplatePool = [];

    [Wired]
    internal List<PoolItemByName> _largeDiamondAsteroidTemplatePool = [];

    /// <summary>
    /// Metal has a single list, so the size passed to GetRandomAsteroidSceneObject makes no
    /// difference for it.
    /// </summary>
    [Wired]
    internal List<PoolItemByName> _metalAsteroidTemplatePool = [];

    [Wired]
    internal List<PoolItemByName> _rockSmallAsteroidTemplatePool = [];

    [Wired]
    internal List<PoolItemByName> _rockMediumAsteroidTemplatePool = [];

    [Wired]
    internal List<PoolItemByName> _rockLargeAsteroidTemplatePool = [];

    [Wired]
    internal List<PoolItemByName> _fireSmallAsteroidTemplatePool = [];

    [Wired]
    internal List<PoolItemByName> _fireMediumAsteroidTemplatePool = [];

    [Wired]
    internal List<PoolItemByName> _fireLargeAsteroidTemplatePool = [];

    [Wired]
    internal List<PoolItemByName> _iceSmallAsteroidTemplatePool = [];

    [Wired]
    internal List<PoolItemByName> _iceMediumAsteroidTemplatePool = [];

    [Wired]
    internal List<PoolItemByName> _iceLargeAsteroidTemplatePool = [];

    [Wired]
    internal PoolItemByName _radioactivePodTemplate = null!;

    [Wired]
    internal PoolItemByName _mineAsteroidTemplate = null!;
    internal Texture? _noiseTexture;

    [Wired]
    internal PoolItemByName _healingEffect = null!;

    [Wired]
    internal PoolItemByName _disappearingBlink = null!;

    [Wired]
    internal PoolItemByName _shellsCollizionTemplate = null!;

    [Wired(Optional = true)]
    internal ShieldHitView? _shieldHitView;
    /// <summary>
    /// Asteroids for particular surprises, searched by entity type. A surprise without a pair here,
    /// or whose pair has no asteroid, gets _otherSurprisesAsteroidTemplate.
    /// </summary>
    internal List<EntityTypeAsteroidPair> _surpriseAsteroidTemplates = [];

    [Wired]
    internal PoolItemByName _otherSurprisesAsteroidTemplate = null!;

    public Material? RedTeamShieldInner;
    public Material? RedTeamShieldOuter;
    public Material? BlueTeamShieldInner;
    public Material? BlueTeamShieldOuter;

    [Wired]
    internal PoolItemByName _constructionsShellTemplate = null!;

    [Wired]
    internal BarrierView _constructionBarrierTemplate = null!;

    [Wired]
    internal BlackHoleView _constructionBlackHoleTemplate = null!;

    [Wired]
    internal BlackHoleView _starbasePortalTemplate = null!;

    [Wired]
    internal BlackHoleView _starbasePortalTemplateMobile = null!;

    [Wired]
    internal BlackHoleView _questMarkerTemplate = null!;

    [Wired]
    internal LinedEffectView _deathRayShellTemplate = null!;

    [Wired]
    internal SlowLaser _slowLaserYellowShellTemplate = null!;

    /// <summary>
    /// Served by GetHealingLaserSceneObject, while the yellow one serves GetSlowLaserSceneObject;
    /// swapping the two references swaps the look of healing and ordinary slow lasers.
    /// </summary>
    [Wired]
    internal SlowLaser _slowLaserRedShellTemplate = null!;

    [Wired]
    internal MineView _mineTemplate = null!;

    [Wired]
    internal PoolItemByName _mineExplosionTemplate = null!;

    [Wired]
    internal MegaNuke _megaNukeTemplate = null!;

    [Wired]
    internal MiniMegaNuke _miniMegaNukeTemplate = null!;

    [Wired]
    internal PoolItemByName _bombersTemplate = null!;

    [Wired]
    internal PoolItemByName _fightersTemplate = null!;

    [Wired]
    internal EffectOnShipView _blindnessTemplate = null!;

    [Wired]
    internal EffectOnShipView _unlimEnergyTemplate = null!;

    [Wired]
    internal EffectOnShipView _invulnerabilityTemplate = null!;

    [Wired]
    internal EffectOnShipView _afterJoinInvulnerabilityTemplate = null!;

    [Wired]
    internal DisabilityView _disabilityTemplate = null!;

    [Wired]
    internal DisabilityView _bogOnShipTemplate = null!;

    [Wired]
    internal ZoneEffectView _immobilizerZoneTemplate = null!;

    [Wired]
    internal ZoneEffectView _bogZoneTemplate = null!;

    [Wired]
    internal TeleportPortalView _teleportPortalTemplate = null!;

    [Wired]
    internal PoolItemByName _teleportEffectTemplate = null!;

    /// <summary>
    /// The largest of the three ship explosions: GetDestoryShipEffect uses it for
    /// ExplosionSize.Big.
    /// </summary>
    [Wired]
    internal PoolItemByName _shipIsDestroyEffect = null!;

    [Wired]
    internal PoolItemByName _shipExplosionMedium = null!;

    [Wired]
    internal PoolItemByName _shipExplosionSmall = null!;

    [Wired]
    internal PoolItemByName _subSpaceShipOverlayModel = null!;

    /// <summary>
    /// Shell views by entity type. If a type is listed twice the later entry wins, because the
    /// lookup takes the last match; a type that is not listed gets defaultRegularShellTemplate.
    /// </summary>
    public List<EntityTypePoolItemKeyVal> RegularShellViewTemplates = [];

    [Wired]
    public PoolItemByName defaultRegularShellTemplate = null!;
    public List<MomentalLaserShellViewsKeyVal> MomentalLaserViewTemplates = [];

    [Wired]
    public LinedEffectView defaultMomentalLaserTemplate = null!;
    /// <summary>
    /// Same lookup as for the shells: the last entry of a type wins, and an unlisted type falls
    /// back to defaultExplosionTemplate.
    /// </summary>
    public List<EntityTypePoolItemKeyVal> ExplosionViewTemplates = [];

    [Wired]
    public PoolItemByName defaultExplosionTemplate = null!;

    [Wired]
    internal SubspaceView _subspace = null!;

    [Wired]
    internal ScaledEffectOnShipView _dispel = null!;

    /// <summary>None outside the battle scene.</summary>
    public static BattleResourceContainer? Instance
    {
        // The value lives in InSession, keyed by this type, not in a static field of the class.
        // CreateHook sets it and DestroyHook clears it, so code that runs before or after a battle
        // has to handle null.
        get => InSession<BattleResourceContainer?>.Value;
        private set => InSession<BattleResourceContainer?>.Value = value;
    }

    /// <summary>
    /// Size matters only for rock, fire, ice and diamond, and surpriseType only for SURPRISE; the
    /// other kinds ignore both. Null means that no view could be given, and the caller has to carry
    /// on without that asteroid.
    /// </summary>
    public PoolItemByName? GetRandomAsteroidSceneObject(AsteroidType type, int size, EntityType surpriseType)
    {
        switch (type)
        {
            case AsteroidType.ROCK or AsteroidType.FIRE or AsteroidType.ICE or AsteroidType.DIAMOND:
                return GetAsteroidInstanceBySize(type, size);
            case AsteroidType.RADIOACTIVE_POD:
                return Pop(_radioactivePodTemplate);
            case AsteroidType.MINE:
                return Pop(_mineAsteroidTemplate);
            case AsteroidType.METAL:
                return Pop(Pick(_metalAsteroidTemplatePool));
            case AsteroidType.SURPRISE:
                // The first matching pair wins here, unlike the shell and explosion lists, where
                // the last one does. The order of duplicates therefore has opposite effects in the
                // two kinds of list.
                var template =
                    _surpriseAsteroidTemplates.FirstOrDefault(pair => pair.Type == surpriseType)?.Asteroid
                    ?? _otherSurprisesAsteroidTemplate;
                var asteroid = Pop(template);
                asteroid?.SceneObject.Name = string.Format(
                    CultureInfo.InvariantCulture,
                    "SurpriseAsteroidWith{0}",
                    type
                );
                return asteroid;
            default:
                // One unknown kind must not stop the whole battle from being built.
                DebugLog.Error($"No asteroid template for the type {type}; the asteroid is left out");
                return null;
        }
    }

    /// <summary>
    /// Picks the list in two steps, the three lists of the kind first and then one of them by size,
    /// and pops a random variant from it.
    /// </summary>
    public PoolItemByName? GetAsteroidInstanceBySize(AsteroidType type, int size)
    {
        var (small, medium, large) = type switch
        {
            AsteroidType.ROCK => (
                _rockSmallAsteroidTemplatePool,
                _rockMediumAsteroidTemplatePool,
                _rockLargeAsteroidTemplatePool
            ),
            AsteroidType.FIRE => (
                _fireSmallAsteroidTemplatePool,
                _fireMediumAsteroidTemplatePool,
                _fireLargeAsteroidTemplatePool
            ),
            AsteroidType.ICE => (
                _iceSmallAsteroidTemplatePool,
                _iceMediumAsteroidTemplatePool,
                _iceLargeAsteroidTemplatePool
            ),
            AsteroidType.DIAMOND => (
                _smallDiamondAsteroidTemplatePool,
                _mediumDiamondAsteroidTemplatePool,
                _largeDiamondAsteroidTemplatePool
            ),
            _ => (null, null, null),
        };
        // The three are null together, and only for a kind without size classes.
        // GetRandomAsteroidSceneObject never sends such a kind, but this method is public and can
        // be called with one, METAL for instance.
        if (small == null || medium == null || large == null)
        {
            DebugLog.Error("No asteroids for type = " + type);
            return null;
        }
        // Both limits are inclusive: 12 is small, 13 to 17 are medium, and 18 or more is large.
        // There is no lower check, so 0 and negative sizes count as small.
        return Pop(
            Pick(
                size <= 12 ? small
                : size <= 17 ? medium
                : large
            )
        );
    }

    /// <summary>
    /// Hands back the component of the loaded model itself, neither copied nor pooled, so a change
    /// made to it affects the shared template. Copy it before placing it in the scene.
    /// </summary>
    public ShipBase? GetShipTemplate(ShipType type)
    {
        // A type missing from the table only warns at this point. The load is still tried, and the
        // error and the null result follow if no ShipBase comes out of it.
        if (!ShipModelPaths.TryGetValue(type, out var entry))
        {
            DebugLog.Warning("No such key: " + type);
            entry = "";
        }
        if (DLC.Load<SceneObject>(ShipsFolder + entry, DLC.AssetBundleShipsBattle)?.Get<ShipBase>() is { } ship)
            return ship;
        DebugLog.Error($"Cannot load the battle model of the ship type {type}");
        return null;
    }

    /// <summary>
    /// The model is named after the number of cannons, not the level. If a level has 3 cannons, an
    /// alien starbase loads "Starbases/Battle/ALIEN/Starbase3", and levels with equal cannon counts
    /// share one model.
    /// </summary>
    public StarbaseBase? GetStarbaseTemplate(int level, bool isAlien)
    {
        var cannons = StarbaseBase.GetStarbaseWeaponsCountByLevel(level, EntityType.Starbase);
        var path = "Starbases/Battle" + (isAlien ? "/ALIEN" : "") + "/Starbase" + cannons;
        DebugLog.Info("Loading starbase: " + path);
        if (DLC.Load<SceneObject>(path, DLC.AssetBundleStarbasesBattle)?.Get<StarbaseBase>() is { } starbase)
            return starbase;
        DebugLog.Error($"Cannot load the battle starbase of the level {level}");
        return null;
    }

    /// <summary>
    /// Unlike the ship and starbase getters this returns a fresh copy, which the caller may change
    /// and place freely. The copy is made outside the pool.
    /// </summary>
    public StarbaseWeaponView? CreateStarbaseWeapon(int index, bool isAlien)
    {
        var (path, bundle) = StarbaseWeaponModels.PathOf(index, fightOrHangarModel: true, isAlien);
        if (DLC.Load<SceneObject>(path, bundle)?.Get<StarbaseWeaponView>() is { } cannon)
            return cannon.Copy();
        DebugLog.Error($"Cannot load the starbase cannon {index} from \"{path}\"");
        return null;
    }

    public PoolItemByName? GetRegularShellSceneObject(EntityType shellType) =>
        Under(_shellsParentObject, Pop(LastOf(RegularShellViewTemplates, shellType) ?? defaultRegularShellTemplate));

    /// <summary>
    /// Same rule as LastOf, written out because these pairs are of another type: the last match
    /// wins, and the default covers an unlisted type or a pair without a template.
    /// </summary>
    public LinedEffectView? GetMomentalLaserSceneObject(EntityType shellType) =>
        Under(
            _shellsParentObject,
            Pop(
                MomentalLaserViewTemplates.LastOrDefault(pair => pair.shellType == shellType)?.Template
                    ?? defaultMomentalLaserTemplate
            )
        );

    /// <summary>
    /// Null is a normal answer here, given whenever the developer switch is on, so callers must not
    /// treat it as a failed load. The explosion is not put under the shells group.
    /// </summary>
    public PoolItemByName? GetExplosionSceneObject(EntityType shellType) =>
        DeveloperOverlay.Current.GetSwitchEnabled(DebugSwitchNoExplosions)
            ? null
            : Pop(LastOf(ExplosionViewTemplates, shellType) ?? defaultExplosionTemplate);

    public LinedEffectView? GetDeathRaySceneObject() => Under(_shellsParentObject, Pop(_deathRayShellTemplate));

    public SlowLaser? GetSlowLaserSceneObject() => Under(_shellsParentObject, Pop(_slowLaserYellowShellTemplate));

    public SlowLaser? GetHealingLaserSceneObject() => Under(_shellsParentObject, Pop(_slowLaserRedShellTemplate));

    public PoolItemByName? GetConstructionShellSceneObject() =>
        Under(_shellsParentObject, Pop(_constructionsShellTemplate));

    public MineView? GetMineSceneObject() => Under(_shellsParentObject, Pop(_mineTemplate));

    public PoolItemByName? GetMineExplosionSceneObject() => Pop(_mineExplosionTemplate);

    public PoolItemByName? GetBombersSceneObject() => Under(_shellsParentObject, Pop(_bombersTemplate));

    public PoolItemByName? GetFightersSceneObject() => Under(_shellsParentObject, Pop(_fightersTemplate));

    public MegaNuke? GetMegaNukeSceneObject() => Under(_shellsParentObject, Pop(_megaNukeTemplate));

    public MiniMegaNuke? GetMiniMegaNukeSceneObject() => Under(_shellsParentObject, Pop(_miniMegaNukeTemplate));

    public BarrierView? GetConstructionBarrierSceneObject() =>
        Under(_constructionsParentObject, Pop(_constructionBarrierTemplate));

    public BlackHoleView? GetConstructionBlackHoleSceneObject() =>
        Under(_constructionsParentObject, Pop(_constructionBlackHoleTemplate));

    /// <summary>
    /// The interface mode is read on each call, so a change of MobileUI affects only portals
    /// created afterwards.
    /// </summary>
    public BlackHoleView? CreateStarbasePortalSceneObject() =>
        Under(
            _constructionsParentObject,
            Pop(AppGlobalVariables.MobileUI ? _starbasePortalTemplateMobile : _starbasePortalTemplate)
        );

    public BlackHoleView? CreateDestinationMarker() => Under(_constructionsParentObject, Pop(_questMarkerTemplate));

    /// <summary>
    /// This getter and the effect getters after it leave the parent alone. Whoever asks for the
    /// view has to attach it to a ship or place it in the scene.
    /// </summary>
    public TeleportPortalView? CreateTeleportPortalView() => Pop(_teleportPortalTemplate);

    public PoolItemByName? CreateTeleportEffectView() => Pop(_teleportEffectTemplate);

    public PoolItemByName? CreateShellsCollizionEffect() => Pop(_shellsCollizionTemplate);

    /// <summary>
    /// Gives out the blindness template; look for _blindnessTemplate when changing how this effect
    /// looks.
    /// </summary>
    public EffectOnShipView? GetBlueScreenEffect() => Pop(_blindnessTemplate);

    public EffectOnShipView? GetUnlimEnergyEffect() => Pop(_unlimEnergyTemplate);

    public EffectOnShipView? GetInvulnerabilityEffect() => Pop(_invulnerabilityTemplate);

    public EffectOnShipView? GetAfterJoinInvulnerabilityEffect() => Pop(_afterJoinInvulnerabilityTemplate);

    public DisabilityView? GetDisabilityEffect() => Pop(_disabilityTemplate);

    public DisabilityView? GetBogOnShipEffect() => Pop(_bogOnShipTemplate);

    public ScaledEffectOnShipView? CreateDispelInstance() => Pop(_dispel);

    public ZoneEffectView? GetImmobilizerZoneEffect() => Pop(_immobilizerZoneTemplate);

    public ZoneEffectView? GetBogZoneEffect() => Pop(_bogZoneTemplate);

    public SubspaceView? CreateSubspaceInstance() => Pop(_subspace);

    public PoolItemByName? GetSubSpaceShipOverlaySceneObject() => Pop(_subSpaceShipOverlayModel);

    public PoolItemByName? CreateDisappearingBlink() => Pop(_disappearingBlink);

    /// <summary>
    /// The template is optional, so its absence is answered with null before the pool is asked.
    /// Callers simply show no shield hit then.
    /// </summary>
    public ShieldHitView? CreateShieldHitView() => _shieldHitView == null ? null : Pop(_shieldHitView);

    public PoolItemByName? CreateHealingEffect() => Pop(_healingEffect);

    /// <summary>
    /// A size outside the three listed gives a null template, which goes to Pop like any other, so
    /// an unknown value does not throw in the switch.
    /// </summary>
    public PoolItemByName? GetDestoryShipEffect(ExplosionSize size) =>
        Pop(
            size switch
            {
                ExplosionSize.Big => _shipIsDestroyEffect,
                ExplosionSize.Medium => _shipExplosionMedium,
                ExplosionSize.Small => _shipExplosionSmall,
                _ => null,
            }
        );

    public Texture? GetNoiseTexture() => _noiseTexture;

    /// <summary>
    /// Each call makes a new line from the template, outside the pool, so the caller owns it and
    /// has to destroy it, for example through the SceneObject overload of RemoveInstance. The copy
    /// is activated explicitly, which lets the template itself stay inactive in the scene.
    /// </summary>
    public LineStrip CreateShellTrajectoryPreview()
    {
        var line = _projectileTrajectory.SceneObject.Copy().Get<LineStrip>()!;
        line.SceneObject.SetActive(true);
        return line;
    }

    /// <summary>
    /// The argument's compile-time type decides between the two overloads: a PoolItem goes back to
    /// the pool for reuse, a SceneObject is destroyed for good. Passing the SceneObject of a pooled
    /// view therefore takes it away from the pool.
    /// </summary>
    public void RemoveInstance(PoolItem item) => Pool.Instance.Push(item);

    public void RemoveInstance(SceneObject item) => item.Destroy();

    /// <summary>Logs the geometry of the starbase models that the starbase configuration carries.</summary>
    public void LogStarbaseModelDependentConfig()
    {
        var positions = new List<object>();
        var colliders = new List<object>();
        // Covers the ordinary models with 1 to 6 cannons; the alien ones are not read. A model
        // that does not load, or lacks either component, is skipped without a placeholder, so
        // later entries move up: without the model for 2 cannons, index 1 holds the one for 3.
        for (var cannons = 1; cannons <= 6; cannons++)
        {
            var model = DLC.Load<SceneObject>("Starbases/Battle/Starbase" + cannons, DLC.AssetBundleStarbasesBattle);
            var (starbase, view) = (model?.Get<StarbaseBase>(), model?.Get<StarbaseView>());
            if (starbase == null || view == null)
                continue;
            // Mounts are written relative to the starbase's centre and rounded to whole units: a
            // mount at X 110.4 with the centre at 100 gives 10. An exact half goes to the even
            // number, so 12.5 becomes 12.
            var centre = starbase.Transform.Position;
            positions.Add(
                view.WeaponParents.Select(mount =>
                        new CommandData()
                            .With("x", (int)MathF.Round(mount.Position.X - centre.X))
                            .With("y", (int)MathF.Round(mount.Position.Y - centre.Y))
                    )
                    .ToList()
            );
            colliders.Add(view.GetColliders().Select(collider => collider.Serialize()).ToList());
        }
        // Positions and colliders are parallel lists, since each model adds one entry to both, so
        // the same index refers to the same starbase in the two.
        var record = new CommandData().With("starbaseWeaponPositions", positions).With("starbaseColliders", colliders);
        DebugLog.Info(record.ToJson());
    }

    protected override void CreateHook()
    {
        // The newest container replaces an earlier one without a check, which is why DestroyHook
        // compares before it clears.
        Instance = this;
        _shellsParentObject = new SceneObject("Shells").Transform;
        _constructionsParentObject = new SceneObject("Constructions").Transform;
        _playersParentObject = new SceneObject("Players").Transform;
    }

    protected override void DestroyHook()
    {
        // If another container has already taken over, its registration has to survive the
        // destruction of this one; clearing without the comparison would leave the new battle with
        // no container.
        if (Instance == this)
            Instance = null;
        // OrNull covers a group that is already gone, for example when the scene is being torn
        // down, so the remaining groups are still destroyed.
        foreach (var group in (Transform[])[_shellsParentObject, _constructionsParentObject, _playersParentObject])
            group.SceneObject.OrNull()?.Destroy();
    }

    /// <summary>
    /// All pooled views are taken here, with the template telling the pool what to hand out. The
    /// result is nullable, and the getters pass a null on instead of throwing.
    /// </summary>
    static T? Pop<T>(T? template)
        where T : PoolItem => Pool.Instance.Pop(template);

    /// <summary>
    /// Returns the item it was given, so it can wrap Pop in a single expression. A null item is
    /// passed through untouched, but the parent must exist, hence the need for CreateHook first.
    /// </summary>
    static T? Under<T>(Transform parent, T? item)
        where T : Component
    {
        item?.Transform.SetParent(parent);
        return item;
    }

    /// <summary>
    /// The empty check comes first because there would be no valid index to draw. The draw relies
    /// on Dice.Range leaving out its upper bound: with 3 templates it may give 0, 1 or 2.
    /// </summary>
    static T? Pick<T>(IReadOnlyList<T> templates)
        where T : class => templates.Count == 0 ? null : templates[Dice.Range(0, templates.Count)];

    /// <summary>
    /// Null stands both for a type that is not listed and for an entry without a template, so the
    /// callers' ?? default covers the two cases alike.
    /// </summary>
    static PoolItemByName? LastOf(List<EntityTypePoolItemKeyVal> templates, EntityType shellType) =>
        templates.LastOrDefault(pair => pair.shellType == shellType)?.Template;

    /// <summary>
    /// Fills the table in two passes: the literal lists types with a model of their own, then the
    /// loop gives whole ranges of types a shared model. A type covered by neither stays out, which
    /// shows only when GetShipTemplate warns about it.
    /// </summary>
    static Dictionary<ShipType, string> BuildShipModelPaths()
    {
        // Paths cannot be derived from the type names: USER_SHIP_0 loads DREADNOUGHT,
        // SHIELD_HEALING_DRONE loads HEALING_SHIELD_DRONE, and ALIEN_SHIP_8 shares its model with
        // BRACHIOSAURUS. A renamed type or asset has to be matched here by hand.
        var paths = new Dictionary<ShipType, string>
        {
            [ShipType.SCOUT] = "Player/SCOUT",
            [ShipType.FRIGATE] = "Player/FRIGATE",
            [ShipType.DESTROYER] = "Player/DESTROYER",
            [ShipType.CRUISER] = "Player/CRUISER",
            [ShipType.BATTLESHIP] = "Player/BATTLESHIP",
            [ShipType.TITAN] = "Player/TITAN",
            [ShipType.ATLANTIS] = "Player/ATLANTIS",
            [ShipType.USER_SHIP_0] = "Player/DREADNOUGHT",
            [ShipType.PREMIUM_SCOUT] = "Player/SCOUT prem",
            [ShipType.PREMIUM_FRIGATE] = "Player/FRIGATE prem",
            [ShipType.PREMIUM_DESTROYER] = "Player/DESTROYER prem",
            [ShipType.PREMIUM_CRUISER] = "Player/CRUISER prem",
            [ShipType.PREMIUM_BATTLESHIP] = "Player/BATTLESHIP prem",
            [ShipType.PREMIUM_TITAN] = "Player/TITAN prem",
            [ShipType.PREMIUM_ATLANTIS] = "Player/ATLANTIS prem",
            [ShipType.PREMIUM_USER_SHIP_0] = "Player/DREADNOUGHT prem",
            [ShipType.BOSS_FIRST] = "Boss/Boss1",
            [ShipType.BOSS_SECOND] = "Boss/Boss2",
            [ShipType.BOSS_THIRD] = "Boss/Boss3",
            [ShipType.BOSS_SHIP_0] = "Boss/Boss1Green",
            [ShipType.BOSS_SHIP_1] = "Boss/Boss2Green",
            [ShipType.BOSS_SHIP_2] = "Boss/Boss3Green",
            [ShipType.BOSS_SHIP_3] = "Other/TradeStation",
            [ShipType.BOSS_SHIP_4] = "Boss/Boss1Red",
            [ShipType.BOSS_SHIP_5] = "Boss/Boss2Red",
            [ShipType.BOSS_SHIP_6] = "Boss/Boss3Red",
            [ShipType.ALIEN_SCOUT] = "Alien/ALIEN_SCOUT",
            [ShipType.ALIEN_FRIGATE] = "Alien/ALIEN_FRIGATE",
            [ShipType.ALIEN_DESTROYER] = "Alien/ALIEN_DESTROYER",
            [ShipType.ALIEN_CRUISER] = "Alien/ALIEN_CRUISER",
            [ShipType.ALIEN_BATTLESHIP] = "Alien/ALIEN_BATTLESHIP",
            [ShipType.ALIEN_TITAN] = "Alien/ALIEN_TITAN",
            [ShipType.ALIEN_ATLANTIS] = "Alien/ALIEN_ATLANTIS",
            [ShipType.ALIEN_SHIP_0] = "Alien/ALIEN_SCOUT_Green",
            [ShipType.ALIEN_SHIP_1] = "Alien/ALIEN_FRIGATE_Green",
            [ShipType.ALIEN_SHIP_2] = "Alien/ALIEN_DESTROYER_Green",
            [ShipType.ALIEN_SHIP_3] = "Alien/ALIEN_CRUISER_Green",
            [ShipType.ALIEN_SHIP_4] = "Alien/ALIEN_TITAN_Green",
            [ShipType.ALIEN_SHIP_5] = "Alien/ALIEN_ATLANTIS_Green",
            [ShipType.ALIEN_SHIP_6] = "Alien/ALIEN_CRUISER_Red",
            [ShipType.ALIEN_SHIP_7] = "Alien/ALIEN_ATLANTIS_Red",
            [ShipType.ALIEN_SHIP_8] = "Other/Brachiosaurus",
            [ShipType.BRACHIOSAURUS] = "Other/Brachiosaurus",
            [ShipType.ALLOSAURUS] = "Other/Allosaurus",
            [ShipType.ANKYLOSAURUS] = "Other/Ankylosaurus",
            [ShipType.BACTROSAURUS] = "Other/Bactrosaurus",
            [ShipType.BRONTOSAURUS] = "Other/Brontosaurus",
            [ShipType.COMPSOGNATHUS] = "Other/Compsognathus",
            [ShipType.DIPLODOCUS] = "Other/Diplodocus",
            [ShipType.PACHYCEPHALOSAURUS] = "Other/Pachycephalosaurus",
            [ShipType.PARASAUROLOPHUS] = "Other/Parasaurolophus",
            [ShipType.PLESIOSAURUS] = "Other/Plesiosaurus",
            [ShipType.PTERODACTYL] = "Other/Pterodactyl",
            [ShipType.RAPTOR] = "Other/Raptor",
            [ShipType.SPINOSAURUS] = "Other/Spinosaurus",
            [ShipType.STEGOSAURUS] = "Other/Stegosaurus",
            [ShipType.TRICERATOPS] = "Other/Triceratops",
            [ShipType.TYRANNOSAURUSA] = "Other/Tyrannosaurus",
            [ShipType.SPINOSAURUS2] = "Other/Spinosaurus2",
            [ShipType.WORM_LASER_DRONE] = "Drone/WORM_LASER_DRONE",
            [ShipType.MOMENTAL_LASER_DRONE] = "Drone/MOMENTAL_LASER_DRONE",
            [ShipType.CRAZY_DRONE] = "Drone/CRAZY_DRONE",
            [ShipType.SHIELD_HEALING_DRONE] = "Drone/HEALING_SHIELD_DRONE",
            [ShipType.SHIELD_DAMAGE_DRONE] = "Drone/DAMAGE_SHIELD_DRONE",
            [ShipType.HEALING_DRONE] = "Drone/HEALING_DRONE",
            [ShipType.HEALTH_DAMAGE_LASER_DRONE] = "Drone/HEALTH_DAMAGE_LASER_DRONE",
        };
        // The player's own designs, the starbases' ships and the last alien share one model, as do their premium kinds.
        foreach (var type in Enum.GetValues<ShipType>())
        {
            // The ranges compare numeric enum values, so a member later numbered between two
            // bounds joins the shared model by itself. The loop runs after the literal and assigns
            // by key, so it would also overwrite an entry written above for such a type. In the
            // premium pattern "and" binds tighter than "or": it means number 1, or anything from 2
            // to 9.
            if (
                type is ShipType.USER_SHIP_1 or ShipType.ALIEN_SHIP_9
                || type is >= ShipType.USER_SHIP_2 and <= ShipType.USER_SHIP_9
                || type is >= ShipType.STARBASE_SHIP_0 and <= ShipType.STARBASE_SHIP_7
            )
                paths[type] = "Player/ASSASIN";
            else if (
                type
                is ShipType.PREMIUM_USER_SHIP_1
                    or >= ShipType.PREMIUM_USER_SHIP_2
                    and <= ShipType.PREMIUM_USER_SHIP_9
            )
                paths[type] = "Player/ASSASIN prem";
        }
        return paths;
    }

    /// <summary>Every model path that a ship type loads, for the content to register.</summary>
    public static IReadOnlyDictionary<ShipType, string> ShipModelEntries => ShipModelPaths;
}
