/*
 * Sends a gift from ada to bob, then follows it through her deuterium, his push and his shelf
 * before trying the refusals. The refusals come last because the final one empties ada's stock.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>Gifts between two links: the price, the push to the receiver, the shelf, and the refusals.</summary>
public sealed class SandboxGiftTests : IDisposable
{
    readonly SandboxRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_gift_is_charged_pushed_to_the_receiver_and_shown_first_on_his_shelf()
    {
        var (ada, bob) = (_rig.Play("ada", developed: true), _rig.Play("bob"));
        long deuterium = Deuterium("ada");
        // The later cases copy this order and change one field, so each refusal comes from that
        // field alone.
        var order = new
        {
            interactingUserName = "bob",
            type = "TROPHY",
            category = "FOR_FRIEND",
            text = "well flown",
        };
        var answer = ada.Ask(Cmd.ProfileSendUserGift, order);
        Assert.True((bool)answer["success"]!, answer.ToJsonString());
        Assert.NotNull(answer["servt"]);
        Assert.Equal(deuterium - 20, Deuterium("ada"));

        // The heartbeat gives bob's client a request on which to receive the push.
        bob.Ask(Cmd.Heartbeat);
        var push = bob.Pushes.Single(push => (int)push["cmd"]! == (int)Cmd.ProfileGiftNotification);
        Assert.Equal(("ADA", "TROPHY"), ((string)push["data"]!["username"]!, (string)push["data"]!["info"]!["type"]!));
        var shelf = bob.Ask(Cmd.ProfileGetProfileData)["data"]!["gifts"]!.AsArray();
        Assert.Equal("well flown", (string)shelf[0]!["text"]!);

        Assert.Equal("GIFT_NOT_FOUND", ada.ErrorOf(Cmd.ProfileSendUserGift, order with { type = "CROWN" }));
        Assert.Equal(
            "USER_NOT_FOUND",
            ada.ErrorOf(Cmd.ProfileSendUserGift, order with { interactingUserName = "ada" })
        );
        // Pays away all she has, counted inside the turn already open, so the unchanged order now
        // fails on its price of 20 alone.
        _rig.Server.With("ada", turn => turn.Pay("DEUTERIUM", Deuterium("ada", turn), turn.MainBase.Id));
        Assert.Equal("NOT_ENOUGH_DEUTERIUM", ada.ErrorOf(Cmd.ProfileSendUserGift, order));
    }

    long Deuterium(string name) => _rig.Server.With(name, turn => Deuterium(name, turn));

    /// <summary>
    /// Counts within the caller's turn; the overload above opens a turn of its own for callers
    /// outside one.
    /// </summary>
    static long Deuterium(string name, Turn turn) => turn.Estate.Count(turn, "DEUTERIUM", turn.MainBase.Id);
}
