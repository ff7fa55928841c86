/*
 * Drives the diplomacy window, the relation window and the union popups. The window's shots start
 * at Open, the ally and rival shots go through Relation, and the offer popups take their names
 * from DiplomacyService's lists. Shots that need an offer by the player call OfferToRival first,
 * which changes the server and then refreshes the client. OpenTab also serves the market shots.
 */
using Quorvane.Client.Diplomacy;

namespace Quorvane.Dev;

/// <summary>
/// The diplomacy window with its lists of espionages and pirate raids, the relation window of an ally and of a rival,
/// and the answers to unions.
/// </summary>
static class DiplomacyShots
{
    [Shot("diplomacy")]
    static void Board(Game game) => Open(game);

    [Shot("diplomacy-small-cards")]
    static void SmallCards(Game game)
    {
        Open(game);
        var board = game.The<DiplomacyRelationsView>();
        // Clicks until the button is disabled, so the number of card sizes need not be known here;
        // LargeCards does the same in the other direction.
        while (board._minusButton!.IsEnabled)
            game.Click(board._minusButton);
    }

    [Shot("diplomacy-large-cards")]
    static void LargeCards(Game game)
    {
        Open(game);
        var board = game.The<DiplomacyRelationsView>();
        while (board._plusButton!.IsEnabled)
            game.Click(board._plusButton);
    }

    [Shot("diplomacy-espionages")]
    static void Espionages(Game game)
    {
        Open(game);
        OpenTab(game, "DIPLOMACY_TAB_ESPIONAGES");
    }

    [Shot("diplomacy-raids")]
    static void Raids(Game game)
    {
        Open(game);
        OpenTab(game, "DIPLOMACY_TAB_RAIDS", "DIPLOMACY_TAB_RAIDS_SHORT");
    }

    [Shot("diplomacy-ally")]
    static void Ally(Game game) => Relation(game, DiplomacyService.instance.unions[0]);

    [Shot("diplomacy-rival")]
    static void Rival(Game game) => Relation(game, DiplomacyService.instance.wars[0]);

    [Shot("diplomacy-union-offer")]
    static void Offer(Game game)
    {
        // First throws when nobody has made the player an offer, so the account must come with
        // one.
        var offer = DiplomacyService.instance.unionOffers.First(offer => offer.OfferToMe);
        UnionProposalPopup.Show(offer.Username, incoming: true);
        game.Settle();
    }

    /// <summary>The offers in both directions: one made to the player and his own.</summary>
    [Shot("diplomacy-offers", Alone = true)]
    static void Offers(Game game)
    {
        OfferToRival(game);
        Open(game);
        OpenTab(game, "DIPLOMACY_TAB_OFFERS", "DIPLOMACY_TAB_OFFERS_SHORT");
    }

    [Shot("diplomacy-own-offer", Alone = true)]
    static void OwnOffer(Game game)
    {
        // Must run before the lookup below, which throws if the list holds no offer by the player.
        OfferToRival(game);
        var offer = DiplomacyService.instance.unionOffers.First(offer => !offer.OfferToMe);
        UnionProposalPopup.Show(offer.Username, incoming: false);
        game.Settle();
    }

    [Shot("diplomacy-dissolve")]
    static void Dissolve(Game game)
    {
        Open(game);
        game.The<DiplomacyController>().OnUnionBreackClick(DiplomacyService.instance.unions[0]);
        game.Settle();
    }

    [Shot("diplomacy-badges", Alone = true)]
    static void Badges(Game game) => game.Click("More");

    static void Open(Game game)
    {
        DiplomacyPopup.Show();
        game.Advance(seconds: 2);
    }

    static void OfferToRival(Game game)
    {
        // The offer is made on the server in the player's name, without the client taking part, so
        // the update and the settling have to follow before unionOffers is read.
        game.Server.With(game.Player.Name, me => Sandbox.Diplomacy.Offer(me, me.Transaction.TurnOf("Korvus")!));
        DiplomacyService.instance.updateDiplomacy();
        game.Settle();
    }

    /// <summary>Clicks the tab of whichever name the layout gives it.</summary>
    public static void OpenTab(Game game, params string[] names)
    {
        // Takes the first name that an active object bears: if DIPLOMACY_TAB_RAIDS is missing or
        // hidden, DIPLOMACY_TAB_RAIDS_SHORT is clicked. It throws when none is active, so the
        // window must already be open.
        game.Click(names.First(name => Stage.AllObjects().Any(shown => shown.Name == name && shown.IsActiveInScene)));
        game.Settle();
    }

    static void Relation(Game game, DiplomacyRelationInfo relation)
    {
        DiplomacyRelationView.ShowRelation(relation);
        game.Advance(seconds: 2);
    }
}
