namespace Quorvane.Toolkit;

/// <summary>Sends a named message, with its own object as the argument, when its trigger fires.</summary>
public sealed class ButtonMessage : TriggeredBehaviour
{
    /// <summary>Who gets the message; its own object when not set.</summary>
    public SceneObject? Receiver { get; set; }

    public string? Handler { get; set; }

    /// <summary>Whether the objects below the receiver get the message too.</summary>
    public bool IncludesChildren { get; set; }

    public static ButtonMessage AddTo(
        SceneObject button,
        SceneObject receiver,
        string handler,
        WidgetTrigger trigger = WidgetTrigger.Click
    )
    {
        var message = button.Add<ButtonMessage>();
        (message.Receiver, message.Handler, message.Trigger) = (receiver, handler, trigger);
        return message;
    }

    protected override void Fire(bool isOn) => Send();

    public void Send()
    {
        var receiver = Receiver ?? SceneObject;
        if (!IncludesChildren)
            receiver.Notify(Handler, SceneObject);
        else if (receiver.Exists() && !string.IsNullOrEmpty(Handler))
            receiver.SendDown(Handler, SceneObject);
    }
}
