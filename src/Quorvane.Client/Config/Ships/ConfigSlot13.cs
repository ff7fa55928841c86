/*
 * Answers whether a ship, card or shell may use special slot 13, from four sets read out of the
 * "ShipSlot13" section. Init must run first and replaces the whole rule set each time; the static
 * queries then look in the current instance and answer false while there is none.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>Which ships have the special weapon slot 13, which cards open it and which shells it takes.</summary>
public class ConfigSlot13
{
    readonly HashSet<EntityType> _shells;
    readonly HashSet<string> _cardNames;
    readonly HashSet<ShipType> _ships;
    readonly HashSet<ShipType> _shipsWithCard;

    ConfigSlot13(CommandData rules)
    {
        _shells = [.. Names("ShellTypes").Select(Entity.NameToEntityType)];
        _cardNames = [.. Names("CardNames")];
        _ships = [.. Names("ShipTypes").Select(EnumUtils.parse<ShipType>)];
        _shipsWithCard = [.. Names("ShipTypesWithImprove").Select(EnumUtils.parse<ShipType>)];

        // A missing list counts as empty, so an absent section or key allows nothing instead of
        // failing.
        List<string> Names(string key) => rules.ContainsKey(key) ? rules.GetStrings(key) : [];
    }

    static readonly SessionLocal<ConfigSlot13?> InstanceHeld = new();
    public static ConfigSlot13? Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    public static void Init(CommandData data) =>
        Instance = new ConfigSlot13(data.GetCommandDataOrNull("ShipSlot13") ?? new CommandData());

    /// <summary>
    /// Sets make these lookups independent of list length and absorb duplicates in the
    /// configuration.
    /// </summary>
    public static bool ShellAllowed(EntityType shell) => Instance?._shells.Contains(shell) ?? false;

    public static bool CardActivates(string cardName) => Instance?._cardNames.Contains(cardName) ?? false;

    public static bool ShipHasSlot(ShipType ship) => Instance?._ships.Contains(ship) ?? false;

    public static bool ShipHasSlotWithImprove(ShipType ship) => Instance?._shipsWithCard.Contains(ship) ?? false;
}
