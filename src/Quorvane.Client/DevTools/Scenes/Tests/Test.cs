using Quorvane.Client.Interface;

namespace Quorvane.Client.DevTools;

/// <summary>
/// Checks the picture of a rendered object: the picture on its object shows the template. The picture stays hidden
/// until it shows something, so it may stand below.
/// </summary>
public class Test : Behaviour
{
    [Wired]
    internal SceneObject _template = null!;

    protected override void FirstFrameHook() => SceneObject.GetInChildren<RenderedObjectTexture>(true)?.Show(_template);
}
