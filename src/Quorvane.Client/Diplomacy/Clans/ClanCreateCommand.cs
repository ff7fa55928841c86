using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>Founds a clan, in the command-object style.</summary>
public class ClanCreateCommand(string name) : TimeoutCommand((int)ServerCommand.ClanCreate)
{
    protected override void DoPrepareRequest(CommandData data) => data.SetString("name", name);
}
