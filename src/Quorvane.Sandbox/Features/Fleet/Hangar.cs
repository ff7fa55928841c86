namespace Quorvane.Sandbox;

/// <summary>
/// The hangar: shells and minibots moved between a base's stock and the ship of a general standing on it, by hand or
/// by automatic loading. Each change tells the client the general's new ship before it answers.
/// </summary>
public sealed class Hangar : Feature
{
    const string Minibot = "MINIBOT";
    const int SpecialSlot = 11;

    /// <summary>The weapon sectors of the ordinary slots 0 to 10, in slot order.</summary>
    static readonly string[] SlotSectors =
    [
        "BASIC",
        "BASIC",
        "BASIC",
        "LEVEL_1",
        "LEVEL_1",
        "LEVEL_2",
        "LEVEL_2",
        "LEVEL_3",
        "LEVEL_3",
        "UNIQUE",
        "UNIQUE",
    ];

    [Handles(Cmd.HangarSetWeapon)]
    static void LoadShells(Turn turn, Request request)
    {
        var general = OnItsBase(turn, request);
        int slot = request.Int("slotId");
        string shell = request.Text("weaponType");
        int quantity = request.Int("quantity");
        bool known = Enum.TryParse<Kind>(shell, out var kind);
        Refusal.Unless(quantity > 0 && known && SlotTakes(turn, general, slot, shell), Refusal.InvalidParameter);
        var loaded = Holding(general, slot);
        Refusal.Unless(loaded is null || loaded.Type == (int)kind, Refusal.InvalidParameter);
        Refusal.Unless(Aboard(general) + quantity <= ShellLimit(turn, general), "NOT_ENOUGH_PLACE");
        Refusal.Unless(turn.Estate.Count(turn, shell, general.BaseId) >= quantity, "NOT_ENOUGH_RESOURCES");

        turn.Estate.Add(turn, shell, -quantity, general.BaseId);
        var now = new ShipWeapon(slot, (int)kind, (loaded?.Quantity ?? 0) + quantity);
        general.Weapons = Replace(general.Weapons, now);
        // A hand load raises what automatic loading keeps up; an unload leaves it, so that a refill brings it back.
        var preset = general.Preset ?? [.. general.Weapons];
        var wanted = preset.Find(weapon => weapon.SlotIndex == slot);
        general.Preset =
            wanted is not null && wanted.Type == now.Type && wanted.Quantity >= now.Quantity
                ? preset
                : Replace(preset, now);
        TellShip(turn, general);
    }

    [Handles(Cmd.HangarUnsetWeapon)]
    static void UnloadShells(Turn turn, Request request)
    {
        var general = OnItsBase(turn, request);
        int slot = request.Int("slotId");
        int quantity = request.Int("quantity");
        var loaded = general.Weapons.Find(weapon => weapon.SlotIndex == slot);
        Refusal.Unless(
            loaded is not null
                && quantity > 0
                && quantity <= loaded.Quantity
                && request.Text("weaponType") == ((Kind)loaded.Type).ToString(),
            Refusal.InvalidParameter
        );
        general.Preset ??= [.. general.Weapons];
        turn.Estate.Add(turn, ((Kind)loaded.Type).ToString(), quantity, general.BaseId);
        general.Weapons =
            loaded.Quantity > quantity
                ? Replace(general.Weapons, loaded with { Quantity = loaded.Quantity - quantity })
                : [.. general.Weapons.Where(weapon => weapon.SlotIndex != slot)];
        TellShip(turn, general);
    }

    /// <summary>Minibots aboard set to an absolute number: up to the reserve's capacity, and down only to the limit.</summary>
    [Handles(Cmd.HangarSetShipBots)]
    [Handles(Cmd.HangarUnsetShipBots)]
    static void SetMinibots(Turn turn, Request request)
    {
        var general = OnItsBase(turn, request);
        int quantity = request.Int("quantity");
        bool adding = request.Code == Cmd.HangarSetShipBots;
        int target = adding ? general.Minibots + quantity : general.Minibots - quantity;
        Refusal.Unless(quantity > 0, Refusal.InvalidParameter);
        if (adding)
        {
            Refusal.Unless(target <= Figure(turn, general, "overHealth", "HEALTH_OVER_LIMIT"), "NOT_ENOUGH_PLACE");
            Refusal.Unless(turn.Estate.Count(turn, Minibot, general.BaseId) >= quantity, "NOT_ENOUGH_RESOURCES");
        }
        else
            Refusal.Unless(target >= Figure(turn, general, "health", "HEALTH_LIMIT"), Refusal.InvalidParameter);
        turn.Estate.Add(turn, Minibot, adding ? -quantity : quantity, general.BaseId);
        general.Minibots = target;
        TellShip(turn, general);
    }

    /// <summary>Fills each slot up to what the preset asks for, or the reserve of minibots up to its capacity, from stock.</summary>
    [Handles(Cmd.HangarEquipAction)]
    static void Equip(Turn turn, Request request)
    {
        var general = OnItsBase(turn, request);
        bool shells = request.Bool("weapons", false);
        bool minibots = request.Bool("minibots", false);
        Refusal.Unless(shells || minibots, Refusal.InvalidParameter);
        if (shells)
            foreach (var wanted in general.Preset ?? [])
                RefillSlot(turn, general, wanted);
        if (minibots)
        {
            int space = Figure(turn, general, "overHealth", "HEALTH_OVER_LIMIT") - general.Minibots;
            long moved = Math.Min(Math.Max(space, 0), turn.Estate.Count(turn, Minibot, general.BaseId));
            turn.Estate.Add(turn, Minibot, -moved, general.BaseId);
            general.Minibots += (int)moved;
        }
        TellShip(turn, general);
    }

    static void RefillSlot(Turn turn, General general, ShipWeapon wanted)
    {
        var loaded = Holding(general, wanted.SlotIndex);
        string shell = ((Kind)wanted.Type).ToString();
        if (loaded is not null && loaded.Type != wanted.Type || !SlotTakes(turn, general, wanted.SlotIndex, shell))
            return;
        long room = ShellLimit(turn, general) - Aboard(general);
        long moved = Math.Min(
            Math.Min(wanted.Quantity - (loaded?.Quantity ?? 0), room),
            turn.Estate.Count(turn, shell, general.BaseId)
        );
        if (moved <= 0)
            return;
        turn.Estate.Add(turn, shell, -moved, general.BaseId);
        general.Weapons = Replace(general.Weapons, wanted with { Quantity = (loaded?.Quantity ?? 0) + (int)moved });
    }

    /// <summary>
    /// After the hold of a general's ship has shrunk (a card taken off or run out, skills reset), the shells over it go
    /// back to the stock of his base, the last slots first, and the client hears the new ship.
    /// </summary>
    public static void FitHold(Turn turn, General general)
    {
        int over = Aboard(general) - ShellLimit(turn, general);
        if (over <= 0)
            return;
        foreach (var loaded in general.Weapons.Where(weapon => weapon.Quantity > 0).Reverse().ToList())
        {
            int back = Math.Min(over, loaded.Quantity);
            turn.Estate.Add(turn, ((Kind)loaded.Type).ToString(), back, general.BaseId);
            general.Weapons =
                loaded.Quantity > back
                    ? Replace(general.Weapons, loaded with { Quantity = loaded.Quantity - back })
                    : [.. general.Weapons.Where(weapon => weapon.SlotIndex != loaded.SlotIndex)];
            over -= back;
            if (over == 0)
                break;
        }
        TellShip(turn, general);
    }

    /// <summary>The sender's general named by "lordId", standing idle on the base named by "baseId".</summary>
    static General OnItsBase(Turn turn, Request request)
    {
        var general = Generals.Of(turn).Find(general => general.Id == request.Long("lordId"));
        // Automatic loading names only the general: it works on the base he stands on.
        long baseId = request.Code == Cmd.HangarEquipAction ? general?.BaseId ?? -1 : request.Long("baseId");
        Refusal.Unless(general is not null && general.BaseId == baseId, Refusal.InvalidParameter);
        // A general whose battle has begun, or who is training, is told so: his card is the way into his battle.
        Refusal.Unless(general.BattleId is null, "ARENA_GENERALINBATTLEATACK");
        Refusal.Unless(general.Training is null, "ARENA_GENERALINTRAINING");
        return general;
    }

    /// <summary>
    /// Whether a slot holds shells of this type: the ordinary slots those of their sector, the special one only the
    /// allowed types and only on a ship that has it.
    /// </summary>
    static bool SlotTakes(Turn turn, General general, int slot, string shell)
    {
        var weapon = turn.Rules["configWeapons"]
            .AsArray()
            .FirstOrDefault(item => (string?)item?["weaponType"] == shell);
        if (weapon is null || slot < 0 || slot > SpecialSlot)
            return false;
        if (slot < SpecialSlot)
            return (string?)weapon["sector"] == SlotSectors[slot];
        var rule = turn.Rules["configGeneralVisualization"]["ShipSlot13"]!;
        string ship = Generals.ShipOf(turn, general);
        bool hasSlot =
            Names(rule["ShipTypes"]).Contains(ship)
            || Names(rule["ShipTypesWithImprove"]).Contains(ship)
                && general.Cards.Exists(card => Names(rule["CardNames"]).Contains(card.Name));
        return hasSlot && Names(rule["ShellTypes"]).Contains(shell);
    }

    /// <summary>
    /// What a slot holds; a slot whose shells were all fired keeps their type from the fight, and is empty for loading
    /// as the player sees it.
    /// </summary>
    static ShipWeapon? Holding(General general, int slot) =>
        general.Weapons.Find(weapon => weapon.SlotIndex == slot && weapon.Quantity != 0);

    static IEnumerable<string> Names(JsonNode? list) => list?.AsArray().Select(item => (string)item!) ?? [];

    static int Aboard(General general) => general.Weapons.Sum(weapon => Math.Max(weapon.Quantity, 0));

    internal static int ShellLimit(Turn turn, General general) => Figure(turn, general, "weaponLimit", "WEAPON_LIMIT");

    /// <summary>A figure of the general's ship with its buffs, by the path the client reads it at.</summary>
    static int Figure(Turn turn, General general, string key, string buff)
    {
        string ship = Generals.ShipOf(turn, general);
        return BuffSet
            .Of(turn)
            .Apply(
                (int?)Generals.ShipRule(turn, ship)[key] ?? 0,
                $"{Generals.PathOf(general)}/SHIP_TYPE/{ship}/{buff}/"
            );
    }

    static List<ShipWeapon> Replace(List<ShipWeapon> weapons, ShipWeapon weapon) =>
        [.. weapons.Where(item => item.SlotIndex != weapon.SlotIndex).Append(weapon).OrderBy(item => item.SlotIndex)];

    /// <summary>The general's ship and the stock of its base, ahead of the answer; a batch tells of each general once.</summary>
    static void TellShip(Turn turn, General general)
    {
        var home = Estate.Of(turn).Find(asteroid => asteroid.Id == general.BaseId);
        turn.PushAhead(
            Cmd.GeneralChangeNotification,
            general.Id,
            new
            {
                lord = Generals.Describe(turn, general),
                resources = home is null ? null : new BaseRecords(turn, home).Resources(),
            }
        );
    }
}
