using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>How the relations and the clan follow what other players do.</summary>
public sealed class SocietyJourneys
{
    [IsolatedFact]
    public void An_ended_union_an_offer_and_a_member_who_leaves_each_arrive_once_and_outlast_a_new_login()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        int events = EventService.instance.Events.Count;
        int refreshes = 0;
        List<string> notified = [];
        DiplomacyService.OnGetDiplomacyResponse += () => refreshes++;
        NotificationManager.NotificationReceived += notice => notified.Add(notice.Data!.GetServerCommand().ToString());

        game.Server.With(
            "Orlan",
            turn =>
            {
                var ally = turn.Transaction.TurnOf("Lyra")!;
                Diplomacy.Break(turn, ally);
                Diplomacy.Offer(turn.Transaction.TurnOf("Korvus")!, turn);
                Clans.Leave(ally);
            }
        );
        game.WaitUntil(() => notified.Count == 3 && refreshes > 0, "the pushes");
        game.Settle();

        Assert.Equal(
            ["DiplomacyReceiveUnionOffer", "EventNotification", "UnionNotificationBreaking"],
            notified.Order(StringComparer.Ordinal)
        );
        Assert.Equal(1, refreshes);
        Assert.Equal(events + 3, EventService.instance.Events.Count);
        AssertRelationsAfterThePushes();

        game.Relogin();
        Assert.Equal(events + 3, EventService.instance.Events.Count);
        AssertRelationsAfterThePushes();

        static void AssertRelationsAfterThePushes()
        {
            var diplomacy = DiplomacyService.instance;
            Assert.Empty(diplomacy.unions);
            Assert.False(PlayerModel.GetPlayer("LYRA")?.IsAlly ?? false);
            Assert.Equal(
                ("KORVUS", true),
                Assert.Single(diplomacy.unionOffers) is var offer ? (offer.Username, offer.OfferToMe) : default
            );
            Assert.Equal(["ORLAN"], ClansModel.Instance.CurrClan!.Members.Select(member => member.Name));
        }
    }
}
