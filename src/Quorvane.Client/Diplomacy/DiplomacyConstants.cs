/*
 * Gathers the fixed texts by which the diplomacy code picks its alerts and pictures, along with
 * one access level. DiplomacyController passes some of them to the alerts as message keys and
 * compares another with a service error.
 */
namespace Quorvane.Client.Diplomacy;

/// <summary>The message keys and result pictures that the diplomacy and mission windows share.</summary>
public static class DiplomacyConstants
{
    /// <summary>
    /// Shown when an evacuation finds no spies on the chosen base but some on that player's other
    /// bases, which blocks breaking the link.
    /// </summary>
    public const string UNABLE_TO_BREAK_LINK_WITH_ACTIVE_SPIES = "UNABLE_TO_BREAK_LINK_WITH_ACTIVE_SPIES";
    public const string INSPECTION_ON_0_ACCESS_LEVEL_WARNING = "INSPECTION_ON_0_ACCESS_LEVEL_WARNING";
    public const string ALERT_NO_AGRESSIONS = "ALERT_NO_AGRESSIONS";
    public const string CANT_FORM_UNION = "CANT_FORM_UNION";
    public const string UNABLE_TO_BANISH_USER = "UNABLE_TO_BANISH_USER";
    public const string FOR_LOST_LINK_REMAINS = "FOR_LOST_LINK_REMAINS";
    public const string BEFORE_THE_ATTACK_LBL = "BEFORE_THE_ATTACK_LBL";
    public const string BREAKING_DATE = "BREAKING_DATE";
    public const string SEND_SPIES_ACCESS = "SEND_SPIES_ACCESS";
    public const string EXTRA_WAR_SLOTS_OVERLIMIT = "EXTRA_WAR_SLOTS_OVERLIMIT";
    /// <summary>
    /// Compared with the inner exception's message in handleWarSlotOverlimitException, so it must
    /// equal the error text exactly; otherwise that method returns false and the offer of slots
    /// never appears.
    /// </summary>
    public const string WAR_SLOTS_OVERLIMIT = "WAR_SLOTS_OVERLIMIT";
    public const int ACCESS_LEVEL_RESTRICTING_COUNTER_ESPIONAGE = 4;
    public const string ESPIONAGE_WIN_RESULT_ICON = "win-mission";
    public const string ESPIONAGE_DEFEAT_RESULT_ICON = "defeat-mission";
    public const string ESPIONAGE_WIN_RESULT_TITUL = "victory-titul";
    public const string ESPIONAGE_DEFEAT_RESULT_TITUL = "defeat-titul";
}
