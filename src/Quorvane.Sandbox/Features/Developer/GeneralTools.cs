namespace Quorvane.Sandbox;

/// <summary>The game masters' tools for the player's own generals: a level, and the shells of a slot.</summary>
public sealed class GeneralTools : Feature
{
    const int MostShells = 1_000_000;

    /// <summary>Sets a level that the configuration has, with the experience that it asks for.</summary>
    [Handles(Cmd.SetFakeLordLevel, Access.GameMaster)]
    static void SetLevel(Turn turn, Request request)
    {
        var general = Own(turn, request.Long("lordId"));
        int level = request.Int("lordLevel");
        var rule = turn.Rules["configLord"]["levelsConfig"]?[$"{level}"];
        Refusal.Unless(rule is not null, Refusal.InvalidParameter);
        general.Level = level;
        general.Experience = Math.Max(general.Experience, (int?)rule!["requirements"]?["experience"] ?? 0);
        AccountTools.Touched(turn);
    }

    /// <summary>Fills a slot of the general's ship with shells of a kind, as many as asked.</summary>
    [Handles(Cmd.FakeHangarSetWeapon, Access.GameMaster)]
    static void SetWeapon(Turn turn, Request request)
    {
        var general = Own(turn, request.Long("lordId"));
        int slot = request.Int("slotId");
        int quantity = request.Int("quantity");
        Refusal.Unless(
            Enum.TryParse<Kind>(request.Text("weaponType"), ignoreCase: false, out var kind)
                && Enum.IsDefined(kind)
                && quantity is >= 0 and <= MostShells
                && slot is >= 0 and < 12,
            Refusal.InvalidParameter
        );
        general.Weapons.RemoveAll(weapon => weapon.SlotIndex == slot);
        general.Weapons.Add(new ShipWeapon(slot, (int)kind, quantity));
        AccountTools.Touched(turn);
    }

    /// <summary>Takes one of the player's own generals out of the fight that holds it.</summary>
    [Handles(Cmd.ReturnLordFromAction, Access.GameMaster)]
    static void ReturnFromAction(Turn turn, Request request)
    {
        Own(turn, request.Long("lordId")).BattleId = null;
        AccountTools.Touched(turn);
    }

    /// <summary>Takes a named player's general out of a fight that it is stuck in.</summary>
    [Handles(Cmd.ReturnUserGeneralStuckedInBattle, Access.GameMaster)]
    static void ReturnStuck(Turn turn, Request request)
    {
        var player = turn.Transaction.TurnOf(request.Text("username").Trim()) ?? throw new Refusal("USER_NOT_FOUND");
        Own(player, request.Int("lordId")).BattleId = null;
        AccountTools.Touched(player);
    }

    static General Own(Turn turn, long lordId) =>
        Generals.Of(turn).Find(general => general.Id == lordId) ?? throw new Refusal("LORD_NOT_FOUND");
}
