namespace Quorvane.Client.Net;

/// <summary>A command that waits for its answer and is sent again, under a new id, when the wait ends.</summary>
internal sealed class ResponseWaiter(string messageId, CommandData sentData, float endWaitingTime)
{
    /// <summary>The id under which the sender knows the command.</summary>
    public string FirstMessageId { get; } = messageId;

    public string MessageId { get; set; } = messageId;

    public CommandData SentData { get; } = sentData;

    public float EndWaitingTime { get; set; } = endWaitingTime;
}
