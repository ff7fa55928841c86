/*
 * Gives the sprite names of sciences, advisors, languages and buffs, as static extension members
 * reached through AtlasManager. Advisors come from an array, languages from a switch, sciences
 * from localization keys, and buffs from words found in the predicate text. Several buff rules
 * reuse the entity pictures of GetEntityPicName, so a change there shows on buffs too.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using static Quorvane.Client.Core.AtlasManager;

namespace Quorvane.Client.Interface;

/// <summary>The sprite names of sciences, advisors, languages and buffs.</summary>
public static class TopicSprites
{
    /// <summary>
    /// Indexed by an advisor's distance from Advisors.MAIN, so the order must follow the enum up to
    /// PRODUCER.
    /// </summary>
    static readonly string[] AdvisorPictures =
    [
        "main_adv",
        "spy_adv",
        "explorer",
        "scientist",
        "builder",
        "military",
        "diplomacy",
        "production",
    ];

    extension(AtlasManager)
    {
        // The name does not matter: the sciences share one atlas per interface.
        public static Atlas? GetSciencePicAtlas(string? name) =>
            GetAtlasByName(ByInterface(mobile: MobileIconsAtlas, desktop: ScienceAtlas));

        public static string GetSciencePicName(string? name) =>
            QuorvaneLocalization.getFormat("sciences_{0}_picture", name);

        public static string GetAdvisorPicName(Advisors advisor)
        {
            // The range check keeps the index inside the array as long as MAIN to PRODUCER spans
            // eight values.
            if (advisor is >= Advisors.MAIN and <= Advisors.PRODUCER)
                return AdvisorPictures[advisor - Advisors.MAIN];

            // An advisor outside the range is logged and gets an empty name instead of an
            // exception.
            DebugLog.Warning("No picture set for advisor = " + advisor);
            return "";
        }

        // Codes match exactly and in upper case, so "en" or null gives the UnderConstruction
        // sprite.
        public static string LanguageSprite(string? language) =>
            language switch
            {
                "DE" => "germany",
                "EN" => "united_kingdom",
                "FR" => "france",
                "PL" => "poland",
                "RU" => "russia",
                "TR" => "turkey",
                _ => UnderConstruction,
            };

        /// <summary>The first rule whose words stand anywhere in the predicate decides.</summary>
        public static string GetBuffPredicatePictureName(string buffPredicate)
        {
            // The match is case-sensitive, and the predicate must not be null.
            bool Has(string word) => buffPredicate.Contains(word, StringComparison.Ordinal);

            // Narrow words must stand before wider ones that they contain.
            // RESEARCH_POINTS_GENERATION also contains RESEARCH, so with those two rules swapped
            // it would show the Science picture. A SLOT_LIMIT predicate needs OFFICER or ARTIFACT
            // as well, or it falls through to the later rules, and no match at all gives an empty
            // name.
            return Has("MINERALS") || Has("RESOURCE") ? AtlasManager.GetEntityPicName(EntityType.Minerals)
                : Has("SHELL") ? "weapons"
                : Has("MINIBOT") ? AtlasManager.GetEntityPicName(EntityType.Minibot)
                : Has("MICROCHIP") ? AtlasManager.GetEntityPicName(EntityType.Microchip)
                : Has("ENERGY") ? AtlasManager.GetEntityPicName(EntityType.Energy)
                : Has("RESEARCH_POINTS_GENERATION") ? ScienceIco
                : Has("RESEARCH") ? AtlasManager.GetEntityPicName(EntityType.Science)
                : Has("WEAPON_LIMIT") ? WeaponLimitSpriteName
                : Has("HEALTH_LIMIT") ? StarbaseHPSpriteName
                : Has("BOMBER") ? "outgoing"
                : Has("ROCKET") ? "rockets"
                : Has("DISINTEGRATOR") ? "constructions"
                : Has("LASER") ? "lasers"
                : Has("HABITAT") || Has("PEOPLE/CAPACITY") ? "cyborgs"
                : Has("LOTS_LIMIT") ? "max-limit"
                : Has("ACCURACY") ? AccuracySpriteName
                : Has("OPENED") ? AIUsesWeaponSpriteName
                : Has("SLOT_LIMIT") && Has("OFFICER") ? OfficerSlotsSpriteName
                : Has("SLOT_LIMIT") && Has("ARTIFACT") ? ArtifactSlotsSpriteName
                : Has("BULLET_FACTOR") ? "weapons"
                : Has("DAMAGE_FACTOR") ? "BATTLE_BIG"
                : "";
        }
    }
}
