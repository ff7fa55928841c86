using Quorvane.Client.Core;

namespace Quorvane.Client.DevTools;

/// <summary>A start scene that jumps straight to the star map.</summary>
public class StartController : Behaviour
{
    protected override void FirstFrameHook() => Stage.Load(Scene.OortCloud);
}
