/*
 * Sends commands over the wire to a sandbox server run by the rig, then reads stocks, events and
 * credits straight from the server's world, so that no verdict rests on a client's answer alone.
 * Repetition does the pressing: the clock is stepped or commands are sent in long runs before the
 * world is looked at. xUnit makes a new instance for each test and disposes it after, so no test
 * sees another's players.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// Lots, invitations and purchases that a hostile client still tried to win, to pile up or to be charged for once only.
/// </summary>
/// <remarks>
/// They count on the sandbox's own clock and time nothing, so they run beside the other tests, not alone with the timed
/// ones.
/// </remarks>
public sealed class SandboxLeakTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_player_who_took_voss_s_name_before_it_was_kept_wins_none_of_his_lots_in_6_hours()
    {
        _rig.Server.World.Change(change =>
        {
            // Made inside the world and not by a register command; the login and hash are set by
            // hand so that the rig's password opens the account.
            var voss = change.CreatePlayer("VOSS");
            (voss.Account.Login, voss.Account.PasswordHash) = ("voss", SecretHash.OfPassword(_rig.Password));
            voss.Develop();
            return voss;
        });
        var voss = _rig.Connect();
        voss.Enter("voss", _rig.Password);
        var lot = voss.Ask(Cmd.AuctionGet)["data"]!["lots"]!.AsArray()[0]!;
        long Stock(string resource) =>
            _rig.Server.With("VOSS", turn => turn.Estate.Count(turn, resource, turn.MainBase.Id));
        // Read before the bid, so that a refused bid which still charged him would show as well.
        var (tritium, credits) = (Stock("TRITIUM"), Stock("CREDITS"));
        Assert.Equal(
            "INSUFFICIENT_ACCESS_LEVEL",
            voss.ErrorOf(Cmd.AuctionBid, new { lotId = (string)lot["id"]!, bid = (int)lot["initialCost"]! })
        );

        // 72 steps of 5 minutes make the 6 hours. Asking after each step has the server answer for
        // the auction all along the way, not just once at the end.
        for (int round = 0; round < 72; round++)
        {
            _rig.Time.Advance(TimeSpan.FromMinutes(5));
            voss.Ask(Cmd.AuctionGet);
        }
        Assert.Equal((tritium, credits), (Stock("TRITIUM"), Stock("CREDITS")));
    }

    [Fact]
    public void Clan_invitations_name_their_sender_and_150_invite_and_withdraw_pairs_leave_at_most_10()
    {
        var ada = _rig.Play("ada", developed: true);
        _rig.Play("wren");
        // One entry about somebody else, recorded first, must outlive the 150 pairs that follow.
        _rig.Server.With("wren", turn => Quorvane.Sandbox.EventLog.Record(turn, 1, new { username = "KORVUS" }));
        for (int pair = 0; pair < 150; pair++)
        {
            // Both answers must be free of errors, or a refused invitation would keep the count
            // low by itself.
            Assert.Null(ada.ErrorOf(Cmd.ClanInvite, new { invitedUserName = "wren" }));
            Assert.Null(ada.ErrorOf(Cmd.ClanInviteWithdraw, new { username = "wren" }));
        }

        var events = _rig.Server.With("wren", turn => turn.State<EventState>().Events.ToList());
        Assert.InRange(
            events.Count(record => (string?)record["username"] == "ADA"),
            1,
            Quorvane.Sandbox.EventLog.MostAboutOnePlayer
        );
        Assert.Contains(events, record => (string?)record["username"] == "KORVUS");
    }

    [Fact]
    public void A_purchase_resent_under_its_id_after_300_other_commands_is_charged_once()
    {
        var ada = _rig.Play("ada", developed: true);
        int home = _rig.Server.With("ada", turn => turn.MainBase.Id);
        var order = new JsonObject
        {
            ["cmd"] = (int)Cmd.ShopBuy,
            ["messageId"] = "purchase-1",
            ["baseId"] = home,
            ["currency"] = "CREDITS",
        };
        // Looks for a lot she can buy, from 1 to 199, with a new id for each try. The loop stops
        // before it changes the order again, so if lot 5 is the first one sold, the order still
        // holds lot 5 and "purchase-5" for the resend.
        string? first = null;
        for (int lotId = 1; lotId < 200 && first is null; lotId++)
        {
            order["lotId"] = lotId;
            order["messageId"] = $"purchase-{lotId}";
            if (SandboxAbuseTests.AskAs(ada, order)["error"] is null)
                first = (string)order["messageId"]!;
        }
        Assert.NotNull(first);
        // Taken after the first charge, so an equal figure at the end means that the resend cost
        // nothing.
        long credits = _rig.Server.With("ada", turn => turn.Estate.Count(turn, "CREDITS", home));
        for (int other = 0; other < 300; other++)
            ada.Ask(Cmd.AuctionGet);

        var again = SandboxAbuseTests.AskAs(_rig.Play("ada"), order);
        Assert.Null(again["error"]);
        Assert.Equal(credits, _rig.Server.With("ada", turn => turn.Estate.Count(turn, "CREDITS", home)));
    }
}
