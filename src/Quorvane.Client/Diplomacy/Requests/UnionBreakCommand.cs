/*
 * Fixes the command number at construction and writes the ally's name when the request is
 * prepared, from the field's value then.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>Starts to dissolve a union.</summary>
public class UnionBreakCommand(string interactingUserName) : TimeoutCommand((int)ServerCommand.DiplomacyUnionBreak)
{
    public string interactingUserName = interactingUserName;

    protected override void DoPrepareRequest(CommandData data) =>
        data.SetString(MessageField.InteractingUserName, interactingUserName);
}
