/*
 * Carries the values of one player's row from RatingPage, which reads them from the server's
 * answer, to RatingRecordView, which draws them; nothing in it changes after construction.
 */
namespace Quorvane.Client.Profile;

/// <summary>One row of the rating table.</summary>
public class RatingRecord(
    int arenaWinsNum,
    int enemyBaseSuccessfulAttacksNum,
    int destroyedAlienBasesNum,
    int capturedAsteroidsNum,
    int summLordsLevels,
    string avatarURL,
    string playerName,
    float ratingOverall,
    float lattitude,
    float longitude,
    string clanName,
    string fractionName,
    int guildInd
)
{
    public int ArenaWinsNum { get; } = arenaWinsNum;
    public float RatingOverall { get; } = ratingOverall;
    public int EnemyBaseSuccessfulAttacksNum { get; } = enemyBaseSuccessfulAttacksNum;
    public int DestroyedAlienBasesNum { get; } = destroyedAlienBasesNum;
    public int CapturedAsteroidsNum { get; } = capturedAsteroidsNum;
    public int SummLordsLevels { get; } = summLordsLevels;
    public string AvatarURL { get; } = avatarURL;
    /// <summary>
    /// Upper-cased by invariant rules, so the device's language has no effect, as RatingView does
    /// with the names it searches for; RatingRecordView looks up the avatar and the title by this
    /// form of the name.
    /// </summary>
    public string PlayerName { get; } = playerName.ToUpperInvariant();
    public string ClanName { get; } = clanName;
    public string FractionName { get; } = fractionName;
    public int GuildInd { get; } = guildInd;
    public float Lattitude { get; } = lattitude;
    public float Longitude { get; } = longitude;
}
