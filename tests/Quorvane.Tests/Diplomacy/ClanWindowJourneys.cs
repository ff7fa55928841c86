using Quorvane.Client.Diplomacy;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The clan window as its leader keeps it: invitations sent and a simulated player who answers later.</summary>
public sealed class ClanWindowJourneys
{
    [IsolatedFact]
    public void A_player_who_accepts_later_is_listed_among_the_members_before_the_invitations_still_open()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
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
        game.Advance(TimeSpan.FromMinutes(1));
        ClanController.SendInvite("FINCH");
        game.WaitUntil(() => ClansModel.Instance.InvitesOutcoming.Count == 2, "the second invitation");
        game.Advance(TimeSpan.FromMinutes(1.5));
        game.WaitUntil(
            () => ClansModel.Instance.CurrClan!.Members.Any(member => member.Name == "WREN"),
            "WREN to join"
        );
        game.Settle();

        // Top to bottom: the members, WREN among them, then FINCH's invitation.
        var rows = window
            ._grid!.SceneObject.GetAllInChildren<Behaviour>()
            .Where(row => row is ClanMemberView or ClanInviteView && row.SceneObject.IsActiveInScene)
            .OrderByDescending(row => row.Transform.Position.Y)
            .ToList();
        int members = ClansModel.Instance.CurrClan!.Members.Count;
        Assert.All(rows.Take(members), row => Assert.IsType<ClanMemberView>(row));
        Assert.IsType<ClanInviteView>(Assert.Single(rows.Skip(members)));
    }
}
