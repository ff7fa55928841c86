namespace Quorvane.Client.Interface;

/// <summary>A question for the player, with the object that receives the answer.</summary>
public class AcceptPopUpData(string message, SceneObject? receiver) : ISendMessageReceiver
{
    public string message = message;

    public SceneObject? receiver { get; } = receiver;
}
