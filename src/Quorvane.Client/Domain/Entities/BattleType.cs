/*
 * Numbers the battle kinds explicitly and with gaps, so an integer cast to this type may match no
 * member.
 */
namespace Quorvane.Client.Domain;

/// <summary>The kinds of battle.</summary>
public enum BattleType
{
    None = -2,
    Unknown = -1,
    DeathMatch = 0,
    TeamDeathMatch = 1,
    BossFight = 3,
    Training = 4,
    Robbery = 5,
    Capture = 6,
    TrainingTutorial = 7,
    Duel = 10,
    Quest = 11,
    SmartTeamDeathMatch = 12,
    TeamDeathMatch1 = 14,
    TeamDeathMatch2 = 15,
    TeamDeathMatch3 = 16,
}
