/*
 * Maps entities, currencies, weapons and cards to an atlas and a sprite name, as static extension
 * members that callers reach through AtlasManager. An entity's icon takes two separate choices:
 * GetEntityAtlas picks the atlas by interface, mobile or desktop, and GetEntityPicName picks the
 * sprite by category, then from a fixed table, then through a localization key built from the
 * entity's name. SetEntityIcon applies both to one widget. Some sprite names are thus literals
 * here and others are localization values, so adding an entity can mean a change in either place.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using static Quorvane.Client.Core.AtlasManager;

namespace Quorvane.Client.Interface;

/// <summary>The atlases and sprite names of resources, currencies, people, weapons and cards.</summary>
public static class EntitySprites
{
    /// <summary>
    /// Indexed by the numeric value of WeaponSector, so the order must follow that enum. Values 0
    /// and 1 share the green bubble.
    /// </summary>
    static readonly string[] kQuarterColors =
    [
        "buble_green",
        "buble_green",
        "buble_blue",
        "buble_orange",
        "buble_red",
        "buble_purple",
    ];

    extension(AtlasManager)
    {
        // The shell type does not affect the result.
        public static Atlas? GetBulletAtlas(EntityType shellType) => GetAtlasByName(MainGUIAtlas);

        /// <summary>The bubble of a weapon sector's colour.</summary>
        public static string GetSectorBubble(WeaponSector sector) =>
            kQuarterColors[Math.Clamp((int)sector, 0, kQuarterColors.Length - 1)];

        public static Atlas? GetCurrencyPicAtlas(CurrencyType currency) => GetAtlasByName(HangarAtlas);

        // The interface is read on each call, so the two atlas tables must both know how to place
        // an entity.
        public static Atlas? GetEntityAtlas(EntityType entity) =>
            GetAtlasByName(AppGlobalVariables.MobileUI ? MobileAtlasOf(entity) : DesktopAtlasOf(entity));

        public static void SetEntityIcon(SpriteWidget sprite, EntityType type)
        {
            // Atlas and name come from separate tables. A change to one must keep the chosen
            // sprite present in the chosen atlas.
            sprite.Atlas = AtlasManager.GetEntityAtlas(type);
            sprite.SpriteName = AtlasManager.GetEntityPicName(type);
        }

        // Shells and buildings are settled by category first, so an entry for one of them in
        // FixedPictureOf would not be reached. The localization key is the last resort, used when
        // that table returns null.
        public static string GetEntityPicName(EntityType entity) =>
            Entity.EntityTypeToCategory(entity) switch
            {
                EntityCategory.Shell => AtlasManager.GetShellIcon(entity),
                EntityCategory.Building => AtlasManager.GetBuildingPictureName(entity, 1),
                _ => FixedPictureOf(entity)
                    ?? QuorvaneLocalization.getFormat("weapons_{0}_picture", Entity.EntityTypeToName(entity)),
            };

        public static string GetShellIcon(EntityType shellType)
        {
            // The key is checked before it is read, so a shell without a picture entry shows the
            // UnderConstruction sprite.
            var key = $"WEAPONS_{Entity.EntityTypeToName(shellType)}_PICTURE";
            return QuorvaneLocalization.KeyExists(key) ? QuorvaneLocalization.getValue(key) : UnderConstruction;
        }

        // A category outside the table returns an empty name, which callers must be ready for.
        public static string GetEntityCategoryPicName(EntityCategory category)
        {
            var name = category switch
            {
                EntityCategory.Shell => "weapons",
                EntityCategory.People => "cyborgs",
                EntityCategory.Microchip => "microchip_ico",
                EntityCategory.Minibot => "minibot_icon_big",
                EntityCategory.Resource => "crystals",
                _ => "",
            };
            if (name.Length == 0)
                DebugLog.Info($"picture for category {category} not set");
            return name;
        }

        // The card's config supplies a cover type, and cards with the same cover type share a
        // picture. A cover type that prints as 3 asks for the key cardCoverType_3_picture.
        public static string GetCardPicName(string identifiableItemName) =>
            QuorvaneLocalization.getFormat(
                "cardCoverType_{0}_picture",
                ConfigController.Instance.enhancementConfigByKey(identifiableItemName).cardCoverType
            );

        // These names repeat those in FixedPictureOf for the same currencies, so change both
        // together. A currency not listed shows the credit icon.
        public static string GetCurrencyPicName(CurrencyType currency) =>
            currency switch
            {
                CurrencyType.TRITIUM => "tritiy-big",
                CurrencyType.DEUTERIUM => "deyteriy_icon-big",
                _ => "credit_ico",
            };

        // 0.78431374 is 200/255, so the default background is the byte colour (0, 200, 255).
        public static Color GetCurrencyBackground(CurrencyType currency) =>
            currency switch
            {
                CurrencyType.DEUTERIUM => Color.Magenta,
                CurrencyType.TRITIUM => Color.Green,
                _ => new Color(0, 0.78431374f, 1),
            };

        // The existence check comes first because a shell without a weapon config has no sector;
        // it gets an empty name. The sector indexes the table without the clamp of
        // GetSectorBubble, so it must lie in 0 to 5.
        public static string GetWeaponBubblePicName(EntityType shellType) =>
            WeaponConfig.Instance.GetConfigExists(shellType)
                ? kQuarterColors[(int)WeaponConfig.Instance.GetConfig(shellType)!.sector]
                : "";

        // The slot is resolved with belongsStarbase false, so this overload is not for starbase
        // slots.
        public static string GetWeaponBubblePicName(int slotInd) =>
            kQuarterColors[(int)WeaponConfigInfo.SlotIndToSector(slotInd, belongsStarbase: false)];

        public static string GetWeaponCategoryPicName(WeaponCategory category) =>
            category switch
            {
                WeaponCategory.ROCKETS => "rockets",
                WeaponCategory.LASERS => "lasers",
                WeaponCategory.EXTRICATION => "outgoing",
                _ => "constructions",
            };
    }

    /// <summary>
    /// The ranges compare enum values, so a member inserted between Worker and Pilot, or between
    /// Deuterium and CreditsDiscount, joins MobileAtlas without a change here.
    /// </summary>
    static string MobileAtlasOf(EntityType entity) =>
        entity
            is (>= EntityType.Worker and <= EntityType.Pilot)
                or EntityType.Microchip
                or EntityType.Minibot
                or EntityType.Minerals
                or (>= EntityType.Deuterium and <= EntityType.CreditsDiscount)
                or EntityType.QuestCard
                or EntityType.Energy
            ? MobileAtlas
            : MobileIconsAtlas;

    /// <summary>
    /// Arms are tried from the top. A discount goes to HangarAtlas whatever its category, and
    /// PremiumService reaches PremiumAtlas only if its category is not shell, card or building.
    /// </summary>
    static string DesktopAtlasOf(EntityType entity) =>
        (entity, Entity.EntityTypeToCategory(entity)) switch
        {
            (>= EntityType.DeuteriumDiscount and <= EntityType.CreditsDiscount, _) => HangarAtlas,
            (_, EntityCategory.Shell or EntityCategory.Card or EntityCategory.Building) => HangarAtlas,
            (EntityType.PremiumService, _) => PremiumAtlas,
            _ => MainGUIAtlas,
        };

    /// <summary>
    /// Null means there is no fixed picture and sends GetEntityPicName on to localization. Resource
    /// numbers are counted from Minerals, so a member three above it gives "resource3"; moving
    /// Minerals or the resources within the enum changes the sprite names.
    /// </summary>
    static string? FixedPictureOf(EntityType entity) =>
        entity switch
        {
            EntityType.Worker => "worker-big",
            EntityType.Spy => "spy-big",
            EntityType.Pilot => "pilot-big",
            EntityType.Microchip => "microchip_ico",
            EntityType.Minibot => "minibot_icon_big",
            EntityType.Minerals => "crystals",
            >= EntityType.Resource1 and <= EntityType.Resource10 => $"resource{entity - EntityType.Minerals}",
            >= EntityType.Resource11 and <= EntityType.Resource19 => ByInterface(
                mobile: "UNDER_CONSTRUCTION",
                desktop: UnderConstruction
            ),
            EntityType.Deuterium => "deyteriy_icon-big",
            EntityType.Tritium => "tritiy-big",
            EntityType.Credits => "credit_ico",
            >= EntityType.DeuteriumDiscount and <= EntityType.CreditsDiscount => "Sale_V",
            EntityType.Currency1 => "currency1",
            EntityType.Currency2 => "currency2",
            EntityType.Surprise => "art_ (13)",
            EntityType.Experiance => ByInterface(mobile: "ico - star", desktop: "lvl_icon"),
            EntityType.Energy => "ico - resource energy",
            _ => null,
        };
}
