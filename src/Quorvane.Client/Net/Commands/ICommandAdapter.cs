namespace Quorvane.Client.Net;

/// <summary>A result object that a push handler fills from a record.</summary>
public interface ICommandAdapter
{
    void ApplyCommandData(CommandData data);
}
