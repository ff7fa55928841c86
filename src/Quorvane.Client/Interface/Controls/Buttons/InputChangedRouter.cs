namespace Quorvane.Client.Interface;

/// <summary>Forwards the edits of a text input.</summary>
public class InputChangedRouter : MessageRouter
{
    public void OnInputChanged() => Forward();
}
