/*
 * Builds the requests that change a ship's minibots and shells, and sends them singly or as one
 * batch. The public methods check their input, look up the captain's base in the player model, and
 * pass the request to Send, SendBatch or SendMinibots. These three raise
 * ChangingShipEquipmentCommandInProcess before sending, and their answers come back through
 * OnPayloadBoughtResponceResult, which lowers it and then tells the caller. The flag is one bool
 * shared by all requests, not a count of those still out.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Fleet;
using Quorvane.Client.Net;

namespace Quorvane.Client.Generals;

/// <summary>
/// The requests that load and unload a captain's ship. They only ask: the ship changes when the server's push of the
/// changed captain arrives.
/// </summary>
public static class ShipController
{
    /// <summary>
    /// Slots are numbered 0 to 11, and the special slot is the last of them.
    /// </summary>
    const int SlotsCount = 12;
    const int SpecialSlot = 11;

    /// <summary>True while an equipment request is out, so that its push isn't announced as an automatic refill.</summary>
    static readonly SessionLocal<bool> ChangingShipEquipmentCommandInProcessHeld = new();
    public static bool ChangingShipEquipmentCommandInProcess
    {
        get => ChangingShipEquipmentCommandInProcessHeld.Value;
        set => ChangingShipEquipmentCommandInProcessHeld.Value = value;
    }

    public static void AddMinibotsToShip(long captainId, int count, Action<bool>? onResponse)
    {
        // The count must be positive because direction is carried by the sign:
        // RemoveMinibotsFromShip passes the same number negated.
        AppUtils.Assert(count > 0, "Cant add non-positive amount of minibots");
        SendMinibots(captainId, count, onResponse);
    }

    public static void RemoveMinibotsFromShip(long captainId, int count, Action<bool>? onResponse)
    {
        AppUtils.Assert(count > 0, "Cant remove non-positive amount of minibots");
        SendMinibots(captainId, -count, onResponse);
    }

    /// <summary>
    /// The sign travels inside the command, so removing 5 sends -5. Shells differ: there the sign
    /// picks the server command and the quantity is sent without it.
    /// </summary>
    static void SendMinibots(long captainId, int signedCount, Action<bool>? onResponse)
    {
        ChangingShipEquipmentCommandInProcess = true;
        Command
            .Execute(new SetShipMinibotsCommand(captainId, BaseOf(captainId), signedCount))
            .AddResponder(
                new Responder(
                    _ => OnPayloadBoughtResponceResult(true, onResponse),
                    _ => OnPayloadBoughtResponceResult(false, onResponse)
                )
            );
    }

    public static void AddShellsToShip(
        long captainId,
        int slotInd,
        EntityType shell,
        int count,
        Action<bool>? onResponse
    )
    {
        AppUtils.Assert(count > 0, "Cant add non-positive amount of shells");
        // A refused load is answered with false on the spot, before the method returns; nothing is
        // sent and the in-process flag stays as it was.
        if (slotInd == SpecialSlot && !SpecialSlotTakes(captainId, shell))
        {
            onResponse?.Invoke(false);
            return;
        }
        Send(GetSetShipWeaponCommandData(captainId, BaseOf(captainId), slotInd, shell, count), onResponse);
    }

    public static void AddShellsToShip(
        long captainId,
        IEnumerable<(int Slot, EntityType Shell, int Count)> shellsToLoad,
        Action<bool>? onResponse
    )
    {
        // The special slot's rule holds for a batch as for one load: a refused load is left out, and the batch fails.
        var loads = shellsToLoad.ToList();
        var allowed = loads.Where(load => load.Slot != SpecialSlot || SpecialSlotTakes(captainId, load.Shell)).ToList();
        // With three loads of which one is refused, two are sent, and the caller gets false even
        // when the server accepts both.
        bool refused = allowed.Count < loads.Count;
        // With nothing left to send, the answer comes at once: true for an empty input, false when
        // every load was refused.
        if (allowed.Count == 0)
        {
            onResponse?.Invoke(!refused);
            return;
        }
        long baseId = BaseOf(captainId);
        SendBatch(
            [
                .. allowed.Select(load =>
                    GetSetShipWeaponCommandData(captainId, baseId, load.Slot, load.Shell, load.Count)
                ),
            ],
            success => onResponse?.Invoke(success && !refused)
        );
    }

    public static void RemoveShellsFromShip(long captainId, int slotInd, int count, Action<bool>? onResponse)
    {
        AppUtils.Assert(count > 0, "Cant remove non-positive amount of shells");
        Send(UnloadRecord(captainId, BaseOf(captainId), slotInd, count), onResponse);
    }

    public static void RemoveShellsFromShip(
        long captainId,
        IEnumerable<(int Slot, int Count)> shellsToUnload,
        Action<bool>? onResponse
    )
    {
        // Counts must be positive here too, though only the single-slot form asserts it:
        // UnloadRecord negates them, so a negative count would become a load.
        long baseId = BaseOf(captainId);
        SendBatch(
            [.. shellsToUnload.Select(unload => UnloadRecord(captainId, baseId, unload.Slot, unload.Count))],
            onResponse
        );
    }

    /// <summary>Unloads every slot that holds shells, in slot order, as one batch.</summary>
    public static void RemoveAllShellsFromShip(long captainId, Action<bool>? onCompleted)
    {
        // An unknown captain gives a null ship, whose quantities match no slot, so the list stays
        // empty.
        var ship = Captain(captainId)?.ship;
        var loaded = new List<(int, int)>();
        for (int slot = 0; slot < SlotsCount; slot++)
            if (ship?.GetWeaponQuantity(slot) is > 0 and var quantity)
                loaded.Add((slot, quantity));
        RemoveShellsFromShip(captainId, loaded, onCompleted);
    }

    /// <summary>The request that loads shells into a slot, or unloads them for a negative change.</summary>
    public static CommandData GetSetShipWeaponCommandData(
        long captainId,
        long baseId,
        int slotInd,
        EntityType shellType,
        int deltaCount
    ) =>
        new CommandData(deltaCount < 0 ? ServerCommand.HangarUnsetWeapon : ServerCommand.HangarSetWeapon)
            .With("lordId", captainId)
            .With("baseId", baseId)
            .With("slotId", slotInd)
            .With("weaponType", Entity.EntityTypeToName(shellType))
            .With("quantity", Math.Abs(deltaCount));

    public static void OnPayloadBoughtResponceResult(bool success, Action<bool>? onResponse)
    {
        // Lowered before the callback runs, because the callback may send the next request and
        // raise the flag again; the other order would wipe out that new mark.
        ChangingShipEquipmentCommandInProcess = false;
        onResponse?.Invoke(success);
    }

    /// <summary>The special slot exists only on some ships, and takes only some shells; only the latter is told.</summary>
    static bool SpecialSlotTakes(long captainId, EntityType shell) =>
        Captain(captainId)?.ship is { HasSlot13: true } && !Slot13Controller.CheckShellTypeNotAppropriate(shell);

    /// <summary>
    /// The negated count makes GetSetShipWeaponCommandData choose the unload command: 7 becomes -7
    /// and is sent as quantity 7. The shell type is whatever the model shows in the slot at this
    /// moment, or None when the captain isn't found.
    /// </summary>
    static CommandData UnloadRecord(long captainId, long baseId, int slot, int count) =>
        GetSetShipWeaponCommandData(
            captainId,
            baseId,
            slot,
            Captain(captainId)?.ship.GetWeapon(slot).type ?? EntityType.None,
            -count
        );

    static void Send(CommandData request, Action<bool>? onResponse)
    {
        ChangingShipEquipmentCommandInProcess = true;
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, _) => OnPayloadBoughtResponceResult(NetworkCommandsProcessor.GetSuccess(answer), onResponse)
        );
    }

    /// <summary>
    /// The whole batch gets one answer, so the callback runs once and success can't be told apart
    /// by slot.
    /// </summary>
    static void SendBatch(List<CommandData> requests, Action<bool>? onResponse)
    {
        ChangingShipEquipmentCommandInProcess = true;
        NetworkCommandsProcessor.SendToServer(
            requests,
            (answer, _) => OnPayloadBoughtResponceResult(NetworkCommandsProcessor.GetSuccess(answer), onResponse)
        );
    }

    static LordInfo? Captain(long captainId) => PlayerModel.CurrPlayer?.GetGeneralById(captainId, false);

    /// <summary>
    /// A captain the model doesn't hold gives -1, and the request is still built with it.
    /// </summary>
    static long BaseOf(long captainId) => Captain(captainId)?.position.BaseId ?? -1;
}
