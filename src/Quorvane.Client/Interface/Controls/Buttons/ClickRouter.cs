namespace Quorvane.Client.Interface;

/// <summary>Forwards clicks.</summary>
public class ClickRouter : MessageRouter
{
    internal bool _includeSender;

    public void OnClick() => Forward(_includeSender ? SceneObject : null);
}
