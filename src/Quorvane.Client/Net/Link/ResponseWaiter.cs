namespace Quorvane.Client.Net;

/// <summary>A command that waits for its answer and is sent again, under the same id, when the wait ends.</summary>
internal sealed class ResponseWaiter(string messageId, CommandData sentData, float endWaitingTime)
{
    public string MessageId { get; } = messageId;

    public CommandData SentData { get; } = sentData;

    public float EndWaitingTime { get; set; } = endWaitingTime;
}
