using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The server's word that the account's data was erased; only its arrival matters.</summary>
public class EraseAccountInfo : ICommandAdapter
{
    public void ApplyCommandData(CommandData data) { }
}
