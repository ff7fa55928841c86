namespace Quorvane.Client.Battle;

/// <summary>Marks a ship model as a boss's; it does nothing by itself.</summary>
public class ShipBoss : Behaviour;
