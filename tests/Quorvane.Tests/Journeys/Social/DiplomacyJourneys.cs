/*
 * Plays the diplomacy window against the sandbox and compares what its cards and messages show
 * with DiplomacyService and the server's state. Where clicks alone can't bring about a situation,
 * a test writes it into the server through game.Server.With, or makes a command fail through
 * Faults before the click that sends it. Isolated tests start and dispose of a game of their own.
 * The shared ones take theirs from SharedGame without disposing of it, and finish on the player's
 * own base or with the popups closed.
 */
using Quorvane.Client.Base;
using Quorvane.Client.Config;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The diplomacy window as a player uses it: from the HUD to a rival's base and home, and unions that change.</summary>
public sealed class DiplomacyJourneys
{
    [SharedGameFact]
    public void From_the_HUD_a_rival_s_card_leads_to_his_base_and_the_player_comes_home_again()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        game.Click("More");
        game.Click("Diplomacy");
        foreach (string group in (string[])["Unions", "Pirate raids", "Espionage", "Aggressions"])
            game.ShouldShow(group);
        game.ShouldShow("Offers you a union");

        game.Click("KORVUS");
        // Cards on the board and the opened window are both DiplomacyRelationView, so the filter
        // on _isWindow keeps a mere card from ending the wait.
        game.WaitUntil(
            () => Stage.FindAll<DiplomacyRelationView>().Any(view => view._isWindow && view.Relation is WarInfo),
            "the rival's relation window"
        );
        game.ShouldShow("Fights");
        game.Click("Inspect base");
        game.WaitUntil(() => !BaseView2.IsCurrPlayerShown, "the rival's base");
        Assert.Equal("KORVUS", BaseView2.ShownPlayer!.Name.ToUpperInvariant());
        // The result is not used: the call is there to require that the view exists on the rival's
        // base.
        game.The<RobbedResourcesView>();

        game.Click("Go home");
        game.WaitUntil(() => BaseView2.IsCurrPlayerShown, "the player's own base");
    }

    [IsolatedFact]
    public void Each_locked_slot_of_a_newcomer_names_the_science_that_opens_a_slot_of_its_kind()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.Click("More");
        game.Click("Diplomacy");
        game.Settle();
        foreach (
            string science in (string[])
                [
                    "Study Unions, on the Leadership tab",
                    "Study Pirate Raids, on the Attack tab",
                    "Study Espionage, on the Attack tab",
                ]
        )
            game.ShouldShow(science + ", to open this slot");
        PopUpController.Instance.closeAllPopups();
        game.Settle();
    }

    [IsolatedFact]
    public void An_accepted_offer_turns_into_a_union_on_the_board_once_the_answer_is_in()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        DiplomacyPopup.Show();
        game.Settle();
        var board = game.The<DiplomacyRelationsView>();
        Assert.Contains(board.ShownCards, card => card.IsUnionOffer);

        game.Click("Union offers");
        game.Click("Accept");
        // The union enters the service only with the server's answer, so the board is not judged
        // before this wait is over.
        game.WaitUntil(() => DiplomacyService.instance.HasUnionWithUser("VESNA"), "the new union");
        game.Settle();
        game.ShouldShow("No offers of unions are waiting");

        game.Click("Relations");
        Assert.DoesNotContain(board.ShownCards, card => card.IsUnionOffer);
        Assert.Contains(
            board.ShownCards,
            card => card is { Type: DiplomacyRelationshipType.Union, Relation.userName: "VESNA" }
        );
        // One ally from the start and VESNA now make two, which fills both slots and leads to the
        // paid slot below.
        Assert.Equal(2, game.Server.With(game.Player.Name, turn => Sandbox.Diplomacy.AlliesOf(turn).Count));

        // With both slots taken, the slot a premium service adds is bought and stands free on the board at once.
        game.Click("A premium service adds this slot");
        game.Click("Accept");
        game.WaitUntil(
            () => BaseModel.PremiumServices!.GetServices(PremiumServicesConfig.IncreasingUnionLimit).Count == 1,
            "the union slot"
        );
        // Closes just the premium window, so the board beneath it can be read without being opened
        // anew.
        PopUpController.Instance.CloseIfStacked(game.The<PremiumServicesView>().SceneObject);
        game.Settle();
        game.ShouldShow("Free slot: offer a union to a player");
    }

    /// <summary>
    /// Both runs make the same clicks. With false, the server answers the break with
    /// UNION_NOT_EXIST, so the refusal must be shown in place of the success message.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dissolving_a_union_says_so_only_when_the_server_agreed(bool agreed)
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        if (!agreed)
            game.Server.Faults.Fail(Cmd.DiplomacyUnionBreak, "UNION_NOT_EXIST");
        DiplomacyPopup.Show();
        game.Settle();
        game.The<DiplomacyController>().OnUnionBreackClick(DiplomacyService.instance.unions[0]);
        game.Settle();
        game.Click("Dissolve");
        game.Advance(seconds: 1);

        Assert.Equal(agreed, game.Shows("The union is being dissolved"));
        Assert.Equal(!agreed, game.Shows("You are not in a union with this player"));
        // A dissolved union stays in the list and is given an end time, so unions[0] is still the
        // same union here; after a refusal it must have no end.
        Assert.Equal(agreed, DiplomacyService.instance.unions[0].expireAt > 0);
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Withdrawing_the_player_s_own_offer_stops_waiting_also_when_the_server_refused(bool agreed)
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        // The offer is made on the server, with both players' turns in one transaction. The client
        // learns of it only through the updateDiplomacy call that follows.
        game.Server.With(game.Player.Name, me => Sandbox.Diplomacy.Offer(me, me.Transaction.TurnOf("Korvus")!));
        DiplomacyService.instance.updateDiplomacy();
        game.Settle();
        if (!agreed)
            game.Server.Faults.Fail(Cmd.DiplomacyCancelUnionOffer, "UNION_OFFER_NOT_FOUND");
        DiplomacyPopup.Show();
        game.Settle();
        game.Click("Union offers");
        game.Click("Withdraw");
        game.Settle();

        Assert.Equal(!agreed, game.Shows("This union offer no longer stands."));
        // After a refusal the offer must still stand in the service, and after an agreement it
        // must be gone.
        Assert.Equal(agreed, !DiplomacyService.instance.HasUnionOfferTo("KORVUS"));
        // Checked in both runs: no row may be left waiting, whatever the answer was. A row without
        // a waiting indicator passes.
        Assert.DoesNotContain(Stage.FindAll<UnionOfferView>(), row => row._cancelWaiting?.IsShown == true);
    }

    [IsolatedFact]
    public void An_aggression_without_an_end_shows_no_countdown_and_one_with_an_end_counts_down()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        DiplomacyPopup.Show();
        game.Settle();
        var card = game.The<DiplomacyRelationsView>().ShownCards.Single(shown => shown.Relation is AgressionInfo);
        Assert.False(card._expirationParent!.IsActive);

        ((AgressionInfo)card.Relation!).expireAt = AppGlobalVariables.ServerTick + 3_600_000;
        // The end was written straight into the client's relation, so the card has to be redrawn
        // by hand. It lies 3,600,000 ms ahead of the server's tick, which is why the label starts
        // with 1h.
        card.UpdateView();
        Assert.True(card._expirationParent.IsActive);
        Assert.StartsWith("1h", card._expirationLabel!.Text);
    }

    [IsolatedFact]
    public void A_rival_s_attack_on_its_way_counts_down_on_his_row_of_the_espionages()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        DiplomacyPopup.Show();
        game.Settle();
        game.Click("DIPLOMACY_TAB_ESPIONAGES");
        game.Settle();
        var row = Stage.FindAll<DiplomacyUserObserver>().Single(shown => shown.SceneObject.IsActiveInScene);
        Assert.False(row._goTimeToIcnomingAttack!.IsActive);

        // Sends an attack from the spied rival that takes ten minutes. Two seconds later a little
        // over nine and a half minutes remain, so the first two characters of the countdown read
        // 9m.
        game.Server.With(
            game.Player.Name,
            turn => Missions.Attack(turn, Diplomacy.SpiedBy(turn)[0].Rival, 10 * Spans.Minute)
        );
        game.Advance(seconds: 2);

        Assert.True(row._goTimeToIcnomingAttack.IsActive);
        Assert.Equal(("Attack in", "9m"), (row._lblTitleTimer!.Text, row._lblTimeToIncomingAttack!.Text[..2]));
    }

    [SharedGameFact]
    public void Closing_the_window_leaves_the_relations_of_the_service_as_they_were()
    {
        var game = SharedGame.LoggedIn(Accounts.Developed);
        var diplomacy = DiplomacyService.instance;
        // ToList takes copies; comparing the service's lists with themselves at the end would
        // prove nothing.
        var (unions, offers) = (diplomacy.unions.ToList(), diplomacy.unionOffers.ToList());
        DiplomacyPopup.Show();
        game.Settle();
        var model = game.The<DiplomacyController>().model;
        Assert.NotSame(diplomacy.unions, model.unions);

        // Empties the window's own list while it is open, so a close that wrote the model back to
        // the service would lose the unions and fail the test.
        model.unions.Clear();
        PopUpController.Instance.closeAllPopups();
        game.Settle();
        Assert.Equal(unions, diplomacy.unions);
        Assert.Equal(offers, diplomacy.unionOffers);
    }
}
