namespace Quorvane.Client.Profile;

/// <summary>A player's place in the overall rating and the counts of his successes.</summary>
public class ProfileStatistics(
    int playerPlace,
    int arenaWinsNum,
    int baseSuccessfulDefensesNum,
    int enemyBaseSuccessfulAttacksNum,
    int destroyedAlienBasesNum,
    int capturedAsteroidsNum,
    string clanName
)
{
    /// <summary>Counted from 1.</summary>
    public int playerPlace = playerPlace;
    public int arenaWinsNum = arenaWinsNum;
    public int baseSuccessfulDefensesNum = baseSuccessfulDefensesNum;
    public int enemyBaseSuccessfulAttacksNum = enemyBaseSuccessfulAttacksNum;
    public int destroyedAlienBasesNum = destroyedAlienBasesNum;
    public int capturedAsteroidsNum = capturedAsteroidsNum;
    public string clanName = clanName;
}
