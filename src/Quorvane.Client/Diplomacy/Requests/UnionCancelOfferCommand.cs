/*
 * Names the player whose offer is to be withdrawn; the name is written when the request is
 * prepared, not when the command is created.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>Withdraws the player's own offer of a union.</summary>
public class UnionCancelOfferCommand(string interactingUserName)
    : TimeoutCommand((int)ServerCommand.DiplomacyCancelUnionOffer)
{
    public string interactingUserName = interactingUserName;

    protected override void DoPrepareRequest(CommandData data) =>
        data.SetString(MessageField.InteractingUserName, interactingUserName);
}
