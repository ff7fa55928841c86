namespace Quorvane.Client.Net;

/// <summary>A push result that is just its record.</summary>
public class BasicCommandResult : ICommandAdapter
{
    public CommandData data = new();

    public void ApplyCommandData(CommandData data) => this.data = data;
}
