using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Which avatars a player may take: the standard ones, his own uploads, and premium ones with premium.</summary>
public sealed class SandboxAvatarTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_player_takes_a_standard_or_own_avatar_and_a_premium_one_only_with_a_premium_account()
    {
        var (ada, _) = (_rig.Play("ada"), _rig.Play("bob"));
        _rig.Server.With("bob", turn => turn.State<ProfileState>().CustomAvatars.Add("bobs-own"));
        _rig.Server.With("ada", turn => turn.State<ProfileState>().CustomAvatars.Add("adas-own"));

        Assert.Null(ada.ErrorOf(Cmd.ProfileChangeUserAvatar, new { avatar = "avatar_3" }));
        Assert.Equal("avatar_3", Avatar());
        Assert.Null(ada.ErrorOf(Cmd.ProfileChangeUserAvatar, new { avatar = "adas-own" }));
        Assert.Equal(Refusal.InvalidParameter, ada.ErrorOf(Cmd.ProfileChangeUserAvatar, new { avatar = "bobs-own" }));
        Assert.Equal(
            Refusal.InvalidParameter,
            ada.ErrorOf(Cmd.ProfileChangeUserAvatar, new { avatar = "../avatar_3" })
        );
        Assert.Equal("ONLY_FOR_PREMIUM_ACCOUNT", ada.ErrorOf(Cmd.ProfileChangeUserAvatar, new { avatar = "avatar_8" }));
        Assert.Equal("adas-own", Avatar());

        _rig.Server.With("ada", turn => PremiumServices.Grant(turn, "PREMIUM_ACCOUNT", Spans.Day));
        Assert.Null(ada.ErrorOf(Cmd.ProfileChangeUserAvatar, new { avatar = "avatar_8" }));
        var shown = ada.Ask(Cmd.ProfileGetOtherUserAvatars, new { users = new[] { "ada" } })["data"]![0]!;
        Assert.Equal("avatar_8", (string)shown["avatar"]!);
    }

    string Avatar() => _rig.Server.With("ada", turn => turn.State<ProfileState>().Avatar);
}
