/*
 * Carries the name of the invited player, written into the request by DoPrepareRequest under the
 * same field as the other union commands.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>Offers another player a union.</summary>
public class UnionOfferCommand(string interactingUserName)
    : TimeoutCommand((int)ServerCommand.DiplomacyCreateUnionOffer)
{
    public string interactingUserName = interactingUserName;

    protected override void DoPrepareRequest(CommandData data) =>
        data.SetString(MessageField.InteractingUserName, interactingUserName);
}
