/*
 * Draws the generals page and turns its text fields into server commands about levels, shells and
 * stuck generals. Inputs are kept as raw text in SessionLocal fields and are parsed in the draw
 * methods, so a placeholder such as "Level" simply fails to parse and sends nothing. Most buttons
 * send one record through Send. TenthifyGeneralsShells instead works as a chain, where the answer
 * to one request starts the next, and ends by reloading the generals.
 */
using System.Globalization;
using Quorvane.Client.Domain;
using Quorvane.Client.Missions;
using Quorvane.Client.Net;

namespace Quorvane.Client.DevTools;

/// <summary>
/// The overlay's generals page: a game master sets a general's level, loads a slot with shells or multiplies all of
/// them by ten, returns a general from a fight and reloads the generals.
/// </summary>
public static class LordsPage
{
    /// <summary>
    /// First of the slots that TenthifyGeneralsShells visits; together with LastShellSlot it bounds
    /// an inclusive range of nine slots, 3 to 11.
    /// </summary>
    const int FirstShellSlot = 3;
    const int LastShellSlot = 11;

    /// <summary>
    /// Used by both the level row and the "Tenthify" row, so one typed index serves the two.
    /// </summary>
    static readonly SessionLocal<string> _input1 = new(() => "LordIndex");
    static readonly SessionLocal<string> _input2 = new(() => "Level");
    static readonly SessionLocal<string> _input3 = new(() => "LordIndex");
    static readonly SessionLocal<string> _lordIndInput = new(() => "lordInd");
    static readonly SessionLocal<string> _slotIndInput = new(() => "slotInd");
    static readonly SessionLocal<string> _shellName = new(() => "SUPERBAZOOKA");
    static readonly SessionLocal<string> _quantityInput = new(() => "quantity");
    static readonly SessionLocal<string> _lordIdInput = new(() => "lordId");

    /// <summary>Forgets what belonged to the overlay that was destroyed.</summary>
    public static void ResetPanelState()
    {
        (_input1.Value, _input2.Value, _input3.Value) = ("LordIndex", "Level", "LordIndex");
        (_lordIndInput.Value, _slotIndInput.Value, _shellName.Value, _quantityInput.Value) = (
            "lordInd",
            "slotInd",
            "SUPERBAZOOKA",
            "quantity"
        );
        (_lordIdInput.Value, DebugPanel.InteractingUserName) = ("lordId", "CHANGEME3");
    }

    public static void DrawLords(DebugPanel panel, float width, float height)
    {
        ImmediateGui.BeginHorizontal();
        _input1.Value = ImmediateGui.TextField(_input1.Value, 120);
        _input2.Value = ImmediateGui.TextField(_input2.Value, 80);
        // The button is evaluated first so that it is drawn whatever the level text holds; a press
        // with an unreadable level sends nothing.
        if (
            ImmediateGui.Button("Set Lord Level (lordInd 0..n,  level)")
            && int.TryParse(_input2.Value, CultureInfo.InvariantCulture, out var level)
        )
        {
            var request = new CommandData(ServerCommand.SetFakeLordLevel);
            request.SetLong("lordId", DebugPanel.GetLordIdByInd(_input1.Value));
            request.SetInt("lordLevel", level);
            Send(request);
        }
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        _input1.Value = ImmediateGui.TextField(_input1.Value, 120);
        // Starting at 0 is enough, because the method raises the slot to FirstShellSlot itself.
        if (ImmediateGui.Button("Tenthify general's shells count"))
            TenthifyGeneralsShells(DebugPanel.GetLordIdByInd(_input1.Value), 0);
        ImmediateGui.EndHorizontal();

        ImmediateGui.BeginHorizontal();
        _input3.Value = ImmediateGui.TextField(_input3.Value, 120);
        // The pattern tests the id and names it in one step; a negative id stops the request.
        if (
            ImmediateGui.Button("Return lord from fight (lordInd 0..n,  level)")
            && DebugPanel.GetLordIdByInd(_input3.Value) is >= 0 and var lordId
        )
        {
            var request = new CommandData(ServerCommand.ReturnLordFromAction);
            request.SetLong("lordId", lordId);
            Send(request);
        }
        ImmediateGui.EndHorizontal();

        DrawLoadShells();
        if (ImmediateGui.Button("Get lords"))
            SyncCommand.SendUpdateGenerals();
        DrawRelease();
    }

    static void DrawLoadShells()
    {
        ImmediateGui.BeginHorizontal();
        _lordIndInput.Value = ImmediateGui.TextField(_lordIndInput.Value, 100);
        _slotIndInput.Value = ImmediateGui.TextField(_slotIndInput.Value, 100);
        _shellName.Value = ImmediateGui.TextField(_shellName.Value, 160);
        _quantityInput.Value = ImmediateGui.TextField(_quantityInput.Value, 100);
        // All three numbers must parse and the index must lead to a general before a record is
        // built. The shell name is passed on as typed.
        if (
            ImmediateGui.Button("load shells")
            && int.TryParse(_lordIndInput.Value, CultureInfo.InvariantCulture, out var lordInd)
            && int.TryParse(_slotIndInput.Value, CultureInfo.InvariantCulture, out var slot)
            && int.TryParse(_quantityInput.Value, CultureInfo.InvariantCulture, out var quantity)
            && PlayerModel.CurrPlayer?.GetGeneralByInd(lordInd) is { } lord
        )
            Send(WeaponRequest(lord, slot, _shellName.Value, quantity));
        ImmediateGui.EndHorizontal();
    }

    static void DrawRelease()
    {
        ImmediateGui.BeginHorizontal();
        _lordIdInput.Value = ImmediateGui.TextField(_lordIdInput.Value, 120);
        // This name lives on DebugPanel, not on this page, yet ResetPanelState above resets it
        // together with the page's own fields.
        DebugPanel.InteractingUserName = ImmediateGui.TextField(DebugPanel.InteractingUserName, 160);
        // Parsed before the buttons because both depend on it. They are still drawn for an
        // unreadable id, but pressing them then has no effect.
        var isId = int.TryParse(_lordIdInput.Value, CultureInfo.InvariantCulture, out var id);
        // Goes through the player's missions object, whereas the fight button below builds a
        // server command directly. Without a player or missions nothing happens.
        if (ImmediateGui.Button("Release lord from mission") && isId)
            PlayerModel.CurrPlayer?.Missions?.RealeaseLord(id, DebugPanel.InteractingUserName);
        if (ImmediateGui.Button("Release lord from fight") && isId)
        {
            var request = new CommandData(ServerCommand.ReturnUserGeneralStuckedInBattle);
            request.SetString("username", DebugPanel.InteractingUserName);
            request.SetInt("lordId", id);
            Send(request);
        }
        ImmediateGui.EndHorizontal();
    }

    /// <summary>
    /// Shared by manual loading and the tenfold chain. The base id is read from the general's
    /// current position, so the caller supplies just the slot, weapon and quantity.
    /// </summary>
    static CommandData WeaponRequest(LordInfo lord, int slot, string weaponType, int quantity)
    {
        var request = new CommandData(ServerCommand.FakeHangarSetWeapon);
        request.SetLong("lordId", lord.Id);
        request.SetLong("baseId", lord.position.BaseId);
        request.SetInt("slotId", slot);
        request.SetString("weaponType", weaponType);
        request.SetInt("quantity", quantity);
        return request;
    }

    /// <summary>Multiplies the shells of each filled slot from the fourth on by ten, one slot per answer, then reloads the generals.</summary>
    public static void TenthifyGeneralsShells(long lordId, int slotInd)
    {
        // Looks for the next filled slot and sends one request for it. With slots 3 and 5 filled,
        // a call with 0 sends slot 3, its answer resumes at 4 and sends slot 5, and the answer to
        // that resumes at 6, finds nothing more and reloads.
        for (var slot = Math.Max(slotInd, FirstShellSlot); slot <= LastShellSlot; slot++)
        {
            // The general is looked up again for each slot, since time passes between answers. If
            // the player or general is gone, the chain ends without a reload.
            if (PlayerModel.CurrPlayer?.GetGeneralById(lordId) is not { } lord)
                return;
            var weapon = lord.ship.GetWeapon(slot);
            if (weapon.type == EntityType.None)
                continue;
            // Fixes the resume point for the callback. After slot 11 it is 12, so the loop body is
            // skipped and the reload follows.
            var next = slot + 1;
            DebugPanel.NetworkCommandsProcessorSendToServer(
                WeaponRequest(lord, slot, Entity.EntityTypeToName(weapon.type), weapon.quantity * 10),
                (_, _) => TenthifyGeneralsShells(lordId, next)
            );
            // Leaving here is what keeps it to one request per answer. If the loop went on, later
            // slots would be sent at once and then multiplied again by the callbacks.
            return;
        }
        SyncCommand.SendUpdateGenerals();
    }

    /// <summary>
    /// Sends without a callback; the chain above calls DebugPanel directly because it needs one.
    /// </summary>
    static void Send(CommandData request) => DebugPanel.NetworkCommandsProcessorSendToServer(request);
}
