namespace Quorvane.Client.Domain;

/// <summary>Whose a mission is: the player's, an attacker's or an ally's.</summary>
public enum MissionAccessory
{
    OWN = 0,
    INCOMING_ATTACK = 1,
    UNION = 2,
}
