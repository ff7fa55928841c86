/*
 * Reads six balances out of one record while the object is built, and hands the same record to the
 * base response. The fields are readonly, so they stay a snapshot of that answer.
 */
namespace Quorvane.Client.Net;

/// <summary>The player's three currencies and the discount balance of each.</summary>
public class GetCashInfoCommandResponse(Command command, CommandData balances) : Response(command, balances)
{
    public readonly int deuterium = balances.GetInt("deuterium");
    public readonly int tritium = balances.GetInt("tritium");
    public readonly int credits = balances.GetInt("credits");
    public readonly int deuteriumDiscount = balances.GetInt("deuteriumDiscount");
    public readonly int tritiumDiscount = balances.GetInt("tritiumDiscount");
    public readonly int creditsDiscount = balances.GetInt("creditsDiscount");
}
