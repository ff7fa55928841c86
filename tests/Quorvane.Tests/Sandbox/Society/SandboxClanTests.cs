/*
 * Follows clan membership through invitations, answers and departures. Commands go through the
 * clients of the players concerned and the outcome is read from their error codes, from the
 * ServerReady answer or from the clan's roles on the server. What the sandbox does by itself, a
 * simulated player accepting or a clan inviting a newcomer, happens on the rig's clock, so the
 * tests advance it rather than wait.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox's clans: rights by role, the invitation limit, a simulated player who accepts later, leaving.</summary>
public sealed class SandboxClanTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_leader_invites_a_simulated_player_who_joins_later_and_a_plain_member_may_not_invite()
    {
        var ada = _rig.Play("ada", developed: true);
        // The player is made as WREN and invited as wren, so the invitation must find names
        // whatever their case.
        _rig.Server.With("ada", turn => Chat.SimulatedPlayer(turn.Transaction, "WREN"));
        Assert.Null(ada.ErrorOf(Cmd.ClanInvite, new { invitedUserName = "wren" }));
        Assert.Equal("ALREADY_INVITED", ada.ErrorOf(Cmd.ClanInvite, new { invitedUserName = "wren" }));
        Assert.Equal("USER_NOT_FOUND", ada.ErrorOf(Cmd.ClanInvite, new { invitedUserName = "nobody" }));

        // The simulated player accepts by the clock, within these three minutes.
        _rig.Time.Advance(TimeSpan.FromMinutes(3));
        Assert.Contains("WREN", Members(ada));

        var lyra = _rig.Server.With("ada", turn => Sandbox.Diplomacy.AlliesOf(turn)[0].Account.Name);
        Assert.Contains(lyra, Members(ada));
        // A member who came with the developed account gets a login and a password here, so that a
        // client can enter as a plain member.
        _rig.Server.With(lyra, turn => turn.Account.Login = "lyra");
        _rig.Server.With(lyra, turn => turn.Account.PasswordHash = SecretHash.OfPassword(_rig.Password));
        var member = _rig.Connect();
        member.Enter("lyra", _rig.Password);
        Assert.Equal("INSUFFICIENT_ACCESS_LEVEL", member.ErrorOf(Cmd.ClanInvite, new { invitedUserName = "ada" }));
        Assert.Equal("INSUFFICIENT_ACCESS_LEVEL", member.ErrorOf(Cmd.ClanMemberKick, new { username = "ada" }));
        // Ada may invite but not leave, and gets the same refusal as a member who lacks the
        // rights.
        Assert.Equal("INSUFFICIENT_ACCESS_LEVEL", ada.ErrorOf(Cmd.ClanMemberLeave));

        Assert.Null(member.ErrorOf(Cmd.ClanMemberLeave));
        Assert.DoesNotContain(lyra, Members(ada));
        Assert.Equal("NOT_IN_CLAN", member.ErrorOf(Cmd.ClanMemberLeave));
    }

    [Fact]
    public void Invitations_stop_at_the_limit_and_a_rejected_one_is_gone()
    {
        var ada = _rig.Play("ada", developed: true);
        // The accounts are made first, because inviting an unknown name fails with USER_NOT_FOUND
        // before any limit matters.
        foreach (string name in (string[])["bob", "cid", "dan", "eve"])
            _rig.Play(name);
        foreach (string name in (string[])["bob", "cid", "dan"])
            Assert.Null(ada.ErrorOf(Cmd.ClanInvite, new { invitedUserName = name }));
        // Three invitations are pending, to bob, cid and dan, and the fourth is one too many.
        Assert.Equal("INVITES_LIMIT_REACHED", ada.ErrorOf(Cmd.ClanInvite, new { invitedUserName = "eve" }));

        var bob = _rig.Play("bob");
        Assert.Equal("Far Lanterns", (string)bob.Ask(Cmd.ServerReady)["clanInvites"]![0]!);
        Assert.Null(bob.ErrorOf(Cmd.ClanInviteReject, new { clanName = "Far Lanterns" }));
        Assert.Equal("INVITE_NOT_FOUND", bob.ErrorOf(Cmd.ClanInviteAccept, new { clanName = "Far Lanterns" }));
        // Bob's rejection leaves two of three pending, so the invitation refused above now goes
        // through.
        Assert.Null(ada.ErrorOf(Cmd.ClanInvite, new { invitedUserName = "eve" }));
    }

    [Fact]
    public void A_clan_of_the_sandbox_s_invites_a_newcomer_once_on_its_clock_and_he_accepts_or_rejects_it()
    {
        var bob = _rig.Play("bob");
        var cid = _rig.Play("cid");
        var ada = _rig.Play("ada", developed: true);
        _rig.Time.Advance(TimeSpan.FromMinutes(9));
        Assert.Empty(bob.Ask(Cmd.ServerReady)["clanInvites"]!.AsArray());
        // Nothing has come after 9 minutes and the invitation is there after 11, so it falls due
        // between the two.
        _rig.Time.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal("Rim Wardens", (string)bob.Ask(Cmd.ServerReady)["clanInvites"]![0]!);
        Assert.Equal("Rim Wardens", (string)cid.Ask(Cmd.ServerReady)["clanInvites"]![0]!);
        // A player who already has a clan is left alone.
        Assert.Empty(ada.Ask(Cmd.ServerReady)["clanInvites"]!.AsArray());

        Assert.Null(bob.ErrorOf(Cmd.ClanInviteAccept, new { clanName = "Rim Wardens" }));
        Assert.Equal("Rim Wardens", (string)bob.Ask(Cmd.ServerReady)["clan"]!["name"]!);
        Assert.Null(cid.ErrorOf(Cmd.ClanInviteReject, new { clanName = "Rim Wardens" }));
        Assert.Null(bob.ErrorOf(Cmd.ClanMemberLeave));
        // An hour is well past the first delay, so a second invitation would have shown by now,
        // both for the one who joined and left and for the one who rejected.
        _rig.Time.Advance(TimeSpan.FromHours(1));
        foreach (var player in (WireClient[])[bob, cid])
        {
            var ready = player.Ask(Cmd.ServerReady);
            Assert.Empty(ready["clanInvites"]!.AsArray());
            Assert.Null(ready["clan"]);
        }
    }

    /// <summary>
    /// Reads the ids that hold a role in Ada's clan and turns each into its account's name. Ada
    /// must be in a clan, or Clans.Of gives null and the call throws.
    /// </summary>
    List<string> Members(WireClient client) =>
        _rig.Server.With(
            "ada",
            turn => Clans.Of(turn)!.Roles.Keys.Select(id => turn.Transaction.OfId(id)!.Account.Name).ToList()
        );
}
