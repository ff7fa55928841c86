namespace Quorvane.Sandbox;

/// <summary>
/// The player's choice of avatar: one of the game's standard ones, one of his own uploads, or a premium one while he
/// holds a premium account or subscription.
/// </summary>
public sealed class AvatarChoice : Feature
{
    [Handles(Cmd.ProfileChangeUserAvatar)]
    static void Choose(Turn turn, Request request)
    {
        string avatar = request.Text("avatar");
        var profile = turn.State<ProfileState>();
        var rules = turn.Rules["configProfile"];
        bool standard = Listed(rules["standardAvatars"], avatar) || profile.CustomAvatars.Contains(avatar);
        Refusal.Unless(standard || Listed(rules["premiumAvatars"], avatar), Refusal.InvalidParameter);
        Refusal.Unless(standard || HasPremium(turn), "ONLY_FOR_PREMIUM_ACCOUNT");
        profile.Avatar = avatar;
    }

    static bool Listed(JsonNode? avatars, string avatar) =>
        avatars?.AsArray().Any(listed => (string?)listed == avatar) == true;

    /// <summary>A premium account that runs, or a subscription that isn't suspended.</summary>
    static bool HasPremium(Turn turn) =>
        PremiumServices
            .Of(turn)
            .Any(service =>
                (string?)turn.Rules["configPremiumServices"]["services"]?[service.Name]?["type"]
                    is "PREMIUM_ACCOUNT"
                        or "PREMIUM_SUBSCRIPTION"
                && !(service.EndTime < turn.Now)
                && !service.Suspend
            );
}
