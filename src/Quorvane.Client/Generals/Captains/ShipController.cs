namespace Quorvane.Client.Generals;

/// <summary>Changes of a captain's ship equipment.</summary>
public static class ShipController
{
    /// <summary>True while an equipment request is out, so that its push isn't announced as an automatic refill.</summary>
    public static bool ChangingShipEquipmentCommandInProcess { get; set; }
}
