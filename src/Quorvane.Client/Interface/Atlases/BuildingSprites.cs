/*
 * Adds building lookups to AtlasManager through an extension block, so callers use them as if they
 * were its own static members. SetBuildingPicture does the whole job: it picks the atlas, gets the
 * name through the overload that splits off the glow marker, and colours the sprite. That overload
 * relies on the one with a level, which fills in the shown base's type and falls back on the
 * building's plain picture.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using static Quorvane.Client.Core.AtlasManager;

namespace Quorvane.Client.Interface;

/// <summary>The atlases and sprite names of buildings and asteroids.</summary>
public static class BuildingSprites
{
    /// <summary>
    /// With no base selected, pictures are chosen as for a default main base.
    /// </summary>
    static BaseType ShownBaseType => ShownSelection.Base?.Type ?? BaseType.MAIN_DEFAULT;

    extension(AtlasManager)
    {
        public static string InQueuePicName => ByInterface(mobile: "buildintg-queue", desktop: "buildintg-turn");

        public static string PausePicName => ByInterface(mobile: "pause-building", desktop: "pause");

        public static Atlas? GetBuildingAtlas(EntityType buildingType) =>
            GetAtlasByName(ConfigOf(buildingType)?.AtlasName);

        // A building without a configuration or a sprite name gets the under-construction picture,
        // so the result is never null.
        public static string GetBuildingPictureName(EntityType buildingType) =>
            ConfigOf(buildingType)?.SpriteName ?? UnderConstruction;

        public static string GetBuildingPictureName(EntityType buildingType, int level) =>
            AtlasManager.GetBuildingPictureName(buildingType, level, ShownBaseType);

        public static string GetBuildingPictureName(EntityType buildingType, int level, BaseType shownBase)
        {
            if (buildingType == EntityType.MainBuilding)
                return ShownBaseType == BaseType.MAIN_PREMIUM_2 ? "pyramid_1" : "GC_1";

            // On the mobile interface this stays null, so the level doesn't matter and the plain
            // picture is used. The same fallback serves a building without such models, or one
            // whose models give no name for this level and base.
            var looks = AppGlobalVariables.MobileUI ? null : ConfigOf(buildingType)?.DefaultBuildingUIModels;
            return looks?.GetSpriteNameForLevelAndBaseType(level, shownBase)
                ?? AtlasManager.GetBuildingPictureName(buildingType);
        }

        public static string GetBuildingPictureName(EntityType buildingType, int level, out bool glow)
        {
            var name = AtlasManager.GetBuildingPictureName(buildingType, level);
            // The suffix is a marker inside the configured name: "mine" followed by it comes out
            // as "mine" with glow true.
            glow = name.Contains(BuildingGlowSuffix);
            return name.Replace(BuildingGlowSuffix, "");
        }

        public static void SetBuildingPicture(EntityType buildingType, int level, SpriteWidget sprite)
        {
            sprite.Atlas = AppGlobalVariables.MobileUI
                ? GetAtlasByName(MobileIconsAtlas)
                : AtlasManager.GetBuildingAtlas(buildingType);
            sprite.SpriteName = AtlasManager.GetBuildingPictureName(buildingType, level, out var glow);
            // White is set explicitly, so that a sprite used again loses the tint of a glowing
            // building shown before.
            sprite.Color = glow ? AppGlobalConstants.DeuteriumColor : Color.White;
        }
    }

    static BuildingConfig? ConfigOf(EntityType buildingType) => BasesConfig.Instance.GetBuildingConfig(buildingType);
}
