/*
 * Draws one RatingRecord into the widgets of a table row. RatingView keeps a list of these views
 * and calls Show on the same ones again for each page, so one view shows many records in turn. The
 * title is not part of the record: it comes from PlayerShortInfoManager, which RatingPage fills
 * while it reads the answer.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile;

/// <summary>One row of the rating: place, player, the shown tab's value, clan, title and coordinates.</summary>
public class RatingRecordView : Behaviour
{
    /// <summary>
    /// The float suffix matters: as integers 100 / 255 would be 0, not about 0.39.
    /// </summary>
    internal float _evenRowBackgroundAlpha = 100 / 255f;
    internal float _oddRowBackgroundAlpha = 200 / 255f;

    [Wired]
    internal LabelWidget _index = null!,
        _tabRow = null!,
        _clanName = null!,
        _title = null!,
        _coordinates = null!;

    [Wired]
    internal AvatarView _avatarView = null!;

    [Wired]
    internal SceneObject _highlightSprite = null!;

    /// <summary>The row's background, whose opacity alternates from row to row.</summary>
    [Wired(Optional = true)]
    internal SpriteWidget? _sBackground;

    public RatingRecord? Record { get; private set; }

    /// <summary>
    /// The ind is the place in the whole rating, counted from 1, not the row's index on the page.
    /// </summary>
    public void Show(int ind, RatingRecord record, RatingView.TabEnum shownRatingTab, bool highlighted)
    {
        Record = record;
        _index.Text = Number(ind);
        _avatarView.SetUser(record.PlayerName);
        // The overall figure is cut, not rounded, so 12.9 shows as 12; a tab outside the enum
        // leaves the text as it was.
        _tabRow.Text = shownRatingTab switch
        {
            RatingView.TabEnum.AliensDestroyed => Number(record.DestroyedAlienBasesNum),
            RatingView.TabEnum.Generals => Number(record.SummLordsLevels),
            RatingView.TabEnum.Overall => Number((int)MathF.Truncate(record.RatingOverall)),
            RatingView.TabEnum.Robberies => Number(record.EnemyBaseSuccessfulAttacksNum),
            RatingView.TabEnum.Victories => Number(record.ArenaWinsNum),
            _ => _tabRow.Text,
        };
        _clanName.Text =
            record.ClanName.Length > 0 ? record.ClanName : QuorvaneLocalization.getValue("PROFILE_NO_CLAN");
        // An unknown player gets an empty title, so that a reused row does not keep the title of
        // the one before.
        _title.Text = PlayerShortInfoManager.GetIfAlreadyDownloaded(record.PlayerName) is { } player
            ? AvatarView.GetLocalizedRank(player.RankInd)
            : "";
        _coordinates.Text = BaseLocationInfo.GetLocationString(record.Longitude, record.Lattitude);
        _highlightSprite.SetActive(highlighted);
        _sBackground?.Alpha = ind % 2 == 1 ? _oddRowBackgroundAlpha : _evenRowBackgroundAlpha;
    }

    static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
