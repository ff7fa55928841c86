/*
 * Gives the sprite names of ships, bosses, lords, experience bonuses and missions, as static
 * extension members reached through AtlasManager. Names come from literals, from localization
 * keys, or from a ship's number. SetPresetBattleIcon and SetBigImageForShip write straight to a
 * widget, while the other members return a name for the caller to apply. Where the two interfaces
 * use different art, ByInterface chooses between the mobile and the desktop name.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using static Quorvane.Client.Core.AtlasManager;

namespace Quorvane.Client.Interface;

/// <summary>The sprite names of ships, bosses, generals and missions.</summary>
public static class FleetSprites
{
    /// <summary>
    /// Indexed by a ship's distance from ALIEN_SCOUT, so the order must follow ShipType up to
    /// ALIEN_ATLANTIS. A ship inserted in that range needs an entry at the same position.
    /// </summary>
    static readonly string[] AlienPictures =
    [
        "Scout_alien",
        "Frigate_alien",
        "Destroyer_alien",
        "Cruiser_alien",
        "Battleship_alien",
        "Titan_alien",
        "Atlanntic_alien",
    ];

    extension(AtlasManager)
    {
        public static string BattleSymbolSpriteName => ByInterface(mobile: "BATTLE_BIG", desktop: "arena-btn-l");

        public static string GetLordIcon(EntityType lordType) =>
            QuorvaneLocalization.getFormat("lords_{0}_picture", Entity.EntityTypeToName(lordType));

        public static string GetLordIconFullHeight(EntityType lordType) => AtlasManager.GetLordIcon(lordType);

        public static string GetExperiencePicture(int expFactor) =>
            QuorvaneLocalization.getFormat("BonusExperience_{0}_PICTURE", expFactor);

        // Three boss sprites serve several ships and are told apart by tint: white for the first
        // three bosses, green for BOSS_SHIP_0 to 2 and red for BOSS_SHIP_4 to 6. Each arm sets a
        // colour, white included, so a reused widget does not keep an earlier tint. Ships not
        // listed show the alien.
        public static void SetPresetBattleIcon(SpriteWidget sprite, ShipType ship)
        {
            (sprite.SpriteName, sprite.Color) = ship switch
            {
                ShipType.BOSS_FIRST => ("boss-1", Color.White),
                ShipType.BOSS_SECOND => ("boss2", Color.White),
                ShipType.BOSS_THIRD => ("boss", Color.White),
                ShipType.BOSS_SHIP_0 => ("boss-1", Color.Green),
                ShipType.BOSS_SHIP_1 => ("boss2", Color.Green),
                ShipType.BOSS_SHIP_2 => ("boss", Color.Green),
                ShipType.BOSS_SHIP_3 => ("TRADE_STATION_PICTURE", Color.White),
                ShipType.BOSS_SHIP_4 => ("boss-1", Color.Red),
                ShipType.BOSS_SHIP_5 => ("boss2", Color.Red),
                ShipType.BOSS_SHIP_6 => ("boss", Color.Red),
                _ => ("alien", Color.White),
            };
            // The size is the same for all arms, so it replaces whatever size the widget had
            // before.
            sprite.Size = new Vector2(30, 40);
        }

        // When BigImageOf has no image the widget keeps its current sprite, so a reused widget
        // goes on showing the previous ship.
        public static void SetBigImageForShip(ShipType ship, SpriteWidget sprite) =>
            sprite.SpriteName = BigImageOf(ship) ?? sprite.SpriteName;

        // Mission types are grouped by icon, and one that is not listed falls to the research
        // icon.
        public static string GetMissionTypePicName(MissionType type) =>
            type switch
            {
                MissionType.PIRATE_RAID
                or MissionType.ESPIONAGE
                or MissionType.COUNTER_ESPIONAGE_ON_ALLY
                or MissionType.SPIES_EVACUATION => ByInterface(
                    mobile: "new-spy-icon-WHITE",
                    desktop: "new-FIRSTspy-icon"
                ),
                MissionType.ROBBERY or MissionType.CAPTURE or MissionType.COUNTER_ESPIONAGE_SELF => ByInterface(
                    mobile: "attack-icon copyWHITE",
                    desktop: "attack-icon"
                ),
                MissionType.ATTACK_ASSISTANCE or MissionType.SUPPORT or MissionType.LORDS_RELOCATION => ByInterface(
                    mobile: "ship-help-iconWHITE",
                    desktop: "ship-help-icon"
                ),
                MissionType.CAPTURE_EMPTY_ASTEROID => ByInterface(mobile: "base-iconWHITE", desktop: "base-icon"),
                _ => ByInterface(mobile: "research-icon-WHITE", desktop: "research-icon"),
            };
    }

    /// <summary>
    /// Returns null only in the desktop interface, for a ship that no arm above the last one
    /// covers. The mobile interface builds a numbered name for such a ship instead.
    /// </summary>
    static string? BigImageOf(ShipType ship) =>
        ship switch
        {
            ShipType.USER_SHIP_0 => "Ship_Dreadnought_LVLUP_icon",
            ShipType.USER_SHIP_1 => "Ship_assasin_LVLUP_icon",
            ShipType.PREMIUM_USER_SHIP_0 => "Ship_Dreadnought_LVLUP_PREMIUM",
            ShipType.PREMIUM_USER_SHIP_1 => "Ship_assasin_LVLUP_PREMIUM",
            >= ShipType.ALIEN_SCOUT and <= ShipType.ALIEN_ATLANTIS => AlienPictures[ship - ShipType.ALIEN_SCOUT],
            (>= ShipType.SCOUT and <= ShipType.ATLANTIS)
            or (>= ShipType.PREMIUM_SCOUT and <= ShipType.PREMIUM_ATLANTIS) => NumberedImageOf(ship),
            _ => AppGlobalVariables.MobileUI ? NumberedImageOf(ship) : null,
        };

    /// <summary>
    /// Premium ships count from their own index plus one, so index 0 gives "Ship1_LVLUP_PREMIUM".
    /// Other ships use the enum value itself, so value 3 gives "Ship3_LVLUP_icon", and renumbering
    /// ShipType would change which sprite is asked for.
    /// </summary>
    static string NumberedImageOf(ShipType ship) =>
        ShipsConfig.ShipConfig.IsShipPremium(ship)
            ? $"Ship{ShipsConfig.ShipConfig.PremiumShipInd(ship) + 1}_LVLUP_PREMIUM"
            : $"Ship{(int)ship}_LVLUP_icon";
}
