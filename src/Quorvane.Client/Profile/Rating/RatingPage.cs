/*
 * Turns one server answer into typed rating rows and the figures that RatingView pages by. The
 * constructor reads the rows, hands each player's short data to PlayerShortInfoManager, and last
 * writes the start row into the RatingPageState it was given, so the state changes along with the
 * page. After an unsuccessful answer the page stays empty and the state keeps its offset.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>One page of the rating as the server sent it, with the state that it answers.</summary>
public class RatingPage
{
    const float CachedPageLifeDuration = 30;

    readonly float _receivingTime = Clock.RealTime;

    /// <summary>Builds the page of an answer; the state learns the row at which the page starts.</summary>
    public RatingPage(CommandData answer, RatingPageState state, RatingPage? previous, int pageSize)
    {
        (PageState, PageSize) = (state, pageSize);
        if (!NetworkCommandsProcessor.GetSuccess(answer))
            return;
        HighlightedPlayerIndex = answer.GetInt("index");
        // Without a start row, the page that holds the player is taken: index 30 with 14 rows
        // gives 30 / 14 * 14 = 28. The fallback is worked out even when the answer has the key, so
        // pageSize must not be 0.
        int start = answer.GetInt("startPosition", HighlightedPlayerIndex / pageSize * pageSize);
        // An answer without a count keeps the previous page's number of pages: 3 pages of 14
        // become 42 records, which make 3 pages again.
        if (answer.ContainsKey("count"))
            TotalRecordsInRequest = answer.GetInt("count");
        else if (previous != null)
            TotalRecordsInRequest = pageSize * previous.TotalPagesCount;
        else
            DebugLog.Warning("Rating hand't received total pages count");
        foreach (var row in answer.GetRecords("ratingRows"))
        {
            string name = row.GetString("name");
            string clan = row.GetStringOrEmpty("clanName");
            string fraction = row.GetStringOrEmpty("fraction");
            string avatar = row.GetStringOrEmpty("avatar");
            int guild = row.GetInt("progress", 0);
            PlayerRecords.Add(
                new RatingRecord(
                    row.GetInt("arenaWins"),
                    row.GetInt("enemyBaseSuccessfulAttacks"),
                    row.GetInt("destroyedAlienBases"),
                    row.GetInt("capturedAsteroids"),
                    row.GetInt("lords"),
                    avatar,
                    name,
                    row.GetFloat("overall"),
                    row.GetFloat("lat"),
                    row.GetFloat("lng"),
                    clan,
                    fraction,
                    guild
                )
            );
            PlayerShortInfoManager.UpdatePlayer(name, clan, fraction, avatar, guild, row.GetInt("rank", 0));
        }
        state.SetOffsetWhenAcknowlaged(start);
    }

    /// <summary>
    /// The total stays 0 here, so such a page counts no pages.
    /// </summary>
    public RatingPage(List<RatingRecord> records, RatingPageState state) =>
        (PlayerRecords, PageState, PageSize) = (records, state, RatingView.Instance.OrNull()?._pageSize ?? 0);

    public RatingPageState PageState { get; }
    public List<RatingRecord> PlayerRecords { get; } = [];
    public int TotalRecordsInRequest { get; }
    public int HighlightedPlayerIndex { get; }

    /// <summary>The page size that the request had, kept with the page, so that it counts pages without a window too.</summary>
    public int PageSize { get; }

    /// <summary>
    /// Rounds up: 29 records at 14 a page give 42 / 14 = 3 pages, and no records give 0.
    /// </summary>
    public int TotalPagesCount => PageSize > 0 ? (TotalRecordsInRequest + PageSize - 1) / PageSize : 0;

    public bool IsOutdated => Clock.RealTime - _receivingTime > CachedPageLifeDuration;
}
