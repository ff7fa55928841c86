namespace Quorvane.Client.Generals;

/// <summary>Changes of a captain's ship equipment.</summary>
public static class ShipController
{
    /// <summary>True while an equipment request is out, so that its push isn't announced as an automatic refill.</summary>
    public static bool ChangingShipEquipmentCommandInProcess { get; set; }

    public static void RemoveShellsFromShip(long captainId, int slotInd, int count, Action<bool>? onResponse)
    {
        if (PlayerModel.CurrPlayer?.GetGeneralById(captainId, false) is not { } captain)
        {
            onResponse?.Invoke(false);
            return;
        }

        var request = GetSetShipWeaponCommandData(
            captainId,
            captain.position.BaseId,
            slotInd,
            captain.ship.GetWeapon(slotInd).type,
            -count
        );
        ChangingShipEquipmentCommandInProcess = true;
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, _) => OnPayloadBoughtResponceResult(NetworkCommandsProcessor.GetSuccess(answer), onResponse)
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
        if (count <= 0 || PlayerModel.CurrPlayer?.GetGeneralById(captainId, false) is not { } captain)
        {
            onResponse?.Invoke(false);
            return;
        }

        var request = GetSetShipWeaponCommandData(captainId, captain.position.BaseId, slotInd, shell, count);
        ChangingShipEquipmentCommandInProcess = true;
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, _) => OnPayloadBoughtResponceResult(NetworkCommandsProcessor.GetSuccess(answer), onResponse)
        );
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
        ChangingShipEquipmentCommandInProcess = false;
        onResponse?.Invoke(success);
    }
}
