using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>A push whose arrival matters more than its content.</summary>
public class EmptyNotification : ICommandAdapter
{
    public CommandData? data { get; private set; }

    public void ApplyCommandData(CommandData data) => this.data = data;
}
