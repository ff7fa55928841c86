namespace Quorvane.Client.Core;

/// <summary>The behaviour that a window's close control talks to.</summary>
public interface IPopUpHandler
{
    SceneObject SceneObject { get; }

    void OnClose();
}
