/*
 * Opens the clan windows in a logged-in game and checks what stands on the screen. The first test
 * follows two windows, one opened over the other, and closes the upper one. The second sends
 * invitations through ClanController, lets game time pass until the server's simulated player has
 * joined, and compares the rows of the view with the members in ClansModel, which both the waits
 * and the final check read.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Profile;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The clan window as its leader keeps it: invitations sent and a simulated player who answers later.</summary>
public sealed class ClanWindowJourneys
{
    /// <summary>In the mobile layout, where a window otherwise replaces the one under it, the invitations stand over the profile.</summary>
    [IsolatedFact]
    public void The_clan_invitations_stand_over_the_profile_that_opened_them_which_stays_open()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.Click("Avatar");
        var profile = game.The<ProfileView2>();
        ClanInvitationsView.Show();
        game.The<ClanInvitationsView>();
        game.Settle();
        Assert.True(profile.SceneObject.IsActiveInScene, "the profile behind the invitations");
        // Close must act on the upper window alone: the invitations are gone afterwards and the
        // profile is still active.
        game.Click("Close");
        game.Settle();
        Assert.Null(Stage.Find<ClanInvitationsView>());
        Assert.True(profile.SceneObject.IsActiveInScene);
    }

    [IsolatedFact]
    public void A_player_who_accepts_later_is_listed_among_the_members_before_the_invitations_still_open()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // Both players are created on the server before they are invited, as the invitations go
        // out by name.
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                Chat.SimulatedPlayer(turn.Transaction, "WREN");
                Chat.SimulatedPlayer(turn.Transaction, "FINCH");
            }
        );
        ClanView.Show(ClansModel.Instance.CurrClan);
        var window = game.The<ClanView>();
        ClanController.SendInvite("WREN");
        game.WaitUntil(() => ClansModel.Instance.InvitesOutcoming.Count == 1, "the first invitation");
        // The gap keeps the two answers apart. After the second wait WREN's invitation is 2.5
        // minutes old and FINCH's 1.5, so WREN can have joined while FINCH's is still open.
        // Shorter gaps risk finding both answered.
        game.Advance(TimeSpan.FromMinutes(1));
        ClanController.SendInvite("FINCH");
        game.WaitUntil(() => ClansModel.Instance.InvitesOutcoming.Count == 2, "the second invitation");
        game.Advance(TimeSpan.FromMinutes(1.5));
        game.WaitUntil(
            () => ClansModel.Instance.CurrClan!.Members.Any(member => member.Name == "WREN"),
            "WREN to join"
        );
        // The wait above watches the model; the window needs this time to show the new member's
        // row.
        game.Settle();

        // Top to bottom: the members, WREN among them, then FINCH's invitation.
        var rows = window
            ._grid!.SceneObject.GetAllInChildren<Behaviour>()
            .Where(row => row is ClanMemberView or ClanInviteView && row.SceneObject.IsActiveInScene)
            .OrderByDescending(row => row.Transform.Position.Y)
            .ToList();
        // The rows are sorted by height, highest first, so the model's count says where members
        // must end. Any invitation among them fails the first check, and Single fails if the rest
        // is not exactly one row.
        int members = ClansModel.Instance.CurrClan!.Members.Count;
        Assert.All(rows.Take(members), row => Assert.IsType<ClanMemberView>(row));
        Assert.IsType<ClanInviteView>(Assert.Single(rows.Skip(members)));
    }
}
