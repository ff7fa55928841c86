namespace Quorvane.Client.Net;

/// <summary>Sends a record that the caller has built; every answer, failed or not, is a result.</summary>
public class SendDataCommand : Command
{
    readonly CommandData _data;

    public SendDataCommand(int commandId, CommandData data)
        : base(commandId, true)
    {
        _data = data;
        if (data.ContainsKey(MessageField.MessageId))
            DebugLog.Error($"Command {commandId} should not contain messageId when sent with responders as parameters");
    }

    public override CommandData PrepareRequest()
    {
        _data.SetString(MessageField.MessageId, MessageId);
        return _data;
    }
}
