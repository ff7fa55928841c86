namespace Quorvane.Toolkit;

/// <summary>A control that reports its value by a named message as well as by its events.</summary>
public abstract class ValueControl : Behaviour
{
    /// <summary>Who gets the message; the control's own object when not set.</summary>
    public SceneObject? Receiver { get; set; }

    /// <summary>The name of the message, which carries the value.</summary>
    public string? Handler { get; set; }

    protected void Report(object? value) => (Receiver ?? SceneObject).Notify(Handler, value);
}
