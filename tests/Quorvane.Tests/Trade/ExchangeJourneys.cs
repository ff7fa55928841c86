using Quorvane.Client.Domain;
using Quorvane.Client.Interface;
using Quorvane.Client.Trade;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The tritium exchange as a player uses it: an amount typed in, and both currencies on both sides after.</summary>
public sealed class ExchangeJourneys
{
    [IsolatedFact]
    public void A_typed_amount_of_tritium_is_the_one_exchanged()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        int tritium = PlayerModel.Current.EntitiesCount(EntityType.Tritium);
        int deuterium = PlayerModel.Current.EntitiesCount(EntityType.Deuterium);
        Assert.True(tritium >= 150, "the account holds enough tritium");
        PopUpController.Instance.showPopUp(TritiumToDeuteriumConverter.PopupName);
        var exchange = game.The<TritiumToDeuteriumConverter>();
        game.Settle();

        var amount = exchange._plusMinus!._input!;
        game.Fill(amount, "40");
        Assert.Equal(40, exchange.TritiumToSell);
        // The exchange reads the field itself on submit and on OK, whatever the picker made of the edits.
        amount.Text = "-5";
        exchange.OnSubmit();
        Assert.Equal(0, exchange.TritiumToSell);

        game.Fill(amount, "150");
        game.Click("OK");

        game.WaitUntil(
            () => PlayerModel.Current.EntitiesCount(EntityType.Tritium) == tritium - 150,
            "the tritium given"
        );
        Assert.Equal(deuterium + 300, PlayerModel.Current.EntitiesCount(EntityType.Deuterium));
        int home = game.Server.With(game.Player.Name, turn => turn.MainBase.Id);
        Assert.Equal(
            (tritium - 150L, deuterium + 300L),
            game.Server.With(
                game.Player.Name,
                turn => (turn.Estate.Count(turn, "TRITIUM", home), turn.Estate.Count(turn, "DEUTERIUM", home))
            )
        );
    }
}
