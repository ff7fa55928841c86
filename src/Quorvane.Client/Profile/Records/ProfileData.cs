/*
 * Builds a player's profile from one server answer, all in the constructor. For the own profile
 * the generals come from the current player model, and pictures and rank are passed on to shared
 * client state; for another player the generals and the union status are parsed from the answer.
 * Later changes come through AddGift and AddAward, or through UpdateFrom, which takes over the
 * contents of another instance.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>A player's profile as the server sends it: the record of play, awards, gifts, generals and union status.</summary>
public class ProfileData
{
    ProfileStatistics _statistics;
    List<ProfileAward> _awards = [];
    List<ProfileGift> _gifts = [];
    List<LordInfo> _lords;

    /// <summary>The owner's uploaded pictures; sent to the owner alone.</summary>
    public readonly List<string> customAvatars = [];

    public ProfileData(CommandData answer, bool isMyProfile, string playerName = "")
    {
        string name = isMyProfile ? PlayerModel.CurrPlayerName : playerName;
        AppUtils.Assert(!string.IsNullOrEmpty(name), "Player name cant be null");
        PlayerName = name.ToUpperInvariant();

        var data = answer.GetCommandData("data");
        var statistics = data.GetCommandData("statistics");
        statistics.GetFloat("overall");
        // The server counts places from 0, so index 0 is shown as place 1.
        _statistics = new ProfileStatistics(
            statistics.GetInt("index") + 1,
            statistics.GetInt("arenaWins"),
            statistics.GetInt("baseSuccessfulDefenses"),
            statistics.GetInt("enemyBaseSuccessfulAttacks"),
            statistics.GetInt("destroyedAlienBases"),
            statistics.GetInt("capturedAsteroids"),
            statistics.GetStringOrEmpty("clanName")
        );
        // Inserting at the front reverses the server's order: A, B, C become C, B, A. AddAward
        // also puts the new award first.
        foreach (var award in data.GetRecords("awards"))
            _awards.Insert(0, new ProfileAward(award));
        _gifts = data.GetRecords("gifts").ConvertAll(gift => new ProfileGift(gift));

        // The spread makes a new list, so generals later added to or removed from the player model
        // do not appear here.
        if (isMyProfile)
            _lords = [.. PlayerModel.Current.OwnLords];
        else
        {
            _lords = ProfileController2.ParseLords(data, PlayerName);
            foreach (var general in _lords)
                general.SetUseOnlyCaptainCalculatedBuffs();
            UnionStatus = (UnionStatus)data.GetCommandData("union").GetInt("status");
        }

        // An answer without this key ends the constructor here, before pictures and rank are
        // handed on.
        if (!data.ContainsKey("customAvatars"))
            return;
        customAvatars.AddRange(data.GetStrings("customAvatars"));
        if (isMyProfile)
        {
            ChangeAvatarModel.InitCustomAvatars(customAvatars);
            PlayerShortInfoManager.UpdateOwnRank(statistics.GetInt("rank", 0));
        }
    }

    public string PlayerName { get; }
    public ProfileStatistics Statistics => _statistics;
    public IReadOnlyList<ProfileAward> Awards => _awards;
    public IReadOnlyList<ProfileGift> Gifts => _gifts;
    public IReadOnlyList<LordInfo> Lords => _lords;
    public UnionStatus UnionStatus { get; set; }

    public bool IsInContacts => Registered<IMailContacts>.Current.Contains(PlayerName);

    /// <summary>Takes the other's record of play, awards, gifts and generals; the name, union status and pictures stay.</summary>
    public void UpdateFrom(ProfileData other)
    {
        // The list references are taken over, not copied, so a gift or award added to either
        // profile afterwards shows in both.
        _statistics = other._statistics;
        _awards = other._awards;
        _gifts = other._gifts;
        _lords = other._lords;
    }

    public void AddGift(string sender, string type, GiftCategory category, string text, long sendTime) =>
        _gifts.Insert(0, new ProfileGift(sender, type, category, text, sendTime));

    public void AddAward(string name) => _awards.Insert(0, new ProfileAward(name));
}
