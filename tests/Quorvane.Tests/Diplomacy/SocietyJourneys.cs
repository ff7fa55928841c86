/*
 * Runs a logged-in game against its sandbox server and lets other players act there, to see that
 * the client follows through pushes alone. The player is Orlan, "me" in the server turns, and Lyra
 * is the ally. PushAndWait clears the two counters, performs the actions on the server and waits
 * for the diplomacy refresh; AssertRelations then compares unions, offers and clan with the
 * expected end state. The same state is checked after the pushes, after a new login and after a
 * further batch.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.Quests;
using Quorvane.Client.Social;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>How the relations and the clan follow what other players do.</summary>
public sealed class SocietyJourneys
{
    [IsolatedFact]
    public void An_ended_union_an_offer_and_a_member_who_leaves_each_arrive_once_also_after_a_new_login()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        int events = EventService.instance.Events.Count;
        int refreshes = 0;
        List<string> notified = [];
        // Both counters subscribe once, before the new login, and go on counting after it;
        // subscribing again there would double every count.
        DiplomacyService.OnGetDiplomacyResponse += () => refreshes++;
        NotificationManager.NotificationReceived += notice => notified.Add(notice.Data!.GetServerCommand().ToString());

        PushAndWait(
            (me, ally) =>
            {
                Diplomacy.Break(me, ally);
                // The first argument makes the offer and the second receives it, so this one shows
                // up as Korvus's offer to the player.
                Diplomacy.Offer(me.Transaction.TurnOf("Korvus")!, me);
                Clans.Leave(ally);
            }
        );
        // Sorted by name, so the check does not depend on the order in which the three notices
        // arrive.
        Assert.Equal(
            ["DiplomacyReceiveUnionOffer", "EventNotification", "UnionNotificationBreaking"],
            notified.Order(StringComparer.Ordinal)
        );
        // One refresh covers all three changes, while each of them adds an event of its own.
        Assert.Equal((1, events + 3), (refreshes, EventService.instance.Events.Count));
        AssertRelations();

        game.Relogin();
        Assert.Equal(events + 3, EventService.instance.Events.Count);
        AssertRelations();

        // The handlers of the last login are gone, and those of this one are in place.
        PushAndWait(
            (me, ally) =>
            {
                // The union is made and broken within one turn, so the relations end as they were,
                // and the batch adds one notice and one event, the fourth in all.
                Diplomacy.Unite(me, ally);
                Diplomacy.Break(me, ally);
            }
        );
        Assert.Equal((1, 1, events + 4), (notified.Count, refreshes, EventService.instance.Events.Count));
        AssertRelations();

        // An offer's notice asks for an answer, and goes once the offer is answered: in the Diplomacy window, or with
        // the offer's event in the advisors' window, which takes the event away as well.
        foreach (bool inAdvisors in new[] { false, true })
        {
            string? offer = null;
            // The notice on show is kept apart from the waiting ones and may be null, hence the
            // null checks in the searches.
            IEnumerable<AdvisorNotificationModel?> Notices() =>
                AdvisorNotificationController.Notifications.Append(AdvisorNotificationController.ShownNotification);
            bool Noticed() => Notices().Any(notice => notice?.StringId is { } id && id == offer);
            game.Server.With("Orlan", me => Diplomacy.Offer(me.Transaction.TurnOf("Lyra")!, me));
            // The condition stores the id it finds in "offer", which Noticed and ShowEvent use
            // afterwards. Matching on the event's type and sender keeps the older offers from
            // Korvus and Vesna out.
            game.WaitUntil(
                () =>
                    (
                        offer = Notices()
                            .FirstOrDefault(notice =>
                                notice?.StringId is { } id
                                && EventService.instance.GetEvent(id)
                                    is { type: EventsType.UNION_OFFER, username: "LYRA" }
                            )
                            ?.StringId
                    )
                        is not null,
                "the offer's notice"
            );
            if (inAdvisors)
            {
                EventsQuestsView.ShowEvent(offer!);
                game.Settle();
                game.Click("EVENTS_ACCEPT");
            }
            else
                DiplomacyService.instance.UnionRespondToOffer("LYRA", true, null);
            game.WaitUntil(() => !Noticed(), "the answered offer's notice gone");
            Assert.Contains(DiplomacyService.instance.unions, union => union.userName == "LYRA");
            // Ends the union again and waits until the client knows, so that the second round can
            // start from a fresh offer.
            game.Server.With("Orlan", me => Diplomacy.Break(me, me.Transaction.TurnOf("Lyra")!));
            game.WaitUntil(() => DiplomacyService.instance.unions.Count == 0, "the union ended");
        }

        void PushAndWait(Action<Turn, Turn> pushes)
        {
            // Must come before the server acts: a refresh count left from an earlier batch would
            // end the wait at once.
            notified.Clear();
            refreshes = 0;
            game.Server.With("Orlan", me => pushes(me, me.Transaction.TurnOf("Lyra")!));
            game.WaitUntil(() => refreshes > 0, "the pushes");
            // The wait ends at the first refresh. Settling lets the rest of the batch arrive
            // before anything is counted, so that a repeated notice or refresh would show.
            game.Settle();
        }

        static void AssertRelations()
        {
            var diplomacy = DiplomacyService.instance;
            Assert.Empty(diplomacy.unions);
            // A player the client does not know counts as no ally.
            Assert.False(PlayerModel.GetPlayer("LYRA")?.IsAlly ?? false);
            // The developed account has had an offer from Vesna from the start.
            Assert.Equal(
                [("KORVUS", true), ("VESNA", true)],
                diplomacy.unionOffers.Select(offer => (offer.Username, offer.OfferToMe)).Order()
            );
            Assert.Equal(["ORLAN"], ClansModel.Instance.CurrClan!.Members.Select(member => member.Name));
        }
    }
}
