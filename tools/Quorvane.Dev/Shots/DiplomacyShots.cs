/*
 * Shows the diplomacy window and the smaller windows around it, using the relations the account
 * already has. Open and Relation bring up the two main windows and give each two seconds to
 * settle, and the other shots build on them or call a popup directly. The account needs at least
 * one union, one war and one incoming union offer, or the lookups throw.
 */
namespace Quorvane.Dev;

/// <summary>The diplomacy window, the relation window of an ally and of a rival, and the answers to unions.</summary>
static class DiplomacyShots
{
    [Shot("diplomacy")]
    static void Board(Game game) => Open(game);

    [Shot("diplomacy-small-cards")]
    static void SmallCards(Game game)
    {
        Open(game);
        var board = game.The<DiplomacyRelationsView>();
        // Clicks until the button goes disabled, so the number of card sizes isn't written down
        // here. The loop relies on the board disabling the button at its last size.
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

    [Shot("diplomacy-ally")]
    static void Ally(Game game) => Relation(game, DiplomacyService.instance.unions[0]);

    [Shot("diplomacy-rival")]
    static void Rival(Game game) => Relation(game, DiplomacyService.instance.wars[0]);

    [Shot("diplomacy-union-offer")]
    static void Offer(Game game)
    {
        var offer = DiplomacyService.instance.unionOffers.First(offer => offer.OfferToMe);
        UnionProposalPopup.Show(offer.Username, incoming: true);
        game.Settle();
    }

    [Shot("diplomacy-dissolve")]
    static void Dissolve(Game game)
    {
        Open(game);
        // Calls the controller's click handler directly, so no ally's button has to be found on
        // the board first.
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

    static void Relation(Game game, DiplomacyRelationInfo relation)
    {
        DiplomacyRelationView.ShowRelation(relation);
        game.Advance(seconds: 2);
    }
}
