namespace Quorvane.Client.Interface;

/// <summary>Fans one click out to several receivers, each with a message of its own.</summary>
public class SendMessageHub : Behaviour
{
    public List<SceneObject> Targets = [];
    public List<string> FunctionNames = [];

    public void Send()
    {
        foreach (var (target, message) in Targets.Zip(FunctionNames))
            target.Send(message, SceneObject);
    }
}
