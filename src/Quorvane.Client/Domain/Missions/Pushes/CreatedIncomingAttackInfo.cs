namespace Quorvane.Client.Domain;

/// <summary>The notification that an attack on the player, or an ally's mission, has set out or changed.</summary>
public class CreatedIncomingAttackInfo : BaseIncomingMission;
