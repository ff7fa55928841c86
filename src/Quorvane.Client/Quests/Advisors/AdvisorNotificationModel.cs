using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>One notice that an advisor gives the player.</summary>
public class AdvisorNotificationModel
{
    public AdvisorNotificationModel() { }

    public AdvisorNotificationModel(SourceType source, long id, string message, Advisors advisor, string? stringId) =>
        (Source, Id, Message, Advisor, StringId) = (source, id, message, advisor, stringId);

    public long Id { get; set; }

    /// <summary>The letter's or event's id; none for the other sources.</summary>
    public string? StringId { get; set; }
    public string Message { get; set; } = "";
    public Advisors Advisor { get; set; }
    public SourceType Source { get; set; }

    /// <summary>In a battle only tutorial tips show.</summary>
    public bool CanBeShown => !BattleSession.Current.BattleEntered || Source == SourceType.Tutorial;

    /// <summary>Who raised a notice.</summary>
    public enum SourceType
    {
        Mail = 0,
        GameEvent = 1,
        MissionDeparture = 2,
        BattleInvite = 3,
        Tutorial = 4,
        Alert = 5,
    }
}
