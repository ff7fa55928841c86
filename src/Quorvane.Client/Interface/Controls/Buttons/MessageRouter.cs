namespace Quorvane.Client.Interface;

/// <summary>Forwards something that happens on its object to another object, as a named message.</summary>
public abstract class MessageRouter : Behaviour
{
    [Wired(Optional = true)]
    internal SceneObject? _target;
    internal string _functionName = "";

    protected void Forward(object? argument = null) => _target.OrNull()?.Send(_functionName, argument);
}
