/*
 * Turns the account answer into a typed response and passes its six balances to the current player
 * before it returns that response.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>Fetches the player's balances and makes them the current ones.</summary>
public class GetCashInfo() : TimeoutCommand((int)ServerCommand.GetAccountData)
{
    protected override Response DoProcessResponse(CommandData data)
    {
        // The response reads its six numbers while it is built, so a read that throws leaves the
        // player's counts untouched.
        var cash = new GetCashInfoCommandResponse(this, data.GetCommandData("data"));
        var player = PlayerModel.CurrPlayer!;
        player.ChangeEntitiesCount(EntityType.Deuterium, cash.deuterium);
        player.ChangeEntitiesCount(EntityType.Tritium, cash.tritium);
        player.ChangeEntitiesCount(EntityType.Credits, cash.credits);
        player.ChangeEntitiesCount(EntityType.DeuteriumDiscount, cash.deuteriumDiscount);
        player.ChangeEntitiesCount(EntityType.TritiumDiscount, cash.tritiumDiscount);
        player.ChangeEntitiesCount(EntityType.CreditsDiscount, cash.creditsDiscount);
        return cash;
    }
}
