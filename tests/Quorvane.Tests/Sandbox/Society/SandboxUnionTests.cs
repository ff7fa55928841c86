/*
 * Plays union offers out on a hand-moved clock: a client sends the offer, the test advances the
 * time, and the diplomacy data and pushes are checked. VEGA's answer needs time to pass, so those
 * tests advance the clock before reading the outcome, while bob answers ada by a command of his
 * own. Diplomacy asks afresh on each call, and Names takes one field from one of its lists.
 */
using System.Text.Json.Nodes;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The sandbox's own players answer a union offer a while later, by their rule.</summary>
public sealed class SandboxUnionTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    static JsonNode Diplomacy(WireClient client) => client.Ask(Cmd.DiplomacyDiplomacyGet)["data"]!;

    static IEnumerable<string> Names(JsonNode diplomacy, string list, string key) =>
        diplomacy[list]!.AsArray().Select(item => (string)item![key]!);

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_sandbox_player_accepts_an_offer_unless_he_spies_on_the_one_who_made_it(bool spies, bool accepts)
    {
        var ada = _rig.Play("ada");
        // Spying is written straight into VEGA's own state, keyed by ada's account id, before the
        // offer is made, so that it already stands when VEGA decides.
        if (spies)
            _rig.Server.With(
                "ada",
                turn =>
                    turn.Transaction.TurnOf("VEGA")!.State<DiplomacyState>().Spied[turn.Account.Id] =
                        Visits.ResourcesAccess
            );
        Assert.Null(ada.ErrorOf(Cmd.DiplomacyCreateUnionOffer, new { interactingUserName = "VEGA" }));
        _rig.Time.Advance(TimeSpan.FromMinutes(1));
        Assert.Contains("VEGA", Names(Diplomacy(ada), "unionOffers", "username"));

        // At one minute the offer was still open; at three it must be settled, and the heartbeat
        // collects the push.
        _rig.Time.Advance(TimeSpan.FromMinutes(2));
        ada.Ask(Cmd.Heartbeat);
        var diplomacy = Diplomacy(ada);
        // A refusal also clears the offer, so only the unions list and the kind of push tell the
        // two cases apart.
        Assert.Empty(diplomacy["unionOffers"]!.AsArray());
        Assert.Equal(accepts, Names(diplomacy, "unions", "playerName").Contains("VEGA"));
        var told = accepts ? Cmd.UnionNotificationAcceptOffer : Cmd.DiplomacyNotificationChange;
        Assert.Contains(ada.Pushes, push => (int)push["cmd"]! == (int)told);
    }

    [Fact]
    public void A_real_ally_is_told_at_once_that_the_other_leaves_their_union()
    {
        var (ada, bob) = (_rig.Play("ada"), _rig.Play("bob"));
        Assert.Null(ada.ErrorOf(Cmd.DiplomacyCreateUnionOffer, new { interactingUserName = "bob" }));
        Assert.Null(
            bob.ErrorOf(Cmd.DiplomacyUnionRespondToOffer, new { interactingUserName = "ada", accepted = true })
        );
        Assert.Null(ada.ErrorOf(Cmd.DiplomacyUnionBreak, new { interactingUserName = "bob" }));
        bob.Ask(Cmd.Heartbeat);
        var told = Assert.Single(bob.Pushes, push => (int)push["cmd"]! == (int)Cmd.UnionNotificationBreaking);
        Assert.Equal(("ADA", 21), ((string)told["data"]!["username"]!, (int)told["data"]!["type"]!));
        // Breaking is only announced here: the union is still listed for bob after the push.
        Assert.Contains("ADA", Names(Diplomacy(bob), "unions", "playerName"));
    }

    [Fact]
    public void A_withdrawn_offer_is_not_answered()
    {
        var ada = _rig.Play("ada");
        Assert.Null(ada.ErrorOf(Cmd.DiplomacyCreateUnionOffer, new { interactingUserName = "VEGA" }));
        Assert.Null(ada.ErrorOf(Cmd.DiplomacyCancelUnionOffer, new { interactingUserName = "VEGA" }));
        // Five minutes is longer than the three within which a standing offer is answered above.
        _rig.Time.Advance(TimeSpan.FromMinutes(5));
        var diplomacy = Diplomacy(ada);
        Assert.Empty(diplomacy["unionOffers"]!.AsArray());
        Assert.DoesNotContain("VEGA", Names(diplomacy, "unions", "playerName"));
    }
}
