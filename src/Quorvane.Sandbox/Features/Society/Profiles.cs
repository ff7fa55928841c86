namespace Quorvane.Sandbox;

/// <summary>What everybody may see of a player beside the name.</summary>
public sealed class ProfileState
{
    /// <summary>The picture's path below the avatar address; empty until the player picks one.</summary>
    public string Avatar { get; set; } = "";
}

/// <summary>The short information on players, and the daily gift, of which none is ever due.</summary>
public sealed class Profiles : Feature
{
    public override void DescribeLogin(Turn turn, JsonObject answer) =>
        answer["dailyGiftSlotContent"] = new JsonObject();

    [Handles(Cmd.ProfileGetOtherUserAvatars)]
    static object GetShortInfo(Transaction change, Request request) =>
        new { data = request.Texts("users").Select(change.TurnOf).OfType<Turn>().Select(Describe).ToList() };

    static object Describe(Turn player) =>
        new
        {
            player.Account.Name,
            avatar = AvatarOf(player),
            clan = Clans.Of(player)?.Name,
            player.State<FractionState>().Fraction,
            progress = GuildOf(player),
        };

    static string AvatarOf(Turn player) =>
        player.State<ProfileState>().Avatar is { Length: > 0 } chosen
            ? chosen
            : (string)player.Rules["configProfile"]["defaultAvatar"]!;

    /// <summary>The last step of the guild ladder reached without a gap, by the generals' levels or by sciences.</summary>
    static int GuildOf(Turn player)
    {
        int levels = Generals.Of(player).Sum(general => general.Level);
        return player.Rules["configUser"]["progress"]!
            .AsArray()
            .Skip(1)
            .TakeWhile(step =>
                levels >= (int)step!["summLordsLevelRequirement"]!
                || Sciences.Satisfy(player, step["scienceRequirements"])
            )
            .Count();
    }
}
