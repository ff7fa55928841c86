/*
 * Adds a source to Icons that translates a requested name into the name of a ship picture and
 * looks that up. Fixed names in Named win; otherwise a name with a ship type is rewritten as a
 * numbered one, and NumberedPicture chooses the picture by the ship's number. A name that fits
 * none of these yields null. The resulting names match no pattern or key here, so a lookup cannot
 * circle back through this source.
 */
using System.Text.RegularExpressions;
using Quorvane.Client.Config;

namespace Quorvane.Content;

/// <summary>Answers the names under which the client asks for ships with the pictures of their classes.</summary>
static class ShipPictures
{
    /// <summary>
    /// The order follows the ship numbers from 1 on, and the entries become part of picture names.
    /// </summary>
    static readonly string[] Classes =
    [
        "scout",
        "frigate",
        "destroyer",
        "cruiser",
        "battleship",
        "titan",
        "atlantis",
        "dreadnought",
        "assassin",
    ];
    /// <summary>
    /// At most nine digits are accepted, so the number fits in an int.
    /// </summary>
    static readonly Regex Numbered = new(@"^Ship(\d{1,9})_LVLUP_(icon|PREMIUM)$");
    static readonly Regex Typed = new(@"^(?:ships|SHIPS)_([A-Z0-9_]{1,40})_ICON$");

    static readonly Dictionary<string, string> Named = new()
    {
        ["DREADNOUGHT"] = "ship_dreadnought",
        ["ASSASIN"] = "ship_assassin",
        ["PREMIUM_DREADNOUGHT"] = "ship_premium_dreadnought",
        ["PREMIUM_ASSASIN"] = "ship_premium_assassin",
        ["Ship_Dreadnought_LVLUP_icon"] = "ship_dreadnought",
        ["Ship_assasin_LVLUP_icon"] = "ship_assassin",
        ["Ship_Dreadnought_LVLUP_PREMIUM"] = "ship_premium_dreadnought",
        ["Ship_assasin_LVLUP_PREMIUM"] = "ship_premium_assassin",
        ["Scout_alien"] = "ship_alien_scout",
        ["Frigate_alien"] = "ship_alien_frigate",
        ["Destroyer_alien"] = "ship_alien_destroyer",
        ["Cruiser_alien"] = "ship_alien_cruiser",
        ["Battleship_alien"] = "ship_alien_battleship",
        ["Titan_alien"] = "ship_alien_titan",
        ["Atlanntic_alien"] = "ship_alien_atlantis",
    };

    [AssetSource]
    static void Register() =>
        Icons.AddSource(name =>
            (Named.GetValueOrDefault(name) ?? NumberedPicture(TypedName(name) ?? name)) is { } picture
                ? Icons.Find(picture)
                : null
        );

    /// <summary>The icon of a ship type asked for by the type's name, as the numbered picture of that type.</summary>
    static string? TypedName(string name) =>
        Typed.Match(name) is { Success: true, Groups: [_, var type] }
        && Enum.TryParse<ShipType>(type.Value, out var ship)
        && Enum.IsDefined(ship)
            ? $"Ship{(int)ship}_LVLUP_icon"
            : null;

    static string? NumberedPicture(string name)
    {
        if (Numbered.Match(name) is not { Success: true, Groups: [_, var digits, var finish] })
            return null;

        // Number 1 gives index 0, the scout, and 9 the assassin; 10 wraps round to the scout.
        // Adding the length before subtracting 1 keeps number 0 from giving a negative index.
        var ship = (ShipType)int.Parse(digits.Value);
        // Kinds without a hull of their own borrow one.
        var hull = Classes[((int)ship + Classes.Length - 1) % Classes.Length];
        // Arms are tried from the top, so the open lower bounds must stay in descending order.
        // Bosses cycle through three pictures, the fourth sharing boss_ico1 with the first. The
        // PREMIUM ending counts only in the last arm.
        return ship switch
        {
            >= ShipType.WORM_LASER_DRONE => "ship_drone",
            >= ShipType.ALIEN_SCOUT => $"ship_alien_{hull}",
            >= ShipType.BOSS_FIRST => $"boss_ico{(ship - ShipType.BOSS_FIRST) % 3 + 1}",
            ShipType.ALIEN_STARBASE => "ship_alien_starbase",
            >= ShipType.STARBASE_SHIP_0 and <= ShipType.STARBASE => "ship_starbase",
            _ => finish.Value == "PREMIUM" ? $"ship_premium_{hull}" : $"ship_{hull}",
        };
    }
}
