namespace Quorvane.Client.Diplomacy;

/// <summary>Why the diplomacy state changed.</summary>
public enum DiplomacyChangedReason
{
    RobberyMissionChanged,
    RobberyMissionResultNotificationReceived,
    Other,
}
