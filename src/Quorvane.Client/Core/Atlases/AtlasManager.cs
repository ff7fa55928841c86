/*
 * Loads the atlases of the interface and finds them by name, along one of two paths that
 * AppGlobalVariables.MobileUI selects. The mobile interface has two plain atlases; the desktop one
 * wraps each atlas in a ManagedAtlas, which looks after its texture. PreloadAtlases comes first,
 * since until then the desktop lookups find nothing. When DLC.ManageMemory is set, widgets bring
 * textures in and let them go through the Retained and Released events of Atlas; otherwise the
 * textures are loaded at once. The remaining methods turn game types into sprite names.
 */
using System.Collections;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Core;

/// <summary>Keeps the interface's atlases; the extensions beside it name the sprite of every game object.</summary>
public static class AtlasManager
{
    public const string MainGUIAtlas = "MainGUIAtlas";
    public const string HangarAtlas = "HangarAtlas";
    public const string PremiumAtlas = "PremiumAtlas";
    public const string ScienceAtlas = "ScienceAtlas";
    public const string MobileAtlas = "MobileAtlas";
    public const string MobileIconsAtlas = "MobileIconsAtlas";
    public const string MobileAtlasFolder = "UI/Mobile/Atlases/";

    public const string WeaponLimitSpriteName = "cargo_icon";
    public const string StarbaseHPSpriteName = "clean-w";
    public const string RadarRadiusSpriteName = "radar_icon";
    public const string AccuracySpriteName = "INTELLIGENCE_BIG";
    public const string OfficerSlotsSpriteName = "generals-panel";
    public const string ArtifactSlotsSpriteName = "ico - star";
    public const string AIUsesWeaponSpriteName = "ignor-user";
    public const string ScienceIco = "ico - science";
    public const string StarbaseIco = "starport_lvl2_ico";
    public const string BuildingGlowSuffix = "_glow";
    public const string UnderConstruction = "UC";

    /// <summary>
    /// The order here is the order in which the atlases are loaded and, later, their textures
    /// preloaded.
    /// </summary>
    static readonly OrderedDictionary<string, string> _atlasAndTexturePaths = PathsOf(
        "AwardsAtlas",
        "BuildingsAtlas",
        "GeneralInfoAtlas",
        HangarAtlas,
        "MissionsAtlas",
        "LevelUpAtlas",
        MainGUIAtlas,
        PremiumAtlas,
        ScienceAtlas,
        "ShipGUIAtlas",
        "SkillsAtlas"
    );

    static readonly SessionLocal<Atlas?> _mobileAtlasHeld = new();
    static ref Atlas? _mobileAtlas => ref _mobileAtlasHeld.Ref;
    static readonly SessionLocal<Atlas?> _mobileIconsAtlasHeld = new();
    static ref Atlas? _mobileIconsAtlas => ref _mobileIconsAtlasHeld.Ref;
    /// <summary>
    /// Counts the atlases that the preloading routine has finished with. It is reset when a run
    /// starts and not when it ends, so the progress stays full afterwards.
    /// </summary>
    static readonly SessionLocal<int> _atlasesPreloadedHeld = new();
    static ref int _atlasesPreloaded => ref _atlasesPreloadedHeld.Ref;
    static readonly SessionLocal<ManagedAtlas?> _currentlyPreloadingAtlasHeld = new();
    static ref ManagedAtlas? _currentlyPreloadingAtlas => ref _currentlyPreloadingAtlasHeld.Ref;

    static readonly SessionLocal<OrderedDictionary<string, ManagedAtlas>?> ManagedAtlasesByNameHeld = new();

    /// <summary>Absent until the first load under the desktop interface.</summary>
    public static OrderedDictionary<string, ManagedAtlas>? ManagedAtlasesByName
    {
        get => ManagedAtlasesByNameHeld.Value;
        private set => ManagedAtlasesByNameHeld.Value = value;
    }

    public static List<string> AtlasPathes => [.. _atlasAndTexturePaths.Keys];

    public static List<string> TextureNames => [.. _atlasAndTexturePaths.Values.Select(TexturePathToTextureName)];

    /// <summary>
    /// True when there are no managed atlases, as before the first load, because All holds for an
    /// empty sequence; PreloadingAtlasTextures then ends at once.
    /// </summary>
    public static bool AreAtlasesCached => Managed.All(atlas => atlas.IsCached);

    public static bool AreAtlasesLoaded => Managed.All(atlas => atlas.IsTexturePreloaded);

    /// <summary>
    /// Finished atlases count as one each and the current one as a fraction: with 11 atlases, 3
    /// finished and the fourth at 0.5, this gives 3.5 / 11, about 0.32. The divisor is at least 1,
    /// so an empty or absent collection gives no division by zero.
    /// </summary>
    public static float AtlasPreloadingProgress =>
        (_atlasesPreloaded + (_currentlyPreloadingAtlas?.PreloadingProgress ?? 0))
        / Math.Max(ManagedAtlasesByName?.Count ?? 0, 1);

    static IEnumerable<ManagedAtlas> Managed => ManagedAtlasesByName?.Values ?? Enumerable.Empty<ManagedAtlas>();

    /// <summary>
    /// Expects a full path from the table, not the short name of an atlas, and throws for a path
    /// that is not there.
    /// </summary>
    public static string GetAtlasTexturePath(string atlasPath) => _atlasAndTexturePaths[atlasPath];

    public static string GetAtlasTexturePath(string atlasPath, string qualityLevel) =>
        $"{qualityLevel}/{GetAtlasTexturePath(atlasPath)}";

    /// <summary>
    /// Keeps what follows the last slash: "ManagedAtlases/HangarAtlas/HangarAtlas" gives
    /// "HangarAtlas". Without a slash LastIndexOf returns -1, the start becomes 0 and the whole
    /// text is kept.
    /// </summary>
    public static string TexturePathToTextureName(string texturePath) =>
        texturePath[(texturePath.LastIndexOf('/') + 1)..];

    /// <summary>
    /// The desktop atlases are loaded only once, because loading them also subscribes to the events
    /// of Atlas, and a second subscription would retain and release each widget twice.
    /// </summary>
    public static void PreloadAtlases()
    {
        if (AppGlobalVariables.MobileUI)
        {
            _mobileAtlas = Assets.Load<Atlas>(MobileAtlasFolder + MobileAtlas);
            _mobileIconsAtlas = Assets.Load<Atlas>(MobileAtlasFolder + MobileIconsAtlas);
        }
        else if (ManagedAtlasesByName == null)
            LoadManagedAtlases();
    }

    public static void UpdateAtlasesQuality()
    {
        if (AppGlobalVariables.MobileUI || ManagedAtlasesByName == null)
            return;

        // Changing the quality gives every atlas a texture, whether or not a widget uses it, which
        // would defeat keeping textures only on demand.
        AppUtils.Assert(!DLC.ManageMemory);
        foreach (var atlas in Managed)
            atlas.UpdateTextureQuality();
    }

    /// <summary>Preloads one texture after another; unless they are left in memory, that only fills the cache.</summary>
    public static IEnumerator PreloadingAtlasTextures(bool leaveInMemory)
    {
        if (leaveInMemory ? AreAtlasesLoaded : AreAtlasesCached)
            yield break;

        _atlasesPreloaded = 0;
        foreach (var atlas in Managed)
        {
            _currentlyPreloadingAtlas = atlas;
            // A texture that something else is already preloading is not started again; the loop
            // below waits for it instead.
            if (!atlas.IsTexturePreloaded && !atlas.IsTexturePreloading)
            {
                yield return DLC.Instance?.StartRoutine(atlas.PreloadingTextureAndSettingIt());
                if (!leaveInMemory)
                    atlas.UnloadTexture();
            }

            while (atlas.IsTexturePreloading)
                yield return Wait.EndOfFrame;
            _atlasesPreloaded++;
        }

        _currentlyPreloadingAtlas = null;
    }

    /// <summary>
    /// Tells whether the atlas is managed on demand. False means that nothing was retained: the
    /// name is unknown, memory is not managed or there is no DLC instance.
    /// </summary>
    public static bool RetainAtlas(string atlasName, Widget caller)
    {
        var atlas = OnDemand(atlasName);
        atlas?.Retain(caller);
        return atlas != null;
    }

    public static bool ReleaseAtlas(string atlasName, Widget caller)
    {
        var atlas = OnDemand(atlasName);
        atlas?.Release(caller);
        return atlas != null;
    }

    /// <summary>
    /// The desktop lookup goes by the atlas's own name and gives null before the first load. The
    /// dictionary does not accept a null key, hence the substitute for a missing name.
    /// </summary>
    public static Atlas? GetAtlasByName(string? name) =>
        !AppGlobalVariables.MobileUI ? ManagedAtlasesByName?.GetValueOrDefault(name ?? "")?.Atlas
        : name == MobileAtlas ? _mobileAtlas
        : name == MobileIconsAtlas ? _mobileIconsAtlas
        : null;

    public static Atlas? GetDefaultAtlas() => GetAtlasByName(ByInterface(mobile: MobileAtlas, desktop: HangarAtlas));

    internal static string ByInterface(string mobile, string desktop) => AppGlobalVariables.MobileUI ? mobile : desktop;

    /// <summary>
    /// Key and value are the same path, because an atlas and its texture share folder and name:
    /// HangarAtlas gives "ManagedAtlases/HangarAtlas/HangarAtlas" for both.
    /// </summary>
    static OrderedDictionary<string, string> PathsOf(params string[] names) =>
        new(names.Select(name => $"ManagedAtlases/{name}/{name}").Select(path => KeyValuePair.Create(path, path)));

    static ManagedAtlas? OnDemand(string atlasName) =>
        DLC.Instance.Exists() && DLC.ManageMemory ? ManagedAtlasesByName?.GetValueOrDefault(atlasName) : null;

    static void LoadManagedAtlases()
    {
        // Assigned before the loop, so PreloadAtlases does not load again even if some atlases are
        // missing. A missing one is logged and left out, and later lookups of its name give null.
        ManagedAtlasesByName = [];
        foreach (var (atlasPath, texturePath) in _atlasAndTexturePaths)
        {
            if (Assets.Load<Atlas>(atlasPath) is { } atlas)
                ManagedAtlasesByName[atlas.Name] = new ManagedAtlas(atlas, texturePath, DLC.ManageMemory);
            else
                DebugLog.Error("AtlasManager: atlas not found by path: " + atlasPath);
        }

        Atlas.Retained += (name, widget) => RetainAtlas(name, widget);
        Atlas.Released += (name, widget) => ReleaseAtlas(name, widget);
        // Under managed memory the ManagedAtlas constructor has just dropped the texture, and the
        // first widget to retain the atlas brings it back. Otherwise nothing would load it later,
        // so it is set here.
        if (!DLC.ManageMemory)
            UpdateAtlasesQuality();
    }

    public static string GetBaseIconPicName(BaseType type) =>
        QuorvaneLocalization.getFormat("Asteroids_{0}_picture", type);

    public static string GetIdentifyableEntityPicName(EntityType entity, string? name)
    {
        // Types with a picture key take their name from the localization; the boss and the
        // contract have fixed sprites. Any other type is logged and gives an empty name instead of
        // an exception.
        if (PictureKeyOf(entity) is { } key)
            return QuorvaneLocalization.getImageFormat(key, name);
        if (entity == EntityType.Boss)
            return ByInterface(mobile: "boss-1", desktop: "bossslot");
        if (entity == EntityType.Contract)
            return "contract_icon";

        DebugLog.Error("IdentifiableItemView cant show item of type " + entity);
        return "";
    }

    /// <summary>
    /// The ships listed have fixed sprite names; any other value goes through the localization with
    /// the ship put into the key.
    /// </summary>
    public static string GetShipIcon(ShipType ship) =>
        ship switch
        {
            ShipType.USER_SHIP_0 => "DREADNOUGHT",
            ShipType.USER_SHIP_1 => "ASSASIN",
            ShipType.PREMIUM_USER_SHIP_0 => "PREMIUM_DREADNOUGHT",
            ShipType.PREMIUM_USER_SHIP_1 => "PREMIUM_ASSASIN",
            ShipType.BOSS_FIRST => "boss_ico1",
            ShipType.BOSS_SECOND => "boss_ico2",
            ShipType.BOSS_THIRD => "boss_ico3",
            _ => QuorvaneLocalization.getImageFormat("ships_{0}_ICON", ship),
        };

    /// <summary>
    /// Null means that the type has no key, which sends the caller on to its fixed names.
    /// </summary>
    static string? PictureKeyOf(EntityType card) =>
        card switch
        {
            EntityType.QuestCard => "CARD_QUESTS_{0}_picture",
            EntityType.Pack => "weapons_{0}_picture",
            EntityType.Improve => "improves_{0}_picture",
            EntityType.Officer => "officers_{0}_picture",
            EntityType.Artifact => "artifacts_{0}_picture",
            _ => null,
        };
}
