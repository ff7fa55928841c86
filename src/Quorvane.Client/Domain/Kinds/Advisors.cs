namespace Quorvane.Client.Domain;

/// <summary>The advisors who bring quests and news; <see cref="ALL"/> only serves as a filter.</summary>
public enum Advisors
{
    ALL,
    MAIN,
    SPY,
    EXPLORER,
    SCIENTIST,
    BUILDER,
    MILITARIST,
    DIPLOMAT,
    PRODUCER,
}
