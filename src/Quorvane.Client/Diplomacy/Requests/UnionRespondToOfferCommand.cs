/*
 * Answers an offer by naming its maker and adding the decision. Declining sends the same command
 * with "accepted" set to false.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>Accepts or declines a union that another player has offered.</summary>
public class UnionRespondToOfferCommand(string interactingUserName, bool accept)
    : TimeoutCommand((int)ServerCommand.DiplomacyUnionRespondToOffer)
{
    public string interactingUserName = interactingUserName;
    public bool accept = accept;

    protected override void DoPrepareRequest(CommandData data)
    {
        data.SetString(MessageField.InteractingUserName, interactingUserName);
        data.SetBool("accepted", accept);
    }
}
