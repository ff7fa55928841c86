namespace Quorvane.Client.Domain;

/// <summary>When a buff is applied: buffs of one order add up, the orders compound, and limits come last.</summary>
public enum BuffApplyOrder
{
    First = 1,
    Second = 2,
    Third = 3,
    Limit = 4,
}
