namespace Quorvane.Client.UI;

/// <summary>The behaviour that a window's close control talks to.</summary>
public interface IPopUpHandler
{
    SceneObject SceneObject { get; }

    void OnClose();
}
