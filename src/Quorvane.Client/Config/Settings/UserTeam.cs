namespace Quorvane.Client.Config;

/// <summary>The side that a participant of a battle fights on.</summary>
public enum UserTeam
{
    NoTeam = -1,
    Error = 0,
    Alpha = 1,
    Beta = 2,
}
